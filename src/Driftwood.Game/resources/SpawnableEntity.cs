using Driftwood.Engine.Core;
using Driftwood.Engine.Mathematics;

namespace Driftwood.Game.Resources;

// What a spawner clones. Each enable turns it to a fresh random heading; its end is announced to
// the spawner that made it.
public class SpawnableEntity : Behaviour
{
    private const float MAX_YAW = 359f;

    public event Action? OnSpawn;
    public event Action? OnDestroyEntity;

    protected override void OnEnabled()
    {
        Transform.LocalRotation = Rotations.Yaw(MAX_YAW * Runtime.Random.NextSingle());
        OnSpawn?.Invoke();
    }

    protected sealed override void OnDestroyed() => OnDestroy();

    protected virtual void OnDestroy() => RaiseDestroyEntity();

    protected void RaiseDestroyEntity() => OnDestroyEntity?.Invoke();
}
