namespace Driftwood.Game.Tests.Ads;

// The interstitial events of the ad layer, for cases that raise them by hand.
public enum AdEvent
{
    Ready,
    LoadFailed,
    ShowSucceeded,
    ShowFailed,
    Clicked,
    Opened,
    Closed,
}
