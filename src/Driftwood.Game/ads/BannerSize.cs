namespace Driftwood.Game.Ads;

public enum BannerSize
{
    /// <summary>The device's width, with a height that suits the screen.</summary>
    Smart,
}
