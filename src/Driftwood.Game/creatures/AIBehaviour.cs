namespace Driftwood.Game.Creatures;

/// <summary>How a creature meets the player: attacks, is startled, or runs away.</summary>
public enum AIBehaviour
{
    AGGRESSIVE = 0,
    DEFENSIVE = 1,
    PASSIVE = 2,
}
