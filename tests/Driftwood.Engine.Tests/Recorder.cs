using Driftwood.Engine.Core;

namespace Driftwood.Engine.Tests;

// Writes what it is told to its runtime's fixture log as "label:entry"; the label is its object's name.
internal class Recorder : Behaviour
{
    protected virtual string Label => Name;

    public void Record(string entry) => EngineFixture.LogOf(Runtime).Add($"{Label}:{entry}");
}
