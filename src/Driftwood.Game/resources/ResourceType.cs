namespace Driftwood.Game.Resources;

/// <summary>What the player gathers and pays with; the names form the inventory's store keys.</summary>
public enum ResourceType
{
    STONE = 0,
    BRANCH = 1,
    TISSUE = 2,
    MEAT = 3,
    MEDKIT = 4,
    ROPE = 5,
}
