using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;
using Driftwood.Game.Camp;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;

namespace Driftwood.Game.UI;

// One line of the price of a building's next level: the resource's picture and "held/price" on a
// circle that turns green once enough is held. The slot's place among its siblings picks its
// line, so the slots are the first children of their row, in the price's order.
public abstract class UIResourceCost : Behaviour
{
    protected static readonly IReadOnlyList<ResourceCost> s_NoPrice = [];

    public TextField? m_PriceText;
    public Image? m_ResourceImage;
    public Image? m_CircleImage;

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public int siblingIndex;

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public IReadOnlyList<ResourceCost> prices = s_NoPrice;

    public Color m_BaseImageColor = Color.White;
    public readonly Color m_GreenImageColor = new(0.243f, 0.874f, 0.207f, 1f);

    protected void BaseAwake()
    {
        m_PriceText = GetComponentInChildren<TextField>(includeInactive: true);
        siblingIndex = SiblingIndex(Transform);
        m_CircleImage = m_PriceText?.Transform.Parent?.SceneObject.GetComponent<Image>();
        if (m_CircleImage is not null) m_BaseImageColor = m_CircleImage.Color;
    }

    protected void BaseOnEnable()
    {
        if (siblingIndex >= prices.Count) Show(null, 0);
        else Show(prices[siblingIndex].Type, prices[siblingIndex].Amount);
    }

    public void Show(ResourceType type, int price) => Show(SpritesManager.ResourceTypes.GetValueOrDefault(type), price);

    public void Show(Sprite? sprite, int price)
    {
        var visible = price != 0 && sprite is not null;
        if (m_ResourceImage is not null)
        {
            m_ResourceImage.Enabled = visible;
            m_ResourceImage.Sprite = sprite;
        }
        if (m_PriceText is not null) m_PriceText.Enabled = visible;
        if (visible) ShowHeld(price);
        m_CircleImage?.SceneObject.SetActive(visible);
    }

    private void ShowHeld(int price)
    {
        var held = Singleton<InventoryManager>.instance?.GetResourceAmmount(prices[siblingIndex].Type) ?? 0;
        if (m_PriceText is not null)
            m_PriceText.Text = held.ToString(CultureInfo.InvariantCulture) + "/" + price.ToString(CultureInfo.InvariantCulture);
        if (m_CircleImage is not null) m_CircleImage.Color = held >= price ? m_GreenImageColor : m_BaseImageColor;
    }

    private static int SiblingIndex(Transform transform)
    {
        if (transform.Parent is not { } parent) return 0;
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i) == transform) return i;
        return 0;
    }
}
