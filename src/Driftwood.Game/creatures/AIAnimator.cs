using System.Diagnostics.CodeAnalysis;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;

namespace Driftwood.Game.Creatures;

/// <summary>The creature's front end to its controller: the attack flag, the attack-state test and the death trigger.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "the game's established names, used by its callers")]
public sealed class AIAnimator : Behaviour
{
    public const string ATTACK_TAG = "Attack";
    public const string DEATH_TRIGGER = "isDead";

    private AnimationController? animator;

    public string AttackTrigger { get; } = "isAttacking";

    public float AnimationAttackDelay { get; set; }

    public AnimationController? Controller => animator;

    public bool Attacking => animator is not null && animator.GetCurrentStateInfo(0).IsTag(ATTACK_TAG);

    protected override void OnCreated() => animator = GetComponentInChildren<AnimationController>(includeInactive: true);

    public void Attack() => animator?.SetBool(AttackTrigger, true);

    public void ResetAttack() => animator?.SetBool(AttackTrigger, false);

    public void Die() => animator?.SetTrigger(DEATH_TRIGGER);
}
