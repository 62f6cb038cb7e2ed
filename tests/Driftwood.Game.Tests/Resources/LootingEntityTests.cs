using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Templates;
using Driftwood.Game.Resources;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Resources;

// A creature of the test's own: an entity that drops two pieces of raw meat when its death
// deactivates it. The loot spawner template keeps its component off until the entity enables it.
public sealed class LootingEntityTests
{
    private const float LOOT_RANGE = 2f;

    private static readonly Template s_LootTemplate = new("Loot", root =>
    {
        var loot = root.AddComponent<LootSpawner>();
        loot.Template = GatheringPointTemplates.RawMeat;
        loot.Range = LOOT_RANGE;
        loot.Enabled = false;
    });

    private static readonly Template s_CreatureTemplate = new("Creature", root =>
    {
        var entity = root.AddComponent<LootingEntity>();
        entity.LootSpawnerTemplate = s_LootTemplate;
        entity.m_LootValue = 2;
    });

    private static (EntitySpawner Spawner, LootingEntity Creature) SpawnCreature(Vector3 where)
    {
        var spawner = SceneObject.Create("Creatures").AddComponent<EntitySpawner>();
        spawner.Template = s_CreatureTemplate;
        return (spawner, (LootingEntity)spawner.SpawnEntity(where)!);
    }

    [Fact]
    public void ADeathDropsTheLootAndAKillListenerSetDuringTheAnnouncementSeesEveryPiece()
    {
        using var game = new GameFixture().BootIntoIsland();
        var deathSpot = new Vector3(80f, IslandShape.HeightAt(80f, 62f), 62f);
        var (spawner, creature) = SpawnCreature(deathSpot);
        var creatureAliveAtEachPiece = new List<bool>();
        var pieces = new List<SpawnableEntity>();
        creature.OnDestroyEntity += () => creature.m_OnLoot = piece =>
        {
            pieces.Add(piece);
            creatureAliveAtEachPiece.Add(creature.IsAlive);
        };

        creature.SceneObject.SetActive(false);

        Assert.Equal(0, spawner.NumberOfEntities);
        Assert.Equal([true, false], creatureAliveAtEachPiece);
        Assert.All(pieces, piece =>
        {
            Assert.Same(ResourcesManager.Instance!.Transform, piece.Transform.Parent);
            Assert.Equal(FoodType.MEAT_RAW, piece.GetComponent<FoodTrigger>()!.m_FoodType);
            var offset = piece.Transform.Position - deathSpot;
            Assert.InRange(new Vector2(offset.X, offset.Z).Length(), 0f, LOOT_RANGE + 0.05f);
        });
        game.Tick();
        Assert.Empty(game.Runtime.FindAll<LootSpawner>(includeInactive: true));
    }

    [Fact]
    public void WithoutAListenerTheLootStillFallsAndTheCreatureGoes()
    {
        using var game = new GameFixture().BootIntoIsland();
        var before = ResourcesManager.Instance!.GetComponentsInChildren<FoodTrigger>().Length;
        var (_, creature) = SpawnCreature(new Vector3(80f, 13f, 62f));

        creature.SceneObject.SetActive(false);

        Assert.Equal(before + 2, ResourcesManager.Instance.GetComponentsInChildren<FoodTrigger>().Length);
        Assert.False(creature.IsAlive);
    }

    [Fact]
    public void ACreatureTornDownWithItsSceneDropsNothing()
    {
        using var game = new GameFixture().BootIntoIsland();
        var (spawner, creature) = SpawnCreature(new Vector3(80f, 13f, 62f));

        SceneObject.Destroy(creature.SceneObject);
        game.Tick();

        Assert.Empty(ResourcesManager.Instance!.GetComponentsInChildren<FoodTrigger>());
        Assert.Equal(1, spawner.NumberOfEntities);
    }
}
