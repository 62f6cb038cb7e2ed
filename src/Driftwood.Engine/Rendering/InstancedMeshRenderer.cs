using System.Numerics;
using Driftwood.Engine.Core;

namespace Driftwood.Engine.Rendering;

/// <summary>
/// Draws one mesh many times in a single call, at world transforms of its own (the object's
/// transform is not applied): small things scattered in numbers, such as grass on the ground.
/// </summary>
public sealed class InstancedMeshRenderer : RegisteredComponent<InstancedMeshRenderer>
{
    private Matrix4x4[] m_Instances = [];

    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new("Default", Color.White);

    /// <summary>The world transform of each copy; setting also fits <see cref="WorldBounds"/> around them.</summary>
    public Matrix4x4[] Instances
    {
        get => m_Instances;
        set
        {
            m_Instances = value;
            WorldBounds = FitBounds();
        }
    }

    /// <summary>A box around every copy of the mesh, for culling the whole set at once.</summary>
    public Bounds WorldBounds { get; private set; }

    private Bounds FitBounds()
    {
        if (Mesh is not { } mesh || m_Instances.Length == 0) return default;
        Span<Vector3> corners = stackalloc Vector3[8];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var instance in m_Instances)
            for (var i = 0; i < corners.Length; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? mesh.Bounds.Min.X : mesh.Bounds.Max.X,
                    (i & 2) == 0 ? mesh.Bounds.Min.Y : mesh.Bounds.Max.Y, (i & 4) == 0 ? mesh.Bounds.Min.Z : mesh.Bounds.Max.Z);
                var world = Vector3.Transform(corner, instance);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
        return new Bounds(min, max);
    }
}
