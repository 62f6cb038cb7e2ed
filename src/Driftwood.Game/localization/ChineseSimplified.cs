namespace Driftwood.Game.Localization;

// The plain Chinese table already uses simplified characters.
public sealed class ChineseSimplified : Chinese
{
}
