using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    private static readonly Color s_Grey = new(0.5f, 0.5f, 0.5f);

    // Convex solids, each with a point inside it: every face must look away from that point.
    public static TheoryData<string, Action<MeshBuilder>, Vector3> Solids => new()
    {
        { "box", b => b.AddBox(new Vector3(1f, 2f, 3f), new Vector3(2f, 1f, 4f), s_Grey), new Vector3(1f, 2f, 3f) },
        { "cylinder", b => b.AddPrism(Vector3.Zero, 2f, 0.5f, 0.5f, 6, s_Grey), new Vector3(0f, 1f, 0f) },
        { "cone", b => b.AddPrism(Vector3.Zero, 2f, 0.5f, 0f, 5, s_Grey), new Vector3(0f, 0.5f, 0f) },
        { "upturned cone", b => b.AddPrism(Vector3.Zero, 2f, 0f, 0.8f, 7, s_Grey), new Vector3(0f, 1.5f, 0f) },
        { "frustum", b => b.AddPrism(new Vector3(3f, 0f, 0f), 1f, 1f, 0.4f, 3, s_Grey), new Vector3(3f, 0.4f, 0f) },
        { "icosahedron", b => b.AddLowPolySphere(Vector3.One, 2f, 0, s_Grey), Vector3.One },
        { "icosphere", b => b.AddLowPolySphere(Vector3.One, 2f, 2, s_Grey), Vector3.One },
        { "jittered icosphere", b => b.AddLowPolySphere(Vector3.Zero, 1f, 1, s_Grey, 0.2f, new Random(3)), Vector3.Zero },
        { "rotated and moved box", b => InFrame(b, Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, -1.1f) * Matrix4x4.CreateTranslation(5f, 0f, -2f),
            () => b.AddBox(Vector3.Zero, new Vector3(1f, 2f, 3f), s_Grey)), new Vector3(5f, 0f, -2f) },
        { "squashed sphere", b => InFrame(b, Matrix4x4.CreateScale(2f, 0.5f, 1f),
            () => b.AddLowPolySphere(Vector3.Zero, 1f, 1, s_Grey)), Vector3.Zero },
        { "mirrored prism", b => InFrame(b, Matrix4x4.CreateScale(-1f, 1f, 1f),
            () => b.AddPrism(new Vector3(1f, 0f, 0f), 1f, 0.5f, 0.3f, 5, s_Grey)), new Vector3(-1f, 0.5f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void FacesOfASolidLookAwayFromItsInside(string solid, Action<MeshBuilder> build, Vector3 inside)
    {
        var builder = new MeshBuilder();
        build(builder);
        var mesh = builder.Build(solid);

        Assert.True(mesh.TriangleCount >= 4, $"{solid} has {mesh.TriangleCount} triangles");
        for (int i = 0; i < mesh.Vertices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[i], mesh.Vertices[i + 1], mesh.Vertices[i + 2]);
            var normal = mesh.Normals[i];
            Assert.Equal(1f, normal.Length(), 4);
            Assert.Equal(normal, mesh.Normals[i + 1]);
            Assert.Equal(normal, mesh.Normals[i + 2]);
            // counter-clockwise seen from the side the normal points to
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), normal) > 0f, $"{solid}: triangle {i / 3} winds against its normal");
            var centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(normal, centroid - inside) > 0f, $"{solid}: triangle {i / 3} faces inward");
        }
    }

    [Fact]
    public void AConeDropsTheEmptyCapAndTheSliversAtItsTip()
    {
        var builder = new MeshBuilder();
        builder.AddPrism(Vector3.Zero, 1f, 1f, 0f, 6, s_Grey);

        // six sides meeting at the tip and the six-piece bottom cap, nothing at the top
        Assert.Equal(12, builder.TriangleCount);
    }

    [Fact]
    public void APushedTransformAppliesInsideTheCurrentOneUntilPopped()
    {
        var builder = new MeshBuilder();
        builder.PushTransform(Matrix4x4.CreateTranslation(10f, 0f, 0f));
        builder.PushTransform(Matrix4x4.CreateRotationY(MathF.PI / 2f));
        builder.AddTriangle(new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f), s_Grey);
        builder.PopTransform();
        builder.AddTriangle(new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f), s_Grey);
        builder.PopTransform();
        builder.AddTriangle(new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(2f, 0f, 0f), s_Grey);

        var vertices = builder.Build("frames").Vertices;

        // rotated about its own origin first, then moved: (1, 0, 0) turns to (0, 0, -1), then to (10, 0, -1)
        AssertClose(new Vector3(10f, 0f, -1f), vertices[0]);
        AssertClose(new Vector3(11f, 0f, 0f), vertices[3]);
        AssertClose(new Vector3(1f, 0f, 0f), vertices[6]);
    }

    [Fact]
    public void PoppingMoreThanWasPushedIsAnError()
    {
        var builder = new MeshBuilder();
        builder.PushTransform(Matrix4x4.Identity);
        builder.PopTransform();

        Assert.Throws<InvalidOperationException>(builder.PopTransform);
    }

    [Fact]
    public void ClearEmptiesTheBuilderAndForgetsItsTransforms()
    {
        var builder = new MeshBuilder();
        builder.PushTransform(Matrix4x4.CreateTranslation(0f, 5f, 0f));
        builder.AddBox(Vector3.Zero, Vector3.One, s_Grey);

        builder.Clear();
        builder.AddTriangle(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, s_Grey);

        var mesh = builder.Build("reused");
        Assert.Equal(1, mesh.TriangleCount);
        Assert.Equal(Vector3.Zero, mesh.Vertices[0]);
        Assert.Throws<InvalidOperationException>(builder.PopTransform);
    }

    [Fact]
    public void TintRecoloursOnlyTheTrianglesAddedSinceTheGivenVertex()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, s_Grey);
        int firstSphereVertex = builder.VertexCount;
        builder.AddLowPolySphere(new Vector3(5f, 0f, 0f), 1f, 0, s_Grey);

        builder.Tint(firstSphereVertex, (_, normal, color) => normal.Y > 0f ? Color.White : color);

        var mesh = builder.Build("tinted");
        for (int i = 0; i < mesh.Vertices.Length; i += 3)
        {
            bool shouldBeWhite = i >= firstSphereVertex && mesh.Normals[i].Y > 0f;
            Assert.Equal(shouldBeWhite ? Color.White : s_Grey, mesh.Colors[i]);
            Assert.Equal(mesh.Colors[i], mesh.Colors[i + 2]);
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(MeshBuilder.MAX_TRIANGLES_PER_MESH, 1)]
    [InlineData(MeshBuilder.MAX_TRIANGLES_PER_MESH + 1, 2)]
    [InlineData(50_000, 3)]
    public void BuildChunksCutsOnTriangleBoundariesUnderTheVertexLimit(int triangles, int expectedChunks)
    {
        var builder = FilledWith(triangles);

        var chunks = builder.BuildChunks("field");

        Assert.Equal(expectedChunks, chunks.Count);
        Assert.All(chunks, chunk => Assert.True(chunk.Vertices.Length <= Mesh.MAX_VERTICES));
        Assert.Equal(Enumerable.Range(0, chunks.Count).Select(i => $"field.{i}"), chunks.Select(c => c.Name));
        // nothing lost and nothing reordered: triangle t starts at (t, 0, 0)
        var starts = chunks.SelectMany(c => Enumerable.Range(0, c.TriangleCount).Select(t => c.Vertices[3 * t]));
        Assert.Equal(Enumerable.Range(0, triangles).Select(t => new Vector3(t, 0f, 0f)), starts);
    }

    [Fact]
    public void BuildRefusesMoreVerticesThanAMeshHolds()
    {
        Assert.Equal(Mesh.MAX_VERTICES, FilledWith(MeshBuilder.MAX_TRIANGLES_PER_MESH).Build("full").Vertices.Length);
        Assert.Throws<InvalidOperationException>(() => FilledWith(MeshBuilder.MAX_TRIANGLES_PER_MESH + 1).Build("too big"));
    }

    private static MeshBuilder FilledWith(int triangles)
    {
        var builder = new MeshBuilder(16);
        for (int t = 0; t < triangles; t++)
            builder.AddTriangle(new Vector3(t, 0f, 0f), new Vector3(t, 0f, 1f), new Vector3(t + 1, 0f, 0f), s_Grey);
        return builder;
    }

    private static void InFrame(MeshBuilder builder, Matrix4x4 frame, Action build)
    {
        builder.PushTransform(frame);
        build();
        builder.PopTransform();
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
