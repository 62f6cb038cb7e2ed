using Driftwood.Engine.Audio;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.UI;
using Driftwood.Game.Ads;
using Driftwood.Game.Player;
using Driftwood.Game.Shell;

namespace Driftwood.Game.UI;

// The pause: Esc, the pad's Start or the window losing focus stop game time behind the "Paused"
// card; Esc, Start or Resume let it run again. Every full panel open (the card, the settings,
// the controls list) holds the game the same way, so that nothing walks or drains behind it, and
// Esc or the pad's B closes the topmost one first, then an open building panel, whose time runs on. The hold restores exactly the time scale it
// found and restarts the looping sounds it stopped. A headless run never pauses, and nothing
// pauses under the loading screen, whose freeze sets the time scale by its own rules.
public sealed class PauseMenu : Behaviour
{
    private static PauseMenu? s_Current;

    public SceneObject? m_Card;
    public SceneObject? m_Controls;
    public UIManager? m_Manager;

    /// <summary>The close buttons of the building panels, which Esc and the pad's B press when no full panel is above.</summary>
    public readonly List<Button> m_PanelCloseButtons = new();

    private readonly List<SoundSource> m_StoppedLoops = new();
    private bool m_Holding;
    private float m_FoundTimeScale = 1f;

    static PauseMenu() => StaticState.Register(static () => s_Current = null);

    /// <summary>The pause menu of the island on screen, if there is one.</summary>
    public static PauseMenu? Current => s_Current;

    public bool IsPaused => m_Card is { ActiveSelf: true };

    /// <summary>Whether a full panel holds the game now.</summary>
    public bool IsHolding => m_Holding;

    /// <summary>The topmost open panel, or null while the island is in view.</summary>
    public SceneObject? TopPanel => Open(m_Controls) ?? Open(m_Manager?.panelSettings) ?? Open(m_Card);

    /// <summary>What takes the keys now: the topmost full panel, else an ad's card, else an open building panel (named by its close button), else nothing (the island's HUD).</summary>
    public SceneObject? KeyFocus => TopPanel ?? OpenAdCard() ?? OpenPanelClose()?.SceneObject;

    private bool CanPause => !Runtime.Device.IsHeadless && LoadingScreenManager.instance is not { hidden: false };

    /// <summary>Pauses the island if one is on screen and may pause; otherwise does nothing.</summary>
    public static void RequestPause() => s_Current?.Pause();

    public void Pause()
    {
        if (!CanPause || IsPaused || m_Card is null) return;
        m_Card.SetActive(true);
        Follow();
        PlayerManager.Instance?.playerStats?.SaveNow();
        Store.Save();
    }

    public void Resume()
    {
        m_Controls?.SetActive(false);
        m_Card?.SetActive(false);
        Follow();
    }

    public void ShowControls()
    {
        m_Controls?.SetActive(true);
        Follow();
    }

    public void HideControls()
    {
        m_Controls?.SetActive(false);
        Follow();
    }

    public void OpenSettings() => m_Manager?.OnButtonSettingsClick();

    public void Quit() => Runtime.Quit();

    protected override void OnEnabled() => s_Current = this;

    protected override void OnDisabled()
    {
        if (s_Current == this) s_Current = null;
        Hold(false);
    }

    protected override void OnFrameUpdate()
    {
        FollowKeys();
        Follow();
    }

    private void FollowKeys()
    {
        if (Input.GetKeyDown(Key.GamepadStart))
        {
            if (TopPanel is null) Pause();
            else if (TopPanel == m_Card) Resume();
        }
        else if (Input.GetKeyDown(Key.Escape) || Input.GetKeyDown(Key.GamepadB))
        {
            if (TopPanel is { } top) Close(top);
            else if (OpenPanelClose() is { } close) close.OnClick.Invoke();
            else if (Input.GetKeyDown(Key.Escape)) Pause();
        }
    }

    private void Close(SceneObject panel)
    {
        if (panel == m_Controls) HideControls();
        else if (panel == m_Card) Resume();
        else m_Manager?.OnButtonCloseSettings();
        Follow();
    }

    /// <summary>Holds the game while a full panel is open and lets it go once none is; the panels' openers call it at once.</summary>
    public void Follow() => Hold(TopPanel is not null && CanPause);

    private void Hold(bool hold)
    {
        if (hold == m_Holding) return;
        m_Holding = hold;
        if (hold)
        {
            m_FoundTimeScale = Clock.TimeScale;
            Clock.TimeScale = 0f;
            StopSounds();
        }
        else
        {
            Clock.TimeScale = m_FoundTimeScale;
            foreach (var loop in m_StoppedLoops) loop.Play();
            m_StoppedLoops.Clear();
        }
    }

    // one-shot sounds end where they are; loops start again on resume
    private void StopSounds()
    {
        var sources = Runtime.Registry.Of<SoundSource>();
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!source.IsPlaying) continue;
            if (source.Loop) m_StoppedLoops.Add(source);
            source.Stop();
        }
    }

    // the card keeps its own keys; the HUD behind it must not take any
    private static SceneObject? OpenAdCard() => Open(DemoAdScreen.Instance?.m_Card);

    private Button? OpenPanelClose()
    {
        foreach (var close in m_PanelCloseButtons)
            if (close.IsInteractableInHierarchy) return close;
        return null;
    }

    private static SceneObject? Open(SceneObject? panel) => panel is { ActiveInHierarchy: true } ? panel : null;
}
