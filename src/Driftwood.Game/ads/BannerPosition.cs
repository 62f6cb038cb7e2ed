/*
 * Passed to LoadBanner to place the banner; LocalAdMediation ignores the value.
 */
namespace Driftwood.Game.Ads;

public enum BannerPosition
{
    Bottom,
}
