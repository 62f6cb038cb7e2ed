namespace Driftwood.Game.Player;

/// <summary>Whether input moves the character.</summary>
public enum PlayerGamePhase
{
    NORMAL = 0,
    LOCKED = 1,
}
