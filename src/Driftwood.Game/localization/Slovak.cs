namespace Driftwood.Game.Localization;

public sealed class Slovak : Lang
{
    public Slovak()
        : base(new()
        {
            { "TextProgress", "99 %" },
            { "TextNext", "Ďalej" },
            { "TextMessage", "SPRÁVA" },
            { "TextLevel", "Úroveň 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "REKLAMY" },
            { "TextSettings", "Nastavenia" },
            { "TextSound", "Zvuk" },
            { "TextOn", "ZAP" },
            { "TextOff", "VYP" },
            { "TextVibration", "Vibrácie" },
            { "TextPrivacy", "Zásady ochrany osobných údajov" },
            { "TextRestorePurchase", "Obnoviť nákup" },
            { "TextVersion", "1,0" },
            { "TextAds", "REKLAMY" },
            { "TextFailure", "NEÚSPECH!" },
            { "Text_Rewards", "ODMENY" },
            { "Text_Bonus", "BONUS" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Vyzdvihnúť" },
            { "TextVictory", "VÝHRA!" },
            { "TextUnlocked", "ODOMKNUTÉ!" },
            { "TextItemName", "Nový text" },
            { "TextContinue", "Pokračovať" },
            { "TextSaveDiskFull", "Postup sa neukladá: disk je plný" },
            { "TextSaveFailing", "Postup sa neukladá: súbory nemožno zapísať" },
            { "TextPaused", "Pozastavené" },
            { "TextResume", "Pokračovať" },
            { "TextControls", "Ovládanie" },
            { "TextQuit", "Ukončiť" },
            { "TextControlMove", "Pohyb" },
            { "TextControlGather", "Zbierať" },
            { "TextControlMedkit", "Použiť lekárničku" },
            { "TextControlPause", "Pauza" },
            { "TextControlBack", "Zavrieť" },
            // the camp's overlays and panels
            { "TextBonfire", "Táborák" },
            { "TextTent", "Stan" },
            { "TextWorkbench", "Pracovný stôl" },
            { "TextBoat", "Loď" },
            { "TextAddMeat", "Pridať mäso" },
            { "TextEat", "Jesť" },
            { "TextUpgrade", "Vylepšiť" },
            { "TextSleep", "Spať" },
            { "TextRepair", "Opraviť" },
            { "TextNextWeapon", "Ďalšia zbraň" },
            { "TextBoatLocked", "Najprv dokonči táborák, stan a pracovný stôl" },
            { "TextAllUpgradesDone", "Všetky vylepšenia hotové" },
        })
    {
    }
}
