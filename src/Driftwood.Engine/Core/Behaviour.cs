using Driftwood.Engine.Routines;

namespace Driftwood.Engine.Core;

/// <summary>
/// The base of the game's own components: a component that can run wait routines. A routine
/// belongs to the behaviour that started it and ends when its object is deactivated or destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    public Routine StartRoutine(IEnumerator<Wait> steps) => SceneObject.Runtime.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine)
    {
        if (routine is { } started && started.Owner == this) started.Stop();
    }

    public void StopAllRoutines() => SceneObject.Runtime.Routines.StopAllOf(this);
}
