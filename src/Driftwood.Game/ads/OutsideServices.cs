using Driftwood.Engine.Core;

namespace Driftwood.Game.Ads;

/// <summary>
/// The outside services the game calls, chosen by the host before the game starts. None set (a
/// test that does not ask for them) means the game skips every call to them.
/// </summary>
public static class OutsideServices
{
    static OutsideServices() => StaticState.Register(static () =>
    {
        Ads = null;
        Analytics = null;
    });

    public static IAdMediation? Ads { get; set; }

    public static IAnalytics? Analytics { get; set; }
}
