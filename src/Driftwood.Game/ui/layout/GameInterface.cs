using System.Globalization;
using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Templates;
using Driftwood.Engine.UI;
using Driftwood.Game.Art;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.UI;

namespace Driftwood.Game.UI.Layout;

// The island's main interface canvas, portrait, on the 1080 × 1920 reference: the stat bars
// along the top beside the settings gear, the goal panel and the warning line under them, the
// resource counters stacked down the right edge from under them, the gather button at the bottom
// centre and the medkit button inside its counter at the bottom left, clear of the banner strip
// along the very bottom; the save warning in the strip above the stat bars, clear of the gear;
// the "Paused" card, the controls card and the settings card over a dimmed island; and the black
// screen over everything, the loading screen included, so that the island opens with the fade to
// clear. The buttons a click presses show their keys.
public static class GameInterface
{
    public const int SORT_ORDER = 10;
    public const int BLACK_SCREEN_SORT_ORDER = 1000;

    private const float MARGIN = 40f;
    private const float TOP_ROW = 52f;
    private const float GEAR_SIZE = 140f;
    private const float BAR_WIDTH = 262f;
    private const float BAR_GAP = 24f;
    private const float BAR_HEIGHT = 96f;
    private const float COUNTER_TOP = 470f;
    private const float COUNTER_STEP = 128f;
    private const float GATHER_BUTTON_SIZE = 300f;
    private const float MEDKIT_BUTTON_SIZE = 160f;
    private const float BOTTOM_CLEARANCE = 200f;
    private const float FINDER_SIZE = 130f;
    private const float GLYPH_ROOM = 60f;
    private const float GAIN_GAP = 14f;

    private static readonly (Stat Stat, Color Color, Sprite Icon, string Alert)[] s_StatBars =
    [
        (Stat.HEALTH, HudPalette.Health, HudIcons.Heart, "You are badly hurt!"),
        (Stat.FOOD, HudPalette.Food, HudIcons.Apple, "You are starving!"),
        (Stat.ENERGY, HudPalette.Energy, HudIcons.Bolt, "You are exhausted!"),
    ];

    // the medkit counter lives at the bottom left, around its button
    private static readonly ResourceType[] s_ColumnCounters =
        [ResourceType.BRANCH, ResourceType.STONE, ResourceType.TISSUE, ResourceType.ROPE, ResourceType.MEAT];

    private static readonly Sprite[] s_WeaponPictures = [Icons.WoodenClub, Icons.StoneAxe, Icons.Spear, Icons.Machete, Icons.IronSword];

    // the pictures that the interface loads by path, weapons in the order of the workbench's levels
    public static void RegisterPictures(ResourceLibrary resources)
    {
        foreach (var type in Enum.GetValues<ResourceType>()) resources.Register(SpritesManager.PathOf(type), Icons.For(type));
        for (var i = 0; i < s_WeaponPictures.Length; i++)
            resources.Register(SpritesManager.WEAPONS_FOLDER + i.ToString(CultureInfo.InvariantCulture), s_WeaponPictures[i]);
    }

    public static UIManager Build()
    {
        var canvas = WidgetFactory.ScreenCanvas(nameof(GameInterface), SORT_ORDER);
        var manager = canvas.AddComponent<UIManager>();
        canvas.AddComponent<SpritesManager>();
        var root = canvas.Transform;

        BuildCampFinder(root);
        manager.textMessage = BuildMessageLine(root);
        for (var i = 0; i < s_StatBars.Length; i++) BuildStatBar(root, i);
        BuildGoalPanel(root);
        BuildWarningLine(root);
        BuildSaveWarning(root);
        BuildCounterColumn(root);
        BuildMedkitCounter(root);
        BuildGatherButton(root);
        // the camp's overlays and panels, under the settings and the black screen
        CampOverlaysLayout.Build(root);
        var panelCloseButtons = CampPanelsLayout.Build(root);
        EndingPanelLayout.Build(root);
        manager.buttonSetting = BuildSettingsButton(root, manager);
        var pause = canvas.AddComponent<PauseMenu>();
        pause.m_Manager = manager;
        pause.m_PanelCloseButtons.AddRange(panelCloseButtons);
        PauseCardLayout.Build(root, pause);
        manager.panelSettings = SettingsPanelLayout.Build(root, manager);
        CinematicPanelLayout.Build(root);
        manager.blackScreenFading = BuildBlackScreen(root);
        return manager;
    }

    // under everything else, so that the buttons stay on top of the arrow
    private static void BuildCampFinder(Transform root)
    {
        var layer = HudWidgets.Fill(root, nameof(UICampFinder), 0f);
        var finder = layer.AddComponent<UICampFinder>();
        finder.TopClearance = TOP_ROW + GEAR_SIZE + GLYPH_ROOM;
        finder.BottomClearance = DemoAdLayout.BANNER_HEIGHT;

        var arrow = WidgetFactory.Box(layer.Transform, "Finder", HudWidgets.BottomLeft, Vector2.Zero, new Vector2(FINDER_SIZE));
        arrow.GetComponent<RectBox>()!.Pivot = HudWidgets.Centre;
        finder.Finder = WidgetFactory.Image(arrow, HudPalette.White);
        var turns = arrow.AddComponent<UIQuarterTurnSprite>();
        turns.image = finder.Finder;
        turns.quarterTurns = HudIcons.Pointers;
        finder.IconInside = HudWidgets.Picture(arrow.Transform, "IconInside", HudIcons.Camp, FINDER_SIZE * 0.25f);
        layer.SetActive(false);
    }

    private static TextField BuildMessageLine(Transform root)
    {
        // narrow enough to stay clear of the counters
        var line = WidgetFactory.Box(root, "MessageLine", HudWidgets.TopCentre, new Vector2(0f, 560f), new Vector2(560f, 150f));
        var text = WidgetFactory.Text(line, "", 60f, HudPalette.Sand, bold: true);
        text.WrapText = true;
        HudWidgets.Pops(line);
        line.SetActive(false);
        return text;
    }

    // a round badge with the stat's picture, overlapping the rounded end of its bar
    private static void BuildStatBar(Transform root, int index)
    {
        var (stat, color, icon, alert) = s_StatBars[index];
        var left = MARGIN + GEAR_SIZE + BAR_GAP + index * (BAR_WIDTH + BAR_GAP);
        var holder = WidgetFactory.Box(root, stat + "Bar", HudWidgets.TopLeft, new Vector2(left, TOP_ROW + (GEAR_SIZE - BAR_HEIGHT) / 2f), new Vector2(BAR_WIDTH, BAR_HEIGHT));

        var track = HudWidgets.Inset(holder.Transform, "Track", BAR_HEIGHT * 0.85f, BAR_HEIGHT * 0.24f, 0f, BAR_HEIGHT * 0.24f);
        WidgetFactory.Image(track, HudPalette.BarTrack, HudWidgets.FULLY_ROUND);
        var bar = HudWidgets.Fill(track.Transform, "Fill", 6f);
        var slider = WidgetFactory.Slider(bar, Color.Clear, color);
        slider.Value = 1f;
        bar.AddComponent<UISliderGlide>();
        var blink = bar.AddComponent<ClipPlayer>();
        blink.Clip = InterfaceClips.LowStatBlink(AnimatedProperties.SliderFillColor, color, HudPalette.BarAlert);
        blink.UseUnscaledTime = true;
        blink.Enabled = false;
        var statBar = bar.AddComponent<UIStatBar>();
        statBar.m_StatType = stat;
        statBar.m_AlertMessage = alert;

        var badge = WidgetFactory.Box(holder.Transform, "Badge", HudWidgets.MiddleLeft, Vector2.Zero, new Vector2(BAR_HEIGHT));
        WidgetFactory.Image(badge, color, HudWidgets.FULLY_ROUND);
        var gain = badge.AddComponent<ClipPlayer>();
        gain.Clip = InterfaceClips.GainFlash(AnimatedProperties.ImageColor, color);
        gain.PlayOnEnable = false;
        gain.UseUnscaledTime = true;
        statBar.GainStatAnimation = gain;
        WidgetFactory.Image(HudWidgets.Fill(badge.Transform, "Inner", 7f), HudPalette.Plate with { A = 1f }, HudWidgets.FULLY_ROUND);
        HudWidgets.Picture(badge.Transform, "Icon", icon, 18f);
    }

    private static void BuildGoalPanel(Transform root)
    {
        var panel = HudWidgets.Plate(root, nameof(UIGoalPanel), HudWidgets.TopCentre, new Vector2(0f, 214f), new Vector2(780f, 124f),
            HudPalette.Plate, HudWidgets.FULLY_ROUND);
        var goal = panel.AddComponent<UIGoalPanel>();
        var pictureCell = WidgetFactory.Box(panel.Transform, "Picture", HudWidgets.MiddleLeft, new Vector2(12f, 0f), new Vector2(100f));
        WidgetFactory.Image(pictureCell, HudPalette.PlateRim, HudWidgets.FULLY_ROUND);
        goal.m_Image = WidgetFactory.Image(HudWidgets.Fill(pictureCell.Transform, "Image", 8f), HudPalette.White);
        goal.m_Image.Enabled = false;
        var text = HudWidgets.Inset(panel.Transform, "Goal", 136f, 10f, 40f, 10f);
        goal.m_Text = WidgetFactory.Text(text, "", 46f, HudPalette.White, TextAlignment.Left, bold: true);
        goal.m_Text.WrapText = true;
        HudWidgets.Pops(panel);
        panel.SetActive(false);
    }

    private static void BuildWarningLine(Transform root)
    {
        var line = HudWidgets.Plate(root, "WarningLine", HudWidgets.TopCentre, new Vector2(0f, 356f), new Vector2(700f, 92f), HudPalette.WarningPlate, HudWidgets.FULLY_ROUND);
        line.AddComponent<UITextMessage>().m_Text = WidgetFactory.Text(line, "", 54f, HudPalette.Warning, bold: true);
        HudWidgets.Pops(line);
        line.SetActive(false);
    }

    // small and out of the way, since it may stay for the rest of the run; two lines for the long translations
    private static void BuildSaveWarning(Transform root)
    {
        var holder = HudWidgets.Fill(root, nameof(UISaveWarning), 0f);
        var warning = holder.AddComponent<UISaveWarning>();
        var line = HudWidgets.Plate(holder.Transform, "Line", HudWidgets.TopCentre, new Vector2(0f, 4f), new Vector2(700f, 66f),
            HudPalette.WarningPlate, HudWidgets.FULLY_ROUND);
        warning.m_Text = WidgetFactory.Text(line, "", 26f, HudPalette.Warning, bold: true);
        warning.m_Text.WrapText = true;
        warning.m_Line = line;
        line.SetActive(false);
    }

    // the shown counters stack from the top of the column, under the stat bars and the lines below them
    private static void BuildCounterColumn(Transform root)
    {
        var column = HudWidgets.Fill(root, "Counters", 0f);
        var stacking = column.AddComponent<UICounterColumn>();
        stacking.m_Top = COUNTER_TOP;
        stacking.m_Step = COUNTER_STEP;
        foreach (var type in s_ColumnCounters)
        {
            var picture = BuildCounter(column.Transform, type, HudWidgets.TopRight, new Vector2(-MARGIN, COUNTER_TOP), new Vector2(230f, 108f), 98f);
            HudWidgets.Picture(picture, "Icon", Icons.For(type), 4f);
        }
    }

    // the medkit's button takes the place of its counter's picture
    private static void BuildMedkitCounter(Transform root)
    {
        var size = new Vector2(320f, MEDKIT_BUTTON_SIZE + 24f);
        var picture = BuildCounter(root, ResourceType.MEDKIT, HudWidgets.BottomLeft, new Vector2(MARGIN, -BOTTOM_CLEARANCE), size, MEDKIT_BUTTON_SIZE);
        var button = HudWidgets.RoundButton(picture, "MedkitButton", HudWidgets.Centre, Vector2.Zero, MEDKIT_BUTTON_SIZE, HudPalette.White, HudPalette.Red);
        HudWidgets.Picture(button.Transform, "Icon", Icons.Medkit, 22f);
        button.SceneObject.AddComponent<UIMedkitButton>();
        HudWidgets.Shortcut(button, null, "Q", true, Key.Q, Key.GamepadX);
    }

    // A pill with the count beside a square cell on its left, hidden at 0; returns the cell.
    private static Transform BuildCounter(Transform root, ResourceType type, Vector2 anchor, Vector2 offset, Vector2 size, float cellSize)
    {
        var counter = HudWidgets.Plate(root, type + "Counter", anchor, offset, size, HudPalette.Plate, HudWidgets.FULLY_ROUND);
        var inset = (size.Y - cellSize) / 2f;
        var cell = WidgetFactory.Box(counter.Transform, "Picture", HudWidgets.MiddleLeft, new Vector2(inset, 0f), new Vector2(cellSize));
        var count = HudWidgets.Inset(counter.Transform, "Count", cellSize + inset, 0f, 24f, 0f);
        var countText = WidgetFactory.Text(count, "0", 58f, HudPalette.White, bold: true);
        // named outright: the medkit's picture cell, first among the children, holds its key tag's text
        var resource = counter.AddComponent<UIInventoryResource>();
        resource.m_ResourceType = type;
        resource.m_Text = countText;
        var gain = counter.AddComponent<UICounterGain>();
        gain.m_ResourceType = type;
        gain.m_Floater = BuildGainFloater(counter.Transform, onTheRight: anchor.X < 0.5f);
        HudWidgets.Pops(counter);
        counter.SetActive(false);
        return cell.Transform;
    }

    // the "+N" of a gain, beside the counter on the side toward the middle of the screen
    private static TextField BuildGainFloater(Transform counter, bool onTheRight)
    {
        var (anchor, pivot, offset) = onTheRight
            ? (HudWidgets.MiddleRight, HudWidgets.MiddleLeft, new Vector2(GAIN_GAP, 0f))
            : (HudWidgets.MiddleLeft, HudWidgets.MiddleRight, new Vector2(-GAIN_GAP, 0f));
        var floater = SceneObject.Create("Gain", counter);
        floater.AddComponent<RectBox>().Place(anchor, pivot, offset, new Vector2(180f, 90f));
        floater.AddComponent<OpacityGroup>();
        var text = WidgetFactory.Text(floater, "", 64f, HudPalette.Gain, onTheRight ? TextAlignment.Left : TextAlignment.Right, bold: true);
        text.Outline = true;
        floater.SetActive(false);
        return text;
    }

    private static void BuildGatherButton(Transform root)
    {
        var button = HudWidgets.RoundButton(root, nameof(UIGatherButton), HudWidgets.BottomCentre, new Vector2(0f, -BOTTOM_CLEARANCE),
            GATHER_BUTTON_SIZE, HudPalette.Green, HudPalette.White);
        HudWidgets.Picture(button.Transform, "Icon", HudIcons.Hand, 62f);
        var holder = button.Transform.Parent!.SceneObject;
        holder.AddComponent<UIGatherButton>().m_ActionButton = button;
        HudWidgets.Shortcut(button, null, "E", true, Key.E, Key.GamepadA);
        HudWidgets.Pops(holder);
        holder.SetActive(false);
    }

    private static SceneObject BuildSettingsButton(Transform root, UIManager manager)
    {
        var button = HudWidgets.RoundButton(root, "ButtonSettings", HudWidgets.TopLeft, new Vector2(MARGIN, TOP_ROW), GEAR_SIZE, HudPalette.Plate, HudPalette.PlateRim);
        HudWidgets.Picture(button.Transform, "Icon", Icons.Gear, 20f);
        button.OnClick.AddListener(manager.OnButtonSettingsClick);
        button.OnClick.AddListener(UIClickSound.Play);
        HudWidgets.Shortcut(button, null, "Tab", true, Key.Tab, Key.GamepadY);
        return button.Transform.Parent!.SceneObject;
    }

    // a canvas of its own, so that it also covers the start scene's loading screen
    private static SceneObject BuildBlackScreen(Transform root)
    {
        var screen = WidgetFactory.FullScreenImage(root, "BlackScreen", Color.Black);
        screen.AddComponent<Canvas>().SortOrder = BLACK_SCREEN_SORT_ORDER;
        screen.AddComponent<OpacityGroup>().Opacity = 1f;
        InterfaceClips.SetUpBlackScreen(screen.AddComponent<ClipPlayer>());
        return screen;
    }
}
