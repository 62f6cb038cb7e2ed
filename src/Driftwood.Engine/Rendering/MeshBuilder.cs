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
    public const int MAX_TRIANGLES_PER_MESH = Mesh.MAX_VERTICES / 3;

    // Squared length of the corners' cross product below which a triangle has no area to draw.
    const float DEGENERATE_CROSS_SQUARED = 1e-18f;

    Vector3[] m_Vertices;
    Vector3[] m_Normals;
    Color[] m_Colors;
    int m_Count;
    readonly Stack<Matrix4x4> m_Parents = new();
    Matrix4x4 m_Transform = Matrix4x4.Identity;
    bool m_Transformed;
    bool m_Mirrored;

    /// <param name="triangleCapacity">Room reserved up front, so a large mesh does not regrow its buffers.</param>
    public MeshBuilder(int triangleCapacity = 256)
    {
        int vertices = Math.Max(triangleCapacity, 1) * 3;
        m_Vertices = new Vector3[vertices];
        m_Normals = new Vector3[vertices];
        m_Colors = new Color[vertices];
    }

    public int VertexCount => m_Count;
    public int TriangleCount => m_Count / 3;

    /// <summary>
    /// Applies <paramref name="local"/> inside the current transform (a child part of the part
    /// being built) until the matching <see cref="PopTransform"/>.
    /// </summary>
    public void PushTransform(Matrix4x4 local)
    {
        m_Parents.Push(m_Transform);
        SetTransform(local * m_Transform);
    }

    public void PopTransform()
    {
        if (!m_Parents.TryPop(out var parent))
            throw new InvalidOperationException("PopTransform has no matching PushTransform.");
        SetTransform(parent);
    }

    // Fully optimised from the first call: meshes are built at start-up, before tiered
    // compilation would get round to it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        if (m_Transformed)
        {
            a = Vector3.Transform(a, m_Transform);
            b = Vector3.Transform(b, m_Transform);
            c = Vector3.Transform(c, m_Transform);
        }
        // A mirroring transform turns the winding around; swap back so the front stays the front.
        if (m_Mirrored) (b, c) = (c, b);
        var cross = Vector3.Cross(b - a, c - a);
        float crossSquared = cross.LengthSquared();
        if (!(crossSquared > DEGENERATE_CROSS_SQUARED)) return;
        var normal = cross / MathF.Sqrt(crossSquared);
        if (m_Count + 3 > m_Vertices.Length) Grow();
        m_Vertices[m_Count] = a;
        m_Vertices[m_Count + 1] = b;
        m_Vertices[m_Count + 2] = c;
        m_Normals[m_Count] = m_Normals[m_Count + 1] = m_Normals[m_Count + 2] = normal;
        m_Colors[m_Count] = m_Colors[m_Count + 1] = m_Colors[m_Count + 2] = color;
        m_Count += 3;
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
        for (int i = firstVertex - firstVertex % 3; i < m_Count; i += 3)
        {
            var centroid = (m_Vertices[i] + m_Vertices[i + 1] + m_Vertices[i + 2]) / 3f;
            m_Colors[i] = m_Colors[i + 1] = m_Colors[i + 2] = tint(centroid, m_Normals[i], m_Colors[i]);
        }
    }

    public Mesh Build(string name)
    {
        if (m_Count > Mesh.MAX_VERTICES)
            throw new InvalidOperationException(
                $"'{name}' has {m_Count} vertices, more than one mesh holds ({Mesh.MAX_VERTICES}); use BuildChunks.");
        return Slice(name, 0, m_Count);
    }

    /// <summary>
    /// The triangles in the order they were added, cut into meshes of at most
    /// <see cref="MAX_TRIANGLES_PER_MESH"/> triangles named "name.0", "name.1", ...; none when empty.
    /// </summary>
    public IReadOnlyList<Mesh> BuildChunks(string name)
    {
        int chunkVertices = MAX_TRIANGLES_PER_MESH * 3;
        var chunks = new List<Mesh>();
        for (int start = 0; start < m_Count; start += chunkVertices)
            chunks.Add(Slice($"{name}.{chunks.Count}", start, Math.Min(chunkVertices, m_Count - start)));
        return chunks;
    }

    public void Clear()
    {
        m_Count = 0;
        m_Parents.Clear();
        SetTransform(Matrix4x4.Identity);
    }

    void SetTransform(Matrix4x4 transform)
    {
        m_Transform = transform;
        m_Transformed = !transform.IsIdentity;
        m_Mirrored = transform.GetDeterminant() < 0f;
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
        int capacity = m_Vertices.Length * 2;
        Array.Resize(ref m_Vertices, capacity);
        Array.Resize(ref m_Normals, capacity);
        Array.Resize(ref m_Colors, capacity);
    }

    Mesh Slice(string name, int start, int count) =>
        new(name,
            m_Vertices.AsSpan(start, count).ToArray(),
            m_Normals.AsSpan(start, count).ToArray(),
            m_Colors.AsSpan(start, count).ToArray());
}
