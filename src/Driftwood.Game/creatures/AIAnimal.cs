using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Routines;
using Driftwood.Game.Player;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Creatures;

/// <summary>
/// Every animal and zombie: wanders round its home, reacts by temperament when the player comes
/// into its detection volume (chases, flees in hops, or is only startled), gives up a chase when
/// the player gets away, dies or leads it into a safe zone, and on death shrinks away.
/// </summary>
[SuppressMessage("Style", "IDE1006", Justification = "the game's established names, used by its callers")]
public sealed class AIAnimal : AIMover
{
    public const string SAFEZONE_TAG = "Safezone";
    public const float SAFEZONE_PAUSE = 5f;
    public const float FIGHT_STOPPING_FACTOR = 0.9f;
    public const float DEATH_ANIMATION_TIME = 1.5f;
    private const float SHRINK_RATE = 2f;

    public float MaxAggroDistance = 10f;
    public AnimalAnimator? animalAnimator;
    public Collider? huntingCollider;
    private AIStats? m_Stats;
    private AICombat? m_Combat;
    // the player whose death this creature hears of, from its start on, so that starting a fight
    // allocates no new subscription; her death ends a fight only while there is one
    private PlayerManager? m_SubscribedPlayer;
    private bool m_FightEndsOnDeath;

    private readonly Action m_OnPlayerDeath;
    private readonly RoutinePool<float> m_ColliderPauses;
    private readonly RoutinePool<AIAnimal> m_Shrinks;
    private float m_ShrinkStep;

    public AIAnimal()
    {
        m_OnPlayerDeath = () =>
        {
            if (m_FightEndsOnDeath) StopFighting();
        };
        m_ColliderPauses = new RoutinePool<float>(ColliderPauseStep);
        m_Shrinks = new RoutinePool<AIAnimal>(static (step, animal) => animal.ShrinkStep(step));
    }

    public AIStats? Stats => m_Stats;

    protected override void OnStarted()
    {
        BaseStart();
        animalAnimator = GetComponent<AnimalAnimator>();
        m_Stats = GetComponent<AIStats>();
        m_Combat = GetComponent<AICombat>();
        Subscribe(PlayerManager.Instance);
        Initialized = true;
    }

    protected override void OnFrameUpdate()
    {
        if (!Initialized) return;
        if (animalAnimator is not null) animalAnimator.Speed = navMeshAgent?.Velocity.Length() ?? 0f;
        if (navMeshAgent is not null)
            navMeshAgent.StoppingDistance = AIState == AIState.FIGHTING && m_Combat is not null
                ? FIGHT_STOPPING_FACTOR * m_Combat.AttackRange
                : m_DefaultStoppingDistance;
        switch (AIState)
        {
            case AIState.FIGHTING:
                if (Player is null || Vector3.Distance(Transform.Position, Player.Position) > MaxAggroDistance)
                {
                    StopFighting();
                    return;
                }
                SetDestination(DefineNextDestination(), force: true);
                RotateToDestination();
                break;
            case AIState.FLEEING:
                SetDestination(DefineNextDestination(), force: false);
                RotateToDestination();
                break;
            case AIState.WANDERING:
                Wander();
                RotateToDestination();
                break;
        }
    }

    private void Wander()
    {
        if (Clock.Time <= lastMoveTime + delayBetweenMoves) return;
        SetDestination(DefineNextDestination(), force: false);
        lastMoveTime = (float)Clock.Time;
        delayBetweenMoves = DrawDelay();
    }

    protected override void OnVolumeEnter(Collider other)
    {
        if (!Initialized) return;
        if (other.Layer == Layers.PLAYER && AIState == AIState.WANDERING) Detect();
        if (other.SceneObject.CompareTag(SAFEZONE_TAG))
        {
            StartRoutine(DisableColliderForSeconds(SAFEZONE_PAUSE));
            StopFighting();
        }
    }

    private void Detect()
    {
        switch (AIBehaviour)
        {
            case AIBehaviour.PASSIVE:
                AIState = AIState.FLEEING;
                break;
            case AIBehaviour.AGGRESSIVE when PlayerManager.Instance is { IsAlive: true, IsDead: false }:
                StartFighting();
                break;
        }
        if (navMeshAgent is not null) navMeshAgent.Speed = RUN_SPEED;
        SetDestination(DefineNextDestination(), force: true);
    }

    public void StartFighting()
    {
        if (m_Combat is not null) m_Combat.IsFighting = true;
        AIState = AIState.FIGHTING;
        Player ??= PlayerManager.Instance is { IsAlive: true } found ? found.Transform : null;
        Subscribe(PlayerManager.Instance);
        m_FightEndsOnDeath = true;
    }

    public void StopFighting()
    {
        if (m_Combat is not null) m_Combat.IsFighting = false;
        AIState = AIState.WANDERING;
        m_FightEndsOnDeath = false;
        SetDestination(DefineNextDestination(), force: true);
    }

    private void Subscribe(PlayerManager? player)
    {
        if (player == m_SubscribedPlayer) return;
        Unsubscribe();
        m_SubscribedPlayer = player;
        if (player is not null) player.OnDeath += m_OnPlayerDeath;
    }

    private void Unsubscribe()
    {
        if (m_SubscribedPlayer is not null) m_SubscribedPlayer.OnDeath -= m_OnPlayerDeath;
        m_SubscribedPlayer = null;
    }

    protected override void OnDestroyed() => Unsubscribe();

    public override void Die()
    {
        StopFighting();
        base.Die();
        if (huntingCollider is not null) huntingCollider.Enabled = false;
        StartRoutine(DownScaleAndDisable());
    }

    public IEnumerator<Wait> DisableColliderForSeconds(float seconds) => m_ColliderPauses.Next(seconds);

    public IEnumerator<Wait> DownScaleAndDisable() => m_Shrinks.Next(this);

    private Wait? ColliderPauseStep(int step, float seconds)
    {
        if (huntingCollider is not null) huntingCollider.Enabled = step != 0;
        return step == 0 ? Wait.Seconds(seconds) : null;
    }

    // the death pose plays, then the creature shrinks at a pace fixed on its first frame
    private Wait? ShrinkStep(int step)
    {
        if (step == 0) return Wait.Seconds(DEATH_ANIMATION_TIME);
        if (step == 1)
        {
            m_ShrinkStep = SHRINK_RATE * Clock.DeltaTime * Transform.LocalScale.Length();
            return Wait.EndOfFrame;
        }
        var scale = Transform.LocalScale;
        if (scale.X > 0f)
        {
            Transform.LocalScale = scale.X - m_ShrinkStep < 0f ? Vector3.Zero : scale - new Vector3(m_ShrinkStep);
            return Wait.EndOfFrame;
        }
        SceneObject.SetActive(false);
        return null;
    }
}
