using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Camp;

namespace Driftwood.Game.UI;

// The weapon that the workbench's next upgrade gives: picture i is the weapon of level i + 1, so
// the current level picks it. None at the last level.
public sealed class UIWorkbenchWeaponPreview : UIInstance<UIWorkbenchWeaponPreview>
{
    public Image? m_WeaponImage;

    /// <summary>The line naming the picture, hidden with it.</summary>
    public SceneObject? m_Caption;

    private readonly Action m_Update;
    private Workbench? m_Workbench;

    public UIWorkbenchWeaponPreview() => m_Update = UpdateVisual;

    public void UpdateVisual()
    {
        if (m_WeaponImage is null) return;
        var next = m_Workbench is { } workbench && !workbench.IsMaxLevel()
            ? SpritesManager.Weapons.GetValueOrDefault(workbench.Level)
            : null;
        m_WeaponImage.Enabled = next is not null;
        m_Caption?.SetActive(next is not null);
        if (next is not null) m_WeaponImage.Sprite = next;
    }

    protected override void OnEnabled()
    {
        Instance = this;
        m_Workbench = Workbench.Instance;
        if (m_Workbench is not null) m_Workbench.OnUpgrade_UpdateOverlayAndPanel += m_Update;
        UpdateVisual();
    }

    protected override void OnDisabled()
    {
        if (m_Workbench is not null) m_Workbench.OnUpgrade_UpdateOverlayAndPanel -= m_Update;
    }
}
