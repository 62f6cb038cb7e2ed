using Driftwood.Engine.Core;

namespace Driftwood.Engine.Animation;

// A clip's tracks resolved against one object tree, so that playing it looks nothing up per frame.
internal sealed class ClipBinding
{
    private object?[] m_Targets = Array.Empty<object?>();

    public ClipBinding(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; }

    public void Resolve(SceneObject root)
    {
        var tracks = Clip.Tracks;
        if (m_Targets.Length != tracks.Count) m_Targets = new object?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++) m_Targets[i] = tracks[i].FindTarget(root);
    }

    public void Apply(float time, float weight)
    {
        if (weight <= 0f) return;
        var tracks = Clip.Tracks;
        for (var i = 0; i < m_Targets.Length; i++)
            if (m_Targets[i] is { } target) tracks[i].Apply(target, time, weight);
    }
}
