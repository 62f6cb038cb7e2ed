namespace Driftwood.Game.Resources;

// How much food a piece restores when eaten.
public static class FoodValues
{
    private const int COOKED_MEAT_VALUE = 100;
    private const int DEFAULT_VALUE = 30;

    public static int GetFoodValue(FoodType foodType) => foodType == FoodType.MEAT_COOKED ? COOKED_MEAT_VALUE : DEFAULT_VALUE;
}
