using System.Numerics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;

namespace Driftwood.Engine.Tests.UI;

public sealed class SpriteCanvasTests
{
    private static readonly Color s_Red = new(1f, 0f, 0f);
    private static readonly Color s_Blue = new(0f, 0f, 1f);

    private readonly SpriteCanvas m_Canvas = new(32, 32);

    [Theory]
    // pixel 10 spans 10..11: its centre lies on an edge at 10.5, so half of it is covered
    [InlineData(9, 1f)]
    [InlineData(10, 0.5f)]
    [InlineData(11, 0f)]
    public void EdgesCoverThePixelsTheyCrossInPart(int x, float alpha)
    {
        m_Canvas.FillRoundedRectangle(new Vector2(0, 0), new Vector2(10.5f, 32), 0f, s_Red);

        Assert.Equal(alpha, m_Canvas.GetPixel(x, 16).A, 3);
    }

    [Fact]
    public void ShapesCoverTheirInsideFullyAndNothingFarOutside()
    {
        m_Canvas.FillCircle(new Vector2(8, 8), 6, s_Red);
        m_Canvas.FillPolygon([new(20, 2), new(30, 2), new(30, 12), new(20, 12)], s_Red);
        m_Canvas.DrawLine(new Vector2(4, 24), new Vector2(28, 24), 4, s_Red);

        Assert.Equal(s_Red, m_Canvas.GetPixel(8, 8));
        Assert.Equal(s_Red, m_Canvas.GetPixel(25, 7));
        Assert.Equal(s_Red, m_Canvas.GetPixel(16, 24));
        Assert.Equal(0f, m_Canvas.GetPixel(8, 16).A);
        Assert.Equal(0f, m_Canvas.GetPixel(16, 28).A);
    }

    [Fact]
    public void AHalfCoveringShapeBlendsOverWhatIsBelow()
    {
        m_Canvas.FillRoundedRectangle(Vector2.Zero, new Vector2(32, 32), 0f, s_Blue);
        m_Canvas.FillRoundedRectangle(Vector2.Zero, new Vector2(10.5f, 32), 0f, s_Red);

        var edge = m_Canvas.GetPixel(10, 16);
        Assert.Equal((0.5f, 0f, 0.5f, 1f), (edge.R, edge.G, edge.B, edge.A));
    }

    [Fact]
    public void AnOutlineSurroundsThePaintingFromBehindAndLeavesTheRestClear()
    {
        var dark = new Color(0.1f, 0.1f, 0.1f);
        m_Canvas.FillCircle(new Vector2(16, 16), 6, s_Red);

        m_Canvas.Outline(2f, dark);

        Assert.Equal(s_Red, m_Canvas.GetPixel(16, 16));
        var band = m_Canvas.GetPixel(16, 23);
        Assert.Equal(0.1f, band.R, 3);
        Assert.Equal(1f, band.A, 1);
        Assert.Equal(0f, m_Canvas.GetPixel(16, 27).A);
        Assert.Equal(0f, m_Canvas.GetPixel(0, 0).A);
    }
}
