using Driftwood.Engine.Core;
using Driftwood.Game.Creatures;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Creatures;

public sealed class CreaturePopulationTests
{
    // a fixture made first: it starts from the static state of a fresh process
    private static GameFixture WithCreatures() => new GameFixture().BootIntoIsland();

    [Fact]
    public void TheIslandStartsWithSixZombiesAndSixAnimalsAndTheReportCountsThem()
    {
        using var game = WithCreatures();

        Assert.True(ZombiesManager.Initialized);
        Assert.True(AnimalsManager.Instance!.Initialized);
        Assert.Equal(6, ZombiesManager.GetNumberOfZombies());
        Assert.Equal(6, AnimalsManager.GetNumberOfAnimals());
        var summary = GameBuild.Summarize(game.Runtime);
        var kinds = (SortedDictionary<string, int>)summary["creatures"]!;
        Assert.Equal(6, kinds["Zombie"]);
        Assert.Equal(3, kinds["Deer"]);
        Assert.Equal(3, kinds["Boar"]);
        Assert.Equal(new SortedDictionary<string, int> { ["WANDERING"] = 12 }, summary["creature_states"]);
        Assert.Equal(0, summary["zombies_killed"]);
    }

    [Fact]
    public void AKillLeavingThreeOrFewerZombiesIsReplacedAndEveryKillIsCountedAndSaved()
    {
        using var game = WithCreatures();
        game.Runtime.Store.SetInt(ZombiesManager.ZOMBIES_KILLED_KEY, 7);
        var spawner = ZombiesManager.Instances[0];
        var kills = 0;
        ZombiesManager.m_OnZombieKilled += _ => kills++;

        // six on the island: kills leaving 5 and 4 are not replaced, the one leaving 3 is
        int[] expected = [5, 4, 4];
        foreach (var left in expected)
        {
            Kill(game, ZombiesManager.GetEntities()[0].GetComponent<AIAnimal>()!);
            Assert.Equal(left, ZombiesManager.GetNumberOfZombies());
        }
        Assert.Equal(3, kills);
        Assert.Equal(10, ZombiesManager.ZombiesKilled);
        using var reopened = new GameFixture(game.DataFolder);
        Assert.Equal(10, reopened.Runtime.Store.GetInt(ZombiesManager.ZOMBIES_KILLED_KEY, 0));
        Assert.NotNull(spawner);
    }

    [Fact]
    public void AnimalsAreReplacedOnlyWhenTheIslandRunsBelowTheSpawnersMinimum()
    {
        using var game = WithCreatures();
        for (var killed = 1; killed <= 6; killed++)
        {
            Kill(game, AnimalsManager.GetEntities()[0].GetComponent<AIAnimal>()!);
            Assert.Equal(killed == 6 ? 1 : 6 - killed, AnimalsManager.GetNumberOfAnimals());
        }
    }

    private static void Kill(GameFixture game, AIAnimal creature)
    {
        creature.Stats!.TakeHit(1000);
        game.TickUntil(() => !creature.IsAlive || !creature.SceneObject.ActiveSelf, maxFrames: 300);
    }
}
