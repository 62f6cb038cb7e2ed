namespace Driftwood.Game.Shell;

/// <summary>A game scene, by its build index.</summary>
public enum GameSceneType
{
    GAME = 1,
}
