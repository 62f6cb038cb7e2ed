using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;

namespace Driftwood.Game.World;

/// <summary>Swings the figure's arms and legs while the controller's "velocity" says it walks.</summary>
public sealed class LimbSwing : Behaviour
{
    public const string VELOCITY_PARAMETER = "velocity";

    // degrees of swing at full walk and strides per second per unit of speed
    private const float MAX_SWING = 34f;
    private const float STRIDE_RATE = 1.55f;
    private const float SETTLE_SPEED = 10f;

    public Transform? LeftArm, RightArm, LeftLeg, RightLeg;
    public AnimationController? Controller;

    private float m_Phase;
    private float m_Amount;

    protected override void OnCreated() => Controller ??= GetComponentInParent<AnimationController>();

    protected override void OnFrameUpdate()
    {
        var velocity = Controller?.GetFloat(VELOCITY_PARAMETER) ?? 0f;
        var target = velocity > 0.1f ? 1f : 0f;
        m_Amount += (target - m_Amount) * MathF.Min(1f, SETTLE_SPEED * Clock.DeltaTime);
        m_Phase += velocity * STRIDE_RATE * Clock.DeltaTime;
        var angle = MathF.Sin(m_Phase * MathF.Tau / 2f) * MAX_SWING * m_Amount;
        Swing(LeftArm, angle);
        Swing(RightArm, -angle);
        Swing(LeftLeg, -angle);
        Swing(RightLeg, angle);
    }

    private static void Swing(Transform? limb, float degrees)
    {
        if (limb is not null) limb.LocalRotation = Rotations.FromEuler(new System.Numerics.Vector3(degrees, 0f, 0f));
    }
}
