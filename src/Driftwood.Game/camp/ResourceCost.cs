using Driftwood.Game.Resources;

namespace Driftwood.Game.Camp;

/// <summary>One line of a price: so many units of one resource.</summary>
public readonly record struct ResourceCost(ResourceType Type, int Amount);
