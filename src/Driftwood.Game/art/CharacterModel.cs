using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Game.Player;

namespace Driftwood.Game.Art;

/// <summary>
/// The castaway: a blocky low-poly figure about 1.7 m tall whose arms and legs hang from pivots
/// at the shoulders and hips, so that <see cref="PlayerPose"/> can swing them.
/// </summary>
public static class CharacterModel
{
    private static readonly Color s_Skin = Color.FromBytes(236, 188, 150);
    private static readonly Color s_Shirt = Color.FromBytes(232, 96, 76);
    private static readonly Color s_Shorts = Color.FromBytes(58, 84, 128);
    private static readonly Color s_Hair = Color.FromBytes(92, 58, 36);
    private static readonly Color s_Shoe = Color.FromBytes(70, 52, 40);

    private const float HIP_HEIGHT = 0.78f;
    private const float SHOULDER_HEIGHT = 1.36f;

    private static readonly Mesh s_Body = BuildBody();
    private static readonly Mesh s_Arm = BuildArm();
    private static readonly Mesh s_Leg = BuildLeg();

    /// <summary>Builds the figure under <paramref name="parent"/>, feet at its origin, facing +z.</summary>
    public static PlayerPose Build(Transform parent)
    {
        var material = new Material("Castaway", Color.White);
        var model = SceneObject.Create("Model", parent);
        MeshRenderer.Add(model, s_Body, material);
        var swing = model.AddComponent<PlayerPose>();
        swing.LeftArm = Limb(model.Transform, "LeftArm", new Vector3(-0.27f, SHOULDER_HEIGHT, 0f), s_Arm, material);
        swing.RightArm = Limb(model.Transform, "RightArm", new Vector3(0.27f, SHOULDER_HEIGHT, 0f), s_Arm, material);
        swing.LeftLeg = Limb(model.Transform, "LeftLeg", new Vector3(-0.11f, HIP_HEIGHT, 0f), s_Leg, material);
        swing.RightLeg = Limb(model.Transform, "RightLeg", new Vector3(0.11f, HIP_HEIGHT, 0f), s_Leg, material);
        return swing;
    }

    private static Transform Limb(Transform model, string name, Vector3 pivot, Mesh mesh, Material material)
    {
        var limb = SceneObject.Create(name, model);
        limb.Transform.LocalPosition = pivot;
        MeshRenderer.Add(limb, mesh, material);
        return limb.Transform;
    }

    private static Mesh BuildBody()
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, 0.74f, 0f), new Vector3(0.42f, 0.14f, 0.26f), s_Shorts);
        builder.AddBox(new Vector3(0f, 1.08f, 0f), new Vector3(0.44f, 0.56f, 0.26f), s_Shirt);
        builder.AddBox(new Vector3(0f, 1.4f, 0f), new Vector3(0.12f, 0.1f, 0.12f), s_Skin);
        builder.AddLowPolySphere(new Vector3(0f, 1.57f, 0.01f), 0.17f, 1, s_Skin);
        builder.AddLowPolySphere(new Vector3(0f, 1.63f, -0.03f), 0.165f, 1, s_Hair);
        builder.AddBox(new Vector3(-0.06f, 1.6f, 0.16f), new Vector3(0.04f, 0.04f, 0.02f), s_Hair);
        builder.AddBox(new Vector3(0.06f, 1.6f, 0.16f), new Vector3(0.04f, 0.04f, 0.02f), s_Hair);
        return builder.Build("Castaway body");
    }

    private static Mesh BuildArm()
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, -0.12f, 0f), new Vector3(0.12f, 0.24f, 0.13f), s_Shirt);
        builder.AddBox(new Vector3(0f, -0.38f, 0f), new Vector3(0.1f, 0.3f, 0.1f), s_Skin);
        return builder.Build("Castaway arm");
    }

    private static Mesh BuildLeg()
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, -0.12f, 0f), new Vector3(0.16f, 0.24f, 0.18f), s_Shorts);
        builder.AddBox(new Vector3(0f, -0.45f, 0f), new Vector3(0.12f, 0.48f, 0.12f), s_Skin);
        builder.AddBox(new Vector3(0f, -0.74f, 0.04f), new Vector3(0.14f, 0.08f, 0.22f), s_Shoe);
        return builder.Build("Castaway leg");
    }
}
