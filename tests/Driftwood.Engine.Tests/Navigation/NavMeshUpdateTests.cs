using System.Numerics;
using Driftwood.Engine.Navigation;

namespace Driftwood.Engine.Tests.Navigation;

public sealed class NavMeshUpdateTests : IDisposable
{
    private static readonly Vector3 s_WestOfTheWall = NavigationScene.OnGround(10f, 20f);
    private static readonly Vector3 s_EastOfTheWall = NavigationScene.OnGround(30f, 20f);

    private readonly NavigationScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    private bool GoesStraight => m_Scene.PathBetween(s_WestOfTheWall, s_EastOfTheWall).Corners.Count == 2;

    [Fact]
    public void TheOldDataServesUntilTheNewIsPutInPlaceOnTheNextFrame()
    {
        m_Scene.Surface.BuildNavMesh();
        NavigationScene.AddWall();

        var update = m_Scene.Surface.UpdateNavMesh();
        WaitForTheBuild(update);

        // built in the background, but not yet in place: only a frame puts it there
        Assert.False(update.IsDone);
        Assert.True(GoesStraight);

        m_Scene.Engine.Tick();

        Assert.True(update.IsDone);
        CalculatePathTests.AssertGoesAroundTheWall(m_Scene.PathBetween(s_WestOfTheWall, s_EastOfTheWall));
    }

    [Fact]
    public void AnUpdateThatFinishesAfterALaterBuildDoesNotBringBackItsOlderScene()
    {
        m_Scene.Surface.BuildNavMesh();
        var stale = m_Scene.Surface.UpdateNavMesh();
        WaitForTheBuild(stale);
        NavigationScene.AddWall();
        m_Scene.Surface.BuildNavMesh();

        m_Scene.Engine.Tick();

        Assert.True(stale.IsDone);
        Assert.False(GoesStraight);
    }

    [Fact]
    public void UpdatesFinishInAnyOrderAndTheLatestSceneWins()
    {
        m_Scene.Surface.BuildNavMesh();
        var first = m_Scene.Surface.UpdateNavMesh();
        NavigationScene.AddWall();
        var second = m_Scene.Surface.UpdateNavMesh();
        WaitForTheBuild(first);
        WaitForTheBuild(second);

        m_Scene.Engine.Tick();

        Assert.True(first.IsDone && second.IsDone);
        Assert.False(GoesStraight);
    }

    [Fact]
    public void AnUpdateOfADisabledSurfaceCountsOnlyOnceTheSurfaceIsEnabledAgain()
    {
        m_Scene.Surface.BuildNavMesh();
        NavigationScene.AddWall();
        var update = m_Scene.Surface.UpdateNavMesh();
        m_Scene.Surface.Enabled = false;
        WaitForTheBuild(update);
        m_Scene.Engine.Tick();

        Assert.True(update.IsDone);
        Assert.False(m_Scene.IsWalkable(5f, 5f));

        m_Scene.Surface.Enabled = true;

        Assert.False(GoesStraight);
    }

    [Fact]
    public void ASurfaceWithoutDataGainsItFromAnUpdate()
    {
        var update = m_Scene.Surface.UpdateNavMesh();
        WaitForTheBuild(update);
        m_Scene.Engine.Tick();

        Assert.True(update.IsDone);
        Assert.True(m_Scene.Surface.HasData);
        Assert.True(m_Scene.IsWalkable(5f, 5f));
    }

    // the surface keeps what was behind a finished update for the next: the old handle must stay done
    [Fact]
    public void AFinishedUpdateStaysDoneWhileTheNextOneRuns()
    {
        m_Scene.Surface.BuildNavMesh();
        var first = m_Scene.Surface.UpdateNavMesh();
        WaitForTheBuild(first);
        m_Scene.Engine.Tick();
        NavigationScene.AddWall();

        var second = m_Scene.Surface.UpdateNavMesh();

        Assert.True(first.IsDone);
        Assert.False(second.IsDone);
        WaitForTheBuild(second);
        m_Scene.Engine.Tick();
        Assert.True(second.IsDone);
        Assert.False(GoesStraight);
    }

    // the build runs on the thread pool; only the frame after it puts the data in place
    private static void WaitForTheBuild(NavMeshUpdateOperation operation) => SpinWait.SpinUntil(() => operation.IsBuilt);
}
