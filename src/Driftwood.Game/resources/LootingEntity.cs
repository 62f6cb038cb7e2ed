using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Templates;

namespace Driftwood.Game.Resources;

// A creature that leaves loot. It reports its end when its death deactivates it, then drops its
// pieces through a loot spawner and is destroyed as soon as the first piece exists.
public sealed class LootingEntity : SpawnableEntity
{
    public Template? LootSpawnerTemplate;
    public int m_LootValue;

    // set by listeners of the kill announcement, to learn where the pieces fell
    public Action<SpawnableEntity>? m_OnLoot;

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private LootSpawner? ls;

    protected override void OnDestroy() { }

    protected override void OnDisabled()
    {
        // torn down with its scene rather than killed: nothing to drop
        if (!SceneObject.IsAlive) return;
        RaiseDestroyEntity();
        DropLoot();
    }

    private void DropLoot()
    {
        if (LootSpawnerTemplate is null) return;
        var clone = Runtime.Clone(LootSpawnerTemplate, null, Transform.Position, Quaternion.Identity);
        ls = clone.GetComponent<LootSpawner>();
        if (ls is null) return;
        if (m_OnLoot is not null) ls.OnSpawnEntity += m_OnLoot;
        ls.OnSpawnEntity += DestroyEntity;
        ls.NumberToSpawn = m_LootValue;
        ls.Enabled = true;
    }

    private void DestroyEntity(SpawnableEntity entity)
    {
        if (ls is not null) ls.OnSpawnEntity -= DestroyEntity;
        SceneObject.Destroy(SceneObject);
    }
}
