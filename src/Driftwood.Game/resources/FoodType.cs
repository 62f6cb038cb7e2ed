namespace Driftwood.Game.Resources;

// What a food point gives: raw meat goes to the inventory, the others are eaten at once.
public enum FoodType
{
    MEAT_RAW = 0,
    MEAT_COOKED = 1,
    FRUIT = 2,
}
