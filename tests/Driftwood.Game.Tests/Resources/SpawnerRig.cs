using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Templates;
using Driftwood.Game.Resources;

namespace Driftwood.Game.Tests.Resources;

// A resource manager on its own, without the island: spawners added after its start fill, so
// the only clones are those a test places. With no navigation mesh a position stays as given.
public sealed class SpawnerRig : IDisposable
{
    public static readonly Template Point = new("Point", root => root.AddComponent<SpawnableEntity>());

    public SpawnerRig()
    {
        Game = new GameFixture();
        Manager = SceneObject.Create(nameof(ResourcesManager)).AddComponent<ResourcesManager>();
        Game.Tick();
    }

    public GameFixture Game { get; }

    public ResourcesManager Manager { get; }

    public ResourceSpawner AddSpawner(ResourceType type)
    {
        var spawner = SceneObject.Create($"{type} spawner", Manager.Transform).AddComponent<ResourceSpawner>();
        spawner.Type = type;
        spawner.Template = Point;
        return spawner;
    }

    // the base spawner: it tells no manager when a clone ends
    public EntitySpawner AddPlainSpawner()
    {
        var spawner = SceneObject.Create("Spawner").AddComponent<EntitySpawner>();
        spawner.Template = Point;
        return spawner;
    }

    public static SpawnableEntity Place(EntitySpawner spawner, float x, float z) => spawner.SpawnEntity(new Vector3(x, 0f, z))!;

    public void Dispose() => Game.Dispose();
}
