using System.Runtime.InteropServices;
using Driftwood.Engine.Core;

namespace Driftwood.Engine.Physics;

// The trigger pass of each fixed step: which trigger pairs overlap now, compared with the step
// before, reported as left, entered and stayed (in that order, so that moving from one volume
// into the next leaves the first before entering the second). A pair qualifies when one side is
// a trigger, a body owns at least one side (not both the same body) and their layers meet. A pair whose collider
// was disabled, deactivated or destroyed is forgotten without a report.
internal sealed class VolumeTracker
{
    private readonly Runtime m_Runtime;
    private readonly LayerMatrix m_Layers;
    // sized for a busy island up front, so that a crowded moment in play does not grow them
    private const int PAIRS = 256;
    private const int CANDIDATES = 512;

    // the comparer given, so that it is set up now rather than on the first pair in play
    private readonly Dictionary<long, VolumePair> m_Pairs = new(PAIRS, EqualityComparer<long>.Default);
    private readonly List<long> m_Ended = new(PAIRS);
    private readonly List<VolumePair> m_Exits = new(PAIRS);
    private readonly List<VolumePair> m_Enters = new(PAIRS);
    private readonly List<VolumePair> m_Stays = new(PAIRS);
    private readonly List<ColliderProxy> m_Candidates = new(CANDIDATES);
    private readonly Action<Component> m_Enter, m_Stay, m_Exit;
    private Collider? m_Other;
    private int m_Step;

    public VolumeTracker(Runtime runtime, LayerMatrix layers)
    {
        m_Runtime = runtime;
        m_Layers = layers;
        m_Enter = c => c.RunVolumeEnter(m_Other!);
        m_Stay = c => c.RunVolumeStay(m_Other!);
        m_Exit = c => c.RunVolumeExit(m_Other!);
    }

    public void Update(BroadPhase broad)
    {
        m_Step++;
        var proxies = broad.Bodied;
        for (var i = 0; i < proxies.Count; i++)
        {
            var proxy = proxies[i];
            var body = proxy.LiveBody;
            if (body is not null && proxy.IsLive) FindPartners(broad, proxy, body);
        }
        EndMissingPairs();
    }

    public void Dispatch()
    {
        Deliver(m_Exits, m_Exit, ComponentHooks.VolumeExit);
        Deliver(m_Enters, m_Enter, ComponentHooks.VolumeEnter);
        Deliver(m_Stays, m_Stay, ComponentHooks.VolumeStay);
    }

    private void FindPartners(BroadPhase broad, ColliderProxy proxy, Component body)
    {
        var bounds = proxy.Bounds;
        var meets = m_Layers.MaskOf(proxy.Collider.Layer);
        broad.GatherStatic(bounds, m_Candidates);
        foreach (var other in m_Candidates)
            if (PhysicsLayers.Includes(meets, other.Collider.Layer) && BoundsMath.Overlap(bounds, other.Bounds)) Consider(proxy, body, other);
        m_Candidates.Clear();
        // the cheap tests first, on the side-by-side copies: most moving colliders are far off
        // or on a layer that does not meet
        var moving = broad.Moving;
        var layers = broad.MovingLayers;
        var boxes = broad.MovingBounds;
        for (var i = 0; i < layers.Length; i++)
            if (PhysicsLayers.Includes(meets, layers[i]) && BoundsMath.Overlap(bounds, boxes[i]) && moving[i] != proxy) Consider(proxy, body, moving[i]);
    }

    private void Consider(ColliderProxy proxy, Component body, ColliderProxy other)
    {
        if (!other.IsLive) return;
        var otherBody = other.LiveBody;
        // a pair of two bodies' colliders is found from both; the lower id reports it
        if (otherBody is not null && other.Id < proxy.Id) return;
        if (otherBody == body || !(proxy.Collider.IsTrigger || other.Collider.IsTrigger)) return;
        if (Overlaps.Test(proxy.Shape, other.Shape)) Touch(proxy, body, other, otherBody);
    }

    private void Touch(ColliderProxy proxy, Component body, ColliderProxy other, Component? otherBody)
    {
        var key = VolumePair.Key(proxy, other);
        var pair = proxy.Id < other.Id
            ? new VolumePair(key, proxy, body, other, otherBody, m_Step)
            : new VolumePair(key, other, otherBody, proxy, body, m_Step);
        ref var stored = ref CollectionsMarshal.GetValueRefOrAddDefault(m_Pairs, key, out var existed);
        stored = pair;
        (existed ? m_Stays : m_Enters).Add(pair);
    }

    private void EndMissingPairs()
    {
        foreach (var (key, pair) in m_Pairs)
        {
            if (pair.Step == m_Step) continue;
            m_Ended.Add(key);
            if (pair.IsLive) m_Exits.Add(pair);
        }
        foreach (var key in m_Ended) m_Pairs.Remove(key);
        m_Ended.Clear();
    }

    private void Deliver(List<VolumePair> pairs, Action<Component> hook, ComponentHooks which)
    {
        // a report may disable or destroy a collider of a later one: that one is then dropped
        for (var i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (!pair.IsLive) continue;
            Send(pair.A.Collider, pair.BodyA, pair.B.Collider, hook, which);
            if (!pair.IsLive) continue;
            Send(pair.B.Collider, pair.BodyB, pair.A.Collider, hook, which);
        }
        pairs.Clear();
    }

    // to the collider's object, and to its body's object when that is another one
    private void Send(Collider receiver, Component? body, Collider other, Action<Component> hook, ComponentHooks which)
    {
        SendToObject(receiver.SceneObject, other, hook, which);
        if (body is not null && body.SceneObject != receiver.SceneObject) SendToObject(body.SceneObject, other, hook, which);
    }

    // only to the components whose type hears of this kind of report
    private void SendToObject(SceneObject target, Collider other, Action<Component> hook, ComponentHooks which)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if ((component.Hooks & which) == 0 || !component.IsActiveAndEnabled) continue;
            m_Other = other;
            m_Runtime.Invoke(component, hook);
        }
    }
}
