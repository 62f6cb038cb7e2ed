using Driftwood.Engine.Core;
using Driftwood.Engine.Routines;

namespace Driftwood.Game.Ads;

/// <summary>Asks for the banner again 20 s of game time after each failed load, without limit: every failure schedules one retry.</summary>
public sealed class Banner : Behaviour
{
    public const float RETRY_DELAY = 20f;

    private readonly RoutinePool<IAdMediation> m_Retries;
    private IAdMediation? m_Ads;

    // pooled: without a network a retry starts every half minute for as long as the game runs
    public Banner() => m_Retries = new RoutinePool<IAdMediation>(RetryStep);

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

    private void OnLoadFailed()
    {
        if (m_Ads is not null) StartRoutine(m_Retries.Next(m_Ads));
    }

    private static Wait? RetryStep(int step, IAdMediation ads)
    {
        if (step == 0) return Wait.Seconds(RETRY_DELAY);
        ads.LoadBanner(BannerSize.Smart, BannerPosition.Bottom);
        return null;
    }
}
