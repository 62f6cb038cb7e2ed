using System.Diagnostics.CodeAnalysis;
using Driftwood.Game.Shell;
using Driftwood.Game.UI;

namespace Driftwood.Game.Ads;

/// <summary>
/// Starts the outside services at launch, analytics first, then the ad layer with the user's
/// privacy choices set before it starts, and keeps the ad layer told of the game's pause: the
/// application in the background, or the pause card (or another full panel) holding the game.
/// </summary>
[SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
public sealed class SDKInitializer : Singleton<SDKInitializer>
{
    public const string DEFAULT_APP_KEY = "7e2f0b4a6";
    public const string DO_NOT_SELL_KEY = "do_not_sell";
    public const string DO_NOT_SELL_VALUE = "true";

    private static readonly AdUnit[] s_AdUnits = [AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Offerwall, AdUnit.Banner];

    /// <summary>The application key: nine lower-case hexadecimal digits, part of the build's configuration.</summary>
    public string appKey = DEFAULT_APP_KEY;

    private IAdMediation? m_Ads;
    private bool m_InBackground;
    private bool m_ToldPaused;

    public static IReadOnlyList<AdUnit> AdUnits => s_AdUnits;

    protected override void OnCreated() => SingletonAwake(this);

    protected override void OnStarted()
    {
        OutsideServices.Analytics?.Initialize();
        m_Ads = OutsideServices.Ads;
        if (m_Ads is null) return;
        m_Ads.InitializationCompleted += SdkInitializationCompletedEvent;
        m_Ads.SetConsent(false);
        m_Ads.SetMetaData(DO_NOT_SELL_KEY, DO_NOT_SELL_VALUE);
        m_Ads.Init(appKey, s_AdUnits);
    }

    public void SdkInitializationCompletedEvent() => Singleton<AdsManager>.instance?.Initialize();

    protected override void OnApplicationPaused(bool paused)
    {
        m_InBackground = paused;
        TellPause();
    }

    protected override void OnFrameUpdate() => TellPause();

    // one call per change, however the pause came: the window's focus, or a full panel holding the game
    private void TellPause()
    {
        var paused = m_InBackground || PauseMenu.Current is { IsHolding: true };
        if (paused == m_ToldPaused || m_Ads is null) return;
        m_ToldPaused = paused;
        m_Ads.OnApplicationPause(paused);
    }
}
