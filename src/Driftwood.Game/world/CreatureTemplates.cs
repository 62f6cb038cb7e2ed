using System.Numerics;
using Driftwood.Engine.Animation;
using Driftwood.Engine.Core;
using Driftwood.Engine.Navigation;
using Driftwood.Engine.Physics;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.Templates;
using Driftwood.Game.Art;
using Driftwood.Game.Creatures;
using Driftwood.Game.Player;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.UI.Layout;

namespace Driftwood.Game.World;

// The island's creatures: a fightable trigger body on the agent, the detection sphere on a child
// of its own layer (so that the player's zone takes only the body as a target), the turning
// model with its controller, and the loot dropped where it dies.
public static class CreatureTemplates
{
    public const float DETECTION_RADIUS = 6f;
    public const float MAX_AGGRO_DISTANCE = 10f;
    public const float LOOT_RANGE = 1.2f;
    public const string BLINKED_SUFFIX = " blinked";
    private const float BODY_RADIUS = 0.45f;
    private const float BODY_HEIGHT = 1.6f;
    private static readonly Color s_BlinkTint = Color.FromBytes(255, 236, 214);

    public readonly record struct Kind(
        string Name, AIBehaviour Behaviour, int Health, int Damage, float AttackRange, float AttackDelay,
        float WalkSpeed, float RunSpeed, Template Loot, int LootValue, Func<Transform, CreaturePose> Model);

    public static readonly Kind ZombieKind = new("Zombie", AIBehaviour.AGGRESSIVE, 20, 8, 1.5f, 0.45f, 1.2f, 2.6f,
        GatheringPointTemplates.Tissue, 1, CreatureModels.Zombie);
    public static readonly Kind DeerKind = new("Deer", AIBehaviour.PASSIVE, 12, 0, 1.5f, 0f, 1.5f, 3.2f,
        GatheringPointTemplates.RawMeat, 2, CreatureModels.Deer);
    public static readonly Kind BoarKind = new("Boar", AIBehaviour.DEFENSIVE, 16, 0, 1.5f, 0f, 1.4f, 3f,
        GatheringPointTemplates.RawMeat, 2, CreatureModels.Boar);

    // the body of a creature meets the player's zone and the triggers it walks into, not the
    // gathering points, the carried piles, the sea or other creatures; its detection sphere
    // meets only the player and the safe zones, and the safe zones meet only creatures
    private static readonly int[] s_BodyIgnores = { Layers.FIGHTABLE, Layers.INTERACTABLE, Layers.STACKABLE, Layers.STACKABLE_HOLDER, Layers.OBSTACLE, Layers.WATER };

    public static Template Zombie { get; } = Creature(ZombieKind);
    public static Template Deer { get; } = Creature(DeerKind);
    public static Template Boar { get; } = Creature(BoarKind);

    /// <summary>One blink material per body material, lighter and warmer, under "BlinkedMaterials/".</summary>
    public static void Register(ResourceLibrary resources)
    {
        foreach (var name in new[] { CreatureModels.ZOMBIE_MATERIAL, CreatureModels.DEER_MATERIAL, CreatureModels.BOAR_MATERIAL })
            resources.Register(MaterialsManager.BLINKED_MATERIALS_PATH + name, new Material(name + BLINKED_SUFFIX, s_BlinkTint, Shading.Unlit));
    }

    /// <summary>Keeps the trigger pass from pairing creatures with what they never react to.</summary>
    public static void SeparateLayers(PhysicsWorld physics)
    {
        foreach (var layer in s_BodyIgnores) physics.IgnoreLayerCollision(Layers.FIGHTABLE, layer);
        for (var layer = 0; layer < 32; layer++)
        {
            if (layer != Layers.PLAYER && layer != Layers.SAFEZONE) physics.IgnoreLayerCollision(Layers.IGNORE_RAYCAST, layer);
            if (layer != Layers.FIGHTABLE && layer != Layers.IGNORE_RAYCAST) physics.IgnoreLayerCollision(Layers.SAFEZONE, layer);
        }
    }

    private static Template Creature(Kind kind)
    {
        var loot = new Template($"{kind.Name} loot", root =>
        {
            var spawner = root.AddComponent<LootSpawner>();
            spawner.Template = kind.Loot;
            spawner.Range = LOOT_RANGE;
            spawner.Enabled = false;
        });
        return new Template(kind.Name, root => Build(root, kind, loot));
    }

    private static void Build(SceneObject root, Kind kind, Template loot)
    {
        root.Layer = Layers.FIGHTABLE;
        root.Tag = PlayerCombat.AI_TAG;
        root.AddComponent<PhysicsBody>();
        var body = root.AddComponent<CapsuleCollider>();
        body.IsTrigger = true;
        body.IsStatic = false;
        body.Radius = BODY_RADIUS;
        body.Height = BODY_HEIGHT;
        body.Center = new Vector3(0f, BODY_HEIGHT * 0.5f, 0f);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.UpdateRotation = false;

        var animated = SceneObject.Create("Animated", root.Transform);
        animated.AddComponent<AnimationController>().Definition = CreatureAnimations.Definition;
        kind.Model(animated.Transform);
        CreatureHealthBarLayout.Build(root.Transform);

        var stats = root.AddComponent<AIStats>();
        stats.m_MaxHealth = kind.Health;
        stats.m_Health = kind.Health;
        root.AddComponent<AIAnimator>().AnimationAttackDelay = kind.AttackDelay;
        var combat = root.AddComponent<AICombat>();
        combat.AttackDamage = kind.Damage;
        combat.AttackRange = kind.AttackRange;
        root.AddComponent<AIBlinker>();
        root.AddComponent<AnimalAnimator>();
        var animal = root.AddComponent<AIAnimal>();
        animal.AIBehaviour = kind.Behaviour;
        animal.m_WalkSpeed = kind.WalkSpeed;
        animal.RUN_SPEED = kind.RunSpeed;
        animal.MaxAggroDistance = MAX_AGGRO_DISTANCE;
        animal.mainTransform = animated.Transform;
        animal.huntingCollider = Detection(root.Transform);
        var entity = root.AddComponent<LootingEntity>();
        entity.LootSpawnerTemplate = loot;
        entity.m_LootValue = kind.LootValue;
    }

    private static SphereCollider Detection(Transform root)
    {
        var detection = SceneObject.Create("Detection", root);
        detection.Layer = Layers.IGNORE_RAYCAST;
        var sphere = detection.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.IsStatic = false;
        sphere.Radius = DETECTION_RADIUS;
        return sphere;
    }
}
