using Driftwood.Engine.Core;

namespace Driftwood.Game.Resources;

// Anything the player can walk up to: it offers its action, performs it, and withdraws it.
public abstract class AbstractActionTrigger : Behaviour
{
    public abstract void OnActionTriggered();

    // the player's trigger zone entered this object's volume
    public abstract void DisplayAction();

    // the player's trigger zone left it
    public abstract void OnExit();
}
