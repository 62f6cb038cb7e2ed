namespace Driftwood.Engine.Rendering;

public enum Shading
{
    /// <summary>Flat-shaded by the scene's directional light, fogged toward the horizon.</summary>
    Lit,

    /// <summary>Vertex colour times tint, no light.</summary>
    Unlit,

    /// <summary>Lit, with gentle vertex waves drawn by the renderer (the collider stays flat).</summary>
    Water,
}
