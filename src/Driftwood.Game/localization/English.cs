namespace Driftwood.Game.Localization;

public sealed class English : Lang
{
    public English()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Next" },
            { "TextMessage", "MESSAGE" },
            { "TextLevel", "Level 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "ADS" },
            { "TextSettings", "Settings" },
            { "TextSound", "Sound" },
            { "TextOn", "ON" },
            { "TextOff", "OFF" },
            { "TextVibration", "Vibration" },
            { "TextPrivacy", "Privacy Policy" },
            { "TextRestorePurchase", "Restore Purchase" },
            { "TextVersion", "1.0" },
            { "TextAds", "ADS" },
            { "TextFailure", "FAILURE!" },
            { "Text_Rewards", "REWARDS" },
            { "Text_Bonus", "BONUS" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Claim" },
            { "TextVictory", "WIN!" },
            { "TextUnlocked", "UNLOCKED!" },
            { "TextItemName", "New Text" },
            { "TextContinue", "Continue" },
            { "TextSaveDiskFull", "Progress is not being saved: the disk is full" },
            { "TextSaveFailing", "Progress is not being saved: the files cannot be written" },
            { "TextPaused", "Paused" },
            { "TextResume", "Resume" },
            { "TextControls", "Controls" },
            { "TextQuit", "Quit" },
            { "TextControlMove", "Move" },
            { "TextControlGather", "Gather" },
            { "TextControlMedkit", "Use a medkit" },
            { "TextControlPause", "Pause" },
            { "TextControlBack", "Close" },
            // the camp's overlays and panels
            { "TextBonfire", "Bonfire" },
            { "TextTent", "Tent" },
            { "TextWorkbench", "Workbench" },
            { "TextBoat", "Boat" },
            { "TextAddMeat", "Add meat" },
            { "TextEat", "Eat" },
            { "TextUpgrade", "Upgrade" },
            { "TextSleep", "Sleep" },
            { "TextRepair", "Repair" },
            { "TextNextWeapon", "Next weapon" },
            { "TextBoatLocked", "Finish the bonfire, the tent and the workbench first" },
            { "TextAllUpgradesDone", "All upgrades done" },
        })
    {
    }
}
