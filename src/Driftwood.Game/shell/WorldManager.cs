using Driftwood.Engine.Navigation;
using Driftwood.Engine.Routines;

namespace Driftwood.Game.Shell;

/// <summary>Owns the island's navigation-mesh surfaces: builds them at start and rebuilds them on request.</summary>
public sealed class WorldManager : Singleton<WorldManager>
{
    public List<NavMeshSurface> navMeshSurfaces = new();

    protected override void OnCreated()
    {
        instance = this;
        StartRoutine(InitNavMesh(null));
    }

    public void RecomputeNavMesh(Action? callback) => StartRoutine(InitNavMesh(callback));

    public IEnumerator<Wait> InitNavMesh(Action? callback) => NavMeshRebuild.Finish(StartRecomputingNavMesh(), callback);

    public List<NavMeshUpdateOperation> StartRecomputingNavMesh() => NavMeshRebuild.Start(navMeshSurfaces, new List<NavMeshUpdateOperation>());
}
