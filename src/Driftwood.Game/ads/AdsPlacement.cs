namespace Driftwood.Game.Ads;

/// <summary>Placement names of the rewarded videos; the game itself offers none of them.</summary>
public static class AdsPlacement
{
    public const string GAIN_GOLD_200 = "GainGold_200";
    public const string END_LEVEL_BONUS_GOLD = "EndLevel_BonusGold";
    public const string SKIP_LEVEL = "SkipLevel";
}
