using System.Globalization;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;

namespace Driftwood.Game.UI;

// One resource counter: the count in plain decimal, and the counter shown only above 0. The
// inventory announces its counts once when it loads them, so counters are right from the start.
public sealed class UIInventoryResource : Behaviour
{
    // counts below this are formatted once, so that a gathering updates the counters without allocating
    private const int FORMATTED_COUNTS = 1000;

    private static readonly string[] s_CountTexts =
        Enumerable.Range(0, FORMATTED_COUNTS).Select(count => count.ToString("0", CultureInfo.InvariantCulture)).ToArray();

    public ResourceType m_ResourceType;
    public TextField? m_Text;

    public void UpdateVisual()
    {
        m_Text ??= GetComponentInChildren<TextField>(includeInactive: true);
        if (m_Text is null || Singleton<InventoryManager>.instance is not { } inventory) return;
        var count = inventory.GetResourceAmmount(m_ResourceType);
        m_Text.Text = (uint)count < FORMATTED_COUNTS ? s_CountTexts[count] : count.ToString("0", CultureInfo.InvariantCulture);
        SceneObject.SetActive(count > 0);
    }

    protected override void OnCreated() => InventoryManager.OnResourceAmountChange_updateUI += UpdateVisual;

    protected override void OnDestroyed() => InventoryManager.OnResourceAmountChange_updateUI -= UpdateVisual;
}
