using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Routines;
using Driftwood.Engine.UI;
using Driftwood.Game.Creatures;
using Driftwood.Game.Resources;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tutorial;

// The tutorial's sequencer. The main steps are its object's children in sibling order; one is
// shown at a time and the index of the shown one is kept in the store, so a restart resumes it.
// Side lessons, started by game events, pause the main line and hide its step until they resume.
public sealed class Onboarding : Behaviour
{
    public const float READY_DELAY = 1f;

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private readonly string INDEX_PPREF = "ONBOARDING_INDEX";

    public static Onboarding? Instance;

    private bool m_Paused;

    static Onboarding() => StaticState.Register(static () =>
    {
        OnStarving_ShowOnboarding.RemoveAllListeners();
        OnTired_ShowOnboarding.RemoveAllListeners();
        Instance = null;
    });

    // set before any other component of the scene is created: the side steps register with it then
    public Onboarding() => Instance = this;

    // objects, not C# events, so that steps can be handed them to fill
    public static InterfaceEvent OnStarving_ShowOnboarding { get; } = new();

    public static InterfaceEvent OnTired_ShowOnboarding { get; } = new();

    /// <summary>The stored index of the main step; the number of main steps once the tutorial is over.</summary>
    public int TutorialIndex => Index;

    public int StepCount => Transform.ChildCount;

    public bool IsFinished => Index >= StepCount;

    /// <summary>True while a side lesson holds the main line.</summary>
    public bool SideChainActive => m_Paused;

    /// <summary>The step whose goal is on screen, main or side; none between steps and once finished.</summary>
    public static AbstractOnboardingStep? CurrentStep => AbstractOnboardingStep.Showing;

    /// <summary>Where the shown step sends the player, or none (no step shown, or its target was not found).</summary>
    public static Vector3? CurrentTarget => CurrentStep?.TargetPosition;

    private int Index
    {
        get => Math.Max(Store.GetInt(INDEX_PPREF, 0), 0);
        set
        {
            Store.SetInt(INDEX_PPREF, value);
            Store.Flush();
        }
    }

    protected override void OnEnabled()
    {
        StartRoutine(WaitForTheGame());
        foreach (var step in GetComponentsInChildren<AbstractOnboardingStep>(includeInactive: true))
        {
            step.OnStepCompleted_UpdateOnboardingIndex.RemoveAllListeners();
            step.OnStepCompleted_UpdateOnboardingIndex.AddListener(() => StartRoutine(NextStep(true)));
        }
    }

    // Populations that are not on the island do not hold the tutorial back. A side lesson started
    // before the first step shows keeps the main line waiting too.
    private IEnumerator<Wait> WaitForTheGame()
    {
        yield return Wait.Until(static () => ResourcesManager.Initialized || ResourcesManager.Instance is null);
        yield return Wait.Until(static () => ZombiesManager.Initialized || ZombiesManager.Instance is not { IsAlive: true });
        yield return Wait.Until(static () => UICinematicPanel.Instance is not { IsAlive: true } panel || !panel.SceneObject.ActiveSelf);
        yield return Wait.Seconds(READY_DELAY);
        yield return Wait.Until(() => !m_Paused);
        if (Index < StepCount) Transform.GetChild(Index).SceneObject.SetActive(true);
    }

    // Each pending advance re-reads the index when it acts; the two frame ends let the completing
    // step finish its own completion first.
    private IEnumerator<Wait> NextStep(bool incrementIndex)
    {
        yield return Wait.Until(() => !m_Paused);
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        yield return Wait.Until(() => !m_Paused);
        if (incrementIndex) Index += 1;
        var index = Index;
        if (index >= StepCount) yield break;
        for (var i = 0; i < StepCount; i++) Transform.GetChild(i).SceneObject.SetActive(i == index);
    }

    /// <summary>Makes the event start a side lesson, once: the main line pauses and its step hides, then the action runs.</summary>
    public void RegisterEventStep(InterfaceEvent eventToFill, Action? action, AbstractOnboardingStep? caller)
    {
        eventToFill.RemoveAllListeners();
        void Begin()
        {
            m_Paused = true;
            if (Index < StepCount) Transform.GetChild(Index).SceneObject.SetActive(false);
            action?.Invoke();
        }
        Action? listener = null;
        listener = () =>
        {
            eventToFill.RemoveListener(listener!);
            StartRoutine(StartEventStepDelayed(Begin));
        };
        eventToFill.AddListener(listener);
        if (caller is null) return;
        caller.OnStepCompleted_UpdateOnboardingIndex.RemoveAllListeners();
        caller.OnStepCompleted_UpdateOnboardingIndex.AddListener(ResumeOnboarding);
    }

    // two lessons triggered together run one after the other
    private IEnumerator<Wait> StartEventStepDelayed(Action action)
    {
        yield return Wait.Until(() => !m_Paused);
        action();
    }

    public void ResumeOnboarding()
    {
        m_Paused = false;
        StartRoutine(NextStep(false));
    }

    public void BackToPreviousStep()
    {
        Index = Math.Max(Index - 1, 0);
        m_Paused = false;
        StartRoutine(NextStep(false));
    }
}
