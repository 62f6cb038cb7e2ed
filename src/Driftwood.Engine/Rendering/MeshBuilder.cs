using System.Numerics;
using System.Runtime.CompilerServices;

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

    Vector3[] _vertices;
    Vector3[] _normals;
    Color[] _colors;
    int _count;
    readonly Stack<Matrix4x4> _parents = new();
    Matrix4x4 _transform = Matrix4x4.Identity;
    bool _transformed;
    bool _mirrored;

    /// <param name="triangleCapacity">Room reserved up front, so a large mesh does not regrow its buffers.</param>
    public MeshBuilder(int triangleCapacity = 256)
    {
        int vertices = Math.Max(triangleCapacity, 1) * 3;
        _vertices = new Vector3[vertices];
        _normals = new Vector3[vertices];
        _colors = new Color[vertices];
    }

    public int VertexCount => _count;
    public int TriangleCount => _count / 3;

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

    // Fully optimised from the first call: meshes are built at start-up, before tiered
    // compilation would get round to it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        if (_transformed)
        {
            a = Vector3.Transform(a, _transform);
            b = Vector3.Transform(b, _transform);
            c = Vector3.Transform(c, _transform);
        }
        // A mirroring transform turns the winding around; swap back so the front stays the front.
        if (_mirrored) (b, c) = (c, b);
        var cross = Vector3.Cross(b - a, c - a);
        float crossSquared = cross.LengthSquared();
        if (!(crossSquared > DegenerateCrossSquared)) return;
        var normal = cross / MathF.Sqrt(crossSquared);
        if (_count + 3 > _vertices.Length) Grow();
        _vertices[_count] = a;
        _vertices[_count + 1] = b;
        _vertices[_count + 2] = c;
        _normals[_count] = _normals[_count + 1] = _normals[_count + 2] = normal;
        _colors[_count] = _colors[_count + 1] = _colors[_count + 2] = color;
        _count += 3;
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
        var sphere = Icosphere.Get(subdivisions);
        var corners = sphere.Corners;
        if (jitter > 0f)
        {
            random ??= new Random(0);
            corners = (Vector3[])corners.Clone();
            for (int i = 0; i < corners.Length; i++)
                corners[i] *= 1f + jitter * (2f * random.NextSingle() - 1f);
        }
        foreach (var (a, b, c) in sphere.Faces)
            AddTriangle(center + corners[a] * radius, center + corners[b] * radius, center + corners[c] * radius, color);
    }

    /// <summary>Recolours every triangle added since vertex <paramref name="firstVertex"/>.</summary>
    public void Tint(int firstVertex, TriangleTint tint)
    {
        for (int i = firstVertex - firstVertex % 3; i < _count; i += 3)
        {
            var centroid = (_vertices[i] + _vertices[i + 1] + _vertices[i + 2]) / 3f;
            _colors[i] = _colors[i + 1] = _colors[i + 2] = tint(centroid, _normals[i], _colors[i]);
        }
    }

    public Mesh Build(string name)
    {
        if (_count > Mesh.MaxVertices)
            throw new InvalidOperationException(
                $"'{name}' has {_count} vertices, more than one mesh holds ({Mesh.MaxVertices}); use BuildChunks.");
        return Slice(name, 0, _count);
    }

    /// <summary>
    /// The triangles in the order they were added, cut into meshes of at most
    /// <see cref="MaxTrianglesPerMesh"/> triangles named "name.0", "name.1", ...; none when empty.
    /// </summary>
    public IReadOnlyList<Mesh> BuildChunks(string name)
    {
        int chunkVertices = MaxTrianglesPerMesh * 3;
        var chunks = new List<Mesh>();
        for (int start = 0; start < _count; start += chunkVertices)
            chunks.Add(Slice($"{name}.{chunks.Count}", start, Math.Min(chunkVertices, _count - start)));
        return chunks;
    }

    public void Clear()
    {
        _count = 0;
        _parents.Clear();
        SetTransform(Matrix4x4.Identity);
    }

    void SetTransform(Matrix4x4 transform)
    {
        _transform = transform;
        _transformed = !transform.IsIdentity;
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

    void Grow()
    {
        int capacity = _vertices.Length * 2;
        Array.Resize(ref _vertices, capacity);
        Array.Resize(ref _normals, capacity);
        Array.Resize(ref _colors, capacity);
    }

    Mesh Slice(string name, int start, int count) =>
        new(name,
            _vertices.AsSpan(start, count).ToArray(),
            _normals.AsSpan(start, count).ToArray(),
            _colors.AsSpan(start, count).ToArray());
}
