using Driftwood.Engine.Navigation;

namespace Driftwood.Engine.Tests.Navigation;

public class NavMeshAreasTests
{
    [Theory]
    [InlineData("Walkable", 0)]
    [InlineData("Not Walkable", 1)]
    [InlineData("walkable", -1)]
    [InlineData("Jump", -1)]
    [InlineData("", -1)]
    public void AreasAreFoundByTheirExactName(string name, int expected) =>
        Assert.Equal(expected, NavMeshAreas.GetAreaFromName(name));
}
