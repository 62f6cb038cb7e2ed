namespace Driftwood.Game.Localization;

public sealed class Bulgarian : Lang
{
    public Bulgarian()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Напред" },
            { "TextMessage", "СЪОБЩЕНИЕ" },
            { "TextLevel", "Ниво 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "РЕКЛАМИ" },
            { "TextSettings", "Настройки" },
            { "TextSound", "Звук" },
            { "TextOn", "ВКЛ." },
            { "TextOff", "ИЗКЛ." },
            { "TextVibration", "Вибрация" },
            { "TextPrivacy", "Политика за поверителност" },
            { "TextRestorePurchase", "Възстановяване на покупка" },
            { "TextVersion", "1.0" },
            { "TextAds", "РЕКЛАМИ" },
            { "TextFailure", "ПРОВАЛ!" },
            { "Text_Rewards", "НАГРАДИ" },
            { "Text_Bonus", "БОНУС" },
            { "Text_Value", "МАКС+1" },
            { "TextClaim", "Вземи" },
            { "TextVictory", "ПОБЕДА!" },
            { "TextUnlocked", "ОТКЛЮЧЕНО!" },
            { "TextItemName", "Нов текст" },
            { "TextContinue", "Продължи" },
            { "TextSaveDiskFull", "Напредъкът не се запазва: дискът е пълен" },
            { "TextSaveFailing", "Напредъкът не се запазва: файловете не могат да бъдат записани" },
            { "TextPaused", "Пауза" },
            { "TextResume", "Продължи" },
            { "TextControls", "Управление" },
            { "TextQuit", "Изход" },
            { "TextControlMove", "Движение" },
            { "TextControlGather", "Събиране" },
            { "TextControlMedkit", "Използвай аптечка" },
            { "TextControlPause", "Пауза" },
            { "TextControlBack", "Затвори" },
            // the camp's overlays and panels
            { "TextBonfire", "Лагерен огън" },
            { "TextTent", "Палатка" },
            { "TextWorkbench", "Работна маса" },
            { "TextBoat", "Лодка" },
            { "TextAddMeat", "Добави месо" },
            { "TextEat", "Яж" },
            { "TextUpgrade", "Подобри" },
            { "TextSleep", "Спи" },
            { "TextRepair", "Поправи" },
            { "TextNextWeapon", "Следващо оръжие" },
            { "TextBoatLocked", "Първо завърши огъня, палатката и работната маса" },
            { "TextAllUpgradesDone", "Всички подобрения са направени" },
        })
    {
    }
}
