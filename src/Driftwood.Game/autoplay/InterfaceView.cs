using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.UI;

namespace Driftwood.Game.Autoplay;

/// <summary>
/// The buttons on screen as the player sees them: each one shown by its role, where its rectangle
/// lies in window pixels and whether it can be pressed. Read once per frame, on the first question,
/// from the same layout the interface hit-tests with; nothing in the interface is changed.
/// </summary>
public sealed class InterfaceView
{
    private const int ROLES = (int)BotButton.CloseCard + 1;

    // the pause card's first link, named by its layout
    private const string RESUME_NAME = "Resume";

    // the ending card's link back to the island, named by its layout
    private const string KEEP_PLAYING_NAME = "KeepPlaying";

    // how the interface names the close buttons of its cards and panels
    private const string CLOSE_PREFIX = "ButtonClose";

    private readonly Runtime m_Runtime;
    private readonly List<Canvas> m_Canvases = new();
    private readonly CanvasLayout m_Layout = new();
    private readonly bool[] m_Shown = new bool[ROLES];
    private readonly bool[] m_Pressable = new bool[ROLES];
    private readonly UIRectangle[] m_Rects = new UIRectangle[ROLES];
    private long m_ReadFrame = -1;

    public InterfaceView(Runtime runtime) => m_Runtime = runtime;

    public bool IsShown(BotButton role)
    {
        Read();
        return m_Shown[(int)role];
    }

    /// <summary>The rectangle of a shown button that a press would reach now.</summary>
    public bool TryGetPressable(BotButton role, out UIRectangle rect)
    {
        Read();
        rect = m_Rects[(int)role];
        return m_Shown[(int)role] && m_Pressable[(int)role];
    }

    private void Read()
    {
        var frame = m_Runtime.Clock.FrameCount;
        if (frame == m_ReadFrame) return;
        m_ReadFrame = frame;
        Array.Clear(m_Shown);
        var input = m_Runtime.Input;
        if (input.ScreenWidth <= 0 || input.ScreenHeight <= 0) return;
        CanvasOrder.Collect(m_Runtime.Registry, CanvasMode.ScreenSpace, m_Canvases);
        // lowest canvas first, so a button drawn over another of its role wins
        for (var c = 0; c < m_Canvases.Count; c++)
        {
            m_Layout.ResolveForScreen(m_Canvases[c], input.ScreenWidth, input.ScreenHeight);
            foreach (ref readonly var entry in m_Layout.Entries) Note(entry);
        }
    }

    private void Note(in LayoutEntry entry)
    {
        if (entry.Button is not { } button || button.SceneObject != entry.Node || entry.Opacity <= 0f) return;
        // a button's role sits on it, or on the holder that shows and hides it
        if ((RoleOf(entry.Node) ?? RoleOfParent(entry.Node)) is not { } role) return;
        m_Shown[(int)role] = true;
        m_Pressable[(int)role] = entry.BlocksPointer && button.IsInteractableInHierarchy;
        m_Rects[(int)role] = entry.Rect;
    }

    private static BotButton? RoleOfParent(SceneObject node) =>
        node.Transform.Parent is { } parent ? RoleOf(parent.SceneObject) : null;

    private static BotButton? RoleOf(SceneObject node)
    {
        if (node.GetComponent<UIGatherButton>() is not null) return BotButton.Gather;
        if (node.GetComponent<UIMedkitButton>() is not null) return BotButton.Medkit;
        if (node.GetComponent<UIFireAddMeatButton>() is not null) return BotButton.FireAddMeat;
        if (node.GetComponent<UIFireEatMeatButton>() is not null) return BotButton.FireEatMeat;
        if (node.GetComponent<UIFireUpgradeOverlayButton>() is not null) return BotButton.FireOpenUpgrade;
        if (node.GetComponent<UIFireUpgradeButton>() is not null) return BotButton.FireUpgrade;
        if (node.GetComponent<UIFireUpgradeCloseButton>() is not null) return BotButton.FireClose;
        if (node.GetComponent<UITentOverlaySleepButton>() is not null) return BotButton.TentSleep;
        if (node.GetComponent<UITentOverlayUpgradeButton>() is not null) return BotButton.TentOpenUpgrade;
        if (node.GetComponent<UITentUpgradeButton>() is not null) return BotButton.TentUpgrade;
        if (node.GetComponent<UITentUpgradeCloseButton>() is not null) return BotButton.TentClose;
        if (node.GetComponent<UIWorkbenchUpgradeButton>() is not null) return BotButton.WorkbenchUpgrade;
        if (node.GetComponent<UIWorkbenchUpgradeCloseButton>() is not null) return BotButton.WorkbenchClose;
        if (node.GetComponent<UIBoatUpgradeButton>() is not null) return BotButton.BoatRepair;
        if (node.GetComponent<UIBoatCloseButton>() is not null) return BotButton.BoatClose;
        if (node.Name == KEEP_PLAYING_NAME) return BotButton.KeepPlaying;
        if (node.Name == RESUME_NAME && PauseMenu.Current is { IsPaused: true }) return BotButton.Resume;
        return node.Name.StartsWith(CLOSE_PREFIX, StringComparison.Ordinal) ? BotButton.CloseCard : null;
    }
}
