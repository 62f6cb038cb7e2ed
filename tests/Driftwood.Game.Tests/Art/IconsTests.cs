using Driftwood.Engine.UI;
using Driftwood.Game.Art;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Tests.Art;

public class IconsTests
{
    public static TheoryData<string> Names() => new(AllIcons().Select(icon => icon.Name));

    // the outline is painted last and round everything; where a shape reaches the canvas's edge
    // the outline is cut off there and the icon shows a hard edge on the screen
    [Theory]
    [MemberData(nameof(Names))]
    public void EveryIconIsOutlinedAndKeepsClearOfTheCanvasEdge(string name)
    {
        var icon = AllIcons().Single(i => i.Name == name);

        Assert.Equal((IconPainter.SIZE, IconPainter.SIZE), (icon.Width, icon.Height));
        var edge = Enumerable.Range(0, IconPainter.SIZE).SelectMany(i => new[] { (i, 0), (i, IconPainter.SIZE - 1), (0, i), (IconPainter.SIZE - 1, i) });
        Assert.All(edge, p => Assert.Equal(0f, icon.Pixels[p.Item2 * icon.Width + p.Item1].A));
        Assert.Contains(icon.Pixels, p => p.A > 0f && p.R < 0.15f && p.G < 0.15f && p.B < 0.15f);
    }

    [Fact]
    public void EachResourceHasItsOwnIcon()
    {
        var icons = Enum.GetValues<ResourceType>().Select(Icons.For).ToList();

        Assert.Equal(icons.Count, icons.Distinct().Count());
    }

    private static IEnumerable<Sprite> AllIcons() =>
    [
        Icons.Stone, Icons.Branch, Icons.Tissue, Icons.Meat, Icons.Medkit, Icons.Rope, Icons.WoodenClub, Icons.StoneAxe,
        Icons.Spear, Icons.Machete, Icons.IronSword, Icons.Gear, HudIcons.Heart, HudIcons.Apple, HudIcons.Bolt,
        HudIcons.Hand, HudIcons.Camp, HudIcons.Close, .. HudIcons.Pointers,
    ];
}
