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
    public void Areas_are_found_by_their_exact_name(string name, int expected) =>
        Assert.Equal(expected, NavMeshAreas.GetAreaFromName(name));

    [Fact]
    public void The_mask_of_an_area_is_its_bit_and_all_areas_is_every_bit()
    {
        Assert.Equal(1, NavMeshAreas.MaskOf(NavMeshAreas.Walkable));
        Assert.Equal(2, NavMeshAreas.MaskOf(NavMeshAreas.NotWalkable));
        Assert.Equal(~0, NavMeshAreas.AllAreas);
    }
}
