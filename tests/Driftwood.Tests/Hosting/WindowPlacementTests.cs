using Driftwood.CommandLine;
using Driftwood.Hosting;

namespace Driftwood.Tests.Hosting;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly TempDirectory m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void APlacementSavedIsThePlacementLoaded()
    {
        var placement = new WindowPlacement(-40, 25, 720, 1280);

        placement.Save(m_Folder.Path);

        Assert.Equal(placement, WindowPlacement.Load(m_Folder.Path));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"x\":10,\"y\":20,\"width\":600")]
    [InlineData("not json at all")]
    [InlineData("[600, 800]")]
    [InlineData("null")]
    [InlineData("{\"x\":10,\"y\":20,\"width\":600}")]
    [InlineData("{\"x\":10,\"y\":20,\"width\":0,\"height\":800}")]
    [InlineData("{\"x\":10,\"y\":20,\"width\":600,\"height\":99999}")]
    [InlineData("{\"x\":10,\"y\":20,\"width\":\"wide\",\"height\":800}")]
    [InlineData("{\"x\":10000000,\"y\":20,\"width\":600,\"height\":800}")]
    public void ADamagedFileIsIgnored(string text)
    {
        File.WriteAllText(m_Folder.File(WindowPlacement.FILE_NAME), text);

        Assert.Null(WindowPlacement.Load(m_Folder.Path));
    }

    [Fact]
    public void NoFileIsNoPlacement()
    {
        Assert.Null(WindowPlacement.Load(m_Folder.File("missing")));
    }

    [Theory]
    [InlineData(false, true, 600, 800)]
    [InlineData(true, true, 500, 700)]
    [InlineData(false, false, 540, 960)]
    [InlineData(true, false, 500, 700)]
    public void TheWindowOpensAtTheRememberedSizeUnlessWindowGivesOne(bool sizeGiven, bool remembered, int width, int height)
    {
        var options = sizeGiven ? new LaunchOptions { WindowWidth = 500, WindowHeight = 700, WindowSizeGiven = true } : new LaunchOptions();

        var size = WindowPlacement.OpeningSize(remembered ? new WindowPlacement(10, 20, 600, 800) : null, options);

        Assert.Equal((width, height), size);
    }
}
