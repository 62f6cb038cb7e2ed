using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.Templates;
using Driftwood.Engine.UI;
using Driftwood.Game.Ads;
using Driftwood.Game.Audio;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;
using Driftwood.Game.UI.Layout;

namespace Driftwood.Game.Tests.UI;

public sealed class OnOffButtonManagerTests
{
    private const string KEY = "TestSwitch";

    // a track with its knob at the designed x and the two labels, as the settings card builds it
    private static OnOffButtonManager Switch(GameFixture game, float knobX, List<string> events)
    {
        var template = new Template("Switch", root =>
        {
            root.AddComponent<RectBox>();
            root.AddComponent<Image>();
            var knob = SceneObject.Create("ImageCircle", root.Transform).AddComponent<RectBox>();
            knob.AnchoredPosition = new Vector2(knobX, 0f);
            SceneObject.Create("TextOn", root.Transform);
            SceneObject.Create("TextOff", root.Transform);
            var switcher = root.AddComponent<OnOffButtonManager>();
            switcher.playerPrefKey = KEY;
            switcher.eventActionOn.AddListener(() => events.Add("on"));
            switcher.eventActionOff.AddListener(() => events.Add("off"));
        });
        return game.Runtime.Clone(template, null, null, null).GetComponent<OnOffButtonManager>()!;
    }

    private static float KnobX(OnOffButtonManager switcher) => switcher.ImageCircle!.GetComponent<RectBox>()!.AnchoredPosition.X;

    // on is the positive side wherever the knob was designed; the stored state (absent: the
    // default, on) is applied and announced once, and written back
    [Theory]
    [InlineData(69f, null, 69f, -69f, "on")]
    [InlineData(-30f, null, 30f, -30f, "on")]
    [InlineData(-30f, 0, 30f, -30f, "off")]
    [InlineData(30f, 1, 30f, -30f, "on")]
    public void AtStartTheSwitchTakesItsStoredStateWithOnAlwaysOnThePositiveSide(float designedX, int? stored, float onX, float offX, string announced)
    {
        using var game = new GameFixture();
        if (stored is { } value) game.Runtime.Store.SetInt(KEY, value);
        var events = new List<string>();

        var switcher = Switch(game, designedX, events);

        Assert.Equal((onX, offX), (switcher.onPosition.X, switcher.offPosition.X));
        Assert.Equal([announced], events);
        var on = announced == "on";
        Assert.Equal(on ? 1 : 0, game.Runtime.Store.GetInt(KEY, -1));
        Assert.Equal(on ? onX : offX, KnobX(switcher));
        Assert.Equal((on, !on), (switcher.TextOn!.ActiveSelf, switcher.TextOff!.ActiveSelf));
        Assert.Equal(on ? switcher.greenColor : switcher.redColor, switcher.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void APressDuringTheKnobsSlideIsIgnoredAndOneAfterItIsTaken()
    {
        using var game = new GameFixture();
        var events = new List<string>();
        var switcher = Switch(game, -30f, events);
        events.Clear();

        switcher.OnButtonClick();
        game.Tick(2);
        switcher.OnButtonClick();
        Assert.Equal(["off"], events);

        game.TickUntil(() => Math.Abs(KnobX(switcher) - switcher.offPosition.X) <= 0.1f, maxFrames: 120);
        game.Tick();
        switcher.OnButtonClick();
        Assert.Equal(["off", "on"], events);
        Assert.Equal(1, game.Runtime.Store.GetInt(KEY, -1));
    }

    // the settings card's switches, pressed by their keys while the card is open
    [Fact]
    public void TheSettingsSwitchesTurnTheSoundAndTheVibrationOffByTheirKeys()
    {
        using var game = new GameFixture().BootIntoIsland();
        var audio = Singleton<AudioManager>.instance!;
        Singleton<UIManager>.instance!.OnButtonSettingsClick();
        game.Tick(2);

        Press(game, Key.M);
        Press(game, Key.V);

        Assert.Equal((false, false), (audio.isSoundActivated, Haptics.IsEnabled));
        Assert.Equal((0, 0), (game.Runtime.Store.GetInt(AudioManager.SOUND_PPREF, -1), game.Runtime.Store.GetInt(SettingsPanelLayout.VIBRATION_PPREF, -1)));
    }

    private static void Press(GameFixture game, Key key)
    {
        game.Runtime.Input.SetKey(key, true);
        game.Tick();
        game.Runtime.Input.SetKey(key, false);
        game.Tick();
    }
}
