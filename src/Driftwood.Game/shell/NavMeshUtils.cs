using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Navigation;

namespace Driftwood.Game.Shell;

/// <summary>Nearest-point queries on the navigation mesh of the caller's runtime.</summary>
public static class NavMeshUtils
{
    public const float DEFAULT_SNAP_DISTANCE = 1f;

    /// <summary>The nearest mesh point within 1 unit in the given areas, or the position itself.</summary>
    public static Vector3 FindClosestNavMeshPoint(Runtime runtime, Vector3 position, int areaMask) =>
        runtime.Navigation.SamplePosition(position, out var hit, DEFAULT_SNAP_DISTANCE, areaMask) ? hit.Position : position;

    public static Vector3 FindClosestNavMeshPoint(Runtime runtime, Vector3 position, float maxDistance, Vector3 defaultPosition) =>
        runtime.Navigation.SamplePosition(position, out var hit, maxDistance, NavMeshAreas.ALL_AREAS) ? hit.Position : defaultPosition;

    public static Vector3 FindClosestNavMeshPoint(Runtime runtime, Vector3 position, float maxDistance) =>
        FindClosestNavMeshPoint(runtime, position, maxDistance, position);
}
