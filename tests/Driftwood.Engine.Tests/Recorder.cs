using Driftwood.Engine.Core;

namespace Driftwood.Engine.Tests;

// Writes what it is told to the shared log as "label:entry"; the label is its object's name.
internal class Recorder : Behaviour
{
    public static List<string> Log { get; set; } = new();

    protected virtual string Label => Name;

    public void Record(string entry) => Log.Add($"{Label}:{entry}");
}
