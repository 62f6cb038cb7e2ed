namespace Driftwood.Tests.Interface;

// Raylib has one window per process, and the display variable is the process's: the cases that
// open a window run alone, after the others, and share one virtual screen.
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string NAME = "raylib window";
}
