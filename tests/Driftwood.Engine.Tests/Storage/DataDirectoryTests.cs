using Driftwood.Engine.Storage;

namespace Driftwood.Engine.Tests.Storage;

[Collection(ProcessStateCollection.NAME)]
public sealed class DataDirectoryTests
{
    private const string HOME = "~";

    // XDG asks for a relative XDG_DATA_HOME to be ignored.
    [Theory]
    [InlineData("/tmp/driftwood-xdg", "/tmp/driftwood-xdg/Driftwood")]
    [InlineData(null, "~/.local/share/Driftwood")]
    [InlineData("relative/data", "~/.local/share/Driftwood")]
    public void OnLinuxTheDataFolderFollowsXdg(string? xdgDataHome, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var previous = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgDataHome);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

            Assert.Equal(expected.Replace(HOME, home), DataDirectory.Default());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", previous);
        }
    }
}
