using System.Diagnostics;

namespace Driftwood.Hosting;

// What each frame cost, over the whole run and over the steady state (the frames after the
// game's start-up, once its loading screen has finished). Allocations over the whole run count
// only after the warm-up frames, when caches and pools have filled.
public sealed class FrameStats
{
    public const int WARM_UP_FRAMES = 120;
    // steady frames before the process's processor time starts counting: shaders and caches warm up
    public const int CPU_WARM_UP_FRAMES = 60;

    private readonly FrameTimes m_All = new();
    private readonly FrameTimes m_Steady = new();
    private long m_WarmAllocatedBytes;
    private int m_WarmFrames;
    private long m_SteadyAllocatedBytes;
    private TimeSpan? m_CpuAtWarmSteadyStart;
    private long m_WallAtWarmSteadyStart;

    public int Frames => m_All.Count;

    public double? MeanMilliseconds => m_All.MeanMilliseconds;

    // from process start to the end of the first drawn frame
    public double? FirstFrameMilliseconds { get; private set; }

    public double? P99Milliseconds => m_All.P99Milliseconds;

    public double? AllocatedBytesPerSteadyFrame => m_WarmFrames > 0 ? (double)m_WarmAllocatedBytes / m_WarmFrames : null;

    public double? SteadyMeanMilliseconds => m_Steady.MeanMilliseconds;

    public double? SteadyP99Milliseconds => m_Steady.P99Milliseconds;

    public double? SteadyAllocatedBytesPerFrame => m_Steady.Count > 0 ? (double)m_SteadyAllocatedBytes / m_Steady.Count : null;

    /// <summary>
    /// The processor time of the whole process (every thread, the software rasterizer's too) per
    /// steady frame after the first few, given the process's processor time now.
    /// </summary>
    public double? SteadyProcessMillisecondsPerFrame(TimeSpan processorTimeNow) =>
        m_CpuAtWarmSteadyStart is { } start && m_Steady.Count > CPU_WARM_UP_FRAMES
            ? (processorTimeNow - start).TotalMilliseconds / (m_Steady.Count - CPU_WARM_UP_FRAMES)
            : null;

    /// <summary>
    /// The steady frames per second of wall-clock time after the first few, given a
    /// <see cref="Stopwatch"/> timestamp now: what the player sees, whatever the threads cost.
    /// </summary>
    public double? SteadyFramesPerSecond(long timestampNow) =>
        m_CpuAtWarmSteadyStart is not null && m_Steady.Count > CPU_WARM_UP_FRAMES
            ? (m_Steady.Count - CPU_WARM_UP_FRAMES) / Stopwatch.GetElapsedTime(m_WallAtWarmSteadyStart, timestampNow).TotalSeconds
            : null;

    public void RecordFirstFrame(double millisecondsSinceStart) => FirstFrameMilliseconds ??= millisecondsSinceStart;

    public void Record(double simulationMilliseconds, long allocatedBytes, bool steady = false)
    {
        m_All.Record(simulationMilliseconds);
        if (steady)
        {
            m_Steady.Record(simulationMilliseconds);
            m_SteadyAllocatedBytes += allocatedBytes;
            if (m_Steady.Count == CPU_WARM_UP_FRAMES)
            {
                m_CpuAtWarmSteadyStart = ProcessorTime();
                m_WallAtWarmSteadyStart = Stopwatch.GetTimestamp();
            }
        }
        if (Frames <= WARM_UP_FRAMES) return;
        m_WarmAllocatedBytes += allocatedBytes;
        m_WarmFrames++;
    }

    public static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }
}
