namespace Driftwood.Game.Localization;

public sealed class Thai : Lang
{
    public Thai()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "ถัดไป" },
            { "TextMessage", "ข้อความ" },
            { "TextLevel", "ระดับ 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "โฆษณา" },
            { "TextSettings", "การตั้งค่า" },
            { "TextSound", "เสียง" },
            { "TextOn", "เปิด" },
            { "TextOff", "ปิด" },
            { "TextVibration", "การสั่น" },
            { "TextPrivacy", "นโยบายความเป็นส่วนตัว" },
            { "TextRestorePurchase", "กู้คืนการซื้อ" },
            { "TextVersion", "1.0" },
            { "TextAds", "โฆษณา" },
            { "TextFailure", "ล้มเหลว!" },
            { "Text_Rewards", "รางวัล" },
            { "Text_Bonus", "โบนัส" },
            { "Text_Value", "สูงสุด+1" },
            { "TextClaim", "รับ" },
            { "TextVictory", "ชนะ!" },
            { "TextUnlocked", "ปลดล็อกแล้ว!" },
            { "TextItemName", "ข้อความใหม่" },
            { "TextContinue", "ดำเนินการต่อ" },
            { "TextSaveDiskFull", "ความคืบหน้าไม่ได้รับการบันทึก: ดิสก์เต็ม" },
            { "TextSaveFailing", "ความคืบหน้าไม่ได้รับการบันทึก: ไม่สามารถเขียนไฟล์ได้" },
            { "TextPaused", "หยุดชั่วคราว" },
            { "TextResume", "เล่นต่อ" },
            { "TextControls", "การควบคุม" },
            { "TextQuit", "ออก" },
            { "TextControlMove", "เคลื่อนที่" },
            { "TextControlGather", "เก็บ" },
            { "TextControlMedkit", "ใช้ชุดปฐมพยาบาล" },
            { "TextControlPause", "หยุดชั่วคราว" },
            { "TextControlBack", "ปิด" },
            // the camp's overlays and panels
            { "TextBonfire", "กองไฟ" },
            { "TextTent", "เต็นท์" },
            { "TextWorkbench", "โต๊ะช่าง" },
            { "TextBoat", "เรือ" },
            { "TextAddMeat", "ใส่เนื้อ" },
            { "TextEat", "กิน" },
            { "TextUpgrade", "อัปเกรด" },
            { "TextSleep", "นอน" },
            { "TextRepair", "ซ่อม" },
            { "TextNextWeapon", "อาวุธถัดไป" },
            { "TextBoatLocked", "สร้างกองไฟ เต็นท์ และโต๊ะช่างให้เสร็จก่อน" },
            { "TextAllUpgradesDone", "อัปเกรดครบแล้ว" },
        })
    {
    }
}
