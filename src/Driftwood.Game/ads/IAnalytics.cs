namespace Driftwood.Game.Ads;

/// <summary>The analytics service: started once, with its own settings; the game sends it no events.</summary>
public interface IAnalytics
{
    void Initialize();
}
