using Driftwood.Engine.Platform;
using Driftwood.Engine.Storage;

namespace Driftwood.Engine.Core;

public sealed class RuntimeOptions
{
    public required KeyValueStore Store { get; init; }

    public DeviceInfo? Device { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>True in tests: an exception in a hook propagates. The game logs it and carries on.</summary>
    public bool RethrowExceptions { get; init; } = true;

    public TextWriter? ErrorOutput { get; init; }

    /// <summary>Where the game's log lines go; standard output unless told.</summary>
    public TextWriter? LogOutput { get; init; }
}
