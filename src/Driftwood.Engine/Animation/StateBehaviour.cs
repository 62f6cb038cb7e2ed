namespace Driftwood.Engine.Animation;

/// <summary>
/// Code attached to a controller state, told when the state is entered and left. A definition's
/// behaviours serve every controller built from it, so a behaviour keeps what it needs per
/// controller in that controller's parameters, not in its own fields.
/// </summary>
public abstract class StateBehaviour
{
    /// <summary>The state became current on <paramref name="layer"/>, by a transition or as the layer's default state.</summary>
    public virtual void OnStateEnter(AnimationController controller, int layer) { }

    /// <summary>A transition left the state. A rebind does not: it is a reset, not a transition.</summary>
    public virtual void OnStateExit(AnimationController controller, int layer) { }
}
