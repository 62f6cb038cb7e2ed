namespace Driftwood.Tests.Hosting;

// An input script that is no script is a wrong option value: exit 2 at once, never a wait on a
// FIFO nor memory filled from a device.
public sealed class HostileInputTests : IDisposable
{
    private readonly TempDirectory m_Temp = new();

    public void Dispose() => m_Temp.Dispose();

    public static TheoryData<string, Func<string, string>, string> HostileInputs => new()
    {
        { "a FIFO", path => { Posix.MakeFifo(path); return path; }, "--input: it is not a regular file" },
        { "/dev/zero", _ => "/dev/zero", "--input: it is not a regular file" },
        { "over the size limit", path => { File.WriteAllText(path, new string('#', 1024 * 1024 + 1)); return path; }, "--input: it holds 1048577 bytes, more than the 1048576 allowed" },
        { "a control sequence in a line", path => { File.WriteAllText(path, "1 key-down \u001b]0;x\u0007" + new string('W', 200)); return path; }, $"--input: line 1: unknown key \"\\x1B]0;x\\x07{new string('W', 74)}\"..." },
    };

    [Theory]
    [MemberData(nameof(HostileInputs))]
    public void AHostileInputScriptIsRefusedWithStatus2(string kind, Func<string, string> create, string expectedLine)
    {
        var script = create(m_Temp.File("input.txt"));

        var run = GameProcess.Run("--headless", "--seconds", "1", "--input", script, "--data-dir", m_Temp.Path);

        Assert.True(run.ExitCode == 2, $"{kind}: exit code {run.ExitCode}; standard error:\n{run.Errors}");
        Assert.Equal(expectedLine, run.Errors.Split('\n')[0]);
    }
}
