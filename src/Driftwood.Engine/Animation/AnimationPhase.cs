using System.Runtime.CompilerServices;
using Driftwood.Engine.Core;

namespace Driftwood.Engine.Animation;

// The animation step of a runtime's frame: every enabled controller and clip player, in the
// order they were enabled. It hooks itself into the frame when the first of them is enabled.
internal sealed class AnimationPhase
{
    private static readonly ConditionalWeakTable<Runtime, AnimationPhase> s_Phases = new();
    private static readonly Action<Component> s_Advance = static component => ((IAnimated)component).Advance();

    private readonly Runtime m_Runtime;
    private readonly List<Component> m_Animated = new();
    private readonly List<Component> m_Walk = new();

    private AnimationPhase(Runtime runtime)
    {
        m_Runtime = runtime;
        runtime.AddPhaseHandler(FramePhase.Animation, Run);
    }

    public static AnimationPhase Of(Runtime runtime) => s_Phases.GetValue(runtime, static r => new AnimationPhase(r));

    public void Add<T>(T animated) where T : Component, IAnimated
    {
        if (!m_Animated.Contains(animated)) m_Animated.Add(animated);
    }

    public void Remove(Component animated) => m_Animated.Remove(animated);

    private void Run()
    {
        // a snapshot: what a clip or a state behaviour enables or disables changes the walk from the next frame on
        m_Walk.AddRange(m_Animated);
        foreach (var component in m_Walk)
            if (component.IsActiveAndEnabled) m_Runtime.Invoke(component, s_Advance);
        m_Walk.Clear();
    }
}
