namespace Driftwood.Game.Localization;

public sealed class Danish : Lang
{
    public Danish()
        : base(new()
        {
            { "TextProgress", "99 %" },
            { "TextNext", "Næste" },
            { "TextMessage", "BESKED" },
            { "TextLevel", "Niveau 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "REKLAMER" },
            { "TextSettings", "Indstillinger" },
            { "TextSound", "Lyd" },
            { "TextOn", "TIL" },
            { "TextOff", "FRA" },
            { "TextVibration", "Vibration" },
            { "TextPrivacy", "Privatlivspolitik" },
            { "TextRestorePurchase", "Gendan køb" },
            { "TextVersion", "1.0" },
            { "TextAds", "REKLAMER" },
            { "TextFailure", "NEDERLAG!" },
            { "Text_Rewards", "BELØNNINGER" },
            { "Text_Bonus", "BONUS" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Indløs" },
            { "TextVictory", "SEJR!" },
            { "TextUnlocked", "LÅST OP!" },
            { "TextItemName", "Ny tekst" },
            { "TextContinue", "Fortsæt" },
            { "TextSaveDiskFull", "Fremskridt gemmes ikke: disken er fuld" },
            { "TextSaveFailing", "Fremskridt gemmes ikke: filerne kan ikke skrives" },
            { "TextPaused", "Sat på pause" },
            { "TextResume", "Fortsæt" },
            { "TextControls", "Styring" },
            { "TextQuit", "Afslut" },
            { "TextControlMove", "Bevæg dig" },
            { "TextControlGather", "Saml" },
            { "TextControlMedkit", "Brug en førstehjælpskasse" },
            { "TextControlPause", "Pause" },
            { "TextControlBack", "Luk" },
            // the camp's overlays and panels
            { "TextBonfire", "Bål" },
            { "TextTent", "Telt" },
            { "TextWorkbench", "Arbejdsbænk" },
            { "TextBoat", "Båd" },
            { "TextAddMeat", "Tilføj kød" },
            { "TextEat", "Spis" },
            { "TextUpgrade", "Opgrader" },
            { "TextSleep", "Sov" },
            { "TextRepair", "Reparer" },
            { "TextNextWeapon", "Næste våben" },
            { "TextBoatLocked", "Gør først bålet, teltet og arbejdsbænken færdige" },
            { "TextAllUpgradesDone", "Alle opgraderinger er færdige" },
        })
    {
    }
}
