using Driftwood.Hosting;

namespace Driftwood.Tests.Hosting;

public sealed class FrameStatsTests
{
    private const double HISTOGRAM_RESOLUTION = 0.01;

    [Fact]
    public void BeforeAnyFrameNothingIsMeasured()
    {
        var stats = new FrameStats();

        Assert.Equal(0, stats.Frames);
        Assert.Null(stats.MeanMilliseconds);
        Assert.Null(stats.P99Milliseconds);
        Assert.Null(stats.AllocatedBytesPerSteadyFrame);
        Assert.Null(stats.SteadyMeanMilliseconds);
        Assert.Null(stats.SteadyP99Milliseconds);
        Assert.Null(stats.SteadyAllocatedBytesPerFrame);
        Assert.Null(stats.SteadyFramesPerSecond(System.Diagnostics.Stopwatch.GetTimestamp()));
    }

    // Nearest rank: of 100 frames the 99th fastest counts, so one hitch is not the p99 but two are.
    [Theory]
    [InlineData(99, 1.0, 1, 50.0, 1.0)]
    [InlineData(98, 1.0, 2, 50.0, 50.0)]
    [InlineData(0, 0, 1, 0.004, 0.004)]
    // slower than the histogram reaches: the true time, not the last bucket's edge
    [InlineData(999, 2.0, 1, 900.0, 2.0)]
    [InlineData(1, 2.0, 1, 900.0, 900.0)]
    public void TheP99IsTheNearestRankOfTheFrameTimes(int usualFrames, double usual, int slowFrames, double slow, double p99)
    {
        var stats = new FrameStats();
        for (var i = 0; i < usualFrames; i++) stats.Record(usual, 0);
        for (var i = 0; i < slowFrames; i++) stats.Record(slow, 0);

        // never below the true value, and less than one step of the histogram above it
        Assert.InRange(stats.P99Milliseconds!.Value, p99, p99 + HISTOGRAM_RESOLUTION * 1.001);
        Assert.Equal((usualFrames * usual + slowFrames * slow) / (usualFrames + slowFrames), stats.MeanMilliseconds!.Value, 1e-9);
    }

    [Theory]
    [InlineData(FrameStats.WARM_UP_FRAMES, null)]
    [InlineData(FrameStats.WARM_UP_FRAMES + 1, 8.0)]
    [InlineData(FrameStats.WARM_UP_FRAMES + 10, 8.0)]
    public void AllocationsCountOnlyAfterTheWarmUp(int frames, double? perFrame)
    {
        var stats = new FrameStats();
        for (var i = 0; i < frames; i++) stats.Record(1.0, i < FrameStats.WARM_UP_FRAMES ? 100_000 : 8);

        Assert.Equal(perFrame, stats.AllocatedBytesPerSteadyFrame);
    }

    // a slow, allocating start-up shows in the whole run's figures but not in the steady state's
    [Fact]
    public void TheSteadyStateCountsOnlyTheFramesMarkedSteady()
    {
        var stats = new FrameStats();
        for (var i = 0; i < 150; i++) stats.Record(20.0, 1000);
        for (var i = 0; i < 50; i++) stats.Record(1.0, 0, steady: true);

        Assert.Equal(200, stats.Frames);
        Assert.Equal((150 * 20.0 + 50 * 1.0) / 200, stats.MeanMilliseconds!.Value, 1e-9);
        Assert.Equal(1.0, stats.SteadyMeanMilliseconds!.Value, 1e-9);
        Assert.InRange(stats.SteadyP99Milliseconds!.Value, 1.0, 1.0 + HISTOGRAM_RESOLUTION * 1.001);
        Assert.Equal(0.0, stats.SteadyAllocatedBytesPerFrame);
        Assert.Equal(30 * 1000 / 80.0, stats.AllocatedBytesPerSteadyFrame);
    }
}
