using Driftwood.Game.Player;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Tests.Player;

public sealed class PlayerStatsTests
{
    private static PlayerStats Stats => PlayerManager.Instance!.playerStats!;

    [Fact]
    public void AFreshInstallStartsFullAndCreatesTheThreeKeys()
    {
        using var game = new GameFixture().BootIntoIsland();

        Assert.Equal((100f, 100f), (Stats.Energy, Stats.Health));
        Assert.InRange(Stats.Food, 99f, 100f);
        foreach (var key in new[] { PlayerStatsData.ENERGY_KEY, PlayerStatsData.HEALTH_KEY, PlayerStatsData.FOOD_KEY })
            Assert.True(game.Runtime.Store.HasKey(key), key);
    }

    [Fact]
    public void FoodEmptiesInThreeMinutesThenHealthFallsOnePointASecond()
    {
        using var game = new GameFixture().BootIntoIsland();
        Stats.Food = 100f;

        game.TickSeconds(179f, 0.1f);
        Assert.InRange(Stats.Food, 0.3f, 0.8f);
        Assert.Equal(100f, Stats.Health);

        game.TickSeconds(11f, 0.1f);
        Assert.Equal(0f, Stats.Food);
        Assert.InRange(Stats.Health, 89.5f, 91f);
    }

    [Theory]
    [InlineData(150f, 100f)]
    [InlineData(-5f, 0f)]
    [InlineData(42.5f, 42.5f)]
    public void StatsAreClampedToTheirRange(float assigned, float stored)
    {
        using var game = new GameFixture().BootIntoIsland();
        Stats.Energy = assigned;
        Stats.Food = assigned;
        Assert.Equal(stored, Stats.Energy);
        Assert.Equal(stored, Stats.Food);
    }

    [Fact]
    public void HealthAtZeroIsAnnouncedAndThenKills()
    {
        using var game = new GameFixture().BootIntoIsland();
        var log = new List<string>();
        PlayerStats.OnStatChange_updateUI += (_, stat) => log.Add(stat.ToString());
        PlayerManager.Instance!.OnDeath += () => log.Add("death");

        Stats.Health = 0f;

        Assert.Equal(new[] { "HEALTH", "death" }, log.Take(2));
    }

    [Fact]
    public void AStatOutsideTheEnumerationReadsZero()
    {
        using var game = new GameFixture().BootIntoIsland();
        Assert.Equal(0f, Stats.GetStat((Stat)7));
        Assert.Equal(Stats.Health, Stats.GetStat(Stat.HEALTH));
    }

    [Fact]
    public void StatsComeBackAfterTheGameSceneIsLoadedAgainOverTheSameStore()
    {
        using var game = new GameFixture().BootIntoIsland();
        Stats.Energy = 40f;
        Stats.Health = 70f;
        game.TickSeconds(3.5f);
        var food = Stats.Food;

        Driftwood.Game.Shell.MainManager.instance!.LoadScene(Driftwood.Game.Shell.GameSceneType.GAME);
        game.Tick(4);

        Assert.Equal(40f, Stats.Energy);
        Assert.Equal(70f, Stats.Health);
        // the stats are saved every 3 s of game time, so up to 3 s of draining may be lost
        Assert.InRange(Stats.Food, food - 0.1f, food + 3f * Stats.FoodLossPerSecond + 0.1f);
    }

    [Fact]
    public void StatsSurviveARestartAndStoredValuesOutsideTheRangeAreClamped()
    {
        string folder;
        using (var first = new GameFixture(dataFolder: null).BootIntoIsland())
        {
            folder = first.DataFolder;
            Stats.Energy = 55f;
            first.TickSeconds(3.5f);
            first.Runtime.Quit();
            // written after the quit's own save, which would write the live value over it
            first.Runtime.Store.SetFloat(PlayerStatsData.HEALTH_KEY, 250f);
            first.Runtime.Store.Save();
            CopyStore(folder);
        }

        using var second = new GameFixture(folder + "-kept").BootIntoIsland();
        try
        {
            Assert.Equal(55f, Stats.Energy);
            Assert.Equal(100f, Stats.Health);
        }
        finally
        {
            Directory.Delete(folder + "-kept", recursive: true);
        }
    }

    // eaten between two periodic saves: only the quit's or the pause's own save keeps it
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatWasEatenJustBeforeAQuitOrAPauseSurvivesARestart(bool pauseOnly)
    {
        string folder;
        float food;
        using (var first = new GameFixture().BootIntoIsland())
        {
            folder = first.DataFolder;
            first.TickSeconds(1f);
            Stats.Food = 50f;
            PlayerManager.Instance!.Feed(FoodValues.GetFoodValue(FoodType.FRUIT));
            food = Stats.Food;
            if (pauseOnly) first.Runtime.SetPaused(true);
            else first.Runtime.Quit();
            CopyStore(folder);
        }

        using var second = new GameFixture(folder + "-kept").BootIntoGameScene();
        try
        {
            Assert.Equal(food, Stats.Food);
        }
        finally
        {
            Directory.Delete(folder + "-kept", recursive: true);
        }
    }

    private static void CopyStore(string folder)
    {
        Directory.CreateDirectory(folder + "-kept");
        File.Copy(Path.Combine(folder, "progress.json"), Path.Combine(folder + "-kept", "progress.json"));
    }
}
