namespace Driftwood.Game.Autoplay;

// What the bot is about this frame.
public enum BotIntent
{
    Idle,
    Gather,
    PayAtSpot,
    Upgrade,
    EatAtFire,
    CookAtFire,
    Sleep,
    Hunt,
    Flee,
    Fight,
}
