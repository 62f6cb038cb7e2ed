using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Resources;

// A gathered piece's last moment where it lay: a copy of its model swells a little and shrinks
// to nothing. One of a few pooled copies (see PickupPops), so a gathering makes nothing new.
public sealed class PickupPop : Behaviour
{
    public const float LENGTH = 0.24f;
    public const float PEAK_SCALE = 1.4f;

    // the share of the pop spent swelling
    public const float PEAK_AT = 0.3f;

    private MeshRenderer? m_Renderer;
    private Vector3 m_Scale = Vector3.One;
    private float m_Age = LENGTH;

    public bool IsPlaying => m_Age < LENGTH;

    // 1 at the start, the peak at PEAK_AT, nothing at the end
    public static float ScaleAt(float age)
    {
        var t = Math.Clamp(age / LENGTH, 0f, 1f);
        if (t < PEAK_AT) return 1f + (PEAK_SCALE - 1f) * MathF.Sin(MathF.PI / 2f * t / PEAK_AT);
        var shrink = (t - PEAK_AT) / (1f - PEAK_AT);
        return PEAK_SCALE * (1f - shrink * shrink);
    }

    public void Play(MeshRenderer model)
    {
        m_Renderer ??= GetComponent<MeshRenderer>();
        if (m_Renderer is null) return;
        m_Renderer.Mesh = model.Mesh;
        m_Renderer.Material = model.Material;
        var from = model.Transform;
        Transform.Position = from.Position;
        Transform.Rotation = from.Rotation;
        m_Scale = from.LossyScale;
        m_Age = 0f;
        Transform.LocalScale = m_Scale;
        SceneObject.SetActive(true);
    }

    protected override void OnFrameUpdate()
    {
        m_Age += Clock.DeltaTime;
        Transform.LocalScale = m_Scale * ScaleAt(m_Age);
        if (!IsPlaying) SceneObject.SetActive(false);
    }
}
