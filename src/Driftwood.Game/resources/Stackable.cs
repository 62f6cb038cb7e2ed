using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;

namespace Driftwood.Game.Resources;

// One carried piece of a resource. Handed to a holder, it flies after every frame toward its slot
// in the holder's pile, covering the same share of the remaining way each frame, and snaps into
// the slot the last stretch; a piece marked to be destroyed vanishes there instead of staying.
public sealed class Stackable : Behaviour
{
    public const float MOVE_SPEED = 7.5f;
    public const float ARRIVAL_DISTANCE = 0.25f;

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private Vector3 localHolderPos;

    public ResourceType Type { get; set; } = ResourceType.STONE;

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public StackableHolder? currentHolder { get; private set; }

    public bool ToDestroy { get; set; } = true;

    public void Collect(StackableHolder holder)
    {
        Transform.SetParent(null, keepWorldPosition: true);
        currentHolder = holder;
        localHolderPos = holder.GetLocalHolderDestination();
    }

    // a piece still on its way to this holder aims at the new slot rather than jumping to it
    internal void MoveToSlot(Vector3 local)
    {
        if (currentHolder is null) Transform.LocalPosition = local;
        else localHolderPos = local;
    }

    protected override void OnAfterUpdate()
    {
        if (currentHolder is null) return;
        // recomputed every frame, so the piece follows a holder on the move
        var anchor = currentHolder.StackablesHolder;
        var target = anchor.TransformPoint(localHolderPos);
        var position = Transform.Position;
        if (Vector3.DistanceSquared(position, target) > ARRIVAL_DISTANCE * ARRIVAL_DISTANCE)
        {
            Transform.Position = position + (target - position) * Math.Clamp(Clock.DeltaTime * MOVE_SPEED, 0f, 1f);
            return;
        }
        Transform.SetParent(anchor, keepWorldPosition: true);
        Transform.LocalPosition = localHolderPos;
        Transform.LocalRotation = Quaternion.Identity;
        currentHolder = null;
        if (ToDestroy) SceneObject.Destroy(SceneObject);
    }
}
