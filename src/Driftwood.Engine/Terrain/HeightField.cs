using System.Numerics;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.Terrain;

/// <summary>
/// Ground heights on a regular grid in the x-z plane. Each cell is two flat triangles split along
/// the diagonal from its (x, z) corner to its (x + cell, z + cell) corner; <see cref="SampleHeight"/>
/// and <see cref="SampleNormal"/> return that surface exactly, so a mesh drawn with the same split
/// (see <see cref="PointAt"/>) shows the ground that colliders and navigation use. Positions
/// outside the grid are clamped to its edge. Queries allocate nothing.
/// </summary>
public sealed class HeightField
{
    readonly float[] m_Heights;
    readonly float m_InverseCellSize;

    /// <param name="origin">x and z of sample (0, 0).</param>
    /// <param name="heights">Row by row: sample (ix, iz) at index iz * samplesX + ix.</param>
    public HeightField(Vector2 origin, float cellSize, int samplesX, int samplesZ, float[] heights)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "The cell size must be positive.");
        if (samplesX < 2) throw new ArgumentOutOfRangeException(nameof(samplesX), samplesX, "A height field needs at least 2 samples a row.");
        if (samplesZ < 2) throw new ArgumentOutOfRangeException(nameof(samplesZ), samplesZ, "A height field needs at least 2 rows.");
        if (heights.Length != samplesX * samplesZ)
            throw new ArgumentException($"Expected {samplesX * samplesZ} heights for {samplesX}×{samplesZ} samples, got {heights.Length}.", nameof(heights));
        Origin = origin;
        CellSize = cellSize;
        SamplesX = samplesX;
        SamplesZ = samplesZ;
        m_Heights = (float[])heights.Clone();
        m_InverseCellSize = 1f / cellSize;
        float lowest = float.MaxValue, highest = float.MinValue;
        foreach (float height in m_Heights)
        {
            lowest = MathF.Min(lowest, height);
            highest = MathF.Max(highest, height);
        }
        Bounds = new Bounds(
            new Vector3(origin.X, lowest, origin.Y),
            new Vector3(origin.X + (samplesX - 1) * cellSize, highest, origin.Y + (samplesZ - 1) * cellSize));
    }

    public Vector2 Origin { get; }
    public float CellSize { get; }
    public int SamplesX { get; }
    public int SamplesZ { get; }
    public Bounds Bounds { get; }

    public float HeightAt(int ix, int iz)
    {
        if ((uint)ix >= (uint)SamplesX || (uint)iz >= (uint)SamplesZ) ThrowOutsideGrid(ix, iz);
        return m_Heights[iz * SamplesX + ix];
    }

    /// <summary>The world position of sample (ix, iz).</summary>
    public Vector3 PointAt(int ix, int iz) =>
        new(Origin.X + ix * CellSize, HeightAt(ix, iz), Origin.Y + iz * CellSize);

    public bool Contains(float x, float z) =>
        x >= Bounds.Min.X && x <= Bounds.Max.X && z >= Bounds.Min.Z && z <= Bounds.Max.Z;

    public float SampleHeight(float x, float z)
    {
        Locate(x, z, out int i00, out float fx, out float fz);
        float h00 = m_Heights[i00], h11 = m_Heights[i00 + SamplesX + 1];
        if (fx >= fz)
        {
            float h10 = m_Heights[i00 + 1];
            return h00 + fx * (h10 - h00) + fz * (h11 - h10);
        }
        float h01 = m_Heights[i00 + SamplesX];
        return h00 + fz * (h01 - h00) + fx * (h11 - h01);
    }

    /// <summary>The upward unit normal of the triangle under (x, z).</summary>
    public Vector3 SampleNormal(float x, float z)
    {
        Locate(x, z, out int i00, out float fx, out float fz);
        float h00 = m_Heights[i00], h10 = m_Heights[i00 + 1];
        float h01 = m_Heights[i00 + SamplesX], h11 = m_Heights[i00 + SamplesX + 1];
        float riseX = fx >= fz ? h10 - h00 : h11 - h01;
        float riseZ = fx >= fz ? h11 - h10 : h01 - h00;
        return Vector3.Normalize(new Vector3(-riseX * m_InverseCellSize, 1f, -riseZ * m_InverseCellSize));
    }

    // The cell under (x, z) by the index of its (x, z) corner, and the position inside it (0..1
    // along x and z). fx >= fz is the triangle holding the cell's (+x, z) corner.
    void Locate(float x, float z, out int i00, out float fx, out float fz)
    {
        float gx = Math.Clamp((x - Origin.X) * m_InverseCellSize, 0f, SamplesX - 1);
        float gz = Math.Clamp((z - Origin.Y) * m_InverseCellSize, 0f, SamplesZ - 1);
        int ix = Math.Min((int)gx, SamplesX - 2);
        int iz = Math.Min((int)gz, SamplesZ - 2);
        i00 = iz * SamplesX + ix;
        fx = gx - ix;
        fz = gz - iz;
    }

    // Kept out of HeightAt so that stays small enough to inline.
    void ThrowOutsideGrid(int ix, int iz) =>
        throw new ArgumentOutOfRangeException(nameof(ix), $"Sample ({ix}, {iz}) is outside the {SamplesX}×{SamplesZ} grid.");
}
