namespace Driftwood.Game.Localization;

public sealed class Indonesian : Lang
{
    public Indonesian()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Berikutnya" },
            { "TextMessage", "PESAN" },
            { "TextLevel", "Tingkat 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "IKLAN" },
            { "TextSettings", "Pengaturan" },
            { "TextSound", "Suara" },
            { "TextOn", "NYALA" },
            { "TextOff", "MATI" },
            { "TextVibration", "Getaran" },
            { "TextPrivacy", "Kebijakan Privasi" },
            { "TextRestorePurchase", "Pulihkan Pembelian" },
            { "TextVersion", "1.0" },
            { "TextAds", "IKLAN" },
            { "TextFailure", "GAGAL!" },
            { "Text_Rewards", "HADIAH" },
            { "Text_Bonus", "BONUS" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Klaim" },
            { "TextVictory", "MENANG!" },
            { "TextUnlocked", "TERBUKA!" },
            { "TextItemName", "Teks Baru" },
            { "TextContinue", "Lanjutkan" },
            { "TextSaveDiskFull", "Kemajuan tidak disimpan: disk penuh" },
            { "TextSaveFailing", "Kemajuan tidak disimpan: berkas tidak dapat ditulis" },
            { "TextPaused", "Dijeda" },
            { "TextResume", "Lanjutkan" },
            { "TextControls", "Kontrol" },
            { "TextQuit", "Keluar" },
            { "TextControlMove", "Bergerak" },
            { "TextControlGather", "Kumpulkan" },
            { "TextControlMedkit", "Gunakan kotak P3K" },
            { "TextControlPause", "Jeda" },
            { "TextControlBack", "Tutup" },
            // the camp's overlays and panels
            { "TextBonfire", "Api unggun" },
            { "TextTent", "Tenda" },
            { "TextWorkbench", "Meja kerja" },
            { "TextBoat", "Perahu" },
            { "TextAddMeat", "Tambah daging" },
            { "TextEat", "Makan" },
            { "TextUpgrade", "Tingkatkan" },
            { "TextSleep", "Tidur" },
            { "TextRepair", "Perbaiki" },
            { "TextNextWeapon", "Senjata berikutnya" },
            { "TextBoatLocked", "Selesaikan dulu api unggun, tenda, dan meja kerja" },
            { "TextAllUpgradesDone", "Semua peningkatan selesai" },
        })
    {
    }
}
