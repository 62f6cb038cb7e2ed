namespace Driftwood.Game.Resources;

// One per gathered resource type: the resource manager decides how many of its points exist.
public sealed class ResourceSpawner : EntitySpawner
{
    public ResourceType Type { get; set; }

    public List<SpawnableEntity> Entities => m_Entities;

    protected override void OnEnabled()
    {
        ResourcesManager.Instances.Add(this);
        playerManager = LivePlayer();
        if (SpawnAutomatically) SpawnEntities();
    }

    protected override void OnDisabled() => ResourcesManager.Instances.Remove(this);

    protected override void RemoveEntity(SpawnableEntity entity)
    {
        base.RemoveEntity(entity);
        ResourcesManager.OnResourceCollected(Type);
    }
}
