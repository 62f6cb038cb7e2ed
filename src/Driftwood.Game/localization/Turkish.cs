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
            { "TextPaused", "Duraklatıldı" },
            { "TextResume", "Devam et" },
            { "TextControls", "Kontroller" },
            { "TextQuit", "Çık" },
            { "TextControlMove", "Hareket et" },
            { "TextControlGather", "Topla" },
            { "TextControlMedkit", "İlk yardım çantası kullan" },
            { "TextControlPause", "Duraklat" },
            { "TextControlBack", "Kapat" },
        })
    {
    }
}
