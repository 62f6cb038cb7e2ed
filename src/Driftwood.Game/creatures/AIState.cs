namespace Driftwood.Game.Creatures;

public enum AIState
{
    WANDERING = 0,
    FLEEING = 1,
    LOCKED = 2,
    FIGHTING = 3,
}
