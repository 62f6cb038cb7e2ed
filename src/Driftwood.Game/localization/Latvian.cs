namespace Driftwood.Game.Localization;

public sealed class Latvian : Lang
{
    public Latvian()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Tālāk" },
            { "TextMessage", "ZIŅOJUMS" },
            { "TextLevel", "1. līmenis" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "REKLĀMAS" },
            { "TextSettings", "Iestatījumi" },
            { "TextSound", "Skaņa" },
            { "TextOn", "IESL." },
            { "TextOff", "IZSL." },
            { "TextVibration", "Vibrācija" },
            { "TextPrivacy", "Privātuma politika" },
            { "TextRestorePurchase", "Atjaunot pirkumu" },
            { "TextVersion", "1.0" },
            { "TextAds", "REKLĀMAS" },
            { "TextFailure", "NEVEIKSME!" },
            { "Text_Rewards", "BALVAS" },
            { "Text_Bonus", "BONUSS" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Saņemt" },
            { "TextVictory", "UZVARA!" },
            { "TextUnlocked", "ATBLOĶĒTS!" },
            { "TextItemName", "Jauns teksts" },
            { "TextContinue", "Turpināt" },
            { "TextSaveDiskFull", "Progress netiek saglabāts: disks ir pilns" },
            { "TextSaveFailing", "Progress netiek saglabāts: failus nevar ierakstīt" },
            { "TextPaused", "Pauzēts" },
            { "TextResume", "Turpināt" },
            { "TextControls", "Vadība" },
            { "TextQuit", "Iziet" },
            { "TextControlMove", "Pārvietoties" },
            { "TextControlGather", "Vākt" },
            { "TextControlMedkit", "Izmantot aptieciņu" },
            { "TextControlPause", "Pauze" },
            { "TextControlBack", "Aizvērt" },
            // the camp's overlays and panels
            { "TextBonfire", "Ugunskurs" },
            { "TextTent", "Telts" },
            { "TextWorkbench", "Darbgalds" },
            { "TextBoat", "Laiva" },
            { "TextAddMeat", "Pievienot gaļu" },
            { "TextEat", "Ēst" },
            { "TextUpgrade", "Uzlabot" },
            { "TextSleep", "Gulēt" },
            { "TextRepair", "Salabot" },
            { "TextNextWeapon", "Nākamais ierocis" },
            { "TextBoatLocked", "Vispirms pabeidz ugunskuru, telti un darbgaldu" },
            { "TextAllUpgradesDone", "Visi uzlabojumi paveikti" },
        })
    {
    }
}
