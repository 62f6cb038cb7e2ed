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
    private const double TIME_TOLERANCE = 1e-6;

    private readonly Runtime m_Runtime;
    private readonly InputScript? m_Script;
    private readonly FrameStats m_Stats;
    private readonly double m_SecondsLimit;
    private readonly Action m_MeasuredRender;
    private readonly Func<bool> m_StartUpFinished;
    private readonly Action? m_BeforeFrame;
    private bool m_Steady;
    private Action? m_Render;
    private long m_RenderTicks;

    /// <param name="beforeFrame">Feeds more input after the script's, before the frame reads it (the autoplay bot).</param>
    public FrameRunner(Runtime runtime, InputScript? script, FrameStats stats, double? secondsLimit, Func<bool> startUpFinished, Action? beforeFrame = null)
    {
        m_BeforeFrame = beforeFrame;
        m_Runtime = runtime;
        m_Script = script;
        m_Stats = stats;
        m_SecondsLimit = secondsLimit ?? double.PositiveInfinity;
        m_MeasuredRender = RenderMeasured;
        m_StartUpFinished = startUpFinished;
    }

    // Whether a frame of this length reaches the --seconds limit.
    public bool IsLastFrame(float deltaTime) =>
        m_Runtime.Clock.UnscaledTime + deltaTime >= m_SecondsLimit - TIME_TOLERANCE;

    public void Run(float deltaTime, Action? renderFrame)
    {
        m_Script?.ApplyUntil(m_Runtime.Clock.UnscaledTime + deltaTime + TIME_TOLERANCE, m_Runtime.Input);
        m_BeforeFrame?.Invoke();
        m_Render = renderFrame;
        m_RenderTicks = 0;
        m_Steady = m_Steady || m_StartUpFinished();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        m_Runtime.Tick(deltaTime, renderFrame is null ? null : m_MeasuredRender);
        var elapsed = Stopwatch.GetTimestamp() - started - m_RenderTicks;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        m_Stats.Record(elapsed * 1000.0 / Stopwatch.Frequency, allocated, m_Steady);
    }

    private void RenderMeasured()
    {
        var started = Stopwatch.GetTimestamp();
        m_Render!();
        m_RenderTicks += Stopwatch.GetTimestamp() - started;
        if (m_Stats.FirstFrameMilliseconds is null) m_Stats.RecordFirstFrame(ProcessClock.MillisecondsSinceStart());
    }
}
