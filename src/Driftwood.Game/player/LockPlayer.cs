using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Animation;

namespace Driftwood.Game.Player;

/// <summary>Keeps the player from walking while its state plays.</summary>
public sealed class LockPlayer : StateBehaviour
{
    // kept for the controller's designers; the operations use the registered player
    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public PlayerManager? playerManager;

    public override void OnStateEnter(AnimationController controller, int layer) => PlayerManager.Instance?.LockMovement();

    public override void OnStateExit(AnimationController controller, int layer) => PlayerManager.Instance?.ResetGamePhase();
}
