namespace Driftwood.Game.Localization;

public sealed class Portuguese : Lang
{
    public Portuguese()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Próximo" },
            { "TextMessage", "MENSAGEM" },
            { "TextLevel", "Nível 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "ANÚNCIOS" },
            { "TextSettings", "Configurações" },
            { "TextSound", "Som" },
            { "TextOn", "LIGADO" },
            { "TextOff", "DESLIGADO" },
            { "TextVibration", "Vibração" },
            { "TextPrivacy", "Política de Privacidade" },
            { "TextRestorePurchase", "Restaurar Compra" },
            { "TextVersion", "1,0" },
            { "TextAds", "ANÚNCIOS" },
            { "TextFailure", "FRACASSO!" },
            { "Text_Rewards", "RECOMPENSAS" },
            { "Text_Bonus", "BÔNUS" },
            { "Text_Value", "MÁX+1" },
            { "TextClaim", "Resgatar" },
            { "TextVictory", "VITÓRIA!" },
            { "TextUnlocked", "DESBLOQUEADO!" },
            { "TextItemName", "Novo Texto" },
            { "TextContinue", "Continuar" },
            { "TextSaveDiskFull", "O progresso não está sendo salvo: o disco está cheio" },
            { "TextSaveFailing", "O progresso não está sendo salvo: não é possível gravar os arquivos" },
            { "TextPaused", "Em pausa" },
            { "TextResume", "Continuar" },
            { "TextControls", "Controles" },
            { "TextQuit", "Sair" },
            { "TextControlMove", "Mover" },
            { "TextControlGather", "Coletar" },
            { "TextControlMedkit", "Usar um kit médico" },
            { "TextControlPause", "Pausar" },
            { "TextControlBack", "Fechar" },
            // the camp's overlays and panels
            { "TextBonfire", "Fogueira" },
            { "TextTent", "Tenda" },
            { "TextWorkbench", "Bancada" },
            { "TextBoat", "Barco" },
            { "TextAddMeat", "Adicionar carne" },
            { "TextEat", "Comer" },
            { "TextUpgrade", "Melhorar" },
            { "TextSleep", "Dormir" },
            { "TextRepair", "Reparar" },
            { "TextNextWeapon", "Próxima arma" },
            { "TextBoatLocked", "Termine primeiro a fogueira, a tenda e a bancada" },
            { "TextAllUpgradesDone", "Todas as melhorias concluídas" },
        })
    {
    }
}
