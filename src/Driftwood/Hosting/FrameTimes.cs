namespace Driftwood.Hosting;

// Simulation times of a run of frames, kept without allocating: a fixed histogram for the
// percentile and a sum for the mean.
public sealed class FrameTimes
{
    private const double BUCKET_MILLISECONDS = 0.01;
    // 200 ms of buckets; a slower frame lands in the last one, and the maximum keeps its true time
    private const int BUCKET_COUNT = 20_000;

    private readonly int[] m_Buckets = new int[BUCKET_COUNT];
    private double m_TotalMilliseconds;
    private double m_MaximumMilliseconds;

    public int Count { get; private set; }

    public double? MeanMilliseconds => Count > 0 ? m_TotalMilliseconds / Count : null;

    // the nearest-rank 99th percentile, rounded up to the histogram's resolution
    public double? P99Milliseconds
    {
        get
        {
            if (Count == 0) return null;
            var rank = (int)Math.Ceiling(0.99 * Count);
            var seen = 0;
            for (var i = 0; i < BUCKET_COUNT - 1; i++)
            {
                seen += m_Buckets[i];
                if (seen >= rank) return Math.Min((i + 1) * BUCKET_MILLISECONDS, m_MaximumMilliseconds);
            }
            return m_MaximumMilliseconds;
        }
    }

    public void Record(double simulationMilliseconds)
    {
        var milliseconds = Math.Max(0, simulationMilliseconds);
        m_Buckets[Math.Min((int)(milliseconds / BUCKET_MILLISECONDS), BUCKET_COUNT - 1)]++;
        m_TotalMilliseconds += milliseconds;
        m_MaximumMilliseconds = Math.Max(m_MaximumMilliseconds, milliseconds);
        Count++;
    }
}
