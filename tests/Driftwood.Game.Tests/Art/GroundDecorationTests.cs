using System.Numerics;
using Driftwood.Engine.Terrain;
using Driftwood.Game.Art;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Art;

[Collection(NoGameStateCollection.NAME)]
public class GroundDecorationTests
{
    private static readonly HeightField s_Ground = IslandShape.BuildHeightField();
    private static readonly IReadOnlyList<DecorationPatch> s_Patches = GroundDecoration.Build(s_Ground);

    private static IEnumerable<Vector3> Spots(Func<DecorationPatch, bool> which) =>
        s_Patches.Where(which).SelectMany(patch => patch.Instances.Select(instance => instance.Translation));

    [Fact]
    public void EverythingStandsOnDryFlatGroundOutsideTheCampsTroddenEarth()
    {
        var spots = Spots(_ => true).ToList();

        Assert.True(spots.Count > 500, $"only {spots.Count} pieces on the island");
        Assert.All(spots, spot =>
        {
            Assert.Equal(s_Ground.SampleHeight(spot.X, spot.Z), spot.Y, 3);
            Assert.True(spot.Y > IslandShape.SEA_LEVEL, $"{spot} is under water");
            Assert.True(s_Ground.SampleNormal(spot.X, spot.Z).Y > 0.9f, $"{spot} is on a slope");
            Assert.True(Vector2.Distance(new Vector2(spot.X, spot.Z), IslandShape.CampCenter) > 6f, $"{spot} is on the camp's earth");
        });
    }

    [Fact]
    public void GrassAndFlowersGrowOnlyOnTheMeadowsAndEachPatchKeepsToItsSquare()
    {
        Assert.All(Spots(patch => !patch.Mesh.Name.Contains("pebble")), spot => Assert.True(spot.Y > 11.5f, $"{spot} grows on sand"));
        Assert.All(s_Patches, patch =>
        {
            var squares = patch.Instances.Select(i => (MathF.Floor(i.Translation.X / GroundDecoration.PATCH_SIZE),
                MathF.Floor(i.Translation.Z / GroundDecoration.PATCH_SIZE))).Distinct();
            Assert.Single(squares);
        });
        Assert.Equal(s_Patches.Count, s_Patches.Select(p => (p.Mesh, MathF.Floor(p.Instances[0].Translation.X / GroundDecoration.PATCH_SIZE),
            MathF.Floor(p.Instances[0].Translation.Z / GroundDecoration.PATCH_SIZE))).Distinct().Count());
    }
}
