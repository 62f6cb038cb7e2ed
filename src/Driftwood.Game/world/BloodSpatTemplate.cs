using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Templates;
using Driftwood.Game.Player;

namespace Driftwood.Game.World;

/// <summary>The hit's burst: a handful of dark red droplets under one object.</summary>
public static class BloodSpatTemplate
{
    public const int DROPLETS = 9;
    private const float DROPLET_RADIUS = 0.08f;
    private static readonly Color s_Blood = Color.FromBytes(150, 18, 24);

    public static Template Template { get; } = new("BloodSpatFX", Build);

    private static readonly Mesh s_Droplet = BuildDroplet();

    private static void Build(SceneObject root)
    {
        var material = new Material("Blood", Color.White, Shading.Unlit);
        var droplets = new Transform[DROPLETS];
        for (var i = 0; i < DROPLETS; i++)
        {
            var droplet = SceneObject.Create($"Droplet {i + 1}", root.Transform);
            MeshRenderer.Add(droplet, s_Droplet, material);
            droplets[i] = droplet.Transform;
        }
        root.AddComponent<BloodSpat>().Droplets = droplets;
    }

    private static Mesh BuildDroplet()
    {
        var builder = new MeshBuilder();
        builder.AddLowPolySphere(Vector3.Zero, DROPLET_RADIUS, 0, s_Blood);
        return builder.Build("blood droplet");
    }
}
