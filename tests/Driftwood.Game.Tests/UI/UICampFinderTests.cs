using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Player;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

public sealed class UICampFinderTests
{
    private static UICampFinder Finder => UICampFinder.Instance!;

    private static Transform CampAt(Vector3 offsetFromPlayer)
    {
        var camp = SceneObject.Create("camp");
        camp.Transform.Position = PlayerManager.Instance!.Transform.Position + offsetFromPlayer;
        return camp.Transform;
    }

    private static float TurnOf(Transform arrow)
    {
        var q = arrow.LocalRotation;
        return MathF.Round(2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI);
    }

    // The expected centre is (x·W + xs·s, c + y·(H − c − b) + ys·s) in window pixels with y down,
    // for a window of W × H, an arrow of height s and bands of height c along the top (the stat
    // bars) and b along the bottom (the banner) that the arrow keeps clear of; the turn is about
    // the screen's normal, 0 pointing down.
    [Theory]
    [InlineData(50f, 0f, 1f, -1f, 0.5f, 0f, 90f)]
    [InlineData(-50f, 0f, 0f, 1f, 0.5f, 0f, -90f)]
    [InlineData(0f, -50f, 0.5f, 0f, 1f, -1f, 0f)]
    [InlineData(0f, 50f, 0.5f, 0f, 0f, 1f, 180f)]
    [InlineData(30f, 30f, 1f, -1f, 0f, 1f, 90f)]
    [InlineData(0.5f, -0.5f, 1f, -1f, 0.75f, -0.5f, 90f)]
    public void TheArrowSitsOnTheEdgeTowardTheCamp(float dx, float dz, float x, float xs, float y, float ys, float turn)
    {
        using var game = new GameFixture().BootIntoIsland();
        Finder.Show(CampAt(new Vector3(dx, 0f, dz)));
        game.Tick();

        var arrow = Finder.Finder!.SceneObject;
        var s = arrow.GetComponent<RectBox>()!.SizeDelta.Y;
        var centre = HudProbe.RectOf(arrow).Center;
        Assert.Equal(x * 1080f + xs * s, centre.X, 2);
        var (top, bottom) = (Finder.TopClearance, Finder.BottomClearance);
        Assert.True(top > 0f && bottom > 0f);
        Assert.Equal(top + y * (1920f - top - bottom) + ys * s, centre.Y, 2);
        Assert.Equal(turn, TurnOf(arrow.Transform));
        Assert.Equal(Quaternion.Identity, Finder.IconInside!.Transform.Rotation);
    }

    [Fact]
    public void TheArrowPictureFollowsItsTurn()
    {
        using var game = new GameFixture().BootIntoIsland();
        Finder.Show(CampAt(new Vector3(-40f, 0f, 5f)));
        game.Tick();
        Assert.Equal("pointer left", Finder.Finder!.Sprite!.Name);

        Finder.Camp!.Position = PlayerManager.Instance!.Transform.Position + new Vector3(0f, 0f, 40f);
        game.Tick();
        Assert.Equal("pointer up", Finder.Finder.Sprite!.Name);
    }

    [Fact]
    public void AHiddenFinderStopsDrawingButKeepsItsPlace()
    {
        using var game = new GameFixture().BootIntoIsland();
        Assert.False(Finder.SceneObject.ActiveSelf);
        var camp = CampAt(new Vector3(50f, 0f, 0f));
        Finder.Show(camp);
        game.Tick();
        Assert.True(Finder.Finder!.Enabled && Finder.IconInside!.Enabled);

        Finder.Hide();
        camp.Position = PlayerManager.Instance!.Transform.Position + new Vector3(0f, 0f, -50f);
        game.Tick();
        Assert.True(Finder.SceneObject.ActiveSelf);
        Assert.False(Finder.Finder.Enabled || Finder.IconInside!.Enabled);
        Assert.Equal(0f, TurnOf(Finder.Finder.Transform));
    }
}
