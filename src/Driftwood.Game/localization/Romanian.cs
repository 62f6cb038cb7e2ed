namespace Driftwood.Game.Localization;

public sealed class Romanian : Lang
{
    public Romanian()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Următorul" },
            { "TextMessage", "MESAJ" },
            { "TextLevel", "Nivelul 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "RECLAME" },
            { "TextSettings", "Setări" },
            { "TextSound", "Sunet" },
            { "TextOn", "PORNIT" },
            { "TextOff", "OPRIT" },
            { "TextVibration", "Vibrații" },
            { "TextPrivacy", "Politica de confidențialitate" },
            { "TextRestorePurchase", "Restabilește achiziția" },
            { "TextVersion", "1.0" },
            { "TextAds", "RECLAME" },
            { "TextFailure", "EȘEC!" },
            { "Text_Rewards", "RECOMPENSE" },
            { "Text_Bonus", "BONUS" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Revendică" },
            { "TextVictory", "VICTORIE!" },
            { "TextUnlocked", "DEBLOCAT!" },
            { "TextItemName", "Text nou" },
            { "TextContinue", "Continuă" },
            { "TextSaveDiskFull", "Progresul nu este salvat: discul este plin" },
            { "TextSaveFailing", "Progresul nu este salvat: fișierele nu pot fi scrise" },
            { "TextPaused", "Pauză" },
            { "TextResume", "Continuă" },
            { "TextControls", "Comenzi" },
            { "TextQuit", "Ieșire" },
            { "TextControlMove", "Deplasare" },
            { "TextControlGather", "Adună" },
            { "TextControlMedkit", "Folosește o trusă medicală" },
            { "TextControlPause", "Pauză" },
            { "TextControlBack", "Închide" },
            // the camp's overlays and panels
            { "TextBonfire", "Foc de tabără" },
            { "TextTent", "Cort" },
            { "TextWorkbench", "Bancă de lucru" },
            { "TextBoat", "Barcă" },
            { "TextAddMeat", "Adaugă carne" },
            { "TextEat", "Mănâncă" },
            { "TextUpgrade", "Îmbunătățește" },
            { "TextSleep", "Dormi" },
            { "TextRepair", "Repară" },
            { "TextNextWeapon", "Arma următoare" },
            { "TextBoatLocked", "Termină mai întâi focul, cortul și banca de lucru" },
            { "TextAllUpgradesDone", "Toate îmbunătățirile sunt gata" },
        })
    {
    }
}
