using Driftwood.Engine.Core;
using Driftwood.Engine.UI;

namespace Driftwood.Game.Tutorial;

// The tutorial's sequencer. For now it only carries the two side-lesson events that the food and
// energy bars raise; they are objects, not C# events, so that steps can be handed them to fill.
public sealed class Onboarding : Behaviour
{
    static Onboarding() => StaticState.Register(static () =>
    {
        OnStarving_ShowOnboarding.RemoveAllListeners();
        OnTired_ShowOnboarding.RemoveAllListeners();
    });

    public static InterfaceEvent OnStarving_ShowOnboarding { get; } = new();

    public static InterfaceEvent OnTired_ShowOnboarding { get; } = new();
}
