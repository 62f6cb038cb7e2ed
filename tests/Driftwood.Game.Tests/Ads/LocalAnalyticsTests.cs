using Driftwood.Game.Ads;

namespace Driftwood.Game.Tests.Ads;

[Collection(NoGameStateCollection.NAME)]
public sealed class LocalAnalyticsTests : IDisposable
{
    private static readonly DateTimeOffset s_Start = new(2026, 12, 25, 6, 30, 5, TimeSpan.Zero);

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "driftwood-tests", Guid.NewGuid().ToString("N"));

    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    [Fact]
    public void EachStartAddsOneLineWithTheTimeAndTheVersionAndAStartedServiceRecordsNothingMore()
    {
        var analytics = new LocalAnalytics(m_Folder, new FixedTime(s_Start));
        analytics.Initialize();
        analytics.Initialize();
        new LocalAnalytics(m_Folder, new FixedTime(s_Start.AddDays(1))).Initialize();

        var expected = new[] { "2026-12-25T06:30:05Z", "2026-12-26T06:30:05Z" }.Select(t => $"{t} started, Driftwood {LocalAnalytics.GameVersion}");
        Assert.Equal(expected, File.ReadAllLines(Path.Combine(m_Folder, LocalAnalytics.FILE_NAME)));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsOneErrorLineAndNothingElse()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(m_Folder)!);
        File.WriteAllText(m_Folder, "a file where the folder should be");
        var errors = new StringWriter();

        new LocalAnalytics(m_Folder, errors: errors).Initialize();

        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(LocalAnalytics.FILE_NAME, errors.ToString());
    }

    public void Dispose()
    {
        if (File.Exists(m_Folder)) File.Delete(m_Folder);
        else if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
    }
}
