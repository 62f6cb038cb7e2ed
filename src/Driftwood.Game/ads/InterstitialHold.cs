using Driftwood.Engine.Core;

namespace Driftwood.Game.Ads;

/// <summary>
/// An interstitial on screen is a pause of play: game time stands still from the moment it opens
/// until it closes or fails, and then runs at the scale it was found at.
/// </summary>
public sealed class InterstitialHold : Behaviour
{
    private IAdMediation? m_Ads;
    private bool m_Holding;
    private float m_FoundTimeScale = 1f;

    public bool IsHolding => m_Holding;

    protected override void OnEnabled()
    {
        m_Ads = OutsideServices.Ads;
        if (m_Ads is null) return;
        m_Ads.InterstitialOpened += Hold;
        m_Ads.InterstitialClosed += Release;
        m_Ads.InterstitialShowFailed += Release;
    }

    protected override void OnDisabled()
    {
        Release();
        if (m_Ads is null) return;
        m_Ads.InterstitialOpened -= Hold;
        m_Ads.InterstitialClosed -= Release;
        m_Ads.InterstitialShowFailed -= Release;
        m_Ads = null;
    }

    private void Hold()
    {
        if (m_Holding) return;
        m_Holding = true;
        m_FoundTimeScale = Clock.TimeScale;
        Clock.TimeScale = 0f;
    }

    private void Release()
    {
        if (!m_Holding) return;
        m_Holding = false;
        Clock.TimeScale = m_FoundTimeScale;
    }
}
