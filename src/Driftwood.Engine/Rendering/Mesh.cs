using System.Numerics;

namespace Driftwood.Engine.Rendering;

/// <summary>
/// A triangle mesh in local space. Meshes are flat-shaded: each triangle owns its three vertices,
/// so <see cref="Normals"/> holds the face normal per vertex. At most 65,535 vertices, so a host
/// can draw it with 16-bit indices.
/// </summary>
public sealed class Mesh
{
    public const int MAX_VERTICES = 65535;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Color[] colors)
    {
        if (vertices.Length != normals.Length || vertices.Length != colors.Length)
            throw new ArgumentException("Vertex, normal and colour arrays must have the same length.");
        if (vertices.Length % 3 != 0)
            throw new ArgumentException("A mesh is a list of triangles: the vertex count must be a multiple of 3.");
        if (vertices.Length > MAX_VERTICES)
            throw new ArgumentException($"A mesh holds at most {MAX_VERTICES} vertices; split '{name}'.");
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Colors = colors;
        Bounds = Bounds.FromPoints(vertices);
    }

    public string Name { get; }
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Color[] Colors { get; }
    public Bounds Bounds { get; }
    public int TriangleCount => Vertices.Length / 3;

    /// <summary>Bumped when a host must upload the mesh again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
