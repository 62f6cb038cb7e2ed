using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Routines;
using Driftwood.Game.Player;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Creatures;

/// <summary>
/// The means of a creature's movement: a home to wander round, a destination per state walked
/// to through the agent as one cancellable move, the model eased toward the path's next corner,
/// and lock, unlock and death.
/// </summary>
[SuppressMessage("Style", "IDE1006", Justification = "the game's established names, used by its callers")]
public abstract class AIMover : Behaviour
{
    public const float FLEEING_MOVE_DISTANCE = 7.5f;
    public const float ARRIVAL_DISTANCE = 0.25f;
    public const float NAVMESH_SEARCH_DISTANCE = 100f;
    private const float TURN_RATE = 5f;
    private const float MIN_FLEE_LENGTH = 0.00001f;

    protected Transform? Player;
    private AIAnimator? AIAnimator;
    protected NavMeshAgent? navMeshAgent;
    public Transform? mainTransform;
    protected Vector3 INITIAL_POSITION;
    protected Routine? currentTask;
    protected float m_DefaultStoppingDistance;
    public float m_MinWanderDistance = 1f;
    public float m_MaxWanderDistance = 5f;
    public float m_MinDelayBetweenMoves = 15f;
    public float m_MaxDelayBetweenMoves = 25f;
    protected float delayBetweenMoves;
    protected float lastMoveTime;
    public float RUN_SPEED = 2.75f;
    public float m_WalkSpeed = 1.5f;

    private readonly RoutinePool<Vector3> m_Moves;

    protected AIMover() => m_Moves = new RoutinePool<Vector3>(MoveStep);

    public AIBehaviour AIBehaviour { get; set; }

    public AIState AIState { get; protected set; }

    public bool Initialized { get; protected set; }

    public Vector3 Home => INITIAL_POSITION;

    public bool IsMoving => currentTask is { IsRunning: true };

    public NavMeshAgent? Agent => navMeshAgent;

    protected virtual void BaseStart()
    {
        INITIAL_POSITION = Transform.Position;
        navMeshAgent = GetComponent<NavMeshAgent>();
        AIAnimator = GetComponent<AIAnimator>();
        m_DefaultStoppingDistance = navMeshAgent?.StoppingDistance ?? 0f;
        AIState = AIState.WANDERING;
        if (navMeshAgent is not null) navMeshAgent.Speed = m_WalkSpeed;
        lastMoveTime = (float)Clock.Time;
        delayBetweenMoves = DrawDelay();
        Player = PlayerManager.Instance is { IsAlive: true } player ? player.Transform : null;
        mainTransform?.Rotate(new Vector3(0f, Range(-180f, 180f), 0f));
    }

    protected float DrawDelay() => Range(m_MinDelayBetweenMoves, m_MaxDelayBetweenMoves);

    protected virtual Vector3 DefineNextDestination()
    {
        var own = Transform.Position;
        switch (AIState)
        {
            case AIState.FIGHTING when Player is not null:
                return FindClosestNavMeshPoint(new Vector3(Player.Position.X, own.Y, Player.Position.Z));
            case AIState.FLEEING when Player is not null:
                var away = own - new Vector3(Player.Position.X, own.Y, Player.Position.Z);
                away = away.Length() > MIN_FLEE_LENGTH ? Vector3.Normalize(away) : Vector3.Zero;
                return FindClosestNavMeshPoint(own + away * FLEEING_MOVE_DISTANCE);
            case AIState.WANDERING:
                var u = InsideUnitCircle();
                var r = Range(m_MinWanderDistance, m_MaxWanderDistance);
                return FindClosestNavMeshPoint(new Vector3(INITIAL_POSITION.X + u.X * r, INITIAL_POSITION.Y, INITIAL_POSITION.Z + u.Y * r));
            default:
                return FindClosestNavMeshPoint(own);
        }
    }

    protected virtual Vector3 FindClosestNavMeshPoint(Vector3 position) =>
        NavMeshUtils.FindClosestNavMeshPoint(Runtime, position, NAVMESH_SEARCH_DISTANCE, Transform.Position);

    /// <summary>Starts a move unless one runs; a forced request replaces the running one.</summary>
    public virtual void SetDestination(Vector3 destination, bool force)
    {
        if (currentTask is { } running && force)
        {
            StopRoutine(running);
            currentTask = null;
        }
        if (currentTask is null) currentTask = StartRoutine(MoveToDestination(destination));
    }

    protected virtual IEnumerator<Wait> MoveToDestination(Vector3 destination) => m_Moves.Next(destination);

    // step 0 aims the agent; later steps wait for arrival across the ground plane
    private Vector3 m_MoveTarget;

    private Wait? MoveStep(int step, Vector3 destination)
    {
        if (step == 0)
        {
            if (navMeshAgent is not { Enabled: true }) return null;
            var target = FindClosestNavMeshPoint(destination);
            navMeshAgent.SetDestination(target);
            m_MoveTarget = target;
        }
        if (FlatDistance(Transform.Position, m_MoveTarget) > ARRIVAL_DISTANCE) return Wait.NextFrame;
        currentTask = null;
        return null;
    }

    protected virtual void RotateToDestination()
    {
        if (navMeshAgent is null || mainTransform is null) return;
        var corners = navMeshAgent.PathCorners;
        if (corners.Count < 2) return;
        var p = mainTransform.Position + mainTransform.Forward;
        var c = corners[1];
        mainTransform.LookAt(p + (c - p) * (Clock.DeltaTime * TURN_RATE), Vector3.UnitY);
    }

    public virtual void Lock()
    {
        StopAllRoutines();
        AIState = AIState.LOCKED;
        if (navMeshAgent is not null) navMeshAgent.IsStopped = true;
    }

    public virtual void Unlock()
    {
        StopAllRoutines();
        currentTask = null;
        AIState = AIState.WANDERING;
        if (navMeshAgent is not null) navMeshAgent.IsStopped = false;
        SetDestination(DefineNextDestination(), force: true);
    }

    public virtual void Die()
    {
        Lock();
        if (GetComponent<AICombat>() is { } combat) combat.Enabled = false;
        AIAnimator?.Die();
    }

    protected float Range(float min, float max) => min + (max - min) * Runtime.Random.NextSingle();

    private Vector2 InsideUnitCircle()
    {
        var angle = MathF.Tau * Runtime.Random.NextSingle();
        var radius = MathF.Sqrt(Runtime.Random.NextSingle());
        return new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
    }

    protected static float FlatDistance(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));
}
