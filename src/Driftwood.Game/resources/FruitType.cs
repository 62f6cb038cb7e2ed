namespace Driftwood.Game.Resources;

// The fruit a tree bears; keys the fruit populations.
public enum FruitType
{
    COCONUT = 0,
    APPLE = 1,
}
