using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Game.Player;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;

namespace Driftwood.Game.Tests.Shell;

public sealed class HealBurstTests
{
    private static SceneObject Fx => PlayerManager.Instance!.HealFXObject!;

    private static HealBurst Burst => Fx.GetComponent<HealBurst>()!;

    private static void UseMedkit() => Runtime.Current.FindAll<UIMedkitButton>(includeInactive: true).Single().HealPlayer();

    [Fact]
    public void AMedkitFlashesGreenAroundTheFigureWhileSparksRiseThenTheEffectHidesUntilTheNextOne()
    {
        using var game = new GameFixture().BootIntoIsland();
        Assert.False(Fx.ActiveSelf);

        UseMedkit();
        game.Tick(3);

        Assert.True(Fx.ActiveInHierarchy);
        var glow = Burst.m_FlashMaterial!.Color;
        Assert.True(glow.G > glow.R && glow.G > glow.B, "the glow is green");
        Assert.InRange(glow.A, 0.05f, HealBurst.FLASH_ALPHA);
        var low = Burst.m_Sparks.Select(spark => spark.LocalPosition.Y).ToArray();
        game.TickSeconds(0.3f);
        var high = Burst.m_Sparks.Select(spark => spark.LocalPosition.Y).ToArray();
        Assert.All(Enumerable.Range(0, low.Length), i => Assert.True(high[i] > low[i], $"spark {i} rises"));
        Assert.True(Burst.m_FlashMaterial.Color.A < glow.A, "the glow fades");

        game.TickSeconds(Burst.Length);
        Assert.False(Fx.ActiveSelf);

        UseMedkit();
        game.Tick();
        Assert.True(Fx.ActiveSelf);
        Assert.True(Fx.GetComponent<ParticleEffect>()!.IsPlaying);
    }

    [Fact]
    public void ASecondMedkitWhileTheEffectPlaysStartsItAgain()
    {
        using var game = new GameFixture().BootIntoIsland();
        UseMedkit();
        game.TickSeconds(Burst.Length / 2f);

        UseMedkit();
        game.TickSeconds(Burst.Length * 0.9f);

        Assert.True(Fx.ActiveSelf);
    }
}
