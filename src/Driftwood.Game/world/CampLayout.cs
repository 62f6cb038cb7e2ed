using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Templates;
using Driftwood.Engine.UI;
using Driftwood.Game.Camp;
using Driftwood.Game.Creatures;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.UI.Layout;

namespace Driftwood.Game.World;

// The camp's build spots on the clearing: each a marked patch of ground with a label hanging over
// it (the picture of the resource it wants and the units still missing), a volume the player
// stands in to pay, and the holder the paid pieces fly into. A spot whose building has no
// template yet takes its payments and, once paid, only goes away.
public static class CampLayout
{
    public readonly record struct BuildSpot(string Building, Vector3 Position, ResourceType CostType, int Cost);

    public static readonly IReadOnlyList<BuildSpot> Spots =
    [
        new("Bonfire", new(65f, IslandShape.CAMP_HEIGHT, 39f), ResourceType.BRANCH, 5),
        new("Tent", new(58f, IslandShape.CAMP_HEIGHT, 41f), ResourceType.BRANCH, 8),
        new("Workbench", new(72f, IslandShape.CAMP_HEIGHT, 41f), ResourceType.STONE, 10),
    ];

    // the clearing where chasers calm down
    public static readonly Vector3 SafezoneCentre = new(65f, IslandShape.CAMP_HEIGHT, 38f);
    public const float SAFEZONE_RADIUS = 9f;

    public const float PATCH_RADIUS = 1.5f;
    public static readonly Vector3 VolumeSize = new(2.6f, 2f, 2.6f);

    // high enough to clear a standing player and the biggest building, low enough to sit in view
    public static readonly Vector3 LabelOffset = new(0f, 2.6f, 0f);
    public static readonly Vector2 LabelSize = new(240f, 120f);

    // paid pieces fall into the middle of the patch
    public static readonly Vector3 StackerOffset = new(0f, 0.5f, 0f);

    private static readonly Color s_Rim = Color.FromBytes(255, 222, 120);
    private static readonly Color s_Ground = Color.FromBytes(150, 112, 72);
    private static readonly Color s_Stake = Color.FromBytes(110, 78, 48);

    private static readonly Mesh s_Patch = PatchMesh();
    private static readonly Material s_PatchMaterial = new("Build spot", Color.White, Shading.Unlit);

    public static string TemplatePath(string building) => BuildingTemplates.FOLDER + building;

    public static void Build()
    {
        var camp = SceneObject.Create("Camp");
        BuildSafezone(camp.Transform);
        foreach (var spot in Spots) BuildSpotObject(camp.Transform, spot);
    }

    private static void BuildSafezone(Transform camp)
    {
        var zone = SceneObject.Create("Safezone", camp);
        zone.Tag = AIAnimal.SAFEZONE_TAG;
        zone.Layer = Layers.SAFEZONE;
        zone.Transform.Position = SafezoneCentre;
        var volume = zone.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = SAFEZONE_RADIUS;
    }

    private static void BuildSpotObject(Transform camp, BuildSpot spot)
    {
        // named after its building, which is how the run report lists it
        var root = SceneObject.Create(spot.Building, camp);
        root.Tag = Unlockable.TAG;
        root.Transform.Position = spot.Position;
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = VolumeSize;
        volume.Center = new Vector3(0f, VolumeSize.Y * 0.5f, 0f);
        MeshRenderer.Add(SceneObject.Create("Patch", root.Transform), s_Patch, s_PatchMaterial);

        var stacker = SceneObject.Create("Stacker", root.Transform);
        stacker.Layer = Layers.STACKABLE_HOLDER;
        stacker.Transform.LocalPosition = StackerOffset;
        stacker.AddComponent<StackableHolder>();
        stacker.SetActive(false);

        var unlockable = root.AddComponent<Unlockable>();
        unlockable.UnlockableTemplate = root.Runtime.Resources.Load<Template>(TemplatePath(spot.Building));
        unlockable.CostType = spot.CostType;
        unlockable.Cost = spot.Cost;
        (unlockable.m_CostImage, unlockable.m_CostText) = BuildLabel(root.Transform);
    }

    private static (Image Picture, TextField Count) BuildLabel(Transform spot)
    {
        var label = SceneObject.Create("Label", spot);
        label.Transform.LocalPosition = LabelOffset;
        label.AddComponent<Canvas>().Mode = CanvasMode.WorldSpace;
        label.AddComponent<RectBox>().SizeDelta = LabelSize;
        WidgetFactory.Image(label, HudPalette.Plate, roundness: 0.35f);
        var picture = WidgetFactory.Box(label.Transform, "Picture", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(92f, 92f));
        var count = WidgetFactory.Box(label.Transform, "Count", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(110f, 100f));
        return (WidgetFactory.Image(picture, Color.White), WidgetFactory.Text(count, "", 76f, HudPalette.White, bold: true));
    }

    // a bright rim round a bare patch, with four stakes at its corners: reads as ground marked out for building
    private static Mesh PatchMesh()
    {
        var builder = new MeshBuilder();
        builder.AddPrism(Vector3.Zero, 0.03f, PATCH_RADIUS, PATCH_RADIUS, 24, s_Rim);
        builder.AddPrism(new Vector3(0f, 0.005f, 0f), 0.03f, PATCH_RADIUS - 0.18f, PATCH_RADIUS - 0.18f, 24, s_Ground);
        for (var i = 0; i < 4; i++)
        {
            var angle = MathF.PI * (0.25f + 0.5f * i);
            var foot = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (PATCH_RADIUS + 0.1f);
            builder.AddPrism(foot, 0.45f, 0.06f, 0.04f, 5, s_Stake);
            builder.AddPrism(foot + new Vector3(0f, 0.45f, 0f), 0.08f, 0.07f, 0.07f, 5, s_Rim);
        }
        return builder.Build("build spot");
    }
}
