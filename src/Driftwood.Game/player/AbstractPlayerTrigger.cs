using System.Numerics;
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
        Carry(collectible.ResourceType, collectible.Value, collectible.Transform.Position);
        collectible.PlaySound();
        SceneObject.Destroy(collectible.SceneObject);
    }

    public virtual void BaseOnVolumeStay(Collider other) { }

    // the picture of a gain: pieces flying from where the units lay onto the carrier's back
    public virtual void Carry(ResourceType type, int count, Vector3 from) { }

    public virtual void BaseOnVolumeExit(Collider other) { }
}
