using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Driftwood.Engine.Storage;
using Driftwood.Game.Player;
using Driftwood.Game.World;

namespace Driftwood.Tests.Hosting;

// Plays scripted stretches of the game headless, as a player would with the same input.
public sealed class ScriptedPlayTests : IDisposable
{
    private readonly TempDirectory m_Temp = new();

    public void Dispose() => m_Temp.Dispose();

    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "Scripts", name);

    // one headless run on this test's data folder with seed 7, which must exit 0; its report
    private JsonDocument Play(params string[] arguments)
    {
        var reportFile = m_Temp.File("run.json");
        var run = GameProcess.Run(["--headless", .. arguments, "--report", reportFile, "--data-dir", m_Temp.Path, "--seed", "7"]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; standard error:\n{run.Errors}");
        return JsonDocument.Parse(File.ReadAllText(reportFile));
    }

    [Fact]
    public void WalkingTowardTheSeaForTenSecondsEndsOnTheBeach()
    {
        FinishedTutorial.SeedInto(m_Temp.Path);
        using var report = Play("--input", Script("walk-into-sea.txt"), "--seconds", "12");
        var position = report.RootElement.GetProperty("player_position").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        var end = new Vector3(position[0], position[1], position[2]);
        var ground = IslandShape.HeightAt(end.X, end.Z);
        Assert.True(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(GameScene.PlayerStart.X, GameScene.PlayerStart.Z)) > 25f,
            $"the player only got to {end}");
        Assert.InRange(ground, IslandShape.SEA_LEVEL - 0.1f, 11.5f);
    }

    [Fact]
    public void WalkingIntoTheDriftwoodHeapAndPressingTheGatherButtonGathersThreePieces()
    {
        FinishedTutorial.SeedInto(m_Temp.Path);
        using var report = Play("--input", Script("gather-three.txt"), "--seconds", "8");
        var inventory = report.RootElement.GetProperty("inventory");
        var gathered = inventory.EnumerateObject().Sum(resource => resource.Value.GetInt32());
        Assert.True(gathered >= 3, $"gathered only {inventory}");
    }

    // from a data folder past the tutorial: P, then a walk onto one build spot and a wait on it: the spot is
    // paid in full and its building stands at its first level
    [Theory]
    [InlineData("build-bonfire.txt", "Bonfire", 7)]
    [InlineData("build-tent.txt", "Tent", 9)]
    [InlineData("build-workbench.txt", "Workbench", 11)]
    public void PressingPAndStandingOnABuildSpotPaysItInFullAndRaisesItsBuilding(string script, string building, int seconds)
    {
        FinishedTutorial.SeedInto(m_Temp.Path);
        using var report = Play("--input", Script(script), "--seconds", seconds.ToString(CultureInfo.InvariantCulture));
        var spot = report.RootElement.GetProperty("build_spots").EnumerateArray()
            .Single(entry => entry.GetProperty("building").GetString() == building);
        var cost = CampLayout.Spots.Single(s => s.Building == building).Cost;
        Assert.Equal((cost, 0), (spot.GetProperty("paid").GetInt32(), spot.GetProperty("remaining").GetInt32()));
        var buildings = report.RootElement.GetProperty("buildings");
        Assert.True(buildings.TryGetProperty(building.ToLowerInvariant(), out var level), $"no {building} stands: {buildings}");
        Assert.Equal(0, level.GetInt32());
    }

    [Fact]
    public void FromAFreshStartTheBranchTheStoneAndTheBonfireTakeTheTutorialToItsFourthStep()
    {
        using var report = Play("--input", Script("tutorial-first-steps.txt"), "--seconds", "30");
        var root = report.RootElement;
        Assert.Equal((3, "UpgradeFireOnboarding", false),
            (root.GetProperty("tutorial_index").GetInt32(), root.GetProperty("tutorial_step").GetString(), root.GetProperty("tutorial_side_chain").GetBoolean()));
        Assert.True(root.GetProperty("buildings").TryGetProperty("bonfire", out _), $"no bonfire stands: {root.GetProperty("buildings")}");

        // started again, the game shows the same step at once, without the cinematic before it
        using var restarted = Play("--seconds", "4");
        Assert.Equal((3, "UpgradeFireOnboarding"),
            (restarted.RootElement.GetProperty("tutorial_index").GetInt32(), restarted.RootElement.GetProperty("tutorial_step").GetString()));
    }

    private static Dictionary<string, int> Counts(JsonElement element) =>
        element.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.GetInt32());

    private static float FlatDistanceToStart(JsonElement report)
    {
        var position = report.GetProperty("player_position").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        return Vector2.Distance(new Vector2(position[0], position[2]), new Vector2(GameScene.PlayerStart.X, GameScene.PlayerStart.Z));
    }

    [Fact]
    public void WalkingTowardTheNearestZombieAndStandingStillKillsItAndItLeavesATissuePoint()
    {
        FinishedTutorial.SeedInto(m_Temp.Path);
        using var report = Play("--input", Script("fight-nearest-zombie.txt"), "--seconds", "13");
        var root = report.RootElement;
        var kills = root.GetProperty("zombies_killed").GetInt32();
        var points = Counts(root.GetProperty("gathering_points"));
        Assert.True(kills >= 1, $"no zombie killed: {root.GetProperty("creature_states")}");
        Assert.Equal(IslandResources.TissuePoints.Count + kills, points["TISSUE"]);
        Assert.Equal(IslandCreatures.ZOMBIES_PER_SPAWNER * IslandCreatures.ZOMBIE_SPAWNERS - kills, Counts(root.GetProperty("creatures"))["Zombie"]);
        Assert.Equal(0, root.GetProperty("player_deaths").GetInt32());
    }

    // a player without energy never strikes: she dies among the zombies and wakes at the start
    [Fact]
    public void StandingAmongZombiesWithoutEnergyDiesOnceAndWakesAtTheStartWithTheSameInventory()
    {
        FinishedTutorial.SeedInto(m_Temp.Path);
        var store = new KeyValueStore(m_Temp.Path);
        store.SetFloat(PlayerStatsData.ENERGY_KEY, 0f);
        store.Save();
        using var report = Play("--input", Script("die-among-zombies.txt"), "--seconds", "40");
        var root = report.RootElement;
        Assert.Equal((1, 0), (root.GetProperty("player_deaths").GetInt32(), root.GetProperty("zombies_killed").GetInt32()));
        Assert.True(FlatDistanceToStart(root) < 0.5f, $"woke away from the start: {root.GetProperty("player_position")}");
        var stats = root.GetProperty("stats");
        Assert.Equal((100f, 100f), (stats.GetProperty("health").GetSingle(), stats.GetProperty("energy").GetSingle()));
        var inventory = Counts(root.GetProperty("inventory"));
        Assert.All(["BRANCH", "STONE", "MEAT", "TISSUE", "ROPE"], name => Assert.Equal(PlayerManager.DEBUG_RESOURCE_AMOUNT, inventory[name]));
        Assert.Equal(0, inventory["MEDKIT"]);
    }
}
