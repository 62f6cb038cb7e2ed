using System.Numerics;

namespace Driftwood.Rendering;

// The sun's orthographic view of a square of the world around a focus point. The square moves in
// whole texels of the depth texture, so that shadow edges stay put while the focus walks.
public readonly struct SunView
{
    // how far the ground may lie below the ground under a caster where its shadow lands
    private const float GROUND_FALL = 2f;
    // a sun lower than this throws shadows too long to bound
    private const float MIN_SUN_HEIGHT = 0.1f;

    private readonly Matrix4x4 m_View;

    public SunView(Vector3 lightDirection, Vector3 focus, float halfSize, float depth, int texels)
    {
        var direction = Vector3.Normalize(lightDirection);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var turn = Matrix4x4.CreateLookAt(Vector3.Zero, direction, up);
        var centre = Vector3.Transform(focus, turn);
        var texel = 2f * halfSize / texels;
        var snapped = new Vector2(MathF.Round(centre.X / texel) * texel, MathF.Round(centre.Y / texel) * texel);
        m_View = turn * Matrix4x4.CreateTranslation(-snapped.X, -snapped.Y, -centre.Z - depth * 0.5f);
        HalfSize = halfSize;
        Projection = Matrix4x4.CreateOrthographic(2f * halfSize, 2f * halfSize, 0f, depth);
        WorldToClip = m_View * Projection;
    }

    public float HalfSize { get; }
    public Matrix4x4 View => m_View;
    public Matrix4x4 Projection { get; }
    public Matrix4x4 WorldToClip { get; }

    /// <summary>
    /// A sphere around a caster and the ground its shadow can fall on: the caster's sphere swept
    /// along the light down to a little below the given ground height (the ground may fall away).
    /// A caster whose reach the camera cannot see throws no shadow the player could see.
    /// </summary>
    public static (Vector3 Center, float Radius) ShadowReach(Vector3 center, float radius, Vector3 lightDirection, float groundHeight)
    {
        var direction = Vector3.Normalize(lightDirection);
        if (direction.Y > -MIN_SUN_HEIGHT) return (center, float.PositiveInfinity);
        var length = MathF.Max(center.Y + radius - groundHeight + GROUND_FALL, 0f) / -direction.Y;
        return (center + direction * (length * 0.5f), radius + length * 0.5f);
    }

    // Whether a sphere can throw a shadow into the square: the depth range is not tested, since
    // it spans what stands between the sun and the ground around the focus.
    public bool Covers(Vector3 center, float radius)
    {
        var p = Vector3.Transform(center, m_View);
        return MathF.Abs(p.X) <= HalfSize + radius && MathF.Abs(p.Y) <= HalfSize + radius;
    }
}
