using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;

namespace Driftwood.Game.Creatures;

// Poses the blocky model from its controller's state: legs swinging faster when running, a
// lunge while attacking, a fall onto its side when dead, a short flinch on each hit.
public sealed class CreaturePose : Behaviour
{
    private const float WALK_SWING = 28f;
    private const float RUN_SWING = 40f;
    private const float WALK_RATE = 6f;
    private const float RUN_RATE = 11f;
    private const float LUNGE = 22f;
    private const float FALL_SPEED = 180f;
    private const float FALL_ANGLE = 90f;
    private const float FLINCH_TIME = 0.2f;
    private const float FLINCH_ANGLE = -14f;

    public Transform? Body;
    public Transform? Head;
    public Transform[] Arms = [];
    public Transform[] Legs = [];
    public Quaternion ArmRest = Quaternion.Identity;
    public AnimationController? Controller;

    private float m_Phase;
    private float m_Fall;
    private float m_Flinch;
    // swing, lunge, flinch and fall as last set on the limbs
    private Vector4 m_Pose;
    private bool m_Posed;

    protected override void OnStarted()
    {
        Controller ??= GetComponentInParent<AnimationController>();
        if (GetComponentInParent<AIStats>() is { } stats) stats.OnHit += _ => m_Flinch = FLINCH_TIME;
    }

    protected override void OnAfterUpdate()
    {
        if (Controller is null) return;
        var state = Controller.GetCurrentStateInfo(0);
        var dt = Clock.DeltaTime;
        var running = state.IsName(CreatureAnimations.RUN);
        var moving = running || state.IsName(CreatureAnimations.WALK);
        m_Phase += (running ? RUN_RATE : WALK_RATE) * dt;
        var swing = moving ? MathF.Sin(m_Phase) * (running ? RUN_SWING : WALK_SWING) : 0f;
        var lunge = state.IsTag(AIAnimator.ATTACK_TAG) ? MathF.Sin(MathF.PI * Math.Clamp(state.NormalizedTime, 0f, 1f)) * LUNGE : 0f;
        if (state.IsName(CreatureAnimations.DEATH)) m_Fall = MathF.Min(FALL_ANGLE, m_Fall + FALL_SPEED * dt);
        m_Flinch = MathF.Max(0f, m_Flinch - dt);
        var pose = new Vector4(swing, lunge, m_Flinch > 0f ? FLINCH_ANGLE : 0f, m_Fall);
        // a creature standing still keeps its pose: its limbs are not set again
        if (m_Posed && pose == m_Pose) return;
        m_Posed = true;
        m_Pose = pose;
        Apply(swing, lunge, pose.Z, m_Fall);
    }

    private void Apply(float swing, float lunge, float flinch, float fall)
    {
        for (var i = 0; i < Legs.Length; i++) Legs[i].LocalRotation = Rotations.FromEuler(new Vector3(i % 2 == 0 ? swing : -swing, 0f, 0f));
        for (var i = 0; i < Arms.Length; i++)
            Arms[i].LocalRotation = ArmRest * Rotations.FromEuler(new Vector3(-lunge + (i % 2 == 0 ? swing : -swing) * 0.3f, 0f, 0f));
        if (Head is not null) Head.LocalRotation = Rotations.FromEuler(new Vector3(lunge, 0f, 0f));
        if (Body is not null) Body.LocalRotation = Rotations.FromEuler(new Vector3(flinch, 0f, fall));
    }
}
