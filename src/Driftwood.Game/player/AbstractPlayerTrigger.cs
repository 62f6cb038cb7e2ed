using Driftwood.Engine.Core;
using Driftwood.Engine.Physics;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;

namespace Driftwood.Game.Player;

// The player's side of every volume it touches; on its own it only takes the collectibles.
public abstract class AbstractPlayerTrigger : Behaviour
{
    public virtual void BaseOnVolumeEnter(Collider other)
    {
        if (other.GetComponent<Collectible>() is not { } collectible) return;
        Singleton<InventoryManager>.instance?.GainResource(collectible.Value, collectible.ResourceType);
        collectible.PlaySound();
        SceneObject.Destroy(collectible.SceneObject);
    }

    public virtual void BaseOnVolumeStay(Collider other) { }

    public virtual void BaseOnVolumeExit(Collider other) { }
}
