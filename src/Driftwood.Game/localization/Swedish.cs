namespace Driftwood.Game.Localization;

public sealed class Swedish : Lang
{
    public Swedish()
        : base(new()
        {
            { "TextProgress", "99 %" },
            { "TextNext", "Nästa" },
            { "TextMessage", "MEDDELANDE" },
            { "TextLevel", "Nivå 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "ANNONSER" },
            { "TextSettings", "Inställningar" },
            { "TextSound", "Ljud" },
            { "TextOn", "PÅ" },
            { "TextOff", "AV" },
            { "TextVibration", "Vibration" },
            { "TextPrivacy", "Integritetspolicy" },
            { "TextRestorePurchase", "Återställ köp" },
            { "TextVersion", "1.0" },
            { "TextAds", "ANNONSER" },
            { "TextFailure", "MISSLYCKADES!" },
            { "Text_Rewards", "BELÖNINGAR" },
            { "Text_Bonus", "BONUS" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Hämta" },
            { "TextVictory", "VINST!" },
            { "TextUnlocked", "UPPLÅST!" },
            { "TextItemName", "Ny text" },
            { "TextContinue", "Fortsätt" },
            { "TextSaveDiskFull", "Framstegen sparas inte: disken är full" },
            { "TextSaveFailing", "Framstegen sparas inte: filerna kan inte skrivas" },
            { "TextPaused", "Pausad" },
            { "TextResume", "Fortsätt" },
            { "TextControls", "Kontroller" },
            { "TextQuit", "Avsluta" },
            { "TextControlMove", "Gå" },
            { "TextControlGather", "Samla" },
            { "TextControlMedkit", "Använd en förbandslåda" },
            { "TextControlPause", "Paus" },
            { "TextControlBack", "Stäng" },
            // the camp's overlays and panels
            { "TextBonfire", "Lägereld" },
            { "TextTent", "Tält" },
            { "TextWorkbench", "Arbetsbänk" },
            { "TextBoat", "Båt" },
            { "TextAddMeat", "Lägg på kött" },
            { "TextEat", "Ät" },
            { "TextUpgrade", "Uppgradera" },
            { "TextSleep", "Sov" },
            { "TextRepair", "Reparera" },
            { "TextNextWeapon", "Nästa vapen" },
            { "TextBoatLocked", "Gör först klart lägerelden, tältet och arbetsbänken" },
            { "TextAllUpgradesDone", "Alla uppgraderingar klara" },
        })
    {
    }
}
