using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Navigation;

namespace Driftwood.Game.Autoplay;

/// <summary>
/// Turns a destination into stick input: a navigation-mesh path from where the player stands,
/// followed corner by corner and looked up again when the destination moves or the path is old.
/// </summary>
public sealed class PathFollower
{
    public const float CORNER_REACHED = 0.45f;
    public const double REPATH_INTERVAL = 2.0;
    public const float DESTINATION_MOVED = 1f;

    private static readonly int s_Walkable = NavMeshAreas.MaskOf(NavMeshAreas.GetAreaFromName("Walkable"));

    private readonly Runtime m_Runtime;
    private readonly NavMeshPath m_Path = new();
    private Vector3 m_Destination;
    private double m_PathedAt = double.NegativeInfinity;
    private bool m_HasPath;
    private int m_Corner;

    public PathFollower(Runtime runtime) => m_Runtime = runtime;

    /// <summary>The next path look-up starts afresh.</summary>
    public void Forget() => m_HasPath = false;

    /// <summary>The walking direction on the ground toward the destination, unit length (or zero when there).</summary>
    public Vector3 DirectionToward(Vector3 from, Vector3 destination, double now)
    {
        if (!m_HasPath || now >= m_PathedAt + REPATH_INTERVAL || Flat(destination - m_Destination).Length() > DESTINATION_MOVED)
            Repath(from, destination, now);
        var aim = destination;
        if (m_HasPath)
        {
            var corners = m_Path.Corners;
            while (m_Corner < corners.Count - 1 && Flat(corners[m_Corner] - from).Length() < CORNER_REACHED) m_Corner++;
            if (m_Corner < corners.Count) aim = corners[m_Corner];
        }
        var direction = Flat(aim - from);
        var length = direction.Length();
        return length < 1e-4f ? Vector3.Zero : direction / length;
    }

    private void Repath(Vector3 from, Vector3 destination, double now)
    {
        m_Destination = destination;
        m_PathedAt = now;
        // off the mesh (the path fails), the straight line is all there is
        m_HasPath = m_Runtime.Navigation.CalculatePath(from, destination, s_Walkable, m_Path) && m_Path.Corners.Count > 0;
        m_Corner = m_Path.Corners.Count > 1 ? 1 : 0;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
