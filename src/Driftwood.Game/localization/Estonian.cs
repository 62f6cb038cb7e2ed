namespace Driftwood.Game.Localization;

public sealed class Estonian : Lang
{
    public Estonian()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Järgmine" },
            { "TextMessage", "SÕNUM" },
            { "TextLevel", "Tase 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "REKLAAMID" },
            { "TextSettings", "Seaded" },
            { "TextSound", "Heli" },
            { "TextOn", "SEES" },
            { "TextOff", "VÄLJAS" },
            { "TextVibration", "Vibratsioon" },
            { "TextPrivacy", "Privaatsuspoliitika" },
            { "TextRestorePurchase", "Taasta ost" },
            { "TextVersion", "1.0" },
            { "TextAds", "REKLAAMID" },
            { "TextFailure", "EBAÕNNESTUS!" },
            { "Text_Rewards", "AUHINNAD" },
            { "Text_Bonus", "BOONUS" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Lunasta" },
            { "TextVictory", "VÕIT!" },
            { "TextUnlocked", "AVATUD!" },
            { "TextItemName", "Uus tekst" },
            { "TextContinue", "Jätka" },
            { "TextSaveDiskFull", "Edenemist ei salvestata: ketas on täis" },
            { "TextSaveFailing", "Edenemist ei salvestata: faile ei saa kirjutada" },
            { "TextPaused", "Peatatud" },
            { "TextResume", "Jätka" },
            { "TextControls", "Juhtimine" },
            { "TextQuit", "Välju" },
            { "TextControlMove", "Liigu" },
            { "TextControlGather", "Korja" },
            { "TextControlMedkit", "Kasuta esmaabikarpi" },
            { "TextControlPause", "Paus" },
            { "TextControlBack", "Sulge" },
            // the camp's overlays and panels
            { "TextBonfire", "Lõke" },
            { "TextTent", "Telk" },
            { "TextWorkbench", "Töölaud" },
            { "TextBoat", "Paat" },
            { "TextAddMeat", "Lisa liha" },
            { "TextEat", "Söö" },
            { "TextUpgrade", "Täiusta" },
            { "TextSleep", "Maga" },
            { "TextRepair", "Paranda" },
            { "TextNextWeapon", "Järgmine relv" },
            { "TextBoatLocked", "Vii enne lõpule lõke, telk ja töölaud" },
            { "TextAllUpgradesDone", "Kõik täiendused tehtud" },
        })
    {
    }
}
