using Driftwood.Engine.Templates;

namespace Driftwood.Engine.Tests.Templates;

public sealed class ResourceLibraryTests
{
    private readonly ResourceLibrary m_Library = new();
    private readonly Template m_Stone = new("stone", static _ => { });
    private readonly Template m_Wood = new("wood", static _ => { });
    private readonly Template m_Axe = new("axe", static _ => { });

    public ResourceLibraryTests()
    {
        m_Library.Register("Stackables/stone", m_Stone);
        m_Library.Register("Stackables/wood", m_Wood);
        m_Library.Register("Stackables/Rare/gem", new Template("gem", static _ => { }));
        m_Library.Register("Stackables/label", "not a template");
        m_Library.Register("StackablesExtra/odd", new Template("odd", static _ => { }));
        m_Library.Register("Weapons/axe", m_Axe);
    }

    [Fact]
    public void LoadFindsTheAssetAtAPathOfTheAskedType()
    {
        Assert.Same(m_Stone, m_Library.Load<Template>("Stackables/stone"));
        Assert.Equal("not a template", m_Library.Load<string>("Stackables/label"));
    }

    [Theory]
    [InlineData("Stackables/label")]
    [InlineData("Stackables/iron")]
    [InlineData("stackables/stone")]
    [InlineData("Stackables")]
    public void LoadGivesNothingForAnotherTypeOrAMissingPath(string path) => Assert.Null(m_Library.Load<Template>(path));

    [Theory]
    [InlineData("Stackables")]
    [InlineData("Stackables/")]
    public void LoadAllGivesTheFoldersOwnEntriesOfTheTypeInRegistrationOrder(string folder) =>
        Assert.Equal(new[] { m_Stone, m_Wood }, m_Library.LoadAll<Template>(folder));

    [Fact]
    public void LoadAllOfAnUnknownFolderIsEmpty() => Assert.Empty(m_Library.LoadAll<Template>("Armour/"));

    [Fact]
    public void RegisteringAPathAgainReplacesItInPlace()
    {
        var flint = new Template("flint", static _ => { });

        m_Library.Register("Stackables/stone", flint);

        Assert.Same(flint, m_Library.Load<Template>("Stackables/stone"));
        Assert.Equal(new[] { flint, m_Wood }, m_Library.LoadAll<Template>("Stackables/"));
    }
}
