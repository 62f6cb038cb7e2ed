using Driftwood.Game.Ads;

namespace Driftwood.Game.Tests.Ads;

public sealed class InterstitialVideoTests
{
    public static TheoryData<AdEvent, bool, int, int, int> Handling()
    {
        // each event: (finished fired, next load asked for, ready fired), the same after a
        // disable and enable
        var rows = new (AdEvent Event, int Finished, int Loads, int Ready)[]
        {
            (AdEvent.Ready, 0, 0, 1),
            (AdEvent.LoadFailed, 1, 1, 0),
            (AdEvent.ShowSucceeded, 0, 1, 0),
            (AdEvent.ShowFailed, 1, 1, 0),
            (AdEvent.Closed, 1, 1, 0),
            (AdEvent.Opened, 0, 0, 0),
            (AdEvent.Clicked, 0, 0, 0),
        };
        var data = new TheoryData<AdEvent, bool, int, int, int>();
        foreach (var reenabled in new[] { false, true })
            foreach (var row in rows) data.Add(row.Event, reenabled, row.Finished, row.Loads, row.Ready);
        return data;
    }

    [Theory]
    [MemberData(nameof(Handling))]
    public void EachEventIsHandledOnceEvenAfterADisableAndEnable(AdEvent adEvent, bool reenabled, int finished, int loads, int ready)
    {
        using var rig = AdsRig.Start();
        var video = rig.AdsObject.GetComponent<InterstitialVideo>()!;
        if (reenabled)
        {
            video.Enabled = false;
            video.Enabled = true;
            rig.AdsObject.SetActive(false);
            rig.AdsObject.SetActive(true);
        }
        var (finishedSeen, readySeen) = (0, 0);
        InterstitialVideo.onIntersitialFinished.AddListener(() => finishedSeen++);
        InterstitialVideo.onInterstitialAdReady.AddListener(() => readySeen++);

        rig.Ads.Raise(adEvent);

        Assert.Equal((finished, loads, ready), (finishedSeen, rig.Ads.Count("load interstitial"), readySeen));
    }

    [Fact]
    public void ADisabledComponentHearsNothing()
    {
        using var rig = AdsRig.Start();
        rig.AdsObject.GetComponent<InterstitialVideo>()!.Enabled = false;
        var finished = 0;
        InterstitialVideo.onIntersitialFinished.AddListener(() => finished++);

        rig.Ads.Raise(AdEvent.Closed);

        Assert.Equal((0, 0), (finished, rig.Ads.Count("load interstitial")));
    }
}
