using Driftwood.Engine.Core;

namespace Driftwood.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform with one material per slot.</summary>
public sealed class MeshRenderer : RegisteredComponent<MeshRenderer>
{
    private static readonly Material s_Default = new("Default", Color.White);
    private Material[] m_Materials = { s_Default };

    public Mesh? Mesh { get; set; }

    /// <summary>The shared materials of the slots; setting copies the array.</summary>
    public Material[] Materials
    {
        get => (Material[])m_Materials.Clone();
        set => m_Materials = value.Length > 0 ? (Material[])value.Clone() : new[] { s_Default };
    }

    public Material Material
    {
        get => m_Materials[0];
        set => m_Materials[0] = value;
    }

    public int MaterialCount => m_Materials.Length;

    public Material GetMaterial(int slot) => m_Materials[slot];

    public void SetMaterial(int slot, Material material) => m_Materials[slot] = material;

    /// <summary>Whether a camera drew it in the last frame, as the host reported it.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The host's report after drawing a frame: whether any camera drew this renderer.</summary>
    public void ReportVisibility(bool drawn) => IsVisible = drawn;

    public static MeshRenderer Add(SceneObject target, Mesh mesh, Material material)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
