namespace Driftwood.Game.Localization;

public sealed class French : Lang
{
    public French()
        : base(new()
        {
            { "TextProgress", "99%" },
            { "TextNext", "Suivant" },
            { "TextMessage", "MESSAGE" },
            { "TextLevel", "Niveau 1" },
            { "TextGolds", "9999" },
            { "TextGems", "9999" },
            { "TextNoAds", "PUBS" },
            { "TextSettings", "Paramètres" },
            { "TextSound", "Son" },
            { "TextOn", "SUR" },
            { "TextOff", "DÉSACTIVÉ" },
            { "TextVibration", "Vibration" },
            { "TextPrivacy", "Politique de confidentialité" },
            { "TextRestorePurchase", "Restaurer l'achat" },
            { "TextVersion", "1.0" },
            { "TextAds", "PUBS" },
            { "TextFailure", "ÉCHEC\u00A0!" },
            { "Text_Rewards", "RÉCOMPENSES" },
            { "Text_Bonus", "BONUS" },
            { "Text_Value", "MAX+1" },
            { "TextClaim", "Récupérer" },
            { "TextVictory", "VICTOIRE\u00A0!" },
            { "TextUnlocked", "DÉBLOQUÉ\u00A0!" },
            { "TextItemName", "Nouveau texte" },
            { "TextContinue", "Continuer" },
            { "TextSaveDiskFull", "La progression n'est pas sauvegardée : le disque est plein" },
            { "TextSaveFailing", "La progression n'est pas sauvegardée : impossible d'écrire les fichiers" },
            { "TextPaused", "En pause" },
            { "TextResume", "Reprendre" },
            { "TextControls", "Commandes" },
            { "TextQuit", "Quitter" },
            { "TextControlMove", "Se déplacer" },
            { "TextControlGather", "Récolter" },
            { "TextControlMedkit", "Utiliser une trousse de soins" },
            { "TextControlPause", "Pause" },
            { "TextControlBack", "Fermer" },
            // the camp's overlays and panels
            { "TextBonfire", "Feu de camp" },
            { "TextTent", "Tente" },
            { "TextWorkbench", "Établi" },
            { "TextBoat", "Bateau" },
            { "TextAddMeat", "Ajouter de la viande" },
            { "TextEat", "Manger" },
            { "TextUpgrade", "Améliorer" },
            { "TextSleep", "Dormir" },
            { "TextRepair", "Réparer" },
            { "TextNextWeapon", "Arme suivante" },
            { "TextBoatLocked", "Terminez d'abord le feu de camp, la tente et l'établi" },
            { "TextAllUpgradesDone", "Toutes les améliorations sont faites" },
        })
    {
    }
}
