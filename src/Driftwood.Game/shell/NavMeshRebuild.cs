using Driftwood.Engine.Navigation;
using Driftwood.Engine.Routines;
using Driftwood.Game.Player;

namespace Driftwood.Game.Shell;

/// <summary>
/// The rebuild that the world manager and the stand-alone builder share: surfaces with data are
/// updated in the background, the others built at once; then the player is put onto the mesh.
/// </summary>
public static class NavMeshRebuild
{
    // operations: cleared, then filled with the updates started
    public static List<NavMeshUpdateOperation> Start(IReadOnlyList<NavMeshSurface> surfaces, List<NavMeshUpdateOperation> operations)
    {
        operations.Clear();
        for (var i = 0; i < surfaces.Count; i++)
        {
            if (surfaces[i].HasData) operations.Add(surfaces[i].UpdateNavMesh());
            else surfaces[i].BuildNavMesh();
        }
        return operations;
    }

    public static IEnumerator<Wait> Finish(List<NavMeshUpdateOperation> operations, Action? callback)
    {
        do yield return Wait.NextFrame;
        while (!AreDone(operations));
        Complete(callback);
    }

    public static bool AreDone(List<NavMeshUpdateOperation> operations) => operations.TrueForAll(static operation => operation.IsDone);

    public static void Complete(Action? callback)
    {
        callback?.Invoke();
        var player = PlayerManager.Instance;
        if (player is not null && player.IsAlive)
            player.Transform.Position = NavMeshUtils.FindClosestNavMeshPoint(player.SceneObject.Runtime, player.Transform.Position, NavMeshAreas.ALL_AREAS);
    }
}
