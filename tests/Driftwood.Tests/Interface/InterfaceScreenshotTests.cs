using System.Globalization;
using System.Numerics;
using Driftwood.CommandLine;
using Driftwood.Engine.Core;
using Driftwood.Engine.Platform;
using Driftwood.Engine.Storage;
using Driftwood.Engine.UI;
using Driftwood.Hosting;
using Driftwood.Rendering;
using Driftwood.Tests.Hosting;
using Driftwood.Text;
using Camera = Driftwood.Engine.Rendering.Camera;
using Color = Driftwood.Engine.Rendering.Color;
using Image = Driftwood.Engine.UI.Image;

namespace Driftwood.Tests.Interface;

// Draws a small interface in a real window on a virtual screen and reads the picture back: a
// button as it is and pressed, opacity groups one inside the other, a rich text run, and a label
// on a world-space canvas. The window is 540 × 960, half the reference size.
[Collection(WindowCollection.NAME)]
public sealed class InterfaceScreenshotTests : IDisposable
{
    private const int WIDTH = 540, HEIGHT = 960;
    private const int TOLERANCE = 4;

    private static readonly Color s_Backdrop = Color.FromBytes(0, 0, 0);
    private static readonly Color s_ButtonRed = Color.FromBytes(200, 60, 60);

    private readonly TempDirectory m_Temp = new();
    private readonly VirtualDisplay m_Display;
    private readonly Runtime m_Runtime;

    public InterfaceScreenshotTests(VirtualDisplay display)
    {
        m_Display = display;
        var device = new DeviceInfo(CultureInfo.InvariantCulture, WIDTH, HEIGHT);
        m_Runtime = new Runtime(new RuntimeOptions { Store = new KeyValueStore(m_Temp.File("store")), Device = device, RethrowExceptions = true });
    }

    public void Dispose() => m_Temp.Dispose();

    [Fact]
    public void ButtonsGroupsRichTextAndAWorldLabelAreDrawnAsLaidOut()
    {
        if (m_Display.Name is null)
        {
            Assert.True(Environment.GetEnvironmentVariable("CI") is null, "Xvfb is missing on the CI machine");
            return;
        }
        Build();

        var image = DrawAndCapture(pressAt: new Vector2(350, 150));

        AssertPixel(image, 125, 150, s_ButtonRed);
        AssertPixel(image, 325, 150, s_ButtonRed * new Color(0.72f, 0.72f, 0.72f));
        AssertPixel(image, 60, 330, Color.White * 0.5f);
        AssertPixel(image, 190, 325, Color.White * 0.25f);
        Assert.True(CountInTextBox(image, IsStrongRed) > 50, "the red run of the rich text is missing");
        Assert.True(CountInTextBox(image, IsWhite) > 50, "the plain runs of the rich text are missing");
        // the label's metre-wide square, 5 m ahead, spans about 206 pixels around the window's centre
        AssertPixel(image, WIDTH / 2, 400, Color.FromBytes(40, 80, 220));
        AssertPixel(image, WIDTH / 2, 360, s_Backdrop);
    }

    private void Build()
    {
        var camera = m_Runtime.CreateObject("camera").AddComponent<Camera>();
        camera.SceneObject.Tag = Camera.MAIN_CAMERA_TAG;
        camera.BackgroundColor = s_Backdrop;
        var label = m_Runtime.CreateObject("label");
        label.Transform.Position = new Vector3(0, 0, 5);
        var world = label.AddComponent<Canvas>();
        world.Mode = CanvasMode.WorldSpace;
        label.AddComponent<RectBox>().SizeDelta = new Vector2(100, 100);
        label.AddComponent<Image>().Color = Color.FromBytes(40, 80, 220);

        var canvas = m_Runtime.CreateObject("hud").AddComponent<Canvas>();
        Button(canvas, 100, 200);
        Button(canvas, 500, 200);
        var outer = Box(canvas.Transform, 50, 600, 300, 100, Color.White);
        outer.AddComponent<OpacityGroup>().Opacity = 0.5f;
        var inner = Box(outer.Transform, 250, 0, 100, 100, Color.White);
        inner.AddComponent<OpacityGroup>().Opacity = 0.5f;
        var text = Box(canvas.Transform, 100, 900, 880, 120, Color.Clear).AddComponent<TextField>();
        text.Text = "plain <color=#FF2020>RED RED RED</color> plain";
        text.FontSize = 80f;
        text.Outline = false;
    }

    private void Button(Canvas canvas, float x, float y) =>
        Box(canvas.Transform, x, y, 300, 200, s_ButtonRed).AddComponent<Button>();

    private SceneObject Box(Transform parent, float x, float y, float width, float height, Color color)
    {
        var box = m_Runtime.CreateObject("box", parent);
        box.AddComponent<RectBox>().Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        box.AddComponent<Image>().Color = color;
        return box;
    }

    private PngImage DrawAndCapture(Vector2 pressAt)
    {
        var path = m_Temp.File("interface.png");
        var saved = false;
        Assert.True(GameWindow.TryOpen(WIDTH, HEIGHT, out var problem), $"no window on the virtual screen: {problem}");
        try
        {
            using var renderer = new FrameRenderer(m_Runtime, FontLookup.Start(m_Runtime.Device.Language), RenderQuality.High);
            m_Runtime.Input.SetPointer(pressAt, down: true);
            for (var frame = 0; frame < 3; frame++) m_Runtime.Tick(1f / 60f, () => renderer.Draw(null));
            m_Runtime.Tick(1f / 60f, () => renderer.Draw(() => saved = Screenshot.TrySave(path, out _)));
        }
        finally
        {
            GameWindow.Close();
        }
        Assert.True(saved, "the screenshot was not written");
        return PngImage.Read(path);
    }

    private static void AssertPixel(PngImage image, int x, int y, Color expected)
    {
        var (r, g, b) = PixelAt(image, x, y);
        var (er, eg, eb) = (ColorConversion.ToByte(expected.R), ColorConversion.ToByte(expected.G), ColorConversion.ToByte(expected.B));
        Assert.True(Math.Abs(r - er) <= TOLERANCE && Math.Abs(g - eg) <= TOLERANCE && Math.Abs(b - eb) <= TOLERANCE,
            $"pixel ({x}, {y}) is ({r}, {g}, {b}), expected ({er}, {eg}, {eb})");
    }

    // The text's box covers 50..490 × 450..510 of the window.
    private static int CountInTextBox(PngImage image, Func<(int R, int G, int B), bool> matches)
    {
        var count = 0;
        for (var y = 450; y < 510; y++)
            for (var x = 50; x < 490; x++)
                if (matches(PixelAt(image, x, y))) count++;
        return count;
    }

    private static bool IsStrongRed((int R, int G, int B) p) => p.R > 200 && p.G < 80 && p.B < 80;

    private static bool IsWhite((int R, int G, int B) p) => p.R > 220 && p.G > 220 && p.B > 220;

    private static (int R, int G, int B) PixelAt(PngImage image, int x, int y)
    {
        var at = (y * image.Width + x) * image.Channels;
        return (image.Pixels[at], image.Pixels[at + 1], image.Pixels[at + 2]);
    }
}
