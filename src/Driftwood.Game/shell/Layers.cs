using Driftwood.Engine.Core;

namespace Driftwood.Game.Shell;

/// <summary>The engine layer numbers that trigger and movement code compare against.</summary>
public sealed class Layers : Component
{
    public static readonly int DEFAULT = 0;
    public static readonly int UI = 5;
    public static readonly int PLAYER = 6;
    public static readonly int INTERACTABLE = 7;
    public static readonly int OBSTACLE = 8;
    public static readonly int STACKABLE = 9;
    public static readonly int STACKABLE_HOLDER = 10;
    public static readonly int FIGHTABLE = 11;

    /// <summary>Volumes where chasers calm down: a layer of their own, the one a creature's detection meets beside the player's.</summary>
    public static readonly int SAFEZONE = 12;

    /// <summary>The engine's own layers the game relies on.</summary>
    public const int IGNORE_RAYCAST = 2;
    public const int WATER = 4;
}
