namespace Driftwood.Tests.Interface;

// Raylib has one window per process (and the display variable is the process's): the cases that
// open the window run alone, after the others.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "raylib window";
}
