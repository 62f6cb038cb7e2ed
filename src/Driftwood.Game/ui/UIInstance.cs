using Driftwood.Engine.Core;

namespace Driftwood.Game.UI;

// An interface component reached through its class's Instance: the newest object constructed
// (or, where the class says so, enabled) wins, and nothing clears it. Registering at construction
// makes a panel that starts hidden reachable before it is first shown.
public abstract class UIInstance<T> : Behaviour where T : UIInstance<T>
{
    static UIInstance() => StaticState.Register(static () => Instance = null);

    protected UIInstance() => Instance = (T)this;

    public static T? Instance { get; protected set; }
}
