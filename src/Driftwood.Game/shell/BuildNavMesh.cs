using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Routines;

namespace Driftwood.Game.Shell;

/// <summary>Builds the one surface on its object 10 s after start, and again 10 s after each press of the space key.</summary>
public sealed class BuildNavMesh : Behaviour
{
    public const float FIRST_BUILD_DELAY = 10f;

    public NavMeshSurface? nvm;

    protected override void OnStarted()
    {
        nvm = GetComponent<NavMeshSurface>();
        StartRoutine(InitNavMesh(null));
    }

    protected override void OnFrameUpdate()
    {
        if (Input.GetKeyDown(Key.Space)) StartRoutine(InitNavMesh(null));
    }

    public void RecomputeNavMesh(Action? callback) => StartRoutine(InitNavMesh(callback));

    public IEnumerator<Wait> InitNavMesh(Action? callback)
    {
        yield return Wait.Seconds(FIRST_BUILD_DELAY);
        var rest = NavMeshRebuild.Finish(StartRecomputingNavMesh(), callback);
        while (rest.MoveNext()) yield return rest.Current;
    }

    public List<NavMeshUpdateOperation> StartRecomputingNavMesh() =>
        NavMeshRebuild.Start(nvm is null ? Array.Empty<NavMeshSurface>() : new[] { nvm });
}
