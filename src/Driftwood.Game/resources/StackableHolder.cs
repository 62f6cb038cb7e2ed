using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Game.Ads;

namespace Driftwood.Game.Resources;

// Anything that receives carried pieces: the player's back, a build spot. Kept pieces rest in a
// column above the anchor, bottom first; the pile is only a picture and never touches the inventory.
public sealed class StackableHolder : Component
{
    public const float STACKABLES_HEIGHT = 0.3f;
    public const float DELAY_BETWEEN_STACKING = 0.075f;

    // room for a tall pile up front, so that stacking in play grows neither the list nor the anchor's children
    private const int PILE_ROOM = 32;

    private Transform? m_Anchor;

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private double lastCollectionTime = -1d;

    public List<ResourceType> SuitableTypes { get; set; } = new();

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public List<Stackable> currentStackables { get; } = new(PILE_ROOM);

    // the point the pile is built on: the holder's own transform unless the designer names one
    public Transform StackablesHolder
    {
        get => m_Anchor ?? Transform;
        set
        {
            m_Anchor = value;
            value.ReserveChildren(PILE_ROOM);
        }
    }

    protected override void OnCreated() => Transform.ReserveChildren(PILE_ROOM);

    public void Collect(Stackable stackable)
    {
        if (!SuitableTypes.Contains(stackable.Type)) return;
        // a kept piece is listed before it asks for its slot, so it aims at the top
        if (!stackable.ToDestroy) currentStackables.Add(stackable);
        stackable.Collect(this);
        Haptics.Light();
    }

    // one piece over from another holder, at most one per interval: the player's zone asks every physics step
    public void Collect(StackableHolder holder, ResourceType stackableType)
    {
        if (!SuitableTypes.Contains(stackableType)) return;
        if (Clock.Time < lastCollectionTime + DELAY_BETWEEN_STACKING) return;
        if (holder.RemoveStackable(stackableType) is not { } piece) return;
        Collect(piece);
        lastCollectionTime = Clock.Time;
        Haptics.Light();
    }

    // the highest piece of the type; the rest of the pile closes up at once
    public Stackable? RemoveStackable(ResourceType stackableType)
    {
        Stackable? removed = null;
        for (var i = currentStackables.Count - 1; i >= 0; i--)
        {
            if (currentStackables[i].Type != stackableType) continue;
            removed = currentStackables[i];
            currentStackables.RemoveAt(i);
            break;
        }
        ReorganizeStackables();
        return removed;
    }

    public Vector3 GetLocalHolderDestination() => new(0f, STACKABLES_HEIGHT * (currentStackables.Count - 1), 0f);

    private void ReorganizeStackables()
    {
        for (var i = 0; i < currentStackables.Count; i++)
            currentStackables[i].MoveToSlot(new Vector3(0f, STACKABLES_HEIGHT * i, 0f));
    }
}
