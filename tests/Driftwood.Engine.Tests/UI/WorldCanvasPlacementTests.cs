using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;

namespace Driftwood.Engine.Tests.UI;

public sealed class WorldCanvasPlacementTests : IDisposable
{
    // a 90° view on a 1000 × 1000 screen: 500 pixels per metre at 1 m, so 0.5 per centimetre at 10 m
    private const int SIDE = 1000;

    private readonly EngineFixture m_Engine = new();
    private readonly Camera m_Camera;
    private readonly Canvas m_Canvas;

    public WorldCanvasPlacementTests()
    {
        m_Camera = EngineFixture.Add<Camera>("camera");
        m_Camera.FieldOfView = 90f;
        m_Canvas = EngineFixture.Add<Canvas>("label");
        m_Canvas.Mode = CanvasMode.WorldSpace;
        m_Canvas.SceneObject.AddComponent<RectBox>().SizeDelta = new Vector2(200, 100);
    }

    public void Dispose() => m_Engine.Dispose();

    [Theory]
    [InlineData(0, 0, 10, 450, 475, 0.5f)]
    // to the right and above: right and up on the screen
    [InlineData(2, 1, 10, 550, 425, 0.5f)]
    // twice as far: half the size
    [InlineData(0, 0, 20, 475, 487.5f, 0.25f)]
    public void ACanvasFacesTheCameraCentredOnItsPositionAndShrinksWithDistance(
        float x, float y, float z, float originX, float originY, float scale)
    {
        m_Canvas.Transform.Position = new Vector3(x, y, z);

        Assert.True(WorldCanvasPlacement.TryPlace(m_Canvas, m_Camera, SIDE, SIDE, out var origin, out var placedScale, out var depth));

        Assert.Equal(z, depth, 4);
        Assert.Equal(scale, placedScale, 4);
        Assert.Equal(originX, origin.X, 3);
        Assert.Equal(originY, origin.Y, 3);
    }

    // the lens slides the whole picture, labels with it: 0.3 of half the screen is 150 pixels
    [Fact]
    public void AShiftedLensMovesTheCanvasWithThePicture()
    {
        m_Canvas.Transform.Position = new Vector3(2, 1, 10);
        m_Camera.LensShift = new Vector2(-0.2f, 0.3f);

        Assert.True(WorldCanvasPlacement.TryPlace(m_Canvas, m_Camera, SIDE, SIDE, out var origin, out _, out _));

        Assert.Equal(450f, origin.X, 3);
        Assert.Equal(575f, origin.Y, 3);
    }

    [Fact]
    public void APivotAtTheBottomCentrePutsThatPointOnThePosition()
    {
        m_Canvas.GetComponent<RectBox>()!.Pivot = new Vector2(0.5f, 1f);
        m_Canvas.Transform.Position = new Vector3(0, 0, 10);

        WorldCanvasPlacement.TryPlace(m_Canvas, m_Camera, SIDE, SIDE, out var origin, out var scale, out _);

        Assert.Equal(new Vector2(500, 500), origin + new Vector2(100, 100) * scale);
    }

    [Theory]
    [InlineData(0, 0, -5)]
    [InlineData(0, 0, 0.1f)]
    [InlineData(0, 0, 1000)]
    public void ACanvasBehindTheCameraOrOutsideItsDepthRangeIsNotPlaced(float x, float y, float z)
    {
        m_Canvas.Transform.Position = new Vector3(x, y, z);

        Assert.False(WorldCanvasPlacement.TryPlace(m_Canvas, m_Camera, SIDE, SIDE, out _, out _, out _));
    }

    [Fact]
    public void ATurnedCameraPlacesTheCanvasByItsOwnAxes()
    {
        m_Camera.Transform.LookAt(new Vector3(1, 0, 0));
        m_Canvas.Transform.Position = new Vector3(10, 0, 0);

        Assert.True(WorldCanvasPlacement.TryPlace(m_Canvas, m_Camera, SIDE, SIDE, out var origin, out _, out var depth));

        Assert.Equal(10f, depth, 4);
        Assert.Equal(450f, origin.X, 3);
    }
}
