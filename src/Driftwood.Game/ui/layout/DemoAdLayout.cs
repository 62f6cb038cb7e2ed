using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;
using Driftwood.Game.Ads;
using Driftwood.Game.Art;

namespace Driftwood.Game.UI.Layout;

// The demo ad layer's canvas, above the island's interface and its black screen (an ad covers
// the whole application), below the loading screen: the banner strip along the very bottom, as
// tall as the reference screen's smart banner and clear of the HUD's bottom buttons, and the
// interstitial card over a nearly opaque backdrop. Both say plainly that they are placeholders.
public static class DemoAdLayout
{
    public const int SORT_ORDER = GameInterface.BLACK_SCREEN_SORT_ORDER + 50;
    public const float BANNER_HEIGHT = 132f;

    private const float CARD_WIDTH = 900f;
    private const float CARD_HEIGHT = 1240f;
    private const float CLOSE_BUTTON_SIZE = 140f;

    private static readonly Color s_BannerColor = Color.FromBytes(14, 78, 104);
    private static readonly Color s_Backdrop = Color.FromBytes(6, 16, 24, 235);

    public static DemoAdScreen Build()
    {
        var canvas = WidgetFactory.ScreenCanvas("DemoAds", SORT_ORDER);
        var screen = canvas.AddComponent<DemoAdScreen>();
        screen.m_Banner = BuildBanner(canvas.Transform);
        BuildCard(canvas.Transform, screen);
        return screen;
    }

    private static SceneObject BuildBanner(Transform root)
    {
        var banner = SceneObject.Create("Banner", root);
        var box = banner.AddComponent<RectBox>();
        box.AnchorMin = new Vector2(0f, 1f);
        box.AnchorMax = Vector2.One;
        box.Pivot = new Vector2(0.5f, 1f);
        box.SizeDelta = new Vector2(0f, BANNER_HEIGHT);
        // presses on the strip stay on it, as they would on a phone's banner
        WidgetFactory.Image(banner, s_BannerColor).RaycastTarget = true;

        var tag = HudWidgets.Plate(banner.Transform, "Tag", HudWidgets.MiddleLeft, new Vector2(28f, 0f), new Vector2(120f, 64f), HudPalette.Sand, HudWidgets.FULLY_ROUND);
        HudWidgets.Label(tag.Transform, "Label", "AD", 36f, HudPalette.Ink, bold: true, outline: false);
        var line = HudWidgets.Inset(banner.Transform, "Line", 176f, 14f, 28f, 56f);
        WidgetFactory.Text(line, "Driftwood: survive, build, escape", 44f, HudPalette.White, TextAlignment.Left, bold: true);
        var note = HudWidgets.Inset(banner.Transform, "Note", 176f, 78f, 28f, 12f);
        WidgetFactory.Text(note, "Demo ad, drawn by the game: nothing is sent anywhere", 30f, HudPalette.Sand, TextAlignment.Left);
        banner.SetActive(false);
        return banner;
    }

    private static void BuildCard(Transform root, DemoAdScreen screen)
    {
        var panel = HudWidgets.Fill(root, "Interstitial", 0f);
        WidgetFactory.Image(HudWidgets.Fill(panel.Transform, "Backdrop", 0f), s_Backdrop).RaycastTarget = true;

        var card = HudWidgets.Plate(panel.Transform, "Card", HudWidgets.Centre, Vector2.Zero, new Vector2(CARD_WIDTH, CARD_HEIGHT), HudPalette.CardEdge, CardLayout.ROUNDNESS);
        var faceObject = HudWidgets.Fill(card.Transform, "Face", CardLayout.EDGE_WIDTH);
        WidgetFactory.Image(faceObject, HudPalette.Card, CardLayout.ROUNDNESS);
        var press = faceObject.AddComponent<Button>();
        press.HoverTint = press.PressedTint = HudPalette.White;
        press.OnClick.AddListener(screen.Click);
        var face = faceObject.Transform;

        var tag = HudWidgets.Plate(face, "Tag", HudWidgets.TopLeft, new Vector2(40f, 40f), new Vector2(230f, 70f), HudPalette.Teal, HudWidgets.FULLY_ROUND);
        HudWidgets.Label(tag.Transform, "Label", "DEMO AD", 34f, HudPalette.White, bold: true, outline: false);
        var countdown = WidgetFactory.Box(face, "Countdown", HudWidgets.TopRight, new Vector2(-40f, 40f), new Vector2(320f, 70f));
        screen.m_Countdown = CardText(countdown, 38f, HudPalette.InkSoft, TextAlignment.Right, bold: true);

        var disc = HudWidgets.Plate(face, "Picture", HudWidgets.TopCentre, new Vector2(0f, 170f), new Vector2(380f), HudPalette.Sand, HudWidgets.FULLY_ROUND);
        screen.m_Picture = HudWidgets.Picture(disc.Transform, "Image", Icons.Gear, 60f);
        var title = WidgetFactory.Box(face, "Title", HudWidgets.TopCentre, new Vector2(0f, 610f), new Vector2(780f, 120f));
        screen.m_Title = CardText(title, 72f, HudPalette.Ink, bold: true);
        var body = WidgetFactory.Box(face, "Body", HudWidgets.TopCentre, new Vector2(0f, 760f), new Vector2(760f, 300f));
        screen.m_Body = CardText(body, 48f, HudPalette.Ink);
        screen.m_Body.WrapText = true;
        var footer = WidgetFactory.Box(face, "Footer", HudWidgets.BottomCentre, new Vector2(0f, -40f), new Vector2(780f, 60f));
        CardText(footer, 32f, HudPalette.InkSoft).Text = "A placeholder from the demo ad layer";

        var close = HudWidgets.RoundButton(card.Transform, "ButtonClose", HudWidgets.TopRight, new Vector2(36f, -36f), CLOSE_BUTTON_SIZE, HudPalette.Red, HudPalette.White);
        HudWidgets.Picture(close.Transform, "Icon", HudIcons.Close, 34f);
        close.OnClick.AddListener(screen.Close);
        HudWidgets.KeyGlyph(close.Transform, "Enter / B", true);
        screen.m_CloseButton = close.Transform.Parent!.SceneObject;
        screen.m_CloseButton.SetActive(false);

        screen.m_Card = panel;
        panel.SetActive(false);
    }

    // dark ink on the sand card reads without the outline that texts over the island need
    private static TextField CardText(SceneObject box, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var text = WidgetFactory.Text(box, "", fontSize, color, alignment, bold);
        text.Outline = false;
        return text;
    }
}
