using System.Numerics;
using System.Runtime.InteropServices;

namespace Driftwood.Engine.Rendering;

/// <summary>
/// Collects flat-shaded triangles for a <see cref="Mesh"/>. A triangle's front is the side from
/// which its corners run counter-clockwise (right-handed, +y up); its normal is computed from the
/// transformed corners, so parts can be placed, rotated, scaled or mirrored with
/// <see cref="PushTransform"/>. Degenerate triangles (a cone's tip, a zero radius) are dropped.
/// Reuse one builder for many meshes with <see cref="Clear"/>.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>The most triangles one mesh can hold.</summary>
    public const int MaxTrianglesPerMesh = Mesh.MaxVertices / 3;

    // Squared length of the corners' cross product below which a triangle has no area to draw.
    const float DegenerateCrossSquared = 1e-18f;

    readonly List<Vector3> _vertices = new();
    readonly List<Vector3> _normals = new();
    readonly List<Color> _colors = new();
    readonly Stack<Matrix4x4> _parents = new();
    Matrix4x4 _transform = Matrix4x4.Identity;
    bool _mirrored;

    public int VertexCount => _vertices.Count;
    public int TriangleCount => _vertices.Count / 3;

    /// <summary>
    /// Applies <paramref name="local"/> inside the current transform (a child part of the part
    /// being built) until the matching <see cref="PopTransform"/>.
    /// </summary>
    public void PushTransform(Matrix4x4 local)
    {
        _parents.Push(_transform);
        SetTransform(local * _transform);
    }

    public void PopTransform()
    {
        if (!_parents.TryPop(out var parent))
            throw new InvalidOperationException("PopTransform has no matching PushTransform.");
        SetTransform(parent);
    }

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        a = Vector3.Transform(a, _transform);
        b = Vector3.Transform(b, _transform);
        c = Vector3.Transform(c, _transform);
        // A mirroring transform turns the winding around; swap back so the front stays the front.
        if (_mirrored) (b, c) = (c, b);
        var cross = Vector3.Cross(b - a, c - a);
        float crossSquared = cross.LengthSquared();
        if (!(crossSquared > DegenerateCrossSquared)) return;
        var normal = cross / MathF.Sqrt(crossSquared);
        Append(a, normal, color);
        Append(b, normal, color);
        Append(c, normal, color);
    }

    /// <summary>Two triangles a-b-c and a-c-d; the corners run counter-clockwise seen from the front.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        AddTriangle(a, b, c, color);
        AddTriangle(a, c, d, color);
    }

    /// <summary>A thin surface seen from both sides (a leaf, a flag, a plank): the back winds the other way.</summary>
    public void AddDoubleSidedQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color front, Color back)
    {
        AddQuad(a, b, c, d, front);
        AddQuad(d, c, b, a, back);
    }

    public void AddBox(Vector3 center, Vector3 size, Color color)
    {
        var x = new Vector3(size.X * 0.5f, 0f, 0f);
        var y = new Vector3(0f, size.Y * 0.5f, 0f);
        var z = new Vector3(0f, 0f, size.Z * 0.5f);
        AddBoxFace(center + x, y, z, color);
        AddBoxFace(center - x, z, y, color);
        AddBoxFace(center + y, z, x, color);
        AddBoxFace(center - y, x, z, color);
        AddBoxFace(center + z, x, y, color);
        AddBoxFace(center - z, y, x, color);
    }

    /// <summary>
    /// A cylinder, cone or frustum standing on <paramref name="bottomCenter"/> along +y, with caps.
    /// A zero radius at either end makes a cone.
    /// </summary>
    public void AddPrism(Vector3 bottomCenter, float height, float radiusBottom, float radiusTop, int sides, Color color)
    {
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), sides, "A prism needs at least 3 sides.");
        var topCenter = bottomCenter + new Vector3(0f, height, 0f);
        for (int i = 0; i < sides; i++)
        {
            var (cos0, sin0) = RingDirection(i, sides);
            var (cos1, sin1) = RingDirection(i + 1, sides);
            var bottom0 = bottomCenter + new Vector3(cos0 * radiusBottom, 0f, sin0 * radiusBottom);
            var bottom1 = bottomCenter + new Vector3(cos1 * radiusBottom, 0f, sin1 * radiusBottom);
            var top0 = topCenter + new Vector3(cos0 * radiusTop, 0f, sin0 * radiusTop);
            var top1 = topCenter + new Vector3(cos1 * radiusTop, 0f, sin1 * radiusTop);
            AddQuad(bottom0, top0, top1, bottom1, color);
            AddTriangle(bottomCenter, bottom0, bottom1, color);
            AddTriangle(topCenter, top1, top0, color);
        }
    }

    /// <summary>
    /// An icosphere: 20 faces, four times as many per subdivision. <paramref name="jitter"/> moves
    /// each corner in or out by up to that fraction of the radius (shared corners move together,
    /// so the surface stays closed); without <paramref name="random"/> a fixed sequence is used.
    /// </summary>
    public void AddLowPolySphere(Vector3 center, float radius, int subdivisions, Color color, float jitter = 0f, Random? random = null)
    {
        var sphere = Icosphere.Create(subdivisions);
        if (jitter > 0f)
        {
            random ??= new Random(0);
            for (int i = 0; i < sphere.Corners.Count; i++)
                sphere.Corners[i] *= 1f + jitter * (2f * random.NextSingle() - 1f);
        }
        foreach (var (a, b, c) in sphere.Faces)
            AddTriangle(center + sphere.Corners[a] * radius, center + sphere.Corners[b] * radius, center + sphere.Corners[c] * radius, color);
    }

    /// <summary>Recolours every triangle added since vertex <paramref name="firstVertex"/>.</summary>
    public void Tint(int firstVertex, TriangleTint tint)
    {
        for (int i = firstVertex - firstVertex % 3; i < _vertices.Count; i += 3)
        {
            var centroid = (_vertices[i] + _vertices[i + 1] + _vertices[i + 2]) / 3f;
            var color = tint(centroid, _normals[i], _colors[i]);
            _colors[i] = color;
            _colors[i + 1] = color;
            _colors[i + 2] = color;
        }
    }

    public Mesh Build(string name)
    {
        if (_vertices.Count > Mesh.MaxVertices)
            throw new InvalidOperationException(
                $"'{name}' has {_vertices.Count} vertices, more than one mesh holds ({Mesh.MaxVertices}); use BuildChunks.");
        return Slice(name, 0, _vertices.Count);
    }

    /// <summary>
    /// The triangles in the order they were added, cut into meshes of at most
    /// <see cref="MaxTrianglesPerMesh"/> triangles named "name.0", "name.1", ...; none when empty.
    /// </summary>
    public IReadOnlyList<Mesh> BuildChunks(string name)
    {
        int chunkVertices = MaxTrianglesPerMesh * 3;
        var chunks = new List<Mesh>();
        for (int start = 0; start < _vertices.Count; start += chunkVertices)
            chunks.Add(Slice($"{name}.{chunks.Count}", start, Math.Min(chunkVertices, _vertices.Count - start)));
        return chunks;
    }

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _colors.Clear();
        _parents.Clear();
        SetTransform(Matrix4x4.Identity);
    }

    void SetTransform(Matrix4x4 transform)
    {
        _transform = transform;
        _mirrored = transform.GetDeterminant() < 0f;
    }

    // The face normal is halfU × halfV.
    void AddBoxFace(Vector3 faceCenter, Vector3 halfU, Vector3 halfV, Color color) =>
        AddQuad(faceCenter - halfU - halfV, faceCenter + halfU - halfV, faceCenter + halfU + halfV, faceCenter - halfU + halfV, color);

    static (float Cos, float Sin) RingDirection(int index, int sides)
    {
        float angle = MathF.Tau * (index % sides) / sides;
        return (MathF.Cos(angle), MathF.Sin(angle));
    }

    void Append(Vector3 position, Vector3 normal, Color color)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
    }

    Mesh Slice(string name, int start, int count) =>
        new(name,
            CollectionsMarshal.AsSpan(_vertices).Slice(start, count).ToArray(),
            CollectionsMarshal.AsSpan(_normals).Slice(start, count).ToArray(),
            CollectionsMarshal.AsSpan(_colors).Slice(start, count).ToArray());
}
