using Driftwood.Engine.Core;
using Driftwood.Engine.Scenes;
using Driftwood.Game.Ads;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Ads;

// The ad objects of the start scene, its ad screen included, in a scene of their own, with a scripted ad layer (or the
// given one) and frames of 0.05 s; the first frame has run, so the start-up sequence is done.
internal sealed class AdsRig : IDisposable
{
    public const int SCENE = 31;
    public const float FRAME = 0.05f;

    private AdsRig(GameFixture game, IAdMediation ads)
    {
        Game = game;
        Layer = ads;
    }

    public GameFixture Game { get; }
    public IAdMediation Layer { get; }
    public ScriptedAdMediation Ads => (ScriptedAdMediation)Layer;
    public AdsManager Manager => AdsManager.instance!;
    public SceneObject AdsObject => Manager.SceneObject;
    public double Now => Game.Runtime.Clock.Time;

    public static AdsRig Start(IAdMediation? layer = null, bool headless = false)
    {
        var game = new GameFixture(headless: headless);
        var ads = layer ?? new ScriptedAdMediation();
        OutsideServices.Ads = ads;
        OutsideServices.Analytics = ads as IAnalytics;
        game.Scenes.Register(new SceneDefinition(SCENE, "Ads", _ => StartScene.BuildAds()));
        game.Scenes.Load(SCENE);
        game.Tick(1, FRAME);
        return new AdsRig(game, ads);
    }

    public void Play(float seconds) => Game.TickSeconds(seconds, FRAME);

    /// <summary>Plays to the given game time, then shows an interstitial and closes it: the last ad was at that time.</summary>
    public void ShowAndCloseAnAdAt(float time)
    {
        Play(time - (float)Now);
        Ads.InterstitialIsReady = true;
        Manager.ShowInterstitial(null, AdsManager.DEATH_AND_SLEEP_DELAY);
        Ads.InterstitialIsReady = false;
        Ads.Raise(AdEvent.Closed);
    }

    public void Dispose() => Game.Dispose();
}
