namespace Driftwood.Game.Localization;

public sealed class Japanese : Lang
{
    public Japanese()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "次へ" },
            { "TextMessage", "メッセージ" },
            { "TextLevel", "レベル1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "広告" },
            { "TextSettings", "設定" },
            { "TextSound", "サウンド" },
            { "TextOn", "の上" },
            { "TextOff", "オフ" },
            { "TextVibration", "バイブレーション" },
            { "TextPrivacy", "プライバシーポリシー" },
            { "TextRestorePurchase", "購入を復元" },
            { "TextVersion", "1.0" },
            { "TextAds", "広告" },
            { "TextFailure", "失敗！" },
            { "Text_Rewards", "報酬" },
            { "Text_Bonus", "ボーナス" },
            { "Text_Value", "最大+1" },
            { "TextClaim", "受け取る" },
            { "TextVictory", "勝利！" },
            { "TextUnlocked", "ロック解除！" },
            { "TextItemName", "新しいテキスト" },
            { "TextContinue", "続ける" },
            { "TextSaveDiskFull", "進行状況が保存されていません：ディスクがいっぱいです" },
            { "TextSaveFailing", "進行状況が保存されていません：ファイルを書き込めません" },
            { "TextPaused", "一時停止中" },
            { "TextResume", "再開" },
            { "TextControls", "操作方法" },
            { "TextQuit", "終了" },
            { "TextControlMove", "移動" },
            { "TextControlGather", "採集" },
            { "TextControlMedkit", "救急キットを使う" },
            { "TextControlPause", "一時停止" },
            { "TextControlBack", "閉じる" },
            // the camp's overlays and panels
            { "TextBonfire", "たき火" },
            { "TextTent", "テント" },
            { "TextWorkbench", "作業台" },
            { "TextBoat", "ボート" },
            { "TextAddMeat", "肉を置く" },
            { "TextEat", "食べる" },
            { "TextUpgrade", "強化" },
            { "TextSleep", "眠る" },
            { "TextRepair", "修理" },
            { "TextNextWeapon", "次の武器" },
            { "TextBoatLocked", "先にたき火、テント、作業台を完成させよう" },
            { "TextAllUpgradesDone", "すべてのアップグレード完了" },
        })
    {
    }
}
