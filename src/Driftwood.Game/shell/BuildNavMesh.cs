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

    // kept, so that the timed rebuild allocates nothing
    private readonly List<NavMeshSurface> m_Surfaces = new(1);
    private readonly List<NavMeshUpdateOperation> m_Operations = new(1);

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
        var operations = StartRecomputingNavMesh();
        do yield return Wait.NextFrame;
        while (!NavMeshRebuild.AreDone(operations));
        NavMeshRebuild.Complete(callback);
    }

    public List<NavMeshUpdateOperation> StartRecomputingNavMesh()
    {
        m_Surfaces.Clear();
        if (nvm is not null) m_Surfaces.Add(nvm);
        return NavMeshRebuild.Start(m_Surfaces, m_Operations);
    }
}
