using Driftwood.Engine.Animation;

namespace Driftwood.Game.Player;

/// <summary>Holds the controller's "Attacking" flag up while its state plays.</summary>
public sealed class SetAttacking : StateBehaviour
{
    public override void OnStateEnter(AnimationController controller, int layer) => controller.SetBool(PlayerAnimations.ATTACKING, true);

    public override void OnStateExit(AnimationController controller, int layer) => controller.SetBool(PlayerAnimations.ATTACKING, false);
}
