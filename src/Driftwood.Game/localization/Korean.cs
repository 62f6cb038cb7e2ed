namespace Driftwood.Game.Localization;

public sealed class Korean : Lang
{
    public Korean()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "다음" },
            { "TextMessage", "메시지" },
            { "TextLevel", "레벨 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "광고" },
            { "TextSettings", "설정" },
            { "TextSound", "사운드" },
            { "TextOn", "켜기" },
            { "TextOff", "끄기" },
            { "TextVibration", "진동" },
            { "TextPrivacy", "개인정보 처리방침" },
            { "TextRestorePurchase", "구매 복원" },
            { "TextVersion", "1.0" },
            { "TextAds", "광고" },
            { "TextFailure", "실패!" },
            { "Text_Rewards", "보상" },
            { "Text_Bonus", "보너스" },
            { "Text_Value", "최대+1" },
            { "TextClaim", "받기" },
            { "TextVictory", "승리!" },
            { "TextUnlocked", "잠금 해제!" },
            { "TextItemName", "새 텍스트" },
            { "TextContinue", "계속" },
            { "TextSaveDiskFull", "진행 상황이 저장되지 않습니다: 디스크가 가득 찼습니다" },
            { "TextSaveFailing", "진행 상황이 저장되지 않습니다: 파일을 쓸 수 없습니다" },
            { "TextPaused", "일시 정지됨" },
            { "TextResume", "계속하기" },
            { "TextControls", "조작법" },
            { "TextQuit", "종료" },
            { "TextControlMove", "이동" },
            { "TextControlGather", "채집" },
            { "TextControlMedkit", "구급상자 사용" },
            { "TextControlPause", "일시 정지" },
            { "TextControlBack", "닫기" },
            // the camp's overlays and panels
            { "TextBonfire", "모닥불" },
            { "TextTent", "텐트" },
            { "TextWorkbench", "작업대" },
            { "TextBoat", "보트" },
            { "TextAddMeat", "고기 올리기" },
            { "TextEat", "먹기" },
            { "TextUpgrade", "업그레이드" },
            { "TextSleep", "잠자기" },
            { "TextRepair", "수리" },
            { "TextNextWeapon", "다음 무기" },
            { "TextBoatLocked", "먼저 모닥불, 텐트, 작업대를 완성하세요" },
            { "TextAllUpgradesDone", "모든 업그레이드 완료" },
        })
    {
    }
}
