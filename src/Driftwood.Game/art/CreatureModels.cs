using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;
using Driftwood.Engine.Rendering;
using Driftwood.Game.Creatures;

namespace Driftwood.Game.Art;

/// <summary>
/// The island's creatures as blocky low-poly figures whose limbs hang from pivots, posed by
/// <see cref="CreaturePose"/>: a shambling green zombie with its arms held forward, and a
/// deer and a boar on four legs. Each faces +z with its feet at the origin.
/// </summary>
public static class CreatureModels
{
    private static readonly Color s_ZombieSkin = Color.FromBytes(120, 168, 96);
    private static readonly Color s_Rags = Color.FromBytes(96, 82, 120);
    private static readonly Color s_Trousers = Color.FromBytes(70, 70, 64);
    private static readonly Color s_Eye = Color.FromBytes(220, 40, 30);
    private static readonly Color s_Deer = Color.FromBytes(176, 118, 64);
    private static readonly Color s_DeerBelly = Color.FromBytes(228, 204, 168);
    private static readonly Color s_Antler = Color.FromBytes(236, 224, 196);
    private static readonly Color s_Boar = Color.FromBytes(92, 68, 56);
    private static readonly Color s_Tusk = Color.FromBytes(244, 240, 226);
    private static readonly Color s_Hoof = Color.FromBytes(44, 36, 30);

    private static readonly Mesh s_ZombieBody = ZombieBody();
    private static readonly Mesh s_ZombieHead = Head("Zombie head", new Vector3(0.3f, 0.3f, 0.3f), s_ZombieSkin, s_Eye);
    private static readonly Mesh s_ZombieArm = Limb("Zombie arm", new Vector3(0.13f, 0.62f, 0.13f), s_ZombieSkin, s_Rags, 0.25f);
    private static readonly Mesh s_ZombieLeg = Limb("Zombie leg", new Vector3(0.16f, 0.78f, 0.16f), s_Trousers, s_ZombieSkin, 0.12f);
    private static readonly Mesh s_DeerBody = QuadrupedBody("Deer body", new Vector3(0.42f, 0.44f, 1.1f), 0.95f, s_Deer, s_DeerBelly);
    private static readonly Mesh s_DeerHead = DeerHead();
    private static readonly Mesh s_DeerLeg = Limb("Deer leg", new Vector3(0.1f, 0.78f, 0.1f), s_Deer, s_Hoof, 0.12f);
    private static readonly Mesh s_BoarBody = QuadrupedBody("Boar body", new Vector3(0.6f, 0.55f, 1.05f), 0.62f, s_Boar, s_Boar);
    private static readonly Mesh s_BoarHead = BoarHead();
    private static readonly Mesh s_BoarLeg = Limb("Boar leg", new Vector3(0.14f, 0.4f, 0.14f), s_Boar, s_Hoof, 0.1f);

    public const string ZOMBIE_MATERIAL = "Zombie";
    public const string DEER_MATERIAL = "Deer";
    public const string BOAR_MATERIAL = "Boar";

    public static CreaturePose Zombie(Transform parent)
    {
        var material = new Material(ZOMBIE_MATERIAL, Color.White);
        var (model, pose) = Root(parent, s_ZombieBody, material);
        pose.Head = Part(pose.Body!, "Head", new Vector3(0f, 1.55f, 0.06f), s_ZombieHead, material);
        pose.Arms = [Part(pose.Body!, "LeftArm", new Vector3(-0.3f, 1.34f, 0f), s_ZombieArm, material), Part(pose.Body!, "RightArm", new Vector3(0.3f, 1.34f, 0f), s_ZombieArm, material)];
        pose.Legs = [Part(model, "LeftLeg", new Vector3(-0.12f, 0.8f, 0f), s_ZombieLeg, material), Part(model, "RightLeg", new Vector3(0.12f, 0.8f, 0f), s_ZombieLeg, material)];
        // arms reaching forward
        pose.ArmRest = Rotations.FromEuler(new Vector3(-80f, 0f, 0f));
        return pose;
    }

    public static CreaturePose Deer(Transform parent) =>
        Quadruped(parent, DEER_MATERIAL, s_DeerBody, s_DeerHead, new Vector3(0f, 1.2f, 0.5f), s_DeerLeg, 0.78f, new Vector2(0.15f, 0.4f));

    public static CreaturePose Boar(Transform parent) =>
        Quadruped(parent, BOAR_MATERIAL, s_BoarBody, s_BoarHead, new Vector3(0f, 0.65f, 0.55f), s_BoarLeg, 0.4f, new Vector2(0.2f, 0.36f));

    private static CreaturePose Quadruped(Transform parent, string name, Mesh body, Mesh head, Vector3 neck, Mesh leg, float hip, Vector2 stance)
    {
        var material = new Material(name, Color.White);
        var (model, pose) = Root(parent, body, material);
        pose.Head = Part(pose.Body!, "Head", neck, head, material);
        pose.Legs =
        [
            Part(model, "FrontLeft", new Vector3(-stance.X, hip, stance.Y), leg, material),
            Part(model, "FrontRight", new Vector3(stance.X, hip, stance.Y), leg, material),
            Part(model, "HindRight", new Vector3(stance.X, hip, -stance.Y), leg, material),
            Part(model, "HindLeft", new Vector3(-stance.X, hip, -stance.Y), leg, material),
        ];
        return pose;
    }

    private static (Transform Model, CreaturePose Pose) Root(Transform parent, Mesh body, Material material)
    {
        var model = SceneObject.Create("Model", parent);
        var pose = model.AddComponent<CreaturePose>();
        var torso = SceneObject.Create("Body", model.Transform);
        MeshRenderer.Add(torso, body, material);
        pose.Body = torso.Transform;
        return (model.Transform, pose);
    }

    private static Transform Part(Transform parent, string name, Vector3 pivot, Mesh mesh, Material material)
    {
        var part = SceneObject.Create(name, parent);
        part.Transform.LocalPosition = pivot;
        MeshRenderer.Add(part, mesh, material);
        return part.Transform;
    }

    private static Mesh ZombieBody()
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, 0.86f, 0f), new Vector3(0.44f, 0.16f, 0.26f), s_Trousers);
        builder.AddBox(new Vector3(0f, 1.14f, 0.02f), new Vector3(0.46f, 0.46f, 0.28f), s_Rags);
        // skin through the torn shirt
        builder.AddBox(new Vector3(0.1f, 1.02f, 0.15f), new Vector3(0.14f, 0.12f, 0.02f), s_ZombieSkin);
        builder.AddBox(new Vector3(-0.12f, 1.26f, -0.15f), new Vector3(0.12f, 0.1f, 0.02f), s_ZombieSkin);
        builder.AddBox(new Vector3(0f, 1.42f, 0.04f), new Vector3(0.14f, 0.1f, 0.14f), s_ZombieSkin);
        return builder.Build("Zombie body");
    }

    // hangs down from its pivot, with a cuff of the second colour at the end
    private static Mesh Limb(string name, Vector3 size, Color color, Color end, float endLength)
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, -(size.Y - endLength) * 0.5f, 0f), new Vector3(size.X, size.Y - endLength, size.Z), color);
        builder.AddBox(new Vector3(0f, -size.Y + endLength * 0.5f, 0f), new Vector3(size.X * 1.05f, endLength, size.Z * 1.05f), end);
        return builder.Build(name);
    }

    private static Mesh Head(string name, Vector3 size, Color skin, Color eye)
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, size.Y * 0.5f, 0f), size, skin);
        builder.AddBox(new Vector3(-0.07f, size.Y * 0.6f, size.Z * 0.5f), new Vector3(0.06f, 0.05f, 0.02f), eye);
        builder.AddBox(new Vector3(0.07f, size.Y * 0.6f, size.Z * 0.5f), new Vector3(0.06f, 0.05f, 0.02f), eye);
        return builder.Build(name);
    }

    private static Mesh QuadrupedBody(string name, Vector3 size, float height, Color back, Color belly)
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, height, 0f), size, back);
        builder.AddBox(new Vector3(0f, height - size.Y * 0.45f, 0f), new Vector3(size.X * 0.9f, size.Y * 0.12f, size.Z * 0.8f), belly);
        builder.AddBox(new Vector3(0f, height + size.Y * 0.2f, -size.Z * 0.52f), new Vector3(0.1f, 0.12f, 0.08f), back);
        return builder.Build(name);
    }

    private static Mesh DeerHead()
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, 0.15f, 0.02f), new Vector3(0.16f, 0.4f, 0.16f), s_Deer);
        builder.AddBox(new Vector3(0f, 0.38f, 0.14f), new Vector3(0.2f, 0.2f, 0.34f), s_Deer);
        builder.AddBox(new Vector3(-0.14f, 0.56f, 0.08f), new Vector3(0.04f, 0.26f, 0.04f), s_Antler);
        builder.AddBox(new Vector3(0.14f, 0.56f, 0.08f), new Vector3(0.04f, 0.26f, 0.04f), s_Antler);
        builder.AddBox(new Vector3(0f, 0.4f, 0.32f), new Vector3(0.08f, 0.06f, 0.02f), s_Hoof);
        return builder.Build("Deer head");
    }

    private static Mesh BoarHead()
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0f, -0.05f, 0.15f), new Vector3(0.38f, 0.36f, 0.36f), s_Boar);
        builder.AddBox(new Vector3(0f, -0.1f, 0.38f), new Vector3(0.18f, 0.14f, 0.12f), s_Hoof);
        builder.AddBox(new Vector3(-0.12f, -0.16f, 0.36f), new Vector3(0.04f, 0.12f, 0.04f), s_Tusk);
        builder.AddBox(new Vector3(0.12f, -0.16f, 0.36f), new Vector3(0.04f, 0.12f, 0.04f), s_Tusk);
        return builder.Build("Boar head");
    }
}
