using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;

namespace Driftwood.Engine.Tests.Animation;

// A controller on a fresh object of a running engine, driven by direct updates unless a case ticks frames.
internal sealed class ControllerRig : IDisposable
{
    public ControllerRig(AnimationControllerDefinition? definition = null)
    {
        Object = SceneObject.Create("model");
        Controller = Object.AddComponent<AnimationController>();
        if (definition is not null) Controller.Definition = definition;
    }

    public EngineFixture Engine { get; } = new();

    public SceneObject Object { get; }

    public AnimationController Controller { get; }

    public string State(int layer = 0) => Controller.GetCurrentStateInfo(layer).Name;

    // updates in steps until the layer's state changes; the number of steps, or -1 within the limit
    public int StepsUntilLeaving(float step, int layer = 0, int limit = 100)
    {
        var start = State(layer);
        for (var steps = 1; steps <= limit; steps++)
        {
            Controller.Update(step);
            if (State(layer) != start) return steps;
        }
        return -1;
    }

    public void Dispose() => Engine.Dispose();
}
