using Driftwood.Engine.Rendering;
using Driftwood.Game.Art;

namespace Driftwood.Game.Tests.Art;

[Collection(NoGameStateCollection.NAME)]
public class SceneryModelsTests
{
    // Model, the range of its height and the range of its widest horizontal extent, in metres.
    public static TheoryData<string, Func<Random, Mesh>, float, float, float, float> Models => new()
    {
        { "palm", SceneryModels.Palm, 5f, 7f, 2.5f, 6f },
        { "broad-leaved tree", SceneryModels.BroadLeafTree, 4f, 6f, 2.5f, 5f },
        { "rock", SceneryModels.Rock, 0.8f, 1.8f, 1.9f, 3f },
        { "bush", SceneryModels.Bush, 0.7f, 1.5f, 0.9f, 2.2f },
        { "flag pole", _ => SceneryModels.FlagPole(), 4f, 5f, 0.9f, 1.6f },
        { "wreck", _ => SceneryModels.Wreck(), 0.5f, 1.2f, 4f, 5f },
    };

    [Theory]
    [MemberData(nameof(Models))]
    public void EachModelStandsOnTheGroundAtItsSize(string model, Func<Random, Mesh> build, float minHeight, float maxHeight, float minWidth, float maxWidth)
    {
        for (int seed = 0; seed < 12; seed++)
        {
            var mesh = build(new Random(seed));
            var bounds = mesh.Bounds;
            string where = $"{model} #{seed}: {bounds.Min} to {bounds.Max}";

            // sunk a little at most, so it sits on a slope without floating
            Assert.True(bounds.Min.Y is >= -0.45f and <= 0.01f, where);
            Assert.InRange(bounds.Max.Y, minHeight, maxHeight);
            Assert.InRange(MathF.Max(bounds.Size.X, bounds.Size.Z), minWidth, maxWidth);
            Assert.All(mesh.Normals, normal => Assert.Equal(1f, normal.Length(), 3));
        }
    }

    public static IEnumerable<object[]> Builders => Models.Select(row => new[] { row[0], row[1] });

    [Theory]
    [MemberData(nameof(Builders))]
    public void ASeedAlwaysGivesTheSameModel(string model, Func<Random, Mesh> build)
    {
        var first = build(new Random(7));
        var second = build(new Random(7));

        Assert.True(first.Vertices.SequenceEqual(second.Vertices), model);
        Assert.True(first.Colors.SequenceEqual(second.Colors), model);
    }

    [Fact]
    public void DifferentSeedsGiveDifferentPalms()
    {
        Assert.False(SceneryModels.Palm(new Random(1)).Vertices.SequenceEqual(SceneryModels.Palm(new Random(2)).Vertices));
    }
}
