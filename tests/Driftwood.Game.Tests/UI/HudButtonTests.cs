using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Ads;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

public sealed class HudButtonTests
{
    private static PlayerManager Player => PlayerManager.Instance!;

    private static Button GatherButton => UIGatherButton.Instance!.m_ActionButton!;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Fact]
    public void APressOnTheGatherButtonRunsTheActionSpendsEnergyAndHidesIt()
    {
        using var game = new GameFixture().BootIntoIsland();
        var gathered = 0;
        UIGatherButton.Instance!.Show(() => gathered++);
        Assert.True(UIGatherButton.Instance.SceneObject.ActiveSelf);

        HudProbe.Tap(game, GatherButton.SceneObject);

        Assert.Equal(1, gathered);
        Assert.Equal(97f, Player.Energy);
        Assert.False(UIGatherButton.Instance.SceneObject.ActiveSelf);
    }

    [Fact]
    public void LeavingThePointHidesTheButtonAndDropsItsAction()
    {
        using var game = new GameFixture().BootIntoIsland();
        var gathered = 0;
        UIGatherButton.Instance!.Show(() => gathered++);
        UIGatherButton.Instance.Hide();
        UIGatherButton.Instance.Show();

        GatherButton.OnClick.Invoke();
        Assert.Equal((0, 100f), (gathered, Player.Energy));
    }

    [Fact]
    public void TheGatherButtonFollowsTheEnergyEveryFrameWhileShown()
    {
        using var game = new GameFixture().BootIntoIsland();
        Player.playerStats!.Energy = 0f;
        UIGatherButton.Instance!.Show(() => { });
        Assert.False(GatherButton.Interactable);

        Player.playerStats.Energy = 40f;
        game.Tick();
        Assert.True(GatherButton.Interactable);

        Player.playerStats.Energy = 0f;
        game.Tick();
        HudProbe.Tap(game, GatherButton.SceneObject);
        Assert.True(UIGatherButton.Instance.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheMedkitButtonHealsFullyAndUsesUpAMedkit()
    {
        using var game = new GameFixture().BootIntoIsland();
        var inventory = Singleton<InventoryManager>.instance!;
        inventory.GainResource(2, ResourceType.MEDKIT);
        Player.playerStats!.Health = 40f;
        var feedback = new List<HapticKind>();
        Haptics.OnFeedback += feedback.Add;

        HudProbe.Tap(game, HudProbe.Find("MedkitButton").GetComponentInChildren<Button>()!.SceneObject);

        Assert.Equal(100f, Player.Health);
        Assert.Equal(1, inventory.GetResourceAmmount(ResourceType.MEDKIT));
        Assert.Equal([HapticKind.Light], feedback);
    }

    [Fact]
    public void APressThatBeginsOnAButtonNeverDragsTheCharacter()
    {
        using var game = new GameFixture().BootIntoIsland();
        UIGatherButton.Instance!.Show(() => { });
        var onButton = HudProbe.RectOf(GatherButton.SceneObject).Center;
        var start = Flat(Player.Transform.Position);

        HudProbe.Press(game, onButton);
        game.Runtime.Input.MovePointer(onButton - new Vector2(0f, 400f));
        game.TickSeconds(0.5f);
        HudProbe.Release(game, onButton - new Vector2(0f, 400f));
        Assert.True(Vector2.Distance(start, Flat(Player.Transform.Position)) < 0.01f);

        // the same drag begun on the island walks
        var onIsland = new Vector2(540f, 1000f);
        HudProbe.Press(game, onIsland);
        game.Runtime.Input.MovePointer(onIsland - new Vector2(0f, 400f));
        game.TickSeconds(0.5f);
        Assert.True(Vector2.Distance(start, Flat(Player.Transform.Position)) > 1f);
    }
}
