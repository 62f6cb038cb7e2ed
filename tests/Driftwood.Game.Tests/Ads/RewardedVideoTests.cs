using Driftwood.Game.Ads;

namespace Driftwood.Game.Tests.Ads;

public sealed class RewardedVideoTests
{
    [Fact]
    public void AForcedRewardLogsThePlacementAndEndsTheVideo()
    {
        using var rig = AdsRig.Start();
        var ends = 0;
        RewardedVideo.onVideoEnd.AddListener(() => ends++);

        RewardedVideo.ForceReward(AdsPlacement.SKIP_LEVEL);

        Assert.Equal("No reward available for placement : SkipLevel" + Environment.NewLine, rig.Game.Log.ToString());
        Assert.Equal(1, ends);
    }

    [Fact]
    public void AViewThatPaysOutEndsTwiceAndLogsOnlyOnTheReward()
    {
        using var rig = AdsRig.Start();
        var ends = 0;
        RewardedVideo.onVideoEnd.AddListener(() => ends++);
        var status = new List<bool>();
        RewardedVideo.onAdsManagerUpdateRewardedStatus += status.Add;

        rig.Ads.MakeRewardedAvailable();
        rig.Ads.Reward(AdsPlacement.GAIN_GOLD_200);
        rig.Ads.CloseRewarded();

        Assert.Equal(2, ends);
        Assert.Equal([true], status);
        Assert.Equal("No reward available for placement : GainGold_200" + Environment.NewLine, rig.Game.Log.ToString());
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void ARewardedVideoIsReadyOnlyOnceTheManagerIsAndTheLayerHasOne(bool managerReady, bool available, bool expected)
    {
        using var rig = AdsRig.Start();
        if (managerReady) rig.Ads.CompleteInitialization();
        rig.Ads.RewardedIsAvailable = available;

        Assert.Equal(expected, AdsManager.IsRewardedReady());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShowRewardedShowsOnlyWhenAvailableButAlwaysKeepsItsCallBack(bool available)
    {
        using var rig = AdsRig.Start();
        rig.Ads.RewardedIsAvailable = available;
        var ends = 0;

        rig.Manager.ShowRewarded(AdsPlacement.END_LEVEL_BONUS_GOLD, () => ends++);
        rig.Ads.CloseRewarded();

        Assert.Equal(available ? 1 : 0, rig.Ads.Count("show rewarded EndLevel_BonusGold"));
        Assert.Equal(1, ends);
    }
}
