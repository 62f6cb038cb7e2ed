using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Ads;
using Driftwood.Game.Tests.UI;

namespace Driftwood.Game.Tests.Ads;

public sealed class DemoAdLayoutTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1280, 1024)]
    public void TheBannerRunsAlongTheVeryBottomBelowTheHudsBottomButtons(int width, int height)
    {
        using var game = new GameFixture();
        var layer = new DemoAdMediation();
        OutsideServices.Ads = layer;
        game.BootIntoIsland();
        game.TickSeconds(LocalAdMediation.STARTUP_DELAY + DemoAdMediation.LOAD_DELAY + 0.5f);
        var gather = HudProbe.Find(nameof(Game.UI.UIGatherButton));
        var medkit = HudProbe.Find("MEDKITCounter");
        gather.SetActive(true);
        medkit.SetActive(true);
        game.Runtime.Input.SetScreenSize(width, height);

        var banner = HudProbe.RectOf(DemoAdScreen.Instance!.m_Banner!);

        Assert.Equal(0f, banner.Position.X, 0.01f);
        Assert.Equal(width, banner.Size.X, 0.01f);
        Assert.Equal(height, banner.Position.Y + banner.Size.Y, 0.01f);
        Assert.True(banner.Size.Y > 0f);
        foreach (var widget in new[] { gather, medkit })
            Assert.True(LowestEdge(widget, width, height) <= banner.Position.Y, $"{widget.Name} reaches into the banner");
    }

    // the bottom of everything drawn for the widget: its shadow, rim and key glyph included
    private static float LowestEdge(SceneObject widget, int width, int height)
    {
        var layout = new CanvasLayout();
        layout.ResolveForScreen(widget.GetComponentInParent<Canvas>()!, width, height);
        var lowest = float.MinValue;
        foreach (var entry in layout.Entries)
            if (IsWithin(entry.Node.Transform, widget.Transform)) lowest = MathF.Max(lowest, entry.Rect.Position.Y + entry.Rect.Size.Y);
        return lowest;
    }

    private static bool IsWithin(Transform node, Transform root)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at == root) return true;
        return false;
    }
}
