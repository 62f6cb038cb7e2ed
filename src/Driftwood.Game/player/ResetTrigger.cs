using Driftwood.Engine.Animation;

namespace Driftwood.Game.Player;

/// <summary>Clears a trigger when its state is left, so that one set meanwhile does not replay the state.</summary>
public sealed class ResetTrigger : StateBehaviour
{
    public string? Trigger { get; init; }

    public override void OnStateExit(AnimationController controller, int layer)
    {
        if (!string.IsNullOrEmpty(Trigger)) controller.ResetTrigger(Trigger);
    }
}
