namespace Driftwood.Game.Player;

public enum Stat
{
    ENERGY = 0,
    HEALTH = 1,
    FOOD = 2,
}
