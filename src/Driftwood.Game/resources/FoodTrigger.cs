using Driftwood.Game.Player;

namespace Driftwood.Game.Resources;

// A piece of food: raw meat is carried off to the inventory, cooked meat and fruit are eaten on the spot.
public sealed class FoodTrigger : AbstractGatherTrigger
{
    public FoodType m_FoodType = FoodType.MEAT_RAW;

    // made with the piece, so that gathering it allocates nothing
    private readonly Action<PlayerManager> m_CollectFood;

    public FoodTrigger() => m_CollectFood = CollectFood;

    public override void OnActionTriggered() => Gather(m_CollectFood);

    private void CollectFood(PlayerManager pm)
    {
        if (m_FoodType == FoodType.MEAT_RAW) Carry(pm, ResourceType.MEAT);
        else pm.Feed(FoodValues.GetFoodValue(m_FoodType));
    }
}
