using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Templates;
using Driftwood.Game.Art;
using Driftwood.Game.Camp;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;

namespace Driftwood.Game.World;

// The buildings that build spots turn into, registered under "Buildings/": each a model on a
// solid footprint (an obstacle for the player and the navigation mesh) with its levelled component
// and the volume in which the player reaches its interface.
public static class BuildingTemplates
{
    public const string FOLDER = "Buildings/";
    public const string BONFIRE_PATH = FOLDER + nameof(Bonfire);
    public const string TENT_PATH = FOLDER + nameof(Tent);
    public const string WORKBENCH_PATH = FOLDER + nameof(Workbench);

    private const float BONFIRE_REACH = 2.4f;
    private const float TENT_REACH = 3f;
    private const float WORKBENCH_REACH = 2.6f;

    private static readonly Material s_Material = new("Camp", Color.White);
    private static readonly Material s_FlameMaterial = new("Flame", Color.White, Shading.Unlit);

    public static Template Bonfire { get; } = new(nameof(Camp.Bonfire), BuildBonfire);
    public static Template Tent { get; } = new(nameof(Camp.Tent), BuildTent);
    public static Template Workbench { get; } = new(nameof(Camp.Workbench), BuildWorkbench);

    public static void Register(ResourceLibrary resources)
    {
        resources.Register(BONFIRE_PATH, Bonfire);
        resources.Register(TENT_PATH, Tent);
        resources.Register(WORKBENCH_PATH, Workbench);
    }

    private static void BuildBonfire(SceneObject root)
    {
        Footprint(root, new Vector3(1.4f, 0.5f, 1.4f));
        var flame = CampModels.Flame();
        var bonfire = root.AddComponent<Camp.Bonfire>();
        InteractionVolume<BonfireTrigger>(root, BONFIRE_REACH);
        for (var level = 0; level < CampModels.BONFIRE_LEVELS; level++)
        {
            var levelObject = SceneObject.Create($"Level {level}", root.Transform);
            MeshRenderer.Add(levelObject, CampModels.BonfireLevel(level), s_Material);
            var look = levelObject.AddComponent<BonfireObject>();
            look.m_Bonfire = bonfire;
            var (spots, height) = CampModels.FlameSpots(level);
            for (var i = 0; i < spots.Length; i++) look.m_FireParticles.Add(Flame(levelObject.Transform, flame, spots[i], height * (i == 0 ? 1f : 0.6f), i));
            bonfire.m_BonfireObjects.Add(look);
        }
    }

    private static SceneObject Flame(Transform parent, Mesh mesh, Vector3 spot, float height, int index)
    {
        var flame = SceneObject.Create($"Flame {index}", parent);
        flame.Transform.LocalPosition = spot;
        MeshRenderer.Add(flame, mesh, s_FlameMaterial);
        var flicker = flame.AddComponent<FlameFlicker>();
        flicker.Height = height;
        flicker.Phase = index * 2.1f;
        return flame;
    }

    private static void BuildTent(SceneObject root)
    {
        Footprint(root, new Vector3(2.6f, 1.6f, 2.4f));
        MeshRenderer.Add(root, CampModels.TentBase(), s_Material);
        var tent = root.AddComponent<Camp.Tent>();
        InteractionVolume<TentTrigger>(root, TENT_REACH);
        for (var i = 0; i < CampModels.TENT_LEVELS; i++)
        {
            var levelObject = SceneObject.Create($"Level {i + 1}", root.Transform);
            MeshRenderer.Add(levelObject, CampModels.TentLevel(i), s_Material);
            tent.m_TentObjects.Add(levelObject);
        }
    }

    private static void BuildWorkbench(SceneObject root)
    {
        Footprint(root, new Vector3(2f, 1f, 1f));
        MeshRenderer.Add(root, CampModels.Workbench(), s_Material);
        root.AddComponent<Camp.Workbench>();
        InteractionVolume<WorkbenchTrigger>(root, WORKBENCH_REACH);
    }

    /// <summary>A trigger sphere around the building, on the layer the player's zone offers actions from.</summary>
    public static void InteractionVolume<T>(SceneObject building, float radius) where T : AbstractActionTrigger, new()
    {
        var zone = SceneObject.Create(typeof(T).Name, building.Transform);
        zone.Layer = Layers.INTERACTABLE;
        var volume = zone.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = radius;
        zone.AddComponent<T>();
    }

    private static void Footprint(SceneObject root, Vector3 size)
    {
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
    }
}
