namespace Driftwood.Game.Localization;

public sealed class Hungarian : Lang
{
    public Hungarian()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Következő" },
            { "TextMessage", "ÜZENET" },
            { "TextLevel", "1. szint" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "HIRDETÉSEK" },
            { "TextSettings", "Beállítások" },
            { "TextSound", "Hang" },
            { "TextOn", "BE" },
            { "TextOff", "KI" },
            { "TextVibration", "Rezgés" },
            { "TextPrivacy", "Adatvédelmi irányelvek" },
            { "TextRestorePurchase", "Vásárlás visszaállítása" },
            { "TextVersion", "1.0" },
            { "TextAds", "HIRDETÉSEK" },
            { "TextFailure", "KUDARC!" },
            { "Text_Rewards", "JUTALMAK" },
            { "Text_Bonus", "BÓNUSZ" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Begyűjtés" },
            { "TextVictory", "GYŐZELEM!" },
            { "TextUnlocked", "FELOLDVA!" },
            { "TextItemName", "Új szöveg" },
            { "TextContinue", "Folytatás" },
            { "TextSaveDiskFull", "A haladás nem kerül mentésre: a lemez megtelt" },
            { "TextSaveFailing", "A haladás nem kerül mentésre: a fájlok nem írhatók" },
            { "TextPaused", "Szüneteltetve" },
            { "TextResume", "Folytatás" },
            { "TextControls", "Irányítás" },
            { "TextQuit", "Kilépés" },
            { "TextControlMove", "Mozgás" },
            { "TextControlGather", "Gyűjtés" },
            { "TextControlMedkit", "Elsősegélydoboz használata" },
            { "TextControlPause", "Szünet" },
            { "TextControlBack", "Bezárás" },
            // the camp's overlays and panels
            { "TextBonfire", "Tábortűz" },
            { "TextTent", "Sátor" },
            { "TextWorkbench", "Munkapad" },
            { "TextBoat", "Csónak" },
            { "TextAddMeat", "Hús hozzáadása" },
            { "TextEat", "Evés" },
            { "TextUpgrade", "Fejlesztés" },
            { "TextSleep", "Alvás" },
            { "TextRepair", "Javítás" },
            { "TextNextWeapon", "Következő fegyver" },
            { "TextBoatLocked", "Előbb fejezd be a tábortüzet, a sátrat és a munkapadot" },
            { "TextAllUpgradesDone", "Minden fejlesztés kész" },
        })
    {
    }
}
