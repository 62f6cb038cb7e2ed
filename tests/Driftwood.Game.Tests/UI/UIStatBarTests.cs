using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Player;
using Driftwood.Game.Tutorial;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

public sealed class UIStatBarTests
{
    private static PlayerStats Stats => PlayerManager.Instance!.playerStats!;

    private static SceneObject WarningLine => UITextMessage.Instance!.SceneObject;

    private static UIStatBar Bar(Stat stat) => Runtime.Current.FindAll<UIStatBar>().Single(bar => bar.m_StatType == stat);

    // the side lessons that the bars start, in the order they were asked for
    private static List<string> TutorialEvents()
    {
        var events = new List<string>();
        Onboarding.OnStarving_ShowOnboarding.AddListener(() => events.Add("starving"));
        Onboarding.OnTired_ShowOnboarding.AddListener(() => events.Add("tired"));
        return events;
    }

    [Fact]
    public void FoodRunningLowWarnsOncePerLowStretch()
    {
        using var game = new GameFixture().BootIntoIsland();
        var events = TutorialEvents();

        Stats.Food = 31f;
        Assert.False(WarningLine.ActiveSelf);

        Stats.Food = 30f;
        Assert.True(WarningLine.ActiveSelf);
        Assert.Equal("You are starving!", WarningLine.GetComponent<TextField>()!.Text);
        Assert.Equal(["starving"], events);

        Stats.Food = 10f;
        game.Tick(10);
        Assert.Equal(["starving"], events);

        Stats.Food = 31f;
        Assert.False(WarningLine.ActiveSelf);

        Stats.Food = 30f;
        Assert.True(WarningLine.ActiveSelf);
        Assert.Equal(["starving", "starving"], events);
    }

    [Theory]
    [InlineData(Stat.HEALTH, "You are badly hurt!", null)]
    [InlineData(Stat.ENERGY, "You are exhausted!", "tired")]
    public void EachBarHasItsWarningAndOnlyFoodAndEnergyCallTheTutorial(Stat stat, string warning, string? tutorialEvent)
    {
        using var game = new GameFixture().BootIntoIsland();
        var events = TutorialEvents();

        if (stat == Stat.HEALTH) Stats.Health = 30f;
        else Stats.Energy = 30f;

        Assert.Equal(warning, WarningLine.GetComponent<TextField>()!.Text);
        Assert.Equal(tutorialEvent is null ? [] : [tutorialEvent], events);
    }

    [Fact]
    public void ALowBarBlinksAndARegainedOneShowsItsNormalLookAgain()
    {
        using var game = new GameFixture().BootIntoIsland();
        var bar = Bar(Stat.ENERGY);
        var slider = bar.slider!;
        var normal = slider.FillColor;

        Stats.Energy = 20f;
        game.TickSeconds(InterfaceClips.LOW_STAT_BLINK_PERIOD / 2f);
        Assert.True(bar.m_Animation!.Enabled);
        Assert.NotEqual(normal, slider.FillColor);

        Stats.Energy = 60f;
        Assert.False(bar.m_Animation.Enabled);
        Assert.Equal(normal, slider.FillColor);
        Assert.Equal(0.6f, slider.Value, 4);
    }

    [Fact]
    public void OnlyARiseAfterTheFirstUpdatePlaysTheGainFlash()
    {
        using var game = new GameFixture();
        var stats = SceneObject.Create("stats").AddComponent<PlayerStats>();
        var barObject = SceneObject.Create("bar");
        barObject.AddComponent<Slider>().Value = 0.2f;
        var gain = SceneObject.Create("badge", barObject.Transform).AddComponent<ClipPlayer>();
        gain.PlayOnEnable = false;
        gain.Clip = InterfaceClips.GainFlash(AnimatedProperties.ImageColor, Engine.Rendering.Color.White);
        var bar = barObject.AddComponent<UIStatBar>();
        bar.m_StatType = Stat.FOOD;
        bar.GainStatAnimation = gain;

        stats.Food = 80f;
        Assert.False(gain.IsPlaying);
        stats.Food = 70f;
        stats.Health = 90f;
        Assert.False(gain.IsPlaying);
        stats.Food = 75f;
        Assert.True(gain.IsPlaying);
    }
}
