namespace Driftwood.Game.Localization;

public sealed class Lithuanian : Lang
{
    public Lithuanian()
        : base(new()
        {
            { "TextProgress", "99 %" },
            { "TextNext", "Toliau" },
            { "TextMessage", "PRANEŠIMAS" },
            { "TextLevel", "1 lygis" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "REKLAMOS" },
            { "TextSettings", "Nustatymai" },
            { "TextSound", "Garsas" },
            { "TextOn", "ĮJUNGTA" },
            { "TextOff", "IŠJUNGTA" },
            { "TextVibration", "Vibracija" },
            { "TextPrivacy", "Privatumo politika" },
            { "TextRestorePurchase", "Atkurti pirkinį" },
            { "TextVersion", "1.0" },
            { "TextAds", "REKLAMOS" },
            { "TextFailure", "NESĖKMĖ!" },
            { "Text_Rewards", "APDOVANOJIMAI" },
            { "Text_Bonus", "PREMIJA" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Atsiimti" },
            { "TextVictory", "PERGALĖ!" },
            { "TextUnlocked", "ATRAKINTA!" },
            { "TextItemName", "Naujas tekstas" },
            { "TextContinue", "Tęsti" },
            { "TextPaused", "Pristabdyta" },
            { "TextResume", "Tęsti" },
            { "TextControls", "Valdymas" },
            { "TextQuit", "Išeiti" },
            { "TextControlMove", "Judėti" },
            { "TextControlGather", "Rinkti" },
            { "TextControlMedkit", "Naudoti vaistinėlę" },
            { "TextControlPause", "Pauzė" },
            { "TextControlBack", "Uždaryti" },
        })
    {
    }
}
