namespace Driftwood.Game.Localization;

public sealed class German : Lang
{
    public German()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Weiter" },
            { "TextMessage", "NACHRICHT" },
            { "TextLevel", "Stufe 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "WERBUNG" },
            { "TextSettings", "Einstellungen" },
            { "TextSound", "Ton" },
            { "TextOn", "AN" },
            { "TextOff", "AUS" },
            { "TextVibration", "Vibration" },
            { "TextPrivacy", "Datenschutzerklärung" },
            { "TextRestorePurchase", "Kauf wiederherstellen" },
            { "TextVersion", "1.0" },
            { "TextAds", "WERBUNG" },
            { "TextFailure", "FEHLSCHLAG!" },
            { "Text_Rewards", "BELOHNUNGEN" },
            { "Text_Bonus", "BONUS" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Abholen" },
            { "TextVictory", "SIEG!" },
            { "TextUnlocked", "FREIGESCHALTET!" },
            { "TextItemName", "Neuer Text" },
            { "TextContinue", "Fortfahren" },
            { "TextSaveDiskFull", "Der Fortschritt wird nicht gespeichert: Der Datenträger ist voll" },
            { "TextSaveFailing", "Der Fortschritt wird nicht gespeichert: Die Dateien können nicht geschrieben werden" },
            { "TextPaused", "Pausiert" },
            { "TextResume", "Weiter" },
            { "TextControls", "Steuerung" },
            { "TextQuit", "Beenden" },
            { "TextControlMove", "Bewegen" },
            { "TextControlGather", "Sammeln" },
            { "TextControlMedkit", "Verbandskasten benutzen" },
            { "TextControlPause", "Pause" },
            { "TextControlBack", "Schließen" },
            // the camp's overlays and panels
            { "TextBonfire", "Lagerfeuer" },
            { "TextTent", "Zelt" },
            { "TextWorkbench", "Werkbank" },
            { "TextBoat", "Boot" },
            { "TextAddMeat", "Fleisch auflegen" },
            { "TextEat", "Essen" },
            { "TextUpgrade", "Verbessern" },
            { "TextSleep", "Schlafen" },
            { "TextRepair", "Reparieren" },
            { "TextNextWeapon", "Nächste Waffe" },
            { "TextBoatLocked", "Baue zuerst Lagerfeuer, Zelt und Werkbank fertig aus" },
            { "TextAllUpgradesDone", "Alle Verbesserungen erledigt" },
        })
    {
    }
}
