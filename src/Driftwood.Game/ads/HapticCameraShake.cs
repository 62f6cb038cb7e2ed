using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Game.Ads;

/// <summary>Shows haptic feedback as a short shake of the camera it sits on, stronger for stronger kinds.</summary>
public sealed class HapticCameraShake : Behaviour
{
    public const float DURATION = 0.18f;

    // its own numbers, so that a shake never shifts the seeded game's random sequence
    private readonly Random m_Jitter = new(17);
    private Camera? m_Camera;
    private float m_Remaining;
    private float m_Amplitude;

    protected override void OnCreated() => m_Camera = GetComponent<Camera>();

    protected override void OnEnabled() => Haptics.OnFeedback += Shake;

    protected override void OnDisabled()
    {
        Haptics.OnFeedback -= Shake;
        if (m_Camera is not null) m_Camera.RenderOffset = Vector3.Zero;
    }

    public static float AmplitudeOf(HapticKind kind) => kind switch
    {
        HapticKind.Light => 0.04f,
        HapticKind.Medium => 0.09f,
        _ => 0.22f,
    };

    private void Shake(HapticKind kind)
    {
        m_Amplitude = MathF.Max(m_Remaining > 0f ? m_Amplitude : 0f, AmplitudeOf(kind));
        m_Remaining = DURATION;
    }

    protected override void OnFrameUpdate()
    {
        if (m_Camera is null) return;
        if (m_Remaining <= 0f)
        {
            m_Camera.RenderOffset = Vector3.Zero;
            return;
        }
        m_Remaining -= Clock.UnscaledDeltaTime;
        var strength = m_Amplitude * MathF.Max(0f, m_Remaining / DURATION);
        m_Camera.RenderOffset = new Vector3(m_Jitter.NextSingle() * 2f - 1f, m_Jitter.NextSingle() * 2f - 1f, 0f) * strength;
    }
}
