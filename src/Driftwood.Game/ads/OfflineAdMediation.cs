namespace Driftwood.Game.Ads;

/// <summary>
/// The local layer without a network: start-up completes, and every load fails once a network
/// timeout has passed, so that the game's retries come paced, never as a busy loop.
/// </summary>
public sealed class OfflineAdMediation : LocalAdMediation
{
    public const float NETWORK_TIMEOUT = 5f;

    public override string Mode => "offline";

    protected override float LoadDelay => NETWORK_TIMEOUT;

    protected override bool ServesAds => false;
}
