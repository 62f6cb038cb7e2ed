using System.Numerics;
using Driftwood.Engine.Navigation;

namespace Driftwood.Engine.Tests.Navigation;

public sealed class NavMeshUpdateTests : IDisposable
{
    private static readonly Vector3 WestOfTheWall = NavigationScene.OnGround(10f, 20f);
    private static readonly Vector3 EastOfTheWall = NavigationScene.OnGround(30f, 20f);

    private readonly NavigationScene m_Scene = new();

    public void Dispose() => m_Scene.Dispose();

    private bool GoesStraight => m_Scene.PathBetween(WestOfTheWall, EastOfTheWall).Corners.Count == 2;

    [Fact]
    public void The_old_data_serves_until_the_new_is_put_in_place_on_the_next_frame()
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
        CalculatePathTests.AssertGoesAroundTheWall(m_Scene.PathBetween(WestOfTheWall, EastOfTheWall));
    }

    [Fact]
    public void An_update_that_finishes_after_a_later_build_does_not_bring_back_its_older_scene()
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
    public void Updates_finish_in_any_order_and_the_latest_scene_wins()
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
    public void An_update_of_a_disabled_surface_counts_only_once_the_surface_is_enabled_again()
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
    public void A_surface_without_data_gains_it_from_an_update()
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
    public void A_finished_update_stays_done_while_the_next_one_runs()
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
