using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;

namespace Driftwood.Game.Player;

// Poses the blocky figure from its controller, after the controller has moved on: the stride
// while running, the strike, the flinch, the reach for the ground and the fall on the base layer,
// and the arms' stance (guard, weapon held, weapon raised) or the tired slump from the layer above.
// Angles are degrees about the limb's x axis: negative swings an arm forward, positive tips the
// torso forward.
public sealed class PlayerPose : Behaviour
{
    private const float MAX_SWING = 34f;
    private const float STRIDE_RATE = 1.55f;
    private const float SETTLE_SPEED = 10f;

    private const float PICKUP_BEND = 55f;
    private const float PICKUP_REACH = -60f;

    // the strike: wind up, bring the arm down by the time the hit lands, then back to the stance
    private const float WIND_UP_END = 0.35f;
    private const float HIT_AT = 0.5f;
    private const float WIND_UP_ARM = -165f;
    private const float FOLLOW_THROUGH_ARM = -45f;
    private const float STRIKE_LEAN = 14f;

    private const float FLINCH_LEAN = -16f;
    private const float FALL_ANGLE = -90f;
    private const float TIRED_SLUMP = 20f;
    private const float TIRED_ARMS = 10f;

    // the arms' rest per layer over the base, left then right: none, guard, weapon held, weapon raised, tired
    private static readonly Vector2[] s_Stances =
    [
        Vector2.Zero,
        new(-70f, -80f),
        new(-10f, -35f),
        new(-45f, -110f),
        new(TIRED_ARMS, TIRED_ARMS),
    ];

    public Transform? LeftArm, RightArm, LeftLeg, RightLeg;
    public AnimationController? Controller;

    private float m_Phase;
    private float m_Amount;

    /// <summary>How far the figure bends for the ground: 0 upright, 1 fully bent.</summary>
    public float Bend { get; private set; }

    protected override void OnCreated() => Controller ??= GetComponentInParent<AnimationController>();

    protected override void OnAfterUpdate()
    {
        if (Controller is null) return;
        var state = Controller.GetCurrentStateInfo(0);
        var t = Math.Clamp(state.NormalizedTime, 0f, 1f);
        Bend = state.IsName(PlayerAnimations.PICKUP) ? MathF.Sin(MathF.PI * t) : 0f;
        var stance = Stance();
        var stride = Stride(state.IsName(PlayerAnimations.RUN)) * (1f - Bend);
        var strike = state.IsTag(PlayerAnimations.ATTACK_TAG) ? t : -1f;

        var falling = state.IsName(PlayerAnimations.DEATH);
        var lean = falling ? 0f : PICKUP_BEND * Bend + TorsoLean(state, t) + Controller.GetLayerWeight(PlayerAnimator.TiredLayer) * TIRED_SLUMP;
        if (falling) Turn(FALL_ANGLE * Ease(t), Vector3.Zero);
        else Turn(lean, new Vector3(0f, LeftLeg?.LocalPosition.Y ?? 0f, 0f));
        Swing(LeftArm, stance.X + stride + PICKUP_REACH * Bend);
        Swing(RightArm, (strike >= 0f ? StrikeArm(strike, stance.Y) : stance.Y - stride) + PICKUP_REACH * Bend);
        // the legs turn back against the bent torso, so they stay upright under it
        Swing(LeftLeg, -stride - lean);
        Swing(RightLeg, stride - lean);
    }

    // the weighted stance of the layers over the base
    private Vector2 Stance()
    {
        var stance = Vector2.Zero;
        var layers = Math.Min(Controller!.LayerCount, s_Stances.Length);
        for (var i = 1; i < layers; i++) stance += s_Stances[i] * Controller.GetLayerWeight(i);
        return stance;
    }

    private float Stride(bool running)
    {
        var velocity = running ? Controller!.GetFloat(PlayerAnimations.VELOCITY) : 0f;
        m_Amount += ((running ? 1f : 0f) - m_Amount) * MathF.Min(1f, SETTLE_SPEED * Clock.DeltaTime);
        m_Phase += velocity * STRIDE_RATE * Clock.DeltaTime * Controller!.GetFloat(PlayerAnimator.RunAnimSpeedMultiplierParam);
        return MathF.Sin(m_Phase * MathF.PI) * MAX_SWING * m_Amount;
    }

    private static float TorsoLean(AnimationStateInfo state, float t)
    {
        if (state.IsName(PlayerAnimations.TAKE_HIT)) return FLINCH_LEAN * MathF.Sin(MathF.PI * t);
        if (state.IsTag(PlayerAnimations.ATTACK_TAG)) return STRIKE_LEAN * MathF.Max(0f, 1f - MathF.Abs(t - HIT_AT) / HIT_AT);
        return 0f;
    }

    private static float StrikeArm(float t, float rest)
    {
        if (t < WIND_UP_END) return float.Lerp(rest, WIND_UP_ARM, Ease(t / WIND_UP_END));
        if (t < HIT_AT) return float.Lerp(WIND_UP_ARM, FOLLOW_THROUGH_ARM, (t - WIND_UP_END) / (HIT_AT - WIND_UP_END));
        return float.Lerp(FOLLOW_THROUGH_ARM, rest, Ease((t - HIT_AT) / (1f - HIT_AT)));
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);

    // a bend turns about the hips, where the legs hang from; a fall about the feet
    private void Turn(float degrees, Vector3 pivot)
    {
        var rotation = Rotations.FromEuler(new Vector3(degrees, 0f, 0f));
        Transform.LocalRotation = rotation;
        Transform.LocalPosition = pivot - Vector3.Transform(pivot, rotation);
    }

    private static void Swing(Transform? limb, float degrees)
    {
        if (limb is not null) limb.LocalRotation = Rotations.FromEuler(new Vector3(degrees, 0f, 0f));
    }
}
