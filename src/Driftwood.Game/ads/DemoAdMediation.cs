namespace Driftwood.Game.Ads;

/// <summary>The default local layer: every load brings a placeholder ad after a short wait, drawn by the game's ad screen.</summary>
public sealed class DemoAdMediation : LocalAdMediation
{
    public const float LOAD_DELAY = 3f;

    public override string Mode => "demo";

    protected override float LoadDelay => LOAD_DELAY;

    protected override bool ServesAds => true;

    protected override void ShowState() => DemoAdScreen.Instance?.Follow(this);
}
