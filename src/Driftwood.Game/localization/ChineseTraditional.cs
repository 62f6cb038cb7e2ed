namespace Driftwood.Game.Localization;

public sealed class ChineseTraditional : Lang
{
    public ChineseTraditional()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "下一個" },
            { "TextMessage", "訊息" },
            { "TextLevel", "等級 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "廣告" },
            { "TextSettings", "設定" },
            { "TextSound", "聲音" },
            { "TextOn", "開" },
            { "TextOff", "關" },
            { "TextVibration", "震動" },
            { "TextPrivacy", "隱私權政策" },
            { "TextRestorePurchase", "恢復購買" },
            { "TextVersion", "1.0" },
            { "TextAds", "廣告" },
            { "TextFailure", "失敗！" },
            { "Text_Rewards", "獎勵" },
            { "Text_Bonus", "額外獎勵" },
            { "Text_Value", "最大+1" },
            { "TextClaim", "領取" },
            { "TextVictory", "勝利！" },
            { "TextUnlocked", "已解鎖！" },
            { "TextItemName", "新文字" },
            { "TextContinue", "繼續" },
            { "TextSaveDiskFull", "進度未儲存：磁碟已滿" },
            { "TextSaveFailing", "進度未儲存：無法寫入檔案" },
            { "TextPaused", "已暫停" },
            { "TextResume", "繼續" },
            { "TextControls", "操作" },
            { "TextQuit", "離開" },
            { "TextControlMove", "移動" },
            { "TextControlGather", "採集" },
            { "TextControlMedkit", "使用急救包" },
            { "TextControlPause", "暫停" },
            { "TextControlBack", "關閉" },
            // the camp's overlays and panels
            { "TextBonfire", "營火" },
            { "TextTent", "帳篷" },
            { "TextWorkbench", "工作台" },
            { "TextBoat", "船" },
            { "TextAddMeat", "添加肉" },
            { "TextEat", "吃" },
            { "TextUpgrade", "升級" },
            { "TextSleep", "睡覺" },
            { "TextRepair", "修理" },
            { "TextNextWeapon", "下一件武器" },
            { "TextBoatLocked", "請先完成營火、帳篷和工作台" },
            { "TextAllUpgradesDone", "已完成所有升級" },
        })
    {
    }
}
