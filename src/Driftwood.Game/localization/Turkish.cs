namespace Driftwood.Game.Localization;

public sealed class Turkish : Lang
{
    public Turkish()
        : base(new()
        {
            { "TextProgress", "%99" },
            { "TextNext", "İleri" },
            { "TextMessage", "MESAJ" },
            { "TextLevel", "Seviye 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "REKLAMLAR" },
            { "TextSettings", "Ayarlar" },
            { "TextSound", "Ses" },
            { "TextOn", "AÇIK" },
            { "TextOff", "KAPALI" },
            { "TextVibration", "Titreşim" },
            { "TextPrivacy", "Gizlilik Politikası" },
            { "TextRestorePurchase", "Satın Alımı Geri Yükle" },
            { "TextVersion", "1.0" },
            { "TextAds", "REKLAMLAR" },
            { "TextFailure", "BAŞARISIZ!" },
            { "Text_Rewards", "ÖDÜLLER" },
            { "Text_Bonus", "BONUS" },
            { "Text_Value", "MAKS+1" },
            { "TextClaim", "Al" },
            { "TextVictory", "KAZANDIN!" },
            { "TextUnlocked", "KİLİT AÇILDI!" },
            { "TextItemName", "Yeni Metin" },
            { "TextContinue", "Devam" },
            { "TextSaveDiskFull", "İlerleme kaydedilmiyor: disk dolu" },
            { "TextSaveFailing", "İlerleme kaydedilmiyor: dosyalar yazılamıyor" },
            { "TextPaused", "Duraklatıldı" },
            { "TextResume", "Devam et" },
            { "TextControls", "Kontroller" },
            { "TextQuit", "Çık" },
            { "TextControlMove", "Hareket et" },
            { "TextControlGather", "Topla" },
            { "TextControlMedkit", "İlk yardım çantası kullan" },
            { "TextControlPause", "Duraklat" },
            { "TextControlBack", "Kapat" },
            // the camp's overlays and panels
            { "TextBonfire", "Kamp ateşi" },
            { "TextTent", "Çadır" },
            { "TextWorkbench", "Tezgâh" },
            { "TextBoat", "Tekne" },
            { "TextAddMeat", "Et ekle" },
            { "TextEat", "Ye" },
            { "TextUpgrade", "Geliştir" },
            { "TextSleep", "Uyu" },
            { "TextRepair", "Onar" },
            { "TextNextWeapon", "Sonraki silah" },
            { "TextBoatLocked", "Önce kamp ateşini, çadırı ve tezgâhı tamamla" },
            { "TextAllUpgradesDone", "Tüm geliştirmeler tamamlandı" },
        })
    {
    }
}
