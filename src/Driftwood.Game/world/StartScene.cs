using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Scenes;
using Driftwood.Engine.UI;
using Driftwood.Game.Ads;
using Driftwood.Game.Shell;
using Driftwood.Game.UI.Layout;

namespace Driftwood.Game.World;

/// <summary>The scene the engine opens first: the scene flow and the loading screen.</summary>
public static class StartScene
{
    public const int BUILD_INDEX = 0;
    public const string NAME = "StartScene";
    // Above the island's black screen: the island is built and fades in from black under the
    // loading screen, which is the first thing drawn and stays until its bar is full.
    public const int LOADING_SCREEN_SORT_ORDER = GameInterface.BLACK_SCREEN_SORT_ORDER + 100;

    private static readonly Color s_Backdrop = Color.FromBytes(18, 70, 96);
    private static readonly Color s_BarBackground = Color.FromBytes(8, 36, 52, 220);
    private static readonly Color s_BarFill = Color.FromBytes(255, 196, 82);
    private static readonly Color s_Sand = Color.FromBytes(246, 226, 178);

    public static SceneDefinition Definition { get; } = new(BUILD_INDEX, NAME, Build);

    private static void Build(Scene scene)
    {
        SceneObject.Create(nameof(MainManager)).AddComponent<MainManager>();
        SceneObject.Create(nameof(ApplicationConfig)).AddComponent<ApplicationConfig>();
        BuildAds();
        BuildLoadingScreen();
    }

    // beside the scene flow, so that a new game scene never starts the outside services again
    public static void BuildAds()
    {
        var ads = SceneObject.Create(nameof(AdsManager));
        ads.AddComponent<AdsManager>();
        ads.AddComponent<InterstitialVideo>();
        ads.AddComponent<RewardedVideo>();
        ads.AddComponent<AdsListener>();
        ads.AddComponent<Banner>();
        ads.AddComponent<InterstitialHold>();
        SceneObject.Create(nameof(SDKInitializer)).AddComponent<SDKInitializer>();
        DemoAdLayout.Build();
    }

    private static void BuildLoadingScreen()
    {
        var screen = WidgetFactory.ScreenCanvas("LoadingScreen", LOADING_SCREEN_SORT_ORDER);
        var manager = screen.AddComponent<LoadingScreenManager>();
        (manager.slider, manager.percentageText) = BuildLook(screen.Transform);
        BuildFade();
    }

    // the screen's look as it was when its bar filled, on a canvas of its own that fades out
    private static void BuildFade()
    {
        var canvas = WidgetFactory.ScreenCanvas(nameof(LoadingScreenFade), LOADING_SCREEN_SORT_ORDER);
        var curtain = SceneObject.Create("Curtain", canvas.Transform);
        curtain.AddComponent<RectBox>().Stretch();
        var (slider, percentage) = BuildLook(curtain.Transform);
        slider.Value = 1f;
        percentage.Text = "100 %";
        var fade = canvas.AddComponent<LoadingScreenFade>();
        fade.m_Curtain = curtain.AddComponent<OpacityGroup>();
        curtain.SetActive(false);
    }

    private static (Slider Slider, TextField Percentage) BuildLook(Transform root)
    {
        WidgetFactory.FullScreenImage(root, "Backdrop", s_Backdrop);

        var title = WidgetFactory.Box(root, "Title", new Vector2(0.5f, 0.38f), Vector2.Zero, new Vector2(1000f, 200f));
        WidgetFactory.Text(title, "Driftwood", 150f, s_Sand, bold: true);

        var tagline = WidgetFactory.Box(root, "Tagline", new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(1000f, 80f));
        WidgetFactory.Text(tagline, "Survive, build, escape.", 52f, s_Sand.WithAlpha(0.8f));

        var bar = WidgetFactory.Box(root, "Bar", new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(760f, 56f));
        var slider = WidgetFactory.Slider(bar, s_BarBackground, s_BarFill);

        var percentage = WidgetFactory.Box(root, "Percentage", new Vector2(0.5f, 0.72f), new Vector2(0f, 90f), new Vector2(400f, 70f));
        return (slider, WidgetFactory.Text(percentage, "0 %", 48f, s_Sand));
    }
}
