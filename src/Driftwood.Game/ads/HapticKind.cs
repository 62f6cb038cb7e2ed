/*
 * Selects shake and rumble strength; a kind without its own case gets Failure's values.
 */
namespace Driftwood.Game.Ads;

public enum HapticKind
{
    Light,
    Medium,
    Failure,
}
