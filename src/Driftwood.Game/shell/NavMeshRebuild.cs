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
    public static List<NavMeshUpdateOperation> Start(IEnumerable<NavMeshSurface> surfaces)
    {
        var operations = new List<NavMeshUpdateOperation>();
        foreach (var surface in surfaces)
        {
            if (surface.HasData) operations.Add(surface.UpdateNavMesh());
            else surface.BuildNavMesh();
        }
        return operations;
    }

    public static IEnumerator<Wait> Finish(List<NavMeshUpdateOperation> operations, Action? callback)
    {
        do yield return Wait.NextFrame;
        while (!operations.TrueForAll(static operation => operation.IsDone));
        callback?.Invoke();
        var player = PlayerManager.Instance;
        if (player is not null && player.IsAlive)
            player.Transform.Position = NavMeshUtils.FindClosestNavMeshPoint(player.SceneObject.Runtime, player.Transform.Position, NavMeshAreas.AllAreas);
    }
}
