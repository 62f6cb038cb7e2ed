namespace Driftwood.Engine.Tests;

// Cases that change state of the whole process, which no other case may see half-changed.
[CollectionDefinition(NAME, DisableParallelization = true)]
public sealed class ProcessStateCollection
{
    public const string NAME = "process-wide state";
}
