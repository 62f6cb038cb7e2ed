using System.Numerics;

namespace Driftwood.Engine.Rendering;

/// <summary>A unit icosphere as shared corners and outward-wound faces.</summary>
sealed class Icosphere
{
    public const int MaxSubdivisions = 5;

    static readonly float Golden = (1f + MathF.Sqrt(5f)) / 2f;

    static readonly (int, int, int)[] IcosahedronFaces =
    [
        (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11),
        (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
        (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9),
        (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
    ];

    Icosphere(List<Vector3> corners, List<(int A, int B, int C)> faces)
    {
        Corners = corners;
        Faces = faces;
    }

    public List<Vector3> Corners { get; }
    public List<(int A, int B, int C)> Faces { get; }

    public static Icosphere Create(int subdivisions)
    {
        if (subdivisions is < 0 or > MaxSubdivisions)
            throw new ArgumentOutOfRangeException(nameof(subdivisions), subdivisions, $"Use 0 to {MaxSubdivisions} subdivisions.");
        var sphere = new Icosphere(IcosahedronCorners(), [.. IcosahedronFaces]);
        for (int i = 0; i < subdivisions; i++) sphere.Subdivide();
        return sphere;
    }

    static List<Vector3> IcosahedronCorners()
    {
        float t = Golden;
        Vector3[] corners =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        return corners.Select(Vector3.Normalize).ToList();
    }

    // Each face becomes four; the midpoint of an edge is shared by the two faces along it.
    void Subdivide()
    {
        var midpoints = new Dictionary<(int, int), int>();
        var faces = new List<(int A, int B, int C)>(Faces.Count * 4);
        foreach (var (a, b, c) in Faces)
        {
            int ab = Midpoint(a, b, midpoints);
            int bc = Midpoint(b, c, midpoints);
            int ca = Midpoint(c, a, midpoints);
            faces.Add((a, ab, ca));
            faces.Add((b, bc, ab));
            faces.Add((c, ca, bc));
            faces.Add((ab, bc, ca));
        }
        Faces.Clear();
        Faces.AddRange(faces);
    }

    int Midpoint(int a, int b, Dictionary<(int, int), int> midpoints)
    {
        var edge = a < b ? (a, b) : (b, a);
        if (midpoints.TryGetValue(edge, out int index)) return index;
        index = Corners.Count;
        Corners.Add(Vector3.Normalize((Corners[a] + Corners[b]) * 0.5f));
        midpoints.Add(edge, index);
        return index;
    }
}
