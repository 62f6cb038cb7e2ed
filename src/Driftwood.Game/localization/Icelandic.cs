namespace Driftwood.Game.Localization;

public sealed class Icelandic : Lang
{
    public Icelandic()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Næsta" },
            { "TextMessage", "SKILABOÐ" },
            { "TextLevel", "Borð 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "AUGLÝSINGAR" },
            { "TextSettings", "Stillingar" },
            { "TextSound", "Hljóð" },
            { "TextOn", "KVEIKT" },
            { "TextOff", "SLÖKKT" },
            { "TextVibration", "Titringur" },
            { "TextPrivacy", "Persónuverndarstefna" },
            { "TextRestorePurchase", "Endurheimta kaup" },
            { "TextVersion", "1.0" },
            { "TextAds", "AUGLÝSINGAR" },
            { "TextFailure", "MISTÓKST!" },
            { "Text_Rewards", "VERÐLAUN" },
            { "Text_Bonus", "BÓNUS" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Sækja" },
            { "TextVictory", "SIGUR!" },
            { "TextUnlocked", "OPNAÐ!" },
            { "TextItemName", "Nýr texti" },
            { "TextContinue", "Halda áfram" },
            { "TextSaveDiskFull", "Framvindan er ekki vistuð: diskurinn er fullur" },
            { "TextSaveFailing", "Framvindan er ekki vistuð: ekki er hægt að skrifa skrárnar" },
            { "TextPaused", "Í bið" },
            { "TextResume", "Halda áfram" },
            { "TextControls", "Stýringar" },
            { "TextQuit", "Hætta" },
            { "TextControlMove", "Hreyfa sig" },
            { "TextControlGather", "Safna" },
            { "TextControlMedkit", "Nota sjúkrakassa" },
            { "TextControlPause", "Hlé" },
            { "TextControlBack", "Loka" },
            // the camp's overlays and panels
            { "TextBonfire", "Varðeldur" },
            { "TextTent", "Tjald" },
            { "TextWorkbench", "Vinnuborð" },
            { "TextBoat", "Bátur" },
            { "TextAddMeat", "Bæta við kjöti" },
            { "TextEat", "Borða" },
            { "TextUpgrade", "Uppfæra" },
            { "TextSleep", "Sofa" },
            { "TextRepair", "Gera við" },
            { "TextNextWeapon", "Næsta vopn" },
            { "TextBoatLocked", "Kláraðu fyrst varðeldinn, tjaldið og vinnuborðið" },
            { "TextAllUpgradesDone", "Allar uppfærslur búnar" },
        })
    {
    }
}
