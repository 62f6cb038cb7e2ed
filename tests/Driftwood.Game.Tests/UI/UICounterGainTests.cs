using Driftwood.Engine.Core;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.UI;

public sealed class UICounterGainTests
{
    private static InventoryManager Inventory => Singleton<InventoryManager>.instance!;

    private static UICounterGain Gain(ResourceType type) =>
        Runtime.Current.FindAll<UICounterGain>(includeInactive: true).Single(gain => gain.m_ResourceType == type);

    private static bool Floats(ResourceType type) => Gain(type).m_Floater!.SceneObject.ActiveInHierarchy;

    [Theory]
    [InlineData(0, 1, "+1")]
    [InlineData(3, 1, "+1")]
    [InlineData(0, 10, "+10")]
    [InlineData(5, 250, "+250")]
    public void AGainFloatsItsAmountBesideTheCounterThatBumps(int before, int gained, string shown)
    {
        using var game = new GameFixture().BootIntoIsland();
        if (before > 0) Inventory.GainResource(before, ResourceType.BRANCH);
        game.TickSeconds(UICounterGain.FLOAT_LENGTH + 0.1f);

        Inventory.GainResource(gained, ResourceType.BRANCH);
        game.Tick(3);

        var gain = Gain(ResourceType.BRANCH);
        Assert.Equal(shown, gain.m_Floater!.Text);
        Assert.True(Floats(ResourceType.BRANCH));
        Assert.True(gain.Transform.LocalScale.X > 1f);
        Assert.False(Floats(ResourceType.STONE));

        game.TickSeconds(UICounterGain.FLOAT_LENGTH);
        Assert.False(Floats(ResourceType.BRANCH));
        Assert.Equal(1f, gain.Transform.LocalScale.X);
    }

    [Fact]
    public void ALossAndTheCountsLoadedAtTheStartFloatNothing()
    {
        using var game = new GameFixture();
        game.Runtime.Store.SetInt("Inventory_ROPE", 7);
        game.BootIntoIsland();
        Assert.False(Floats(ResourceType.ROPE));

        Inventory.ConsumeResource(2, ResourceType.ROPE);
        game.Tick();
        Assert.False(Floats(ResourceType.ROPE));
        Assert.Equal(1f, Gain(ResourceType.ROPE).Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(UICounterGain.BUMP_LENGTH / 2f, UICounterGain.BUMP_SCALE)]
    [InlineData(UICounterGain.BUMP_LENGTH, 1f)]
    [InlineData(10f, 1f)]
    public void TheBumpRisesToItsPeakHalfwayAndEndsAtExactlyItsSize(float age, float scale) =>
        Assert.Equal(scale, UICounterGain.BumpAt(age), 5);
}
