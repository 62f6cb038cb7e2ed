namespace Driftwood.Game.Localization;

public sealed class Vietnamese : Lang
{
    public Vietnamese()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Tiếp" },
            { "TextMessage", "TIN NHẮN" },
            { "TextLevel", "Cấp 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "QUẢNG CÁO" },
            { "TextSettings", "Cài đặt" },
            { "TextSound", "Âm thanh" },
            { "TextOn", "BẬT" },
            { "TextOff", "TẮT" },
            { "TextVibration", "Rung" },
            { "TextPrivacy", "Chính sách quyền riêng tư" },
            { "TextRestorePurchase", "Khôi phục giao dịch mua" },
            { "TextVersion", "1.0" },
            { "TextAds", "QUẢNG CÁO" },
            { "TextFailure", "THẤT BẠI!" },
            { "Text_Rewards", "PHẦN THƯỞNG" },
            { "Text_Bonus", "THƯỞNG THÊM" },
            { "Text_Value", "TỐI ĐA+1" },
            { "TextClaim", "Nhận" },
            { "TextVictory", "CHIẾN THẮNG!" },
            { "TextUnlocked", "ĐÃ MỞ KHÓA!" },
            { "TextItemName", "Văn bản mới" },
            { "TextContinue", "Tiếp tục" },
            { "TextSaveDiskFull", "Tiến trình không được lưu: ổ đĩa đã đầy" },
            { "TextSaveFailing", "Tiến trình không được lưu: không thể ghi tệp" },
            { "TextPaused", "Đã tạm dừng" },
            { "TextResume", "Tiếp tục" },
            { "TextControls", "Điều khiển" },
            { "TextQuit", "Thoát" },
            { "TextControlMove", "Di chuyển" },
            { "TextControlGather", "Thu thập" },
            { "TextControlMedkit", "Dùng hộp cứu thương" },
            { "TextControlPause", "Tạm dừng" },
            { "TextControlBack", "Đóng" },
            // the camp's overlays and panels
            { "TextBonfire", "Lửa trại" },
            { "TextTent", "Lều" },
            { "TextWorkbench", "Bàn chế tạo" },
            { "TextBoat", "Thuyền" },
            { "TextAddMeat", "Thêm thịt" },
            { "TextEat", "Ăn" },
            { "TextUpgrade", "Nâng cấp" },
            { "TextSleep", "Ngủ" },
            { "TextRepair", "Sửa chữa" },
            { "TextNextWeapon", "Vũ khí tiếp theo" },
            { "TextBoatLocked", "Hãy hoàn thành lửa trại, lều và bàn chế tạo trước" },
            { "TextAllUpgradesDone", "Đã nâng cấp tối đa" },
        })
    {
    }
}
