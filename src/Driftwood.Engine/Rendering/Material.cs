namespace Driftwood.Engine.Rendering;

/// <summary>How a mesh is drawn: a tint over its vertex colours and a shading model.</summary>
public sealed class Material
{
    public const string INSTANCE_SUFFIX = " (Instance)";

    public Material(string name, Color color, Shading shading = Shading.Lit)
    {
        Name = name;
        Color = color;
        Shading = shading;
    }

    public string Name { get; set; }

    public Color Color { get; set; }

    public Shading Shading { get; set; }

    /// <summary>A copy for one renderer, named as the original plus " (Instance)".</summary>
    public Material CreateInstance() => new(Name + INSTANCE_SUFFIX, Color, Shading);

    public override string ToString() => Name;
}
