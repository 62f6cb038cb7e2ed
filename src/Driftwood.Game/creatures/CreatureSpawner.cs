using Driftwood.Game.Resources;

namespace Driftwood.Game.Creatures;

/// <summary>
/// What both creature spawners do: join their manager's list while enabled, hand their
/// creatures to it, and fill in at once when told to spawn automatically.
/// </summary>
public abstract class CreatureSpawner<TSelf> : EntitySpawner where TSelf : CreatureSpawner<TSelf>
{
    public IReadOnlyList<SpawnableEntity> Entities => m_Entities;

    protected override void OnEnabled()
    {
        CreatureManager<TSelf>.Instances.Add((TSelf)this);
        playerManager = LivePlayer();
        if (SpawnAutomatically) SpawnEntities();
    }

    protected override void OnDisabled() => CreatureManager<TSelf>.Instances.Remove((TSelf)this);
}
