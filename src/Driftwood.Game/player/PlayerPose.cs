using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;
using Driftwood.Game.Player;

namespace Driftwood.Game.Player;

// Swings the figure's arms and legs while the controller's "velocity" says it walks, and bends
// it forward to reach the ground when the "Pickup" trigger is set.
public sealed class LimbSwing : Behaviour
{
    public const string VELOCITY_PARAMETER = "velocity";

    // degrees of swing at full walk and strides per second per unit of speed
    private const float MAX_SWING = 34f;
    private const float STRIDE_RATE = 1.55f;
    private const float SETTLE_SPEED = 10f;

    // the pick-up lasts as long as the gathering delay: the torso tips forward at the hips and
    // the arms reach down in front, then both come back
    public const float PICKUP_DURATION = PlayerManager.GATHER_DELAY;
    private const float PICKUP_BEND = 55f;
    private const float PICKUP_REACH = -60f;

    public Transform? LeftArm, RightArm, LeftLeg, RightLeg;
    public AnimationController? Controller;

    private float m_Phase;
    private float m_Amount;
    private float m_PickupElapsed = PICKUP_DURATION;

    // 0 upright, 1 fully bent
    public float Bend => m_PickupElapsed >= PICKUP_DURATION ? 0f : MathF.Sin(MathF.PI * m_PickupElapsed / PICKUP_DURATION);

    protected override void OnCreated() => Controller ??= GetComponentInParent<AnimationController>();

    protected override void OnFrameUpdate()
    {
        if (Controller?.ConsumeTrigger(PlayerManager.PICKUP_TRIGGER) == true) m_PickupElapsed = 0f;
        var bend = Bend;
        m_PickupElapsed = MathF.Min(PICKUP_DURATION, m_PickupElapsed + Clock.DeltaTime);

        var velocity = Controller?.GetFloat(VELOCITY_PARAMETER) ?? 0f;
        var target = velocity > 0.1f ? 1f : 0f;
        m_Amount += (target - m_Amount) * MathF.Min(1f, SETTLE_SPEED * Clock.DeltaTime);
        m_Phase += velocity * STRIDE_RATE * Clock.DeltaTime;
        var angle = MathF.Sin(m_Phase * MathF.Tau / 2f) * MAX_SWING * m_Amount * (1f - bend);
        BendAtHips(PICKUP_BEND * bend);
        Swing(LeftArm, angle + PICKUP_REACH * bend);
        Swing(RightArm, -angle + PICKUP_REACH * bend);
        // the legs turn back against the torso, so they stay upright under it
        Swing(LeftLeg, -angle - PICKUP_BEND * bend);
        Swing(RightLeg, angle - PICKUP_BEND * bend);
    }

    // about the hips, where the legs hang from
    private void BendAtHips(float degrees)
    {
        var hips = new Vector3(0f, LeftLeg?.LocalPosition.Y ?? 0f, 0f);
        var rotation = Rotations.FromEuler(new Vector3(degrees, 0f, 0f));
        Transform.LocalRotation = rotation;
        Transform.LocalPosition = hips - Vector3.Transform(hips, rotation);
    }

    private static void Swing(Transform? limb, float degrees)
    {
        if (limb is not null) limb.LocalRotation = Rotations.FromEuler(new Vector3(degrees, 0f, 0f));
    }
}
