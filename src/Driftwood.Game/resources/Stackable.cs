using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Driftwood.Engine.Core;

namespace Driftwood.Game.Resources;

// One carried piece of a resource. Handed to a holder, it flies after every frame toward its slot
// in the holder's pile, covering the same share of the remaining way each frame, and snaps into
// the slot the last stretch; a piece marked to be destroyed vanishes there instead of staying
// (back to the manager's spare pieces).
// The approach runs along a straight track; the piece is drawn above it in an arc that peaks
// halfway, higher for a longer flight, so a paid unit is seen to fly off the back into the spot.
public sealed class Stackable : Behaviour
{
    public const float MOVE_SPEED = 7.5f;
    public const float ARRIVAL_DISTANCE = 0.25f;

    // the arc's peak over the track, as a share of the flight's length
    public const float ARC_RISE = 0.3f;

    // a piece taken out of the world grows from nothing over this time, as it leaves its pop
    public const float EMERGE_LENGTH = 0.2f;

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    private Vector3 localHolderPos;

    private Vector3 m_Track;
    private float m_FlightLength;
    private float m_EmergeAge = EMERGE_LENGTH;

    public ResourceType Type { get; set; } = ResourceType.STONE;

    [SuppressMessage("Style", "IDE1006", Justification = "the game's established name, used by its callers")]
    public StackableHolder? currentHolder { get; private set; }

    public bool ToDestroy { get; set; } = true;

    public void Collect(StackableHolder holder)
    {
        Transform.SetParent(null, keepWorldPosition: true);
        currentHolder = holder;
        localHolderPos = holder.GetLocalHolderDestination();
        m_Track = Transform.Position;
        m_FlightLength = Vector3.Distance(m_Track, holder.StackablesHolder.TransformPoint(localHolderPos));
    }

    /// <summary>Starts the piece at nothing, growing to its size as it sets off.</summary>
    public void Emerge()
    {
        m_EmergeAge = 0f;
        Transform.LocalScale = Vector3.Zero;
    }

    // 0 at both ends of the flight; a holder that moved away since the start flattens it
    private float ArcHeight(float remaining)
    {
        if (m_FlightLength <= 0f) return 0f;
        var covered = Math.Clamp(1f - remaining / m_FlightLength, 0f, 1f);
        return ARC_RISE * m_FlightLength * 4f * covered * (1f - covered);
    }

    // a piece still on its way to this holder aims at the new slot rather than jumping to it
    internal void MoveToSlot(Vector3 local)
    {
        if (currentHolder is null) Transform.LocalPosition = local;
        else localHolderPos = local;
    }

    protected override void OnAfterUpdate()
    {
        if (m_EmergeAge < EMERGE_LENGTH) Grow();
        if (currentHolder is null) return;
        // recomputed every frame, so the piece follows a holder on the move
        var anchor = currentHolder.StackablesHolder;
        var target = anchor.TransformPoint(localHolderPos);
        if (Vector3.DistanceSquared(m_Track, target) > ARRIVAL_DISTANCE * ARRIVAL_DISTANCE)
        {
            m_Track += (target - m_Track) * Math.Clamp(Clock.DeltaTime * MOVE_SPEED, 0f, 1f);
            Transform.Position = m_Track + new Vector3(0f, ArcHeight(Vector3.Distance(m_Track, target)), 0f);
            return;
        }
        Transform.SetParent(anchor, keepWorldPosition: true);
        Transform.LocalPosition = localHolderPos;
        Transform.LocalRotation = Quaternion.Identity;
        currentHolder = null;
        if (ToDestroy) StackablesManager.Release(this);
    }

    // eased out, and exactly its size in the world at the end, on a pile or in flight
    private void Grow()
    {
        m_EmergeAge = Math.Min(m_EmergeAge + Clock.DeltaTime, EMERGE_LENGTH);
        var t = 1f - m_EmergeAge / EMERGE_LENGTH;
        Transform.LocalScale = new Vector3(1f - t * t) / (Transform.Parent?.LossyScale ?? Vector3.One);
    }
}
