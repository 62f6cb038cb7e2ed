namespace Driftwood.Game.Localization;

public sealed class Czech : Lang
{
    public Czech()
        : base(new()
        {
            { "TextProgress", "99 %" },
            { "TextNext", "Další" },
            { "TextMessage", "ZPRÁVA" },
            { "TextLevel", "Úroveň 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "REKLAMY" },
            { "TextSettings", "Nastavení" },
            { "TextSound", "Zvuk" },
            { "TextOn", "ZAP" },
            { "TextOff", "VYP" },
            { "TextVibration", "Vibrace" },
            { "TextPrivacy", "Zásady ochrany osobních údajů" },
            { "TextRestorePurchase", "Obnovit nákup" },
            { "TextVersion", "1,0" },
            { "TextAds", "REKLAMY" },
            { "TextFailure", "NEÚSPĚCH!" },
            { "Text_Rewards", "ODMĚNY" },
            { "Text_Bonus", "BONUS" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Vyzvednout" },
            { "TextVictory", "VÝHRA!" },
            { "TextUnlocked", "ODEMČENO!" },
            { "TextItemName", "Nový text" },
            { "TextContinue", "Pokračovat" },
            { "TextSaveDiskFull", "Postup se neukládá: disk je plný" },
            { "TextSaveFailing", "Postup se neukládá: soubory nelze zapsat" },
            { "TextPaused", "Pozastaveno" },
            { "TextResume", "Pokračovat" },
            { "TextControls", "Ovládání" },
            { "TextQuit", "Ukončit" },
            { "TextControlMove", "Pohyb" },
            { "TextControlGather", "Sbírat" },
            { "TextControlMedkit", "Použít lékárničku" },
            { "TextControlPause", "Pauza" },
            { "TextControlBack", "Zavřít" },
            // the camp's overlays and panels
            { "TextBonfire", "Táborák" },
            { "TextTent", "Stan" },
            { "TextWorkbench", "Ponk" },
            { "TextBoat", "Loď" },
            { "TextAddMeat", "Přidat maso" },
            { "TextEat", "Jíst" },
            { "TextUpgrade", "Vylepšit" },
            { "TextSleep", "Spát" },
            { "TextRepair", "Opravit" },
            { "TextNextWeapon", "Další zbraň" },
            { "TextBoatLocked", "Nejprve dokonči táborák, stan a ponk" },
            { "TextAllUpgradesDone", "Všechna vylepšení hotova" },
        })
    {
    }
}
