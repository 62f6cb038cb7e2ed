using System.Diagnostics;

namespace Driftwood.Hosting;

// Time since the operating system started this process, the runtime's own start-up included.
public static class ProcessClock
{
    private static readonly DateTime s_StartedUtc = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    public static double MillisecondsSinceStart() => (DateTime.UtcNow - s_StartedUtc).TotalMilliseconds;
}
