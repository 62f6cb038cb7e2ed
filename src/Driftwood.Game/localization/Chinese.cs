namespace Driftwood.Game.Localization;

// Written in simplified characters, which ChineseSimplified shares.
public class Chinese : Lang
{
    public Chinese()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "下一个" },
            { "TextMessage", "消息" },
            { "TextLevel", "等级 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "广告" },
            { "TextSettings", "设置" },
            { "TextSound", "声音" },
            { "TextOn", "开" },
            { "TextOff", "关" },
            { "TextVibration", "振动" },
            { "TextPrivacy", "隐私政策" },
            { "TextRestorePurchase", "恢复购买" },
            { "TextVersion", "1.0" },
            { "TextAds", "广告" },
            { "TextFailure", "失败！" },
            { "Text_Rewards", "奖励" },
            { "Text_Bonus", "额外奖励" },
            { "Text_Value", "最大+1" },
            { "TextClaim", "领取" },
            { "TextVictory", "胜利！" },
            { "TextUnlocked", "已解锁！" },
            { "TextItemName", "新文本" },
            { "TextContinue", "继续" },
            { "TextSaveDiskFull", "进度未保存：磁盘已满" },
            { "TextSaveFailing", "进度未保存：无法写入文件" },
            { "TextPaused", "已暂停" },
            { "TextResume", "继续" },
            { "TextControls", "操作" },
            { "TextQuit", "退出" },
            { "TextControlMove", "移动" },
            { "TextControlGather", "采集" },
            { "TextControlMedkit", "使用急救包" },
            { "TextControlPause", "暂停" },
            { "TextControlBack", "关闭" },
            // the camp's overlays and panels
            { "TextBonfire", "篝火" },
            { "TextTent", "帐篷" },
            { "TextWorkbench", "工作台" },
            { "TextBoat", "船" },
            { "TextAddMeat", "添加肉" },
            { "TextEat", "吃" },
            { "TextUpgrade", "升级" },
            { "TextSleep", "睡觉" },
            { "TextRepair", "修理" },
            { "TextNextWeapon", "下一件武器" },
            { "TextBoatLocked", "请先完成篝火、帐篷和工作台" },
            { "TextAllUpgradesDone", "已完成所有升级" },
        })
    {
    }
}
