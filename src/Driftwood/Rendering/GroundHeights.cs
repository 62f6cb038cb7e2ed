using System.Numerics;
using Driftwood.Engine.Terrain;
using Raylib_cs;

namespace Driftwood.Rendering;

// The ground's height field as a float texture, so the water can tell how deep it is over each
// pixel. Area maps a world (x, z) to texture coordinates: (position - Area.xy) * Area.zw, with
// texel centres on the field's samples; it is zero while there is no ground.
public sealed unsafe class GroundHeights : IDisposable
{
    private HeightField? m_Field;

    public Texture2D Heights { get; private set; }
    public Vector4 Area { get; private set; }

    public void Follow(HeightField? field)
    {
        if (ReferenceEquals(field, m_Field)) return;
        Release();
        m_Field = field;
        if (field is null) return;
        var heights = new float[field.SamplesX * field.SamplesZ];
        for (var iz = 0; iz < field.SamplesZ; iz++)
            for (var ix = 0; ix < field.SamplesX; ix++)
                heights[iz * field.SamplesX + ix] = field.HeightAt(ix, iz);
        fixed (float* data = heights)
        {
            var image = new Image { Data = data, Width = field.SamplesX, Height = field.SamplesZ, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            Heights = texture;
        }
        var half = field.CellSize * 0.5f;
        Area = new Vector4(field.Origin.X - half, field.Origin.Y - half,
            1f / (field.SamplesX * field.CellSize), 1f / (field.SamplesZ * field.CellSize));
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (Heights.Id != 0) Raylib.UnloadTexture(Heights);
        Heights = default;
        Area = Vector4.Zero;
        m_Field = null;
    }
}
