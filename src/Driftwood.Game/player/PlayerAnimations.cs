/*
 * Describes the player's animation graph as static data: parameters, one base layer of states and
 * four looping overlays, built once into Definition. PlayerAnimator, PlayerMover and PlayerCombat
 * drive it by parameter name, layer number and state tag, so the names, the layer order and the
 * strike's tag are a contract with them. On the base layer a trigger starts each one-off motion
 * from Idle or Run, and it falls back to Idle without another trigger; Death can start from any
 * state and has no way out.
 */
using Driftwood.Engine.Animation;

namespace Driftwood.Game.Player;

/// <summary>
/// The player's controller: on the base layer standing, running, the strike tagged "Attack", the
/// flinch, the reach for the ground and the fall; above it the fighting stances without and with
/// a weapon, the armed stance and the tired slump, each off until the animator weighs it in.
/// </summary>
public static class PlayerAnimations
{
    public const string IDLE = "Idle";
    public const string RUN = "Run";
    public const string ATTACK = "Attack";
    public const string TAKE_HIT = "TakeHit";
    public const string PICKUP = "Pickup";
    public const string DEATH = "Death";
    /// <summary>
    /// The state, its trigger and its tag share one text but play different parts; PlayerCombat
    /// polls this tag on layer 0 to learn when the swing is over and another may begin.
    /// </summary>
    public const string ATTACK_TAG = "Attack";

    public const string VELOCITY = "velocity";
    public const string ATTACK_TRIGGER = "Attack";
    public const string ATTACKING = "Attacking";
    public const string TAKE_HIT_TRIGGER = "TakeHit";
    public const string DIE_TRIGGER = "Die";
    public const string PICKUP_TRIGGER = "Pickup";

    public const string FIGHTING_UNARMED_LAYER = "FightingUnarmed";
    public const string ARMED_LAYER = "Armed";
    public const string FIGHTING_ARMED_LAYER = "FightingArmed";
    public const string TIRED_LAYER = "Tired";

    // the strike's hit comes 0.3 s in, the swing finishes after it
    public const float ATTACK_LENGTH = 0.6f;
    public const float TAKE_HIT_LENGTH = 0.3f;
    public const float PICKUP_LENGTH = PlayerManager.GATHER_DELAY;
    public const float DEATH_LENGTH = 0.8f;
    public const float IDLE_LENGTH = 2f;
    /// <summary>
    /// Seconds for one cycle, not a distance. The speed parameter scales it: at 1.075 a cycle takes
    /// about 0.74 s, at the tired 0.4 it takes 2 s.
    /// </summary>
    public const float STRIDE_LENGTH = 0.8f;
    /// <summary>
    /// PlayerMover sends either 0 or at least its MIN_WALK_SPEED of 0.5, so its values fall clearly
    /// on one side of this.
    /// </summary>
    public const float RUN_THRESHOLD = 0.1f;

    public static AnimationControllerDefinition Definition { get; } = Build();

    /// <summary>
    /// Layers are numbered in the order added, base 0 to Tired 4, and PlayerAnimator's StanceLayer
    /// and TiredLayer rely on those numbers; moving a layer here means changing them too.
    /// </summary>
    private static AnimationControllerDefinition Build() => new AnimationControllerDefinition()
        .Float(VELOCITY).Trigger(ATTACK_TRIGGER).Bool(ATTACKING).Trigger(TAKE_HIT_TRIGGER).Trigger(DIE_TRIGGER)
        .Trigger(PICKUP_TRIGGER)
        .Float(PlayerAnimator.IdleAnimSpeedMultiplierParam, PlayerAnimator.IdleAnimSpeedMultiplierValue)
        .Float(PlayerAnimator.RunAnimSpeedMultiplierParam, 1f)
        .Layer("Base", 1f, BaseLayer)
        .Layer(FIGHTING_UNARMED_LAYER, 0f, layer => layer.State(new AnimationState("Guard") { Loop = true }))
        .Layer(ARMED_LAYER, 0f, layer => layer.State(new AnimationState("Armed") { Loop = true }))
        .Layer(FIGHTING_ARMED_LAYER, 0f, layer => layer.State(new AnimationState("ArmedGuard") { Loop = true }))
        .Layer(TIRED_LAYER, 0f, layer => layer.State(new AnimationState("Slump") { Loop = true }));

    private static void BaseLayer(AnimationLayerDefinition layer)
    {
        layer
            .State(new AnimationState(IDLE) { Loop = true, Length = IDLE_LENGTH, SpeedParameter = PlayerAnimator.IdleAnimSpeedMultiplierParam })
            .State(new AnimationState(RUN) { Loop = true, Length = STRIDE_LENGTH, SpeedParameter = PlayerAnimator.RunAnimSpeedMultiplierParam })
            .State(WithBehaviours(new AnimationState(ATTACK) { Tag = ATTACK_TAG, Length = ATTACK_LENGTH },
                new SetAttacking(), new ResetTrigger { Trigger = ATTACK_TRIGGER }, new ResetTrigger { Trigger = TAKE_HIT_TRIGGER }))
            .State(WithBehaviours(new AnimationState(TAKE_HIT) { Length = TAKE_HIT_LENGTH }, new ResetTrigger { Trigger = TAKE_HIT_TRIGGER }))
            .State(WithBehaviours(new AnimationState(PICKUP) { Length = PICKUP_LENGTH },
                new LockPlayer(), new ResetTrigger { Trigger = TAKE_HIT_TRIGGER }))
            .State(new AnimationState(DEATH) { Length = DEATH_LENGTH })
            .FromAnyState(DEATH, TransitionCondition.Trigger(DIE_TRIGGER));
        foreach (var from in new[] { IDLE, RUN })
        {
            layer.Transition(from, ATTACK, TransitionCondition.Trigger(ATTACK_TRIGGER))
                .Transition(from, PICKUP, TransitionCondition.Trigger(PICKUP_TRIGGER))
                .Transition(from, TAKE_HIT, TransitionCondition.Trigger(TAKE_HIT_TRIGGER));
        }
        layer.Transition(IDLE, RUN, TransitionCondition.Greater(VELOCITY, RUN_THRESHOLD))
            .Transition(RUN, IDLE, TransitionCondition.Less(VELOCITY, RUN_THRESHOLD));
        // Run is reached again through Idle, where velocity decides. Death is left out, so a
        // revived player stands up only through PlayerAnimator.ResetAnimator.
        foreach (var from in new[] { ATTACK, TAKE_HIT, PICKUP }) layer.Transition(from, IDLE, 1f);
    }

    private static AnimationState WithBehaviours(AnimationState state, params StateBehaviour[] behaviours)
    {
        state.Behaviours.AddRange(behaviours);
        return state;
    }
}
