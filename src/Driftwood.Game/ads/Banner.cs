using Driftwood.Engine.Core;
using Driftwood.Engine.Routines;

namespace Driftwood.Game.Ads;

/// <summary>Asks for the banner again 20 s of game time after each failed load, without limit: every failure schedules one retry.</summary>
public sealed class Banner : Behaviour
{
    public const float RETRY_DELAY = 20f;

    private IAdMediation? m_Ads;

    protected override void OnEnabled()
    {
        m_Ads = OutsideServices.Ads;
        if (m_Ads is not null) m_Ads.BannerLoadFailed += OnLoadFailed;
    }

    protected override void OnDisabled()
    {
        if (m_Ads is not null) m_Ads.BannerLoadFailed -= OnLoadFailed;
        m_Ads = null;
    }

    private void OnLoadFailed() => StartRoutine(RetryLater());

    private IEnumerator<Wait> RetryLater()
    {
        yield return Wait.Seconds(RETRY_DELAY);
        m_Ads?.LoadBanner(BannerSize.Smart, BannerPosition.Bottom);
    }
}
