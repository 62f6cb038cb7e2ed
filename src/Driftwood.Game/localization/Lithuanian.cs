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
            { "TextSaveDiskFull", "Pažanga neišsaugoma: diskas pilnas" },
            { "TextSaveFailing", "Pažanga neišsaugoma: nepavyksta įrašyti failų" },
            { "TextPaused", "Pristabdyta" },
            { "TextResume", "Tęsti" },
            { "TextControls", "Valdymas" },
            { "TextQuit", "Išeiti" },
            { "TextControlMove", "Judėti" },
            { "TextControlGather", "Rinkti" },
            { "TextControlMedkit", "Naudoti vaistinėlę" },
            { "TextControlPause", "Pauzė" },
            { "TextControlBack", "Uždaryti" },
            // the camp's overlays and panels
            { "TextBonfire", "Laužas" },
            { "TextTent", "Palapinė" },
            { "TextWorkbench", "Darbastalis" },
            { "TextBoat", "Valtis" },
            { "TextAddMeat", "Pridėti mėsos" },
            { "TextEat", "Valgyti" },
            { "TextUpgrade", "Patobulinti" },
            { "TextSleep", "Miegoti" },
            { "TextRepair", "Taisyti" },
            { "TextNextWeapon", "Kitas ginklas" },
            { "TextBoatLocked", "Pirmiausia užbaik laužą, palapinę ir darbastalį" },
            { "TextAllUpgradesDone", "Visi patobulinimai atlikti" },
        })
    {
    }
}
