namespace Driftwood.Game.Localization;

public sealed class Arabic : Lang
{
    public Arabic()
        : base(new()
        {
            { "TextProgress", "99٪" },
            { "TextNext", "التالي" },
            { "TextMessage", "رسالة" },
            { "TextLevel", "المستوى 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "الإعلانات" },
            { "TextSettings", "الإعدادات" },
            { "TextSound", "الصوت" },
            { "TextOn", "تشغيل" },
            { "TextOff", "إيقاف" },
            { "TextVibration", "الاهتزاز" },
            { "TextPrivacy", "سياسة الخصوصية" },
            { "TextRestorePurchase", "استعادة الشراء" },
            { "TextVersion", "1.0" },
            { "TextAds", "الإعلانات" },
            { "TextFailure", "فشل!" },
            { "Text_Rewards", "المكافآت" },
            { "Text_Bonus", "مكافأة إضافية" },
            { "Text_Value", "الحد الأقصى+1" },
            { "TextClaim", "استلام" },
            { "TextVictory", "فوز!" },
            { "TextUnlocked", "تم الفتح!" },
            { "TextItemName", "نص جديد" },
            { "TextContinue", "متابعة" },
            { "TextSaveDiskFull", "لا يتم حفظ التقدم: القرص ممتلئ" },
            { "TextSaveFailing", "لا يتم حفظ التقدم: تتعذر كتابة الملفات" },
            { "TextPaused", "متوقف مؤقتًا" },
            { "TextResume", "استئناف" },
            { "TextControls", "التحكم" },
            { "TextQuit", "خروج" },
            { "TextControlMove", "تحرّك" },
            { "TextControlGather", "اجمع" },
            { "TextControlMedkit", "استخدم حقيبة الإسعافات" },
            { "TextControlPause", "إيقاف مؤقت" },
            { "TextControlBack", "إغلاق" },
            // the camp's overlays and panels
            { "TextBonfire", "نار المخيم" },
            { "TextTent", "الخيمة" },
            { "TextWorkbench", "طاولة العمل" },
            { "TextBoat", "القارب" },
            { "TextAddMeat", "أضف لحمًا" },
            { "TextEat", "كُل" },
            { "TextUpgrade", "ترقية" },
            { "TextSleep", "نم" },
            { "TextRepair", "أصلح" },
            { "TextNextWeapon", "السلاح التالي" },
            { "TextBoatLocked", "أكمل نار المخيم والخيمة وطاولة العمل أولًا" },
            { "TextAllUpgradesDone", "اكتملت كل الترقيات" },
        })
    {
    }
}
