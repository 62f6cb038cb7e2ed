using Driftwood.Engine.Core;

namespace Driftwood.Game.Shell;

/// <summary>A base for a player object reachable through one static slot.</summary>
public abstract class Player : Behaviour
{
    public static Player? instance;

    static Player() => StaticState.Register(static () => instance = null);

    public virtual void Setup() => instance = this;
}
