using Driftwood.Engine.Animation;

namespace Driftwood.Game.Creatures;

/// <summary>The creatures' shared controller: locomotion by the walking and running flags, the attack pass tagged "Attack", death on its trigger.</summary>
public static class CreatureAnimations
{
    public const string IDLE = "Idle";
    public const string WALK = "Walk";
    public const string RUN = "Run";
    public const string ATTACK = "Attack";
    public const string DEATH = "Death";
    public const string WALKING = "isWalking";
    public const string RUNNING = "isRunning";
    public const string ATTACKING = "isAttacking";
    public const float ATTACK_LENGTH = 0.9f;

    public static AnimationControllerDefinition Definition { get; } = Build();

    private static AnimationControllerDefinition Build() => new AnimationControllerDefinition()
        .Bool(WALKING).Bool(RUNNING).Bool(ATTACKING).Trigger(AIAnimator.DEATH_TRIGGER)
        .Layer("Base", 1f, layer => layer
            .State(new AnimationState(IDLE) { Loop = true })
            .State(new AnimationState(WALK) { Loop = true })
            .State(new AnimationState(RUN) { Loop = true })
            .State(new AnimationState(ATTACK) { Tag = AIAnimator.ATTACK_TAG, Length = ATTACK_LENGTH })
            .State(new AnimationState(DEATH) { Length = 1f })
            .FromAnyState(DEATH, TransitionCondition.Trigger(AIAnimator.DEATH_TRIGGER))
            .Transition(IDLE, ATTACK, TransitionCondition.IsTrue(ATTACKING))
            .Transition(WALK, ATTACK, TransitionCondition.IsTrue(ATTACKING))
            .Transition(RUN, ATTACK, TransitionCondition.IsTrue(ATTACKING))
            .Transition(ATTACK, IDLE, 1f)
            .Transition(IDLE, RUN, TransitionCondition.IsTrue(RUNNING))
            .Transition(IDLE, WALK, TransitionCondition.IsTrue(WALKING))
            .Transition(WALK, RUN, TransitionCondition.IsTrue(RUNNING))
            .Transition(WALK, IDLE, TransitionCondition.IsFalse(WALKING))
            .Transition(RUN, WALK, TransitionCondition.IsTrue(WALKING))
            .Transition(RUN, IDLE, TransitionCondition.IsFalse(RUNNING)));
}
