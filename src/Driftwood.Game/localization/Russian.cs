namespace Driftwood.Game.Localization;

public sealed class Russian : Lang
{
    public Russian()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Далее" },
            { "TextMessage", "СООБЩЕНИЕ" },
            { "TextLevel", "Уровень 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "РЕКЛАМА" },
            { "TextSettings", "Настройки" },
            { "TextSound", "Звук" },
            { "TextOn", "ВКЛ" },
            { "TextOff", "ВЫКЛ" },
            { "TextVibration", "Вибрация" },
            { "TextPrivacy", "Политика конфиденциальности" },
            { "TextRestorePurchase", "Восстановить покупку" },
            { "TextVersion", "1,0" },
            { "TextAds", "РЕКЛАМА" },
            { "TextFailure", "ПОРАЖЕНИЕ!" },
            { "Text_Rewards", "НАГРАДЫ" },
            { "Text_Bonus", "БОНУС" },
            { "Text_Value", "МАКС+1" },
            { "TextClaim", "Забрать" },
            { "TextVictory", "ПОБЕДА!" },
            { "TextUnlocked", "ОТКРЫТО!" },
            { "TextItemName", "Новый текст" },
            { "TextContinue", "Продолжить" },
            { "TextSaveDiskFull", "Прогресс не сохраняется: диск заполнен" },
            { "TextSaveFailing", "Прогресс не сохраняется: не удаётся записать файлы" },
            { "TextPaused", "Пауза" },
            { "TextResume", "Продолжить" },
            { "TextControls", "Управление" },
            { "TextQuit", "Выйти" },
            { "TextControlMove", "Движение" },
            { "TextControlGather", "Собрать" },
            { "TextControlMedkit", "Использовать аптечку" },
            { "TextControlPause", "Пауза" },
            { "TextControlBack", "Закрыть" },
            // the camp's overlays and panels
            { "TextBonfire", "Костёр" },
            { "TextTent", "Палатка" },
            { "TextWorkbench", "Верстак" },
            { "TextBoat", "Лодка" },
            { "TextAddMeat", "Добавить мясо" },
            { "TextEat", "Съесть" },
            { "TextUpgrade", "Улучшить" },
            { "TextSleep", "Спать" },
            { "TextRepair", "Починить" },
            { "TextNextWeapon", "Следующее оружие" },
            { "TextBoatLocked", "Сначала достройте костёр, палатку и верстак" },
            { "TextAllUpgradesDone", "Все улучшения выполнены" },
        })
    {
    }
}
