namespace Driftwood.Game.Localization;

public sealed class Dutch : Lang
{
    public Dutch()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Volgende" },
            { "TextMessage", "BERICHT" },
            { "TextLevel", "Niveau 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "ADVERTENTIES" },
            { "TextSettings", "Instellingen" },
            { "TextSound", "Geluid" },
            { "TextOn", "AAN" },
            { "TextOff", "UIT" },
            { "TextVibration", "Trillen" },
            { "TextPrivacy", "Privacybeleid" },
            { "TextRestorePurchase", "Aankoop herstellen" },
            { "TextVersion", "1.0" },
            { "TextAds", "ADVERTENTIES" },
            { "TextFailure", "MISLUKT!" },
            { "Text_Rewards", "BELONINGEN" },
            { "Text_Bonus", "BONUS" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Ophalen" },
            { "TextVictory", "GEWONNEN!" },
            { "TextUnlocked", "ONTGRENDELD!" },
            { "TextItemName", "Nieuwe tekst" },
            { "TextContinue", "Doorgaan" },
            { "TextSaveDiskFull", "Voortgang wordt niet opgeslagen: de schijf is vol" },
            { "TextSaveFailing", "Voortgang wordt niet opgeslagen: de bestanden kunnen niet worden geschreven" },
            { "TextPaused", "Gepauzeerd" },
            { "TextResume", "Hervatten" },
            { "TextControls", "Besturing" },
            { "TextQuit", "Afsluiten" },
            { "TextControlMove", "Bewegen" },
            { "TextControlGather", "Verzamelen" },
            { "TextControlMedkit", "EHBO-doos gebruiken" },
            { "TextControlPause", "Pauze" },
            { "TextControlBack", "Sluiten" },
            // the camp's overlays and panels
            { "TextBonfire", "Kampvuur" },
            { "TextTent", "Tent" },
            { "TextWorkbench", "Werkbank" },
            { "TextBoat", "Boot" },
            { "TextAddMeat", "Vlees toevoegen" },
            { "TextEat", "Eten" },
            { "TextUpgrade", "Verbeteren" },
            { "TextSleep", "Slapen" },
            { "TextRepair", "Repareren" },
            { "TextNextWeapon", "Volgend wapen" },
            { "TextBoatLocked", "Maak eerst het kampvuur, de tent en de werkbank af" },
            { "TextAllUpgradesDone", "Alle upgrades voltooid" },
        })
    {
    }
}
