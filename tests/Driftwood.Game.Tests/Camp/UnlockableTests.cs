using System.Globalization;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Storage;
using Driftwood.Engine.Templates;
using Driftwood.Game.Camp;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Camp;

public sealed class UnlockableTests
{
    private const string BONFIRE_KEY = "UNLOCKABLE_5915";
    private const ResourceType BRANCH = ResourceType.BRANCH;

    // in the clearing, clear of every spot's volume
    private static readonly Vector3 s_Aside = new(65f, IslandShape.CAMP_HEIGHT, 33.5f);

    private static PlayerManager Player => PlayerManager.Instance!;
    private static InventoryManager Inventory => Singleton<InventoryManager>.instance!;
    private static StackableHolder Back => Player.playerTrigger!.playerStacker!;

    private static Unlockable Spot(string building) =>
        Runtime.Current.FindAll<Unlockable>(includeInactive: true).Single(spot => spot.Name == building);

    private static void StandIn(GameFixture game, Unlockable spot)
    {
        Player.LockMovement();
        Player.Transform.Position = spot.Transform.Position;
        game.Tick();
    }

    private static void StepAside(GameFixture game)
    {
        Player.Transform.Position = s_Aside;
        game.Tick();
    }

    // a stand-in building, registered where the spot looks for its own
    private static Template Building(GameFixture game, string name)
    {
        var template = new Template(name, root => root.AddComponent<BoxCollider>().Size = new Vector3(1f));
        game.Runtime.Resources.Register(CampLayout.TemplatePath(name), template);
        return template;
    }

    [Fact]
    public void TheCampHasItsThreeSpotsWithTheirPricesLabelsAndKeys()
    {
        using var game = new GameFixture().BootIntoIsland();

        var spots = new[] { "Bonfire", "Tent", "Workbench" }.Select(Spot).ToArray();

        Assert.Equal([(BRANCH, 5), (BRANCH, 8), (ResourceType.STONE, 10)], spots.Select(s => (s.CostType, s.Cost)));
        Assert.Equal([BONFIRE_KEY, "UNLOCKABLE_5214", "UNLOCKABLE_7034"], spots.Select(s => s.PPREF));
        Assert.Equal(["5", "8", "10"], spots.Select(s => s.m_CostText!.Text));
        Assert.All(spots, s => Assert.NotNull(s.m_CostImage!.Sprite));
        Assert.All(spots, s => Assert.True(s.SceneObject.ActiveInHierarchy));
    }

    private static Unlockable SpotAt(Vector3 position, int cost)
    {
        var spot = SceneObject.Create("spot");
        spot.Transform.Position = position;
        var unlockable = spot.AddComponent<Unlockable>();
        unlockable.Cost = cost;
        return unlockable;
    }

    // the key is made from the squared distance to the origin, written the same under every culture
    [Theory]
    [InlineData(65f, 13f, 39f, "de-DE", "UNLOCKABLE_5915")]
    [InlineData(1.5f, 0f, 0f, "de-DE", "UNLOCKABLE_2.25")]
    [InlineData(0f, -1.5f, 0f, "fr-FR", "UNLOCKABLE_2.25")]
    [InlineData(1000f, 0f, 0f, "fr-FR", "UNLOCKABLE_1000000")]
    [InlineData(0.5f, 0f, 0f, "ar-SA", "UNLOCKABLE_0.25")]
    public void TheKeyIsTheSquaredDistanceInInvariantText(float x, float y, float z, string culture, string key)
    {
        using var game = new GameFixture().BootIntoGameScene();
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            Assert.Equal(key, SpotAt(new Vector3(x, y, z), 1).PPREF);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void TwoSpotsAtTheSameDistanceFromTheOriginShareOnePaymentCount()
    {
        using var game = new GameFixture().BootIntoGameScene();
        var first = SpotAt(new Vector3(3f, 4f, 0f), 4);
        var second = SpotAt(new Vector3(0f, 0f, 5f), 4);
        game.Runtime.Store.SetInt(first.PPREF, 3);

        Assert.Equal("UNLOCKABLE_25", second.PPREF);
        Assert.Equal(1, second.Remaining);
    }

    // cost 5, 3 branches: the first unit on the first physics step in the volume, each further
    // one on the first step more than half a second after the attempt before, then nothing
    [Fact]
    public void StandingOnASpotPaysAUnitEveryHalfSecondUntilTheInventoryRunsOutThenFinishesLater()
    {
        using var game = new GameFixture().BootIntoIsland();
        var spot = Spot("Bonfire");
        Inventory.GainResource(3, BRANCH);
        var paidAt = new List<double>();
        InventoryManager.OnResourceAmountChange_updateUI += () => paidAt.Add(game.Runtime.Clock.Time);

        var entered = game.Runtime.Clock.Time;
        StandIn(game, spot);
        game.TickSeconds(2.5f);

        // frames of 1/60 s with fixed steps of 0.02 s: a frame without a step comes now and then
        const double stepGap = 2.0 / 60 + 1e-6;
        Assert.Equal(3, paidAt.Count);
        Assert.InRange(paidAt[0] - entered, 0, stepGap);
        for (var i = 1; i < paidAt.Count; i++) Assert.InRange(paidAt[i] - paidAt[i - 1], 0.5 + 1e-9, 0.5 + stepGap);
        Assert.Equal((3, 2, 0), (spot.Paid, spot.Remaining, Inventory.GetResourceAmmount(BRANCH)));
        Assert.Equal("2", spot.m_CostText!.Text);
        Assert.Equal(3, game.Runtime.Store.GetInt(BONFIRE_KEY));

        StepAside(game);
        Inventory.GainResource(2, BRANCH);
        StandIn(game, spot);
        game.TickSeconds(1f);

        Assert.Equal(0, spot.Remaining);
        Assert.False(spot.SceneObject.ActiveSelf);
        Assert.Equal(0, Inventory.GetResourceAmmount(BRANCH));
    }

    [Fact]
    public void ThePaidSpotTurnsIntoItsBuildingUnderTheWorldManagerAndIsABuildingAgainFromTheNextStart()
    {
        string folder;
        using (var game = new GameFixture(Path.Combine(Path.GetTempPath(), "driftwood-tests", Guid.NewGuid().ToString("N"))))
        {
            folder = game.DataFolder;
            var template = Building(game, "Bonfire");
            game.BootIntoIsland();
            var spot = Spot("Bonfire");
            Inventory.GainResource(5, BRANCH);
            StandIn(game, spot);
            game.TickUntil(() => !spot.SceneObject.ActiveSelf, maxFrames: 200);

            var building = Singleton<WorldManager>.instance!.Transform.Find(template.Name);
            Assert.NotNull(building);
            Assert.Equal(spot.Transform.Position, building.Position);
        }
        try
        {
            using var next = new GameFixture(folder);
            Building(next, "Bonfire");
            next.BootIntoGameScene();

            var spot = Spot("Bonfire");
            Assert.False(spot.SceneObject.ActiveSelf);
            Assert.NotNull(Singleton<WorldManager>.instance!.Transform.Find("Bonfire"));
            Assert.Equal(5, spot.Paid);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // a spot whose building has no template yet is paid and goes away, and nothing breaks
    [Fact]
    public void APaidSpotWithoutABuildingOnlyGoesAway()
    {
        using var game = new GameFixture().BootIntoIsland();
        var spot = Spot("Workbench");
        spot.UnlockableTemplate = null;
        var before = Singleton<WorldManager>.instance!.Transform.ChildCount;
        Inventory.GainResource(10, ResourceType.STONE);

        StandIn(game, spot);
        game.TickSeconds(5f);

        Assert.False(spot.SceneObject.ActiveSelf);
        Assert.Equal(before, Singleton<WorldManager>.instance!.Transform.ChildCount);
        Assert.Equal(string.Empty, game.Errors.ToString());
    }

    // the pieces that fly in come off the player's back while she carries some of the type
    [Fact]
    public void EachPaymentTakesAPieceOffTheBackUntilNoneIsLeftThenSendsANewOne()
    {
        using var game = new GameFixture().BootIntoIsland();
        var spot = Spot("Tent");
        Inventory.GainResource(3, BRANCH);
        Player.playerTrigger!.Carry(ResourceType.STONE, 1, s_Aside);
        Player.playerTrigger!.Carry(BRANCH, 2, s_Aside);
        game.TickSeconds(1f);
        var carried = Back.currentStackables.ToArray();
        var piles = new List<int>();
        var freshPieces = 0;

        Player.LockMovement();
        Player.Transform.Position = spot.Transform.Position;
        for (var frame = 0; frame < 80; frame++)
        {
            game.Tick();
            if (spot.Paid == piles.Count) continue;
            piles.Add(Back.currentStackables.Count);
            // the pieces in flight: spare pieces are used again, so a new one may be a paid-in one
            freshPieces = game.Runtime.FindAll<Stackable>().Count(piece => !Back.currentStackables.Contains(piece));
        }

        Assert.Equal([2, 1, 1], piles);
        Assert.Equal(1, freshPieces);
        Assert.Equal([carried[0]], Back.currentStackables);
        Assert.False(carried[1].IsActiveAndEnabled || carried[2].IsActiveAndEnabled, "a carried piece paid in did not vanish in the spot");
    }

    // the unit leaves the inventory and reaches the spot in one durable write: the file read
    // between the two writes still shows the unit in the inventory
    [Fact]
    public void TheFileNeverShowsAPaidUnitInBothPlacesOrInNeither()
    {
        using var game = new GameFixture().BootIntoIsland();
        var spot = Spot("Bonfire");
        Inventory.GainResource(2, BRANCH);
        var seen = new List<(int Inventory, int Paid)>();
        InventoryManager.OnResourceAmountChange_updateUI += () => seen.Add(OnDisk(game));

        StandIn(game, spot);
        game.TickSeconds(0.7f);

        Assert.Equal([(2, 0), (1, 1)], seen);
        Assert.Equal((0, 2), OnDisk(game));
    }

    private static (int Inventory, int Paid) OnDisk(GameFixture game)
    {
        var reloaded = new KeyValueStore(game.DataFolder, TextWriter.Null);
        return (reloaded.GetInt("Inventory_BRANCH"), reloaded.GetInt(BONFIRE_KEY));
    }
}
