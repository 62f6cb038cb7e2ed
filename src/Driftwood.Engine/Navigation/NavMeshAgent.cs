using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;

namespace Driftwood.Engine.Navigation;

/// <summary>
/// Moves its object over the navigation surfaces to a destination: along the path's corners,
/// speeding up by <see cref="Acceleration"/> to <see cref="Speed"/> and braking so as to stop
/// <see cref="StoppingDistance"/> short of the path's end. Every frame it keeps the object on the
/// walkable area at the ground's height, and when the surfaces change it plans its path again.
/// Distances along the path are measured across the ground plane.
/// </summary>
public sealed class NavMeshAgent : Component
{
    /// <summary>How far an agent off the surface looks for it (when enabled, warped, or stranded by a rebuild).</summary>
    public const float SNAP_DISTANCE = 3f;

    private const float ARRIVAL_TOLERANCE = 1e-4f;

    private readonly NavMeshPath m_Path = new();
    private readonly AgentPathCorners m_PathCorners;
    private Vector3 m_Destination;
    private int m_NextCorner;
    private int m_PathVersion;
    private float m_Speed;
    private bool m_IsStopped;

    // where the agent last stood on the surface, and the surface's version then: an agent that
    // has not moved since is still there
    private Vector3 m_SnappedAt;
    private int m_SnappedVersion = -1;
    private int m_AreaMask = NavMeshAreas.ALL_AREAS;

    public NavMeshAgent()
    {
        m_PathCorners = new AgentPathCorners(this);
    }

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    public float StoppingDistance { get; set; }

    /// <summary>Whether the agent turns its object toward the direction of travel.</summary>
    public bool UpdateRotation { get; set; } = true;

    public int AreaMask
    {
        get => m_AreaMask;
        set
        {
            m_AreaMask = value;
            m_SnappedVersion = -1;
        }
    }

    /// <summary>The point last asked for; the path ends at the reachable surface point nearest to it.</summary>
    public Vector3 Destination
    {
        get => m_Destination;
        set => SetDestination(value);
    }

    /// <summary>Halts the agent at once while set; the path is kept.</summary>
    public bool IsStopped
    {
        get => m_IsStopped;
        set
        {
            m_IsStopped = value;
            if (value) Halt();
        }
    }

    public Vector3 Velocity { get; private set; }

    public bool HasPath => m_Path.Corners.Count > 0;

    /// <summary>Waiting for its turn to plan (see <see cref="NavigationWorld.PathPlansPerFrame"/>); meanwhile it keeps to its old path.</summary>
    public bool PathPending { get; internal set; }

    // the frame of its last plan: one plan a frame at most
    internal int PlannedFrame { get; private set; } = -1;

    public NavMeshPathStatus PathStatus => m_Path.Status;

    public bool IsOnNavMesh { get; private set; }

    /// <summary>Where the agent stands, then the corners of its path still ahead.</summary>
    public IReadOnlyList<Vector3> PathCorners => m_PathCorners;

    public float RemainingDistance
    {
        get
        {
            var distance = 0f;
            var from = Transform.Position;
            for (var i = m_NextCorner; i < m_Path.Corners.Count; i++)
            {
                distance += FlatDistance(from, m_Path.Corners[i]);
                from = m_Path.Corners[i];
            }
            return distance;
        }
    }

    internal int CornersAhead => HasPath ? m_Path.Corners.Count - m_NextCorner : 0;

    private NavigationWorld World => SceneObject.Runtime.Navigation;

    /// <summary>
    /// Plans a path to the point, at once or, past the frame's budget, on a later frame
    /// (<see cref="PathPending"/>); false (and no new path) when the agent is not on the surface
    /// or no path is found at once.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        m_Destination = target;
        if (!IsOnNavMesh && !SnapToSurface(Transform.Position)) return false;
        return RequestPlan();
    }

    public void ResetPath()
    {
        PathPending = false;
        m_Path.ClearCorners();
        m_NextCorner = 0;
        Halt();
    }

    /// <summary>Puts the agent at the surface point nearest the position, without a path; false when none is within <see cref="SNAP_DISTANCE"/>.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        Transform.Position = position;
        return SnapToSurface(position);
    }

    internal Vector3 CornerAhead(int index) => m_Path.Corners[m_NextCorner + index];

    protected override void OnEnabled() => SnapToSurface(Transform.Position);

    protected override void OnDisabled() => Halt();

    protected override void OnFrameUpdate()
    {
        var deltaTime = Clock.DeltaTime;
        if (deltaTime <= 0f) return;
        var position = Transform.Position;
        if (!SnapToSurface(position))
        {
            Halt();
            return;
        }
        if (HasPath && m_PathVersion != World.Version && !PathPending) RequestPlan();
        if (!HasPath || m_IsStopped)
        {
            Halt();
            return;
        }
        Advance(Transform.Position, deltaTime);
    }

    private void Advance(Vector3 position, float deltaTime)
    {
        var ahead = RemainingDistance - StoppingDistance;
        if (ahead <= ARRIVAL_TOLERANCE)
        {
            Halt();
            return;
        }
        // no faster than lets it brake to a stop where it should, frame by frame: from speed v it
        // still covers v² / 2a + v·dt / 2
        var braking = Acceleration * deltaTime * 0.5f;
        var target = MathF.Min(Speed, MathF.Sqrt(braking * braking + 2f * Acceleration * ahead) - braking);
        m_Speed = MoveTowards(m_Speed, target, Acceleration * deltaTime);
        var heading = Walk(ref position, MathF.Min(m_Speed * deltaTime, ahead));
        var start = Transform.Position;
        if (!SnapToSurface(position)) return;
        Velocity = (Transform.Position - start) / deltaTime;
        if (UpdateRotation) TurnToward(heading, deltaTime);
    }

    // moves the point the given distance along the corners ahead, passing the corners it reaches
    private Vector3 Walk(ref Vector3 position, float distance)
    {
        var heading = Vector3.Zero;
        while (distance > 0f && m_NextCorner < m_Path.Corners.Count)
        {
            var corner = m_Path.Corners[m_NextCorner];
            var toCorner = new Vector3(corner.X - position.X, 0f, corner.Z - position.Z);
            var length = toCorner.Length();
            if (length > 0f) heading = toCorner / length;
            if (length <= distance)
            {
                position = corner;
                distance -= length;
                m_NextCorner++;
                continue;
            }
            position += heading * distance;
            distance = 0f;
        }
        return heading;
    }

    internal void PlanNow() => Plan();

    private bool RequestPlan()
    {
        if (World.TryTakePlan(this)) return Plan();
        return true;
    }

    private bool Plan()
    {
        PlannedFrame = SceneObject.Runtime.Clock.FrameCount;
        m_PathVersion = World.Version;
        m_NextCorner = World.CalculatePath(Transform.Position, m_Destination, AreaMask, m_Path) ? 1 : 0;
        return HasPath;
    }

    private bool SnapToSurface(Vector3 position)
    {
        if (IsOnNavMesh && m_SnappedVersion == World.Version && position == m_SnappedAt && position == Transform.Position) return true;
        IsOnNavMesh = World.SamplePosition(position, out var hit, SNAP_DISTANCE, AreaMask);
        m_SnappedVersion = IsOnNavMesh ? World.Version : -1;
        if (!IsOnNavMesh) return false;
        if (hit.Position != Transform.Position) Transform.Position = hit.Position;
        m_SnappedAt = Transform.Position;
        return true;
    }

    private void TurnToward(Vector3 heading, float deltaTime)
    {
        if (heading == Vector3.Zero) return;
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(heading), AngularSpeed * deltaTime);
    }

    private void Halt()
    {
        m_Speed = 0f;
        Velocity = Vector3.Zero;
    }

    private static float MoveTowards(float current, float target, float maxStep) =>
        current < target ? MathF.Min(current + maxStep, target) : MathF.Max(current - maxStep, target);

    private static float FlatDistance(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));
}
