using System.Numerics;

namespace Driftwood.Engine.Rendering;

/// <summary>
/// A unit icosphere as shared corners and outward-wound faces, built once per subdivision level
/// and shared (read-only) by everyone who asks for it.
/// </summary>
sealed class Icosphere
{
    public const int MAX_SUBDIVISIONS = 5;

    static readonly Icosphere?[] s_Built = new Icosphere?[MAX_SUBDIVISIONS + 1];

    static readonly (int, int, int)[] s_IcosahedronFaces =
    [
        (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11),
        (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
        (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9),
        (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
    ];

    Icosphere(Vector3[] corners, (int A, int B, int C)[] faces)
    {
        Corners = corners;
        Faces = faces;
    }

    public Vector3[] Corners { get; }
    public (int A, int B, int C)[] Faces { get; }

    public static Icosphere Get(int subdivisions)
    {
        if (subdivisions is < 0 or > MAX_SUBDIVISIONS)
            throw new ArgumentOutOfRangeException(nameof(subdivisions), subdivisions, $"Use 0 to {MAX_SUBDIVISIONS} subdivisions.");
        return s_Built[subdivisions] ??= Create(subdivisions);
    }

    static Icosphere Create(int subdivisions)
    {
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var corners = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (int i = 0; i < corners.Count; i++) corners[i] = Vector3.Normalize(corners[i]);
        var faces = s_IcosahedronFaces;
        for (int i = 0; i < subdivisions; i++) faces = Subdivide(faces, corners);
        return new Icosphere(corners.ToArray(), faces);
    }

    // Each face becomes four; the midpoint of an edge is shared by the two faces along it.
    static (int, int, int)[] Subdivide((int, int, int)[] faces, List<Vector3> corners)
    {
        var midpoints = new Dictionary<(int, int), int>();
        var finer = new (int, int, int)[faces.Length * 4];
        for (int i = 0; i < faces.Length; i++)
        {
            var (a, b, c) = faces[i];
            int ab = Midpoint(a, b, corners, midpoints);
            int bc = Midpoint(b, c, corners, midpoints);
            int ca = Midpoint(c, a, corners, midpoints);
            finer[4 * i] = (a, ab, ca);
            finer[4 * i + 1] = (b, bc, ab);
            finer[4 * i + 2] = (c, ca, bc);
            finer[4 * i + 3] = (ab, bc, ca);
        }
        return finer;
    }

    static int Midpoint(int a, int b, List<Vector3> corners, Dictionary<(int, int), int> midpoints)
    {
        var edge = a < b ? (a, b) : (b, a);
        if (midpoints.TryGetValue(edge, out int index)) return index;
        index = corners.Count;
        corners.Add(Vector3.Normalize((corners[a] + corners[b]) * 0.5f));
        midpoints.Add(edge, index);
        return index;
    }
}
