using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Templates;
using Driftwood.Engine.UI;
using Driftwood.Game.Localization;
using Driftwood.Game.Player;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tutorial;

/// <summary>
/// One goal of the tutorial: the guide arrow and a vertical marker point at its target, the camera
/// may fly there and back, the goal panel shows its text. A step completes once per showing: the
/// first completion stores its key and raises the completion event, later calls until it is shown
/// again do nothing, and hiding it drops its goal subscription so that a re-shown step listens afresh.
/// </summary>
[SuppressMessage("Style", "IDE1006", Justification = "the game's established names, used by its callers")]
public abstract class AbstractOnboardingStep : Behaviour
{
    private static AbstractOnboardingStep? s_Showing;

    protected string PPREF = "";
    protected Transform? destination;
    protected Action? CameraTravelingCallBack;
    protected SceneObject? arrow;

    public Template? VerticalArrowTemplate;
    public bool CameraTravel;

    // a translation key: the goal panel shows the current language's text
    public string GoalText = "";
    public Sprite? GoalSprite;

    private bool m_Shown;

    /// <summary>True from the showing until the step completes or hides.</summary>
    protected bool IsShown => m_Shown;

    static AbstractOnboardingStep() => StaticState.Register(static () => s_Showing = null);

    public InterfaceEvent OnStepCompleted_UpdateOnboardingIndex { get; } = new();

    /// <summary>The step whose goal is on screen now, or none.</summary>
    public static AbstractOnboardingStep? Showing => s_Showing is { IsAlive: true } ? s_Showing : null;

    /// <summary>The completion key, once the step has been shown.</summary>
    public string CompletionKey => PPREF;

    /// <summary>The goal panel's text while shown.</summary>
    public string ShownGoal => m_Shown ? GoalTextShown : "";

    /// <summary>Where the target stands while the step is shown; none when it has no target or the target is gone.</summary>
    public Vector3? TargetPosition => m_Shown && destination is { SceneObject.IsAlive: true } target ? target.Position : null;

    private string GoalTextShown => GoalText.Length > 0 ? I18N.Get(GoalText) : "";

    protected virtual void BaseOnEnable(Func<bool>? precondition)
    {
        m_Shown = false;
        if (precondition is not null && precondition())
        {
            m_Shown = true;
            Complete();
            return;
        }
        if (string.IsNullOrEmpty(PPREF)) PPREF = Name;
        m_Shown = true;
        s_Showing = this;
        ShowStep();
        // a target that could not be found gets no marker and no flight: the goal alone shows
        if (destination is not null && VerticalArrowTemplate is not null)
            arrow = Runtime.Clone(VerticalArrowTemplate, destination, destination.Position, null);
        if (destination is not null && CameraTravel)
            PlayerCameraManager.Instance?.PointCameraToDestination(destination.Position, CameraTravelingCallBack);
        // a step without a picture clears the one of the step before
        if (GoalText.Length > 0) UIGoalPanel.Instance?.Show(GoalTextShown, GoalSprite);
    }

    // A side step decides at creation, from its own key, whether it is still to come; it waits
    // inactive for its trigger either way.
    protected void PrepareSideStep(Action subscribe)
    {
        PPREF = Name;
        if (!Store.HasKey(PPREF)) subscribe();
        SceneObject.SetActive(false);
    }

    public virtual void ShowStep() => OnboardingArrow.Instance?.SetDestination(destination);

    protected virtual void Complete()
    {
        if (!m_Shown) return;
        m_Shown = false;
        StopListening();
        RemoveMarkers();
        Store.SetInt(PPREF, 1);
        Store.Flush();
        OnStepCompleted_UpdateOnboardingIndex.Invoke();
    }

    /// <summary>Drops the step's goal subscription; runs on completion and when a shown step is hidden.</summary>
    protected virtual void StopListening() { }

    // A shown step hidden before its goal was met (the sequencer paused it or moved on) takes its
    // markers and its goal away, whether or not it had a vertical marker.
    protected override void OnDisabled()
    {
        if (!m_Shown) return;
        m_Shown = false;
        StopListening();
        RemoveMarkers();
    }

    private void RemoveMarkers()
    {
        if (arrow is not null) SceneObject.Destroy(arrow);
        arrow = null;
        OnboardingArrow.Instance?.SetDestination(null);
        if (s_Showing == this) s_Showing = null;
        UIGoalPanel.Instance?.Hide();
    }
}
