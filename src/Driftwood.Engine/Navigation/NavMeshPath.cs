using System.Numerics;

namespace Driftwood.Engine.Navigation;

/// <summary>
/// A path's corners, start first, each at the ground's height. Reusable: a query refills the
/// same corner list, so a path kept by its owner allocates nothing once the list has grown.
/// </summary>
public sealed class NavMeshPath
{
    // room for a long path across the island, so that an agent's first paths in play grow nothing
    private const int CORNERS = 64;

    private readonly List<Vector3> m_Corners = new(CORNERS);

    public IReadOnlyList<Vector3> Corners => m_Corners;

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;

    public void ClearCorners()
    {
        m_Corners.Clear();
        Status = NavMeshPathStatus.Invalid;
    }

    internal void AddCorner(Vector3 corner) => m_Corners.Add(corner);
}
