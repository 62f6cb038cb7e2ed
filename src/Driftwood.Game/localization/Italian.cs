namespace Driftwood.Game.Localization;

public sealed class Italian : Lang
{
    public Italian()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Avanti" },
            { "TextMessage", "MESSAGGIO" },
            { "TextLevel", "Livello 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "PUBBLICITÀ" },
            { "TextSettings", "Impostazioni" },
            { "TextSound", "Suono" },
            { "TextOn", "ATTIVO" },
            { "TextOff", "DISATTIVO" },
            { "TextVibration", "Vibrazione" },
            { "TextPrivacy", "Informativa sulla privacy" },
            { "TextRestorePurchase", "Ripristina acquisto" },
            { "TextVersion", "1.0" },
            { "TextAds", "PUBBLICITÀ" },
            { "TextFailure", "FALLIMENTO!" },
            { "Text_Rewards", "RICOMPENSE" },
            { "Text_Bonus", "BONUS" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Riscuoti" },
            { "TextVictory", "VITTORIA!" },
            { "TextUnlocked", "SBLOCCATO!" },
            { "TextItemName", "Nuovo testo" },
            { "TextContinue", "Continua" },
            { "TextSaveDiskFull", "I progressi non vengono salvati: il disco è pieno" },
            { "TextSaveFailing", "I progressi non vengono salvati: impossibile scrivere i file" },
            { "TextPaused", "In pausa" },
            { "TextResume", "Riprendi" },
            { "TextControls", "Comandi" },
            { "TextQuit", "Esci" },
            { "TextControlMove", "Muoviti" },
            { "TextControlGather", "Raccogli" },
            { "TextControlMedkit", "Usa un kit medico" },
            { "TextControlPause", "Pausa" },
            { "TextControlBack", "Chiudi" },
            // the camp's overlays and panels
            { "TextBonfire", "Falò" },
            { "TextTent", "Tenda" },
            { "TextWorkbench", "Banco da lavoro" },
            { "TextBoat", "Barca" },
            { "TextAddMeat", "Aggiungi carne" },
            { "TextEat", "Mangia" },
            { "TextUpgrade", "Migliora" },
            { "TextSleep", "Dormi" },
            { "TextRepair", "Ripara" },
            { "TextNextWeapon", "Arma successiva" },
            { "TextBoatLocked", "Completa prima il falò, la tenda e il banco da lavoro" },
            { "TextAllUpgradesDone", "Tutti i miglioramenti completati" },
        })
    {
    }
}
