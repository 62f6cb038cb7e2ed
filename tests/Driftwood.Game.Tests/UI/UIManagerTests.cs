using System.Numerics;
using Driftwood.Engine.UI;
using Driftwood.Game.Ads;
using Driftwood.Game.Audio;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

public sealed class UIManagerTests
{
    private static UIManager Manager => Singleton<UIManager>.instance!;

    private static Vector2 SettingsButtonPosition => Manager.buttonSetting!.GetComponent<RectBox>()!.AnchoredPosition;

    [Theory]
    [InlineData(0, "0")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(10050, "10K")]
    [InlineData(10100, "10.1K")]
    [InlineData(12345, "12.3K")]
    [InlineData(999999, "999.9K")]
    [InlineData(1000000, "1M")]
    [InlineData(1050000, "1M")]
    [InlineData(1500000, "1.5M")]
    [InlineData(2500000, "2.5M")]
    [InlineData(int.MaxValue, "2147.4M")]
    [InlineData(-20000, "-20000")]
    public void TheShortFormOfACountTruncatesToOneTenth(int gold, string expected) =>
        Assert.Equal(expected, UIManager.FormatGoldString(gold));

    [Theory]
    [InlineData(800, "800")]
    [InlineData(1000, "1000")]
    [InlineData(1001, "1K")]
    [InlineData(1999, "1.9K")]
    [InlineData(-5000, "-5000")]
    public void TheScaledFormLeavesCountsUpToAThousandPlain(int realGold, string expected) =>
        Assert.Equal(expected, UIManager.FormatGoldString(realGold, 1000, "K"));

    [Fact]
    public void TheScreenIsBlackOnlyAtFullOpacity()
    {
        using var game = new GameFixture().BootIntoIsland();
        var group = Manager.blackScreenFading!.GetComponent<OpacityGroup>()!;

        group.Opacity = 0.99f;
        Assert.False(Manager.IsScreenBlack);
        group.Opacity = 1f;
        Assert.True(Manager.IsScreenBlack);
    }

    [Fact]
    public void TheIslandOpensBlackAndFadesToClearWhileTheLoadingScreenStillShows()
    {
        using var game = new GameFixture().Boot();
        game.TickUntil(() => Singleton<UIManager>.instance is not null, maxFrames: 10);
        Assert.True(Manager.IsScreenBlack);

        game.TickSeconds(1f);
        Assert.Equal(0f, Manager.blackScreenFading!.GetComponent<OpacityGroup>()!.Opacity);
        Assert.False(Singleton<LoadingScreenManager>.instance!.hidden);
    }

    [Fact]
    public void OpeningSettingsRaisesTheButtonAndClosingBringsItBack()
    {
        using var game = new GameFixture().BootIntoIsland();
        var initial = SettingsButtonPosition;

        Manager.OnButtonSettingsClick();
        game.TickSeconds(1.5f);
        Assert.True(Manager.panelSettings!.ActiveSelf);
        Assert.InRange(Vector2.Distance(SettingsButtonPosition, initial - new Vector2(0f, UIManager.SETTINGS_BUTTON_RAISE)), 0f, 0.1f);

        Manager.OnButtonCloseSettings();
        game.TickSeconds(1.5f);
        Assert.False(Manager.panelSettings.ActiveSelf);
        Assert.InRange(Vector2.Distance(SettingsButtonPosition, initial), 0f, 0.1f);
    }

    [Fact]
    public void AClickDuringTheMoveQueuesTheSecondMoveUntilTheFirstHasArrived()
    {
        using var game = new GameFixture().BootIntoIsland();
        var initial = SettingsButtonPosition;
        var raised = initial - new Vector2(0f, UIManager.SETTINGS_BUTTON_RAISE);

        Manager.OnButtonSettingsClick();
        game.Tick(5);
        Manager.OnButtonCloseSettings();
        var previous = SettingsButtonPosition.Y;
        var frames = 0;
        while (Vector2.Distance(SettingsButtonPosition, raised) > 0.1f)
        {
            game.Tick();
            Assert.True(SettingsButtonPosition.Y < previous, "the queued move started before the first one arrived");
            previous = SettingsButtonPosition.Y;
            Assert.InRange(++frames, 0, 200);
        }
        game.Tick(2);
        Assert.True(SettingsButtonPosition.Y > previous, "the queued move did not start once the first had arrived");
    }

    [Fact]
    public void TheGearOpensTheSettingsAndTheCloseButtonShutsThem()
    {
        using var game = new GameFixture().BootIntoIsland();
        HudProbe.Tap(game, Manager.buttonSetting!.Transform.Find("Face")!.SceneObject);
        Assert.True(Manager.panelSettings!.ActiveSelf);

        HudProbe.Tap(game, Manager.panelSettings.Transform.Find("Card")!.Find("ButtonClose")!.Find("Face")!.SceneObject);
        Assert.False(Manager.panelSettings.ActiveSelf);
    }

    [Fact]
    public void TheSwitchesTurnTheSoundAndTheHapticsOffAndOn()
    {
        using var game = new GameFixture().BootIntoIsland();
        var audio = Singleton<AudioManager>.instance!;

        Manager.SetSoundOff();
        Manager.SetHapticOff();
        Assert.Equal((false, false, 0), (audio.isSoundActivated, Haptics.IsEnabled, game.Runtime.Store.GetInt(AudioManager.SOUND_PPREF, -1)));

        Manager.SetSoundOn();
        Manager.SetHapticOn();
        Assert.Equal((true, true, 1), (audio.isSoundActivated, Haptics.IsEnabled, game.Runtime.Store.GetInt(AudioManager.SOUND_PPREF, -1)));
    }

    [Fact]
    public void DisplayMessageShowsTheLine()
    {
        using var game = new GameFixture().BootIntoIsland();
        Manager.DisplayMessage("Land ho");
        Assert.Equal("Land ho", Manager.textMessage!.Text);
        Assert.True(Manager.textMessage.SceneObject.ActiveInHierarchy);
    }
}
