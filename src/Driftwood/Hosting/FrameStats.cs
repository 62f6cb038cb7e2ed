namespace Driftwood.Hosting;

// What each frame cost, kept without allocating: simulation times go into a fixed histogram (for
// the percentile) and sums (for the mean); allocations count only after the warm-up frames, when
// caches and pools have filled.
public sealed class FrameStats
{
    public const int WarmUpFrames = 120;

    private const double BucketMilliseconds = 0.01;
    // 200 ms of buckets; a slower frame lands in the last one, and the maximum keeps its true time
    private const int BucketCount = 20_000;

    private readonly int[] buckets = new int[BucketCount];
    private double totalMilliseconds;
    private double maximumMilliseconds;
    private long steadyAllocatedBytes;
    private int steadyFrames;

    public int Frames { get; private set; }

    // from process start to the end of the first drawn frame
    public double? FirstFrameMilliseconds { get; private set; }

    public double? MeanMilliseconds => Frames > 0 ? totalMilliseconds / Frames : null;

    public double? AllocatedBytesPerSteadyFrame => steadyFrames > 0 ? (double)steadyAllocatedBytes / steadyFrames : null;

    // the nearest-rank 99th percentile, rounded up to the histogram's resolution
    public double? P99Milliseconds
    {
        get
        {
            if (Frames == 0) return null;
            var rank = (int)Math.Ceiling(0.99 * Frames);
            var seen = 0;
            for (var i = 0; i < BucketCount - 1; i++)
            {
                seen += buckets[i];
                if (seen >= rank) return Math.Min((i + 1) * BucketMilliseconds, maximumMilliseconds);
            }
            return maximumMilliseconds;
        }
    }

    public void RecordFirstFrame(double millisecondsSinceStart) => FirstFrameMilliseconds ??= millisecondsSinceStart;

    public void Record(double simulationMilliseconds, long allocatedBytes)
    {
        var milliseconds = Math.Max(0, simulationMilliseconds);
        buckets[Math.Min((int)(milliseconds / BucketMilliseconds), BucketCount - 1)]++;
        totalMilliseconds += milliseconds;
        maximumMilliseconds = Math.Max(maximumMilliseconds, milliseconds);
        Frames++;
        if (Frames <= WarmUpFrames) return;
        steadyAllocatedBytes += allocatedBytes;
        steadyFrames++;
    }
}
