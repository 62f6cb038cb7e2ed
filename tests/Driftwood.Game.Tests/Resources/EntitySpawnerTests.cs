using Driftwood.Engine.Core;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Tests.Resources;

public sealed class EntitySpawnerTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(10f, 10f)]
    [InlineData(40f, EntitySpawner.MAX_RANGE)]
    public void TheRangeStaysOnTheIsland(float asked, float kept)
    {
        using var rig = new SpawnerRig();
        var spawner = rig.AddSpawner(ResourceType.STONE);
        spawner.Range = asked;
        Assert.Equal(kept, spawner.Range);
    }

    [Fact]
    public void EachEnableTurnsTheCloneAnewAndAnnouncesIt()
    {
        using var rig = new SpawnerRig();
        var clone = SpawnerRig.Place(rig.AddSpawner(ResourceType.STONE), 0f, 0f);
        var spawns = 0;
        clone.OnSpawn += () => spawns++;
        var headings = new HashSet<float> { clone.Transform.EulerAngles.Y };

        for (var i = 0; i < 3; i++)
        {
            clone.SceneObject.SetActive(false);
            clone.SceneObject.SetActive(true);
            headings.Add(clone.Transform.EulerAngles.Y);
        }

        Assert.Equal(3, spawns);
        Assert.Equal(4, headings.Count);
        Assert.All(headings, yaw => Assert.InRange(yaw, 0f, 359.01f));
        Assert.All(new[] { clone.Transform.EulerAngles.X, clone.Transform.EulerAngles.Z }, tilt => Assert.True(tilt < 0.01f || tilt > 359.99f));
    }

    [Fact]
    public void AnEndedCloneLeavesOnlyItsOwnSpawnersList()
    {
        using var rig = new SpawnerRig();
        var spawner = rig.AddPlainSpawner();
        var neighbour = rig.AddPlainSpawner();
        var other = SpawnerRig.Place(neighbour, 0f, 0f);
        var gone = SpawnerRig.Place(spawner, 1f, 0f);
        var kept = SpawnerRig.Place(spawner, 2f, 0f);

        SceneObject.Destroy(gone.SceneObject);
        rig.Game.Tick();

        Assert.Equal((1, 1), (spawner.NumberOfEntities, neighbour.NumberOfEntities));
        Assert.Same(kept.Transform.Parent, spawner.Transform);
        Assert.True(other.IsAlive);
    }
}
