using System.Diagnostics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;

namespace Driftwood.Hosting;

// Runs one engine frame: replays the scripted input due by the end of the frame, then ticks the
// engine, timing the simulation without the drawing (and the wait for the display) inside it.
// A frame belongs to the steady state when the game's start-up had finished before it began.
public sealed class FrameRunner
{
    // float frame times summed in a double never land exactly on the limit
    private const double TimeTolerance = 1e-6;

    private readonly Runtime runtime;
    private readonly InputScript? script;
    private readonly FrameStats stats;
    private readonly double secondsLimit;
    private readonly Action measuredRender;
    private readonly Func<bool> m_StartUpFinished;
    private bool m_Steady;
    private Action? render;
    private long renderTicks;

    public FrameRunner(Runtime runtime, InputScript? script, FrameStats stats, double? secondsLimit, Func<bool> startUpFinished)
    {
        this.runtime = runtime;
        this.script = script;
        this.stats = stats;
        this.secondsLimit = secondsLimit ?? double.PositiveInfinity;
        measuredRender = RenderMeasured;
        m_StartUpFinished = startUpFinished;
    }

    // Whether a frame of this length reaches the --seconds limit.
    public bool IsLastFrame(float deltaTime) =>
        runtime.Clock.UnscaledTime + deltaTime >= secondsLimit - TimeTolerance;

    public void Run(float deltaTime, Action? renderFrame)
    {
        script?.ApplyUntil(runtime.Clock.UnscaledTime + deltaTime + TimeTolerance, runtime.Input);
        render = renderFrame;
        renderTicks = 0;
        m_Steady = m_Steady || m_StartUpFinished();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        runtime.Tick(deltaTime, renderFrame is null ? null : measuredRender);
        var elapsed = Stopwatch.GetTimestamp() - started - renderTicks;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        stats.Record(elapsed * 1000.0 / Stopwatch.Frequency, allocated, m_Steady);
    }

    private void RenderMeasured()
    {
        var started = Stopwatch.GetTimestamp();
        render!();
        renderTicks += Stopwatch.GetTimestamp() - started;
        if (stats.FirstFrameMilliseconds is null) stats.RecordFirstFrame(ProcessClock.MillisecondsSinceStart());
    }
}
