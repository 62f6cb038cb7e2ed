using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Resources;

public sealed class GatherFlowTests
{
    // flat ground in the camp clearing, far from every spawned point
    private static readonly Vector3 s_Flat = new(61f, IslandShape.CAMP_HEIGHT, 38f);

    private static PlayerManager Player => PlayerManager.Instance!;
    private static UIGatherButton Button => UIGatherButton.Instance!;
    private static bool ButtonShown => Button.SceneObject.ActiveInHierarchy;
    private static InventoryManager Inventory => Singleton<InventoryManager>.instance!;

    private static int Branches => ResourcesManager.Instances.Where(s => s.Type == ResourceType.BRANCH).Sum(s => s.NumberOfEntities);

    private static void Press() => Button.m_ActionButton!.OnClick.Invoke();

    // the trigger pass of the next fixed steps sees the player there
    private static void StandAt(GameFixture game, Vector3 spot)
    {
        Player.Transform.Position = spot;
        game.Tick(2);
    }

    private static SceneObject PlaceAt(Vector3 spot) => GatheringPointTemplates.Branch.Clone(spot, Quaternion.Identity);

    [Fact]
    public void WalkingIntoABranchAndPressingTheButtonGathersExactlyOneAndTheIslandKeepsTwenty()
    {
        using var game = new GameFixture().BootIntoIsland();
        var branch = ResourcesManager.Instance!.FindClosestResource(ResourceType.BRANCH, Player.Transform.Position)!;
        Player.LockMovement();
        StandAt(game, NavMeshUtils.FindClosestNavMeshPoint(game.Runtime, branch.Position - new Vector3(0f, 0f, 3f), 5f));
        Assert.False(ButtonShown);
        var collected = new List<ResourceType>();
        InventoryManager.OnResourceOfTypeCollected += collected.Add;

        Player.ResetGamePhase();
        game.Runtime.Input.SetKey(Key.W, true);
        game.TickUntil(() => ButtonShown, maxFrames: 90);
        game.Runtime.Input.SetKey(Key.W, false);
        Assert.Equal(branch.SceneObject.Id, AbstractGatherTrigger.InstanceInUse_id);

        Press();
        Assert.False(ButtonShown);
        Assert.Equal(PlayerStats.MAX_ENERGY - UIGatherButton.GATHER_ENERGY_COST, Player.Energy, 0.01f);
        game.TickSeconds(PlayerManager.GATHER_DELAY - 0.1f);
        Assert.Equal(0, Inventory.GetResourceAmmount(ResourceType.BRANCH));
        game.TickSeconds(0.15f);

        Assert.Equal(1, Inventory.GetResourceAmmount(ResourceType.BRANCH));
        Assert.Equal([ResourceType.BRANCH], collected);
        Assert.False(branch.SceneObject.IsAlive);
        Assert.Equal(20, Branches);
    }

    [Fact]
    public void LeavingTheFirstOfTwoPointsKeepsTheSecondOnTheButton()
    {
        using var game = new GameFixture().BootIntoIsland();
        Player.LockMovement();
        var first = PlaceAt(s_Flat);
        var second = PlaceAt(s_Flat + new Vector3(2.5f, 0f, 0f));

        StandAt(game, s_Flat - new Vector3(1.5f, 0f, 0f));
        Assert.Equal(first.Id, AbstractGatherTrigger.InstanceInUse_id);
        StandAt(game, s_Flat + new Vector3(1f, 0f, 0f));
        Assert.Equal(second.Id, AbstractGatherTrigger.InstanceInUse_id);

        StandAt(game, s_Flat + new Vector3(3.5f, 0f, 0f));
        Assert.True(ButtonShown);
        Assert.Equal(second.Id, AbstractGatherTrigger.InstanceInUse_id);

        StandAt(game, s_Flat + new Vector3(6f, 0f, 0f));
        Assert.False(ButtonShown);
        Assert.Equal(second.Id, AbstractGatherTrigger.InstanceInUse_id);
    }

    [Fact]
    public void AfterAGatheringTheZoneIsOffForTwoFramesThenOffersThePointStillStoodIn()
    {
        using var game = new GameFixture().BootIntoIsland();
        Player.LockMovement();
        var remaining = PlaceAt(s_Flat);
        var gathered = PlaceAt(s_Flat + new Vector3(1.5f, 0f, 0f));
        StandAt(game, s_Flat - new Vector3(1f, 0f, 0f));
        StandAt(game, s_Flat + new Vector3(0.75f, 0f, 0f));
        Assert.Equal(gathered.Id, AbstractGatherTrigger.InstanceInUse_id);
        var zone = Player.playerTrigger!.GetComponent<Collider>()!;

        Press();
        game.TickUntil(() => !gathered.IsAlive);
        // off from the gathering on, through the end of the next frame
        Assert.False(zone.Enabled);
        var framesAfter = game.TickUntil(() => zone.Enabled);
        Assert.False(ButtonShown);
        game.Tick(2);

        Assert.Equal(1, framesAfter);
        Assert.True(ButtonShown);
        Assert.Equal(remaining.Id, AbstractGatherTrigger.InstanceInUse_id);
    }

    [Theory]
    [InlineData(FoodType.FRUIT, 30f, 0)]
    [InlineData(FoodType.MEAT_COOKED, 50f, 0)]
    [InlineData(FoodType.MEAT_RAW, 0f, 1)]
    public void FoodIsEatenOnTheSpotExceptRawMeatWhichIsCarriedOff(FoodType type, float foodGained, int meatGained)
    {
        using var game = new GameFixture().BootIntoIsland();
        var template = type switch
        {
            FoodType.FRUIT => GatheringPointTemplates.Apple,
            FoodType.MEAT_COOKED => GatheringPointTemplates.CookedMeat,
            _ => GatheringPointTemplates.RawMeat,
        };
        var point = template.Clone(s_Flat, Quaternion.Identity);
        Player.playerStats!.Food = 50f;

        point.GetComponent<FoodTrigger>()!.OnActionTriggered();
        game.TickSeconds(PlayerManager.GATHER_DELAY + 0.05f);

        // food drains by itself meanwhile, by about half a point a second; cooked meat fills it to the top
        Assert.InRange(Player.Food, 50f + foodGained - 1f, 50f + foodGained);
        Assert.Equal(meatGained, Inventory.GetResourceAmmount(ResourceType.MEAT));
        Assert.False(point.IsAlive);
    }

    [Fact]
    public void TouchingTheRopeCrateGivesThreeRopeAtOnceWithoutMotionOrEnergy()
    {
        using var game = new GameFixture().BootIntoIsland();
        Player.LockMovement();
        var (spot, type, value, _) = IslandResources.Crates[0];
        var crate = game.Runtime.FindAll<Collectible>().Single(c => c.ResourceType == type);

        StandAt(game, new Vector3(spot.X, IslandShape.HeightAt(spot.X, spot.Y), spot.Y));

        Assert.Equal((ResourceType.ROPE, 3), (type, value));
        Assert.Equal(3, Inventory.GetResourceAmmount(ResourceType.ROPE));
        Assert.False(crate.IsAlive);
        Assert.Equal(PlayerStats.MAX_ENERGY, Player.Energy);
        Assert.False(ButtonShown);
        Assert.Equal(0f, Player.GetComponentInChildren<PlayerPose>()!.Bend);
    }

    [Fact]
    public void AGatheredPiecePopsWhereItLayWhileItsCarriedPieceGrowsOutOfItOnTheWayToThePile()
    {
        using var game = new GameFixture().BootIntoIsland();
        Player.LockMovement();
        var branch = PlaceAt(s_Flat);
        var model = branch.GetComponent<MeshRenderer>()!.Mesh;
        StandAt(game, s_Flat - new Vector3(0.5f, 0f, 0f));
        Press();
        game.TickUntil(() => !branch.IsAlive, maxFrames: 120);

        var pop = game.Runtime.FindAll<PickupPop>().Single();
        Assert.Same(model, pop.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Equal(s_Flat, pop.Transform.Position);
        var piece = Player.GetComponent<StackableHolder>()!.currentStackables.Single();
        Assert.True(piece.Transform.LossyScale.X < 1f, "the carried piece starts small");

        var scales = new List<float>();
        while (pop.IsPlaying)
        {
            scales.Add(pop.Transform.LocalScale.X);
            game.Tick();
        }
        Assert.True(scales.Max() > 1.2f, "the pop swells");
        Assert.False(pop.SceneObject.ActiveSelf);
        game.TickSeconds(Stackable.EMERGE_LENGTH);
        Assert.Equal(1f, piece.Transform.LossyScale.X, 5);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(PickupPop.LENGTH * PickupPop.PEAK_AT, PickupPop.PEAK_SCALE)]
    [InlineData(PickupPop.LENGTH, 0f)]
    [InlineData(1f, 0f)]
    public void APopStartsAtItsSizePeaksEarlyAndShrinksToNothing(float age, float scale) =>
        Assert.Equal(scale, PickupPop.ScaleAt(age), 5);
}
