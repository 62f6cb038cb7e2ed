using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;
using Driftwood.Engine.Routines;
using Driftwood.Engine.Templates;
using Driftwood.Game.Ads;
using Driftwood.Game.Audio;
using Driftwood.Game.Creatures;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Player;

/// <summary>
/// The player's automatic fight: the creatures inside the trigger zone are the targets; each
/// frame the closest living one is chosen, and when it is within the weapon's reach while the
/// player stands still with energy left, the player turns to it and strikes.
/// </summary>
public sealed class PlayerCombat : Behaviour
{
    public const string AI_TAG = "AI";
    public const float HIT_DELAY = 0.3f;
    public const float BLOOD_HEIGHT = 1f;
    public const float ATTACK_ENERGY = 1f;

    public static PlayerCombat? Instance;

    private AnimationController? m_Animator;
    private PlayerWeapon? m_Weapon;
    private AIStats? m_CurrentTarget;

    /// <summary>The creatures inside the zone in order of entry; one may stand in it twice.</summary>
    public readonly List<AIStats> Targets = new();

    private bool m_IsFighting;
    public bool IsAttacking;
    private bool m_IsDead;

    public Template? BloodSpatFX;

    // the spats shown so far, played again once their burst is over
    private readonly List<BloodSpat> m_BloodSpats = new();
    private readonly RoutinePool<PlayerCombat> m_Attacks = new(static (step, combat) => combat.AttackStep(step));
    private readonly Action m_OnDeath;
    private readonly Predicate<AIStats> m_IsDeadTarget = static target => !target.IsAlive || target.IsDead;
    private PlayerManager? m_Player;

    static PlayerCombat() => StaticState.Register(static () => Instance = null);

    public PlayerCombat()
    {
        Instance = this;
        m_OnDeath = OnPlayerDeath;
    }

    public bool IsFighting
    {
        get => m_IsFighting;
        set
        {
            if (m_IsFighting == value) return;
            m_IsFighting = value;
            if (PlayerAnimator.Instance is { IsAlive: true } animator) animator.ManageLayers();
        }
    }

    public bool IsDead => m_IsDead;

    /// <summary>The target chosen in the last frame.</summary>
    public AIStats? CurrentTarget => m_CurrentTarget;

    protected override void OnStarted()
    {
        Instance = this;
        m_Weapon = GetComponent<PlayerWeapon>();
        m_Animator = GetComponentInChildren<AnimationController>(includeInactive: true);
        m_Player = PlayerManager.Instance;
        if (m_Player is not null) m_Player.OnDeath += m_OnDeath;
    }

    protected override void OnDestroyed()
    {
        if (m_Player is not null) m_Player.OnDeath -= m_OnDeath;
    }

    public void AddTarget(AIStats target)
    {
        Targets.Add(target);
        IsFighting = true;
    }

    public void RemoveTarget(AIStats target)
    {
        Targets.Remove(target);
        IsFighting = Targets.Count > 0;
    }

    public void ResetState()
    {
        Targets.Clear();
        IsFighting = false;
        IsAttacking = false;
        m_IsDead = false;
    }

    protected override void OnFrameUpdate()
    {
        if (!m_IsFighting || m_IsDead) return;
        m_CurrentTarget = ClosestTarget();
        if (m_CurrentTarget is null || m_Weapon is null) return;
        if (Vector3.Distance(Transform.Position, m_CurrentTarget.Transform.Position) < m_Weapon.m_Stats.m_Range && !IsAttacking) Attack();
    }

    /// <summary>Drops the dead, then the nearest of the rest; of equal distances the one that came first.</summary>
    public AIStats? ClosestTarget()
    {
        Targets.RemoveAll(m_IsDeadTarget);
        AIStats? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var target in Targets)
        {
            var distance = Vector3.Distance(Transform.Position, target.Transform.Position);
            if (distance >= bestDistance) continue;
            best = target;
            bestDistance = distance;
        }
        return best;
    }

    private void Attack()
    {
        if (m_Player is null || m_Player.Energy <= 0f || m_Player.IsRunning) return;
        m_Player.ConsumeEnergy(ATTACK_ENERGY);
        m_Player.playerMover?.LookAtTarget(m_CurrentTarget!.Transform.Position);
        StartRoutine(m_Attacks.Next(this));
    }

    private Wait? AttackStep(int step)
    {
        switch (step)
        {
            case 0:
                IsAttacking = true;
                m_Animator?.SetTrigger(PlayerAnimations.ATTACK_TRIGGER);
                return Wait.Seconds(HIT_DELAY);
            case 1:
                Hit();
                m_Animator?.ResetTrigger(PlayerAnimations.ATTACK_TRIGGER);
                return Wait.NextFrame;
            default:
                if (m_Animator is not null && m_Animator.GetCurrentStateInfo(0).IsTag(PlayerAnimations.ATTACK_TAG)) return Wait.NextFrame;
                IsAttacking = false;
                return null;
        }
    }

    // the hit goes to whichever target is current now, which may not be the one first swung at
    private void Hit()
    {
        if (m_CurrentTarget is not { IsAlive: true } target || m_Weapon is null) return;
        var position = target.Transform.Position;
        target.TakeHit(m_Weapon.m_Stats.m_Damage);
        Singleton<AudioManager>.instance?.Play(GameSounds.HIT);
        SpatBlood(position + new Vector3(0f, BLOOD_HEIGHT, 0f));
        Haptics.Light();
    }

    private void SpatBlood(Vector3 position)
    {
        if (BloodSpatFX is null) return;
        var random = Runtime.Random;
        var rotation = Rotations.FromEuler(new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 360f);
        var spat = m_BloodSpats.Find(static spat => spat.IsAlive && !spat.SceneObject.ActiveSelf);
        if (spat is null)
        {
            spat = BloodSpatFX.Clone(position, rotation).GetComponent<BloodSpat>();
            if (spat is null) return;
            m_BloodSpats.Add(spat);
        }
        spat.Play(position, rotation);
    }

    private void OnPlayerDeath()
    {
        IsFighting = false;
        Targets.Clear();
        StopAllRoutines();
        IsAttacking = false;
        m_IsDead = true;
    }
}
