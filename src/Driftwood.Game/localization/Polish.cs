namespace Driftwood.Game.Localization;

public sealed class Polish : Lang
{
    public Polish()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Dalej" },
            { "TextMessage", "WIADOMOŚĆ" },
            { "TextLevel", "Poziom 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "REKLAMY" },
            { "TextSettings", "Ustawienia" },
            { "TextSound", "Dźwięk" },
            { "TextOn", "WŁ." },
            { "TextOff", "WYŁ." },
            { "TextVibration", "Wibracje" },
            { "TextPrivacy", "Polityka prywatności" },
            { "TextRestorePurchase", "Przywróć zakup" },
            { "TextVersion", "1.0" },
            { "TextAds", "REKLAMY" },
            { "TextFailure", "PORAŻKA!" },
            { "Text_Rewards", "NAGRODY" },
            { "Text_Bonus", "BONUS" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Odbierz" },
            { "TextVictory", "WYGRANA!" },
            { "TextUnlocked", "ODBLOKOWANO!" },
            { "TextItemName", "Nowy tekst" },
            { "TextContinue", "Kontynuuj" },
            { "TextSaveDiskFull", "Postęp nie jest zapisywany: dysk jest pełny" },
            { "TextSaveFailing", "Postęp nie jest zapisywany: nie można zapisać plików" },
            { "TextPaused", "Wstrzymano" },
            { "TextResume", "Wznów" },
            { "TextControls", "Sterowanie" },
            { "TextQuit", "Wyjdź" },
            { "TextControlMove", "Ruch" },
            { "TextControlGather", "Zbieraj" },
            { "TextControlMedkit", "Użyj apteczki" },
            { "TextControlPause", "Pauza" },
            { "TextControlBack", "Zamknij" },
            // the camp's overlays and panels
            { "TextBonfire", "Ognisko" },
            { "TextTent", "Namiot" },
            { "TextWorkbench", "Warsztat" },
            { "TextBoat", "Łódź" },
            { "TextAddMeat", "Dodaj mięso" },
            { "TextEat", "Jedz" },
            { "TextUpgrade", "Ulepsz" },
            { "TextSleep", "Śpij" },
            { "TextRepair", "Napraw" },
            { "TextNextWeapon", "Następna broń" },
            { "TextBoatLocked", "Najpierw ukończ ognisko, namiot i warsztat" },
            { "TextAllUpgradesDone", "Wszystkie ulepszenia wykonane" },
        })
    {
    }
}
