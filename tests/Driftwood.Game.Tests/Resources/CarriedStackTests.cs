using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Resources;

public sealed class CarriedStackTests
{
    // flat ground in the camp clearing, clear of the build spots
    private static readonly Vector3 s_Flat = new(65f, IslandShape.CAMP_HEIGHT, 33.5f);

    private static PlayerManager Player => PlayerManager.Instance!;
    private static StackableHolder Back => Player.playerTrigger!.playerStacker!;

    private static Stackable Piece(ResourceType type, Vector3 at, bool kept)
    {
        var piece = StackablesManager.Stackables[type].Clone(at, Quaternion.Identity).GetComponent<Stackable>()!;
        piece.ToDestroy = !kept;
        return piece;
    }

    private static StackableHolder Holder(Vector3 at, params ResourceType[] types)
    {
        var holder = SceneObject.Create("holder");
        holder.Transform.Position = at;
        holder.Layer = Layers.STACKABLE_HOLDER;
        var volume = holder.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(2f);
        var stacker = holder.AddComponent<StackableHolder>();
        stacker.SuitableTypes = [.. types];
        return stacker;
    }

    private static float[] Heights(StackableHolder holder) => holder.currentStackables.Select(p => MathF.Round(p.Transform.LocalPosition.Y, 4)).ToArray();

    [Fact]
    public void KeptPiecesFlyToTheirSlotsAndThePileClosesUpAtOnceWhenOneIsTaken()
    {
        using var game = new GameFixture().BootIntoIsland();
        var holder = Holder(s_Flat + new Vector3(0f, 0f, 6f), ResourceType.STONE, ResourceType.BRANCH, ResourceType.ROPE);
        var stone = Piece(ResourceType.STONE, s_Flat, kept: true);
        var branch = Piece(ResourceType.BRANCH, s_Flat, kept: true);
        var rope = Piece(ResourceType.ROPE, s_Flat, kept: true);
        foreach (var piece in new[] { stone, branch, rope }) holder.Collect(piece);
        Assert.Equal([stone, branch, rope], holder.currentStackables);

        game.TickSeconds(1.5f);
        Assert.All(holder.currentStackables, p => Assert.Same(holder.StackablesHolder, p.Transform.Parent));
        Assert.Equal([0f, 0.3f, 0.6f], Heights(holder));

        Assert.Same(branch, holder.RemoveStackable(ResourceType.BRANCH));
        Assert.Equal([0f, 0.3f], Heights(holder));
        Assert.Same(rope, holder.currentStackables[1]);
        Assert.Null(holder.RemoveStackable(ResourceType.MEAT));
    }

    // from 4 m to the side at the anchor's height: up in an arc, then down into the point 0.3 below it
    [Fact]
    public void APieceToDestroyArcsToJustBelowAnEmptyAnchorAndVanishesOnArrivalOutsideThePile()
    {
        using var game = new GameFixture().BootIntoIsland();
        var holder = Holder(s_Flat + new Vector3(0f, 2f, 0f), ResourceType.STONE);
        var start = s_Flat + new Vector3(4f, 2f, 0f);
        var piece = Piece(ResourceType.STONE, start, kept: false);
        Assert.Equal(new Vector3(0f, -StackableHolder.STACKABLES_HEIGHT, 0f), holder.GetLocalHolderDestination());
        var target = holder.Transform.TransformPoint(holder.GetLocalHolderDestination());

        holder.Collect(piece);
        var lastSeen = piece.Transform.Position;
        var highest = lastSeen.Y;
        game.TickUntil(() =>
        {
            // a vanished piece goes back to the spare pieces, out of sight
            if (!piece.IsActiveAndEnabled) return true;
            lastSeen = piece.Transform.Position;
            highest = MathF.Max(highest, lastSeen.Y);
            return false;
        }, maxFrames: 120);

        Assert.Empty(holder.currentStackables);
        Assert.InRange(Vector2.Distance(new Vector2(lastSeen.X, lastSeen.Z), new Vector2(target.X, target.Z)), 0f, Stackable.ARRIVAL_DISTANCE);
        Assert.True(highest > start.Y + 0.8f, $"the piece rose only to {highest - start.Y:0.00} m above its start");
    }

    [Fact]
    public void UnsuitablePiecesAreIgnored()
    {
        using var game = new GameFixture().BootIntoIsland();
        var holder = Holder(s_Flat, ResourceType.ROPE);
        var stone = Piece(ResourceType.STONE, s_Flat + Vector3.UnitX, kept: true);

        holder.Collect(stone);
        game.TickSeconds(0.5f);

        Assert.Empty(holder.currentStackables);
        Assert.Null(stone.currentHolder);
        Assert.Equal(s_Flat + Vector3.UnitX, stone.Transform.Position);
    }

    [Fact]
    public void GatheredUnitsPileUpOnTheBackUpToItsCapacity()
    {
        using var game = new GameFixture().BootIntoIsland();
        Player.LockMovement();
        var branch = GatheringPointTemplates.Branch.Clone(s_Flat, Quaternion.Identity);
        branch.GetComponent<BranchTrigger>()!.OnActionTriggered();
        game.TickSeconds(PlayerManager.GATHER_DELAY + 0.05f);
        Assert.Equal([ResourceType.BRANCH], Back.currentStackables.Select(p => p.Type));

        // the rope crate: three units at a touch, three pieces
        var (spot, _, _, _) = IslandResources.Crates[0];
        Player.Transform.Position = new Vector3(spot.X, IslandShape.HeightAt(spot.X, spot.Y), spot.Y);
        game.TickSeconds(1f);
        Assert.Equal([ResourceType.BRANCH, ResourceType.ROPE, ResourceType.ROPE, ResourceType.ROPE], Back.currentStackables.Select(p => p.Type));
        Assert.Equal([0f, 0.3f, 0.6f, 0.9f], Heights(Back));
        Assert.All(Back.currentStackables, p => Assert.Same(Back.StackablesHolder, p.Transform.Parent));

        Player.playerTrigger!.Carry(ResourceType.STONE, 20, Player.Transform.Position);
        Assert.Equal(PlayerTrigger.MAX_CARRIED_PIECES, Back.currentStackables.Count);
    }

    // the pile as carried (bottom up), what the holder takes, and which carried pieces go over, in order
    public static TheoryData<ResourceType[], ResourceType[], int[]> HandOvers => new()
    {
        { [ResourceType.BRANCH, ResourceType.ROPE, ResourceType.BRANCH, ResourceType.ROPE], [ResourceType.ROPE], [3, 1] },
        { [ResourceType.ROPE, ResourceType.BRANCH, ResourceType.STONE], [ResourceType.BRANCH, ResourceType.ROPE], [0, 1] },
        { [ResourceType.STONE, ResourceType.STONE], [ResourceType.BRANCH], [] },
    };

    [Theory]
    [MemberData(nameof(HandOvers))]
    public void StandingAtAHolderHandsOverTheTopPieceOfTheFirstCarriedTypeItTakesOnePerInterval(ResourceType[] carriedTypes, ResourceType[] accepted, int[] handedOver)
    {
        using var game = new GameFixture().BootIntoIsland();
        Player.LockMovement();
        Player.Transform.Position = s_Flat;
        foreach (var type in carriedTypes) Player.playerTrigger!.Carry(type, 1, s_Flat);
        game.TickSeconds(1f);
        var carried = Back.currentStackables.ToArray();
        var holder = Holder(s_Flat + new Vector3(6f, 0f, 0f), accepted);
        var handedAt = new List<(Stackable Piece, double Time)>();

        Player.Transform.Position = holder.Transform.Position;
        for (var frame = 0; frame < 60; frame++)
        {
            game.Tick();
            foreach (var piece in holder.currentStackables)
                if (!handedAt.Exists(h => h.Piece == piece)) handedAt.Add((piece, game.Runtime.Clock.Time));
        }

        Assert.Equal(handedOver.Select(i => carried[i]), handedAt.Select(h => h.Piece));
        for (var i = 1; i < handedAt.Count; i++)
            Assert.True(handedAt[i].Time - handedAt[i - 1].Time >= StackableHolder.DELAY_BETWEEN_STACKING, $"handed over {handedAt[i].Time - handedAt[i - 1].Time:0.000} s apart");
        Assert.Equal(carried.Where((_, i) => !handedOver.Contains(i)), Back.currentStackables);
    }
}
