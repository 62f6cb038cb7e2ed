namespace Driftwood.Game.Localization;

public sealed class Spanish : Lang
{
    public Spanish()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Siguiente" },
            { "TextMessage", "MENSAJE" },
            { "TextLevel", "Nivel 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "ANUNCIOS" },
            { "TextSettings", "Ajustes" },
            { "TextSound", "Sonido" },
            { "TextOn", "EN" },
            { "TextOff", "APAGADO" },
            { "TextVibration", "Vibración" },
            { "TextPrivacy", "Política de privacidad" },
            { "TextRestorePurchase", "Restaurar compra" },
            { "TextVersion", "1.0" },
            { "TextAds", "ANUNCIOS" },
            { "TextFailure", "¡FRACASO!" },
            { "Text_Rewards", "RECOMPENSAS" },
            { "Text_Bonus", "BONIFICACIÓN" },
            { "Text_Value", "MÁX+1" },
            { "TextClaim", "Reclamar" },
            { "TextVictory", "¡VICTORIA!" },
            { "TextUnlocked", "¡DESBLOQUEADO!" },
            { "TextItemName", "Texto nuevo" },
            { "TextContinue", "Continuar" },
            { "TextSaveDiskFull", "El progreso no se está guardando: el disco está lleno" },
            { "TextSaveFailing", "El progreso no se está guardando: no se pueden escribir los archivos" },
            { "TextPaused", "En pausa" },
            { "TextResume", "Reanudar" },
            { "TextControls", "Controles" },
            { "TextQuit", "Salir" },
            { "TextControlMove", "Moverse" },
            { "TextControlGather", "Recoger" },
            { "TextControlMedkit", "Usar un botiquín" },
            { "TextControlPause", "Pausa" },
            { "TextControlBack", "Cerrar" },
            // the camp's overlays and panels
            { "TextBonfire", "Hoguera" },
            { "TextTent", "Tienda" },
            { "TextWorkbench", "Banco de trabajo" },
            { "TextBoat", "Barco" },
            { "TextAddMeat", "Añadir carne" },
            { "TextEat", "Comer" },
            { "TextUpgrade", "Mejorar" },
            { "TextSleep", "Dormir" },
            { "TextRepair", "Reparar" },
            { "TextNextWeapon", "Siguiente arma" },
            { "TextBoatLocked", "Termina primero la hoguera, la tienda y el banco de trabajo" },
            { "TextAllUpgradesDone", "Todas las mejoras completadas" },
        })
    {
    }
}
