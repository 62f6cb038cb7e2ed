using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Templates;
using Driftwood.Game.Art;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;

namespace Driftwood.Game.World;

// The island's gathering points: each a model with a trigger volume on the interactable layer,
// its gather component, and the spawnable part that lets a spawner track it.
public static class GatheringPointTemplates
{
    // about the piece's own size: the player's zone reaches it a step before the feet do
    public const float VOLUME_RADIUS = 0.9f;
    public static readonly Vector3 VolumeCenter = new(0f, 0.4f, 0f);

    private static readonly Material s_Material = new("Gathering point", Color.White);

    public static Template Branch { get; } = Point<BranchTrigger>("Branch", ResourceModels.Branch());
    public static Template Stone { get; } = Point<RockTrigger>("Stone", ResourceModels.Stone());
    public static Template Tissue { get; } = Point<TissueTrigger>("Tissue", ResourceModels.Tissue());
    public static Template Rope { get; } = Point<RopeTrigger>("Rope", ResourceModels.Rope());
    public static Template Medkit { get; } = Point<MedkitTrigger>("Medkit", ResourceModels.Medkit());
    public static Template Apple { get; } = Food("Apple", ResourceModels.Apple(), FoodType.FRUIT);
    public static Template Coconut { get; } = Food("Coconut", ResourceModels.Coconut(), FoodType.FRUIT);
    public static Template RawMeat { get; } = Food("Raw meat", ResourceModels.RawMeat(), FoodType.MEAT_RAW);
    public static Template CookedMeat { get; } = Food("Cooked meat", ResourceModels.CookedMeat(), FoodType.MEAT_COOKED);

    // the point that gives one unit of the resource
    public static Template Of(ResourceType type) => type switch
    {
        ResourceType.STONE => Stone,
        ResourceType.BRANCH => Branch,
        ResourceType.TISSUE => Tissue,
        ResourceType.ROPE => Rope,
        ResourceType.MEDKIT => Medkit,
        ResourceType.MEAT => RawMeat,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private static Template Food(string name, Mesh mesh, FoodType foodType) =>
        Point<FoodTrigger>(name, mesh, food => food.m_FoodType = foodType);

    private static Template Point<T>(string name, Mesh mesh, Action<T>? setUp = null) where T : AbstractGatherTrigger, new() =>
        new(name, root =>
        {
            root.Layer = Layers.INTERACTABLE;
            var volume = root.AddComponent<SphereCollider>();
            volume.IsTrigger = true;
            volume.Radius = VOLUME_RADIUS;
            volume.Center = VolumeCenter;
            root.AddComponent<SpawnableEntity>();
            var trigger = root.AddComponent<T>();
            setUp?.Invoke(trigger);
            MeshRenderer.Add(root, mesh, s_Material);
        });
}
