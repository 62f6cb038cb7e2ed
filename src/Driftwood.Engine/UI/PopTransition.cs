using Driftwood.Engine.Core;

namespace Driftwood.Engine.UI;

/// <summary>
/// Lets a widget pop in when its object becomes active and shrink away when it goes inactive,
/// in unscaled time. Only the drawing moves: the object is active or not at once, as its owner
/// says. For <see cref="VanishLength"/> seconds after it went inactive the layout still shows it
/// (with everything below it) shrinking and fading, but it takes no pointer.
/// </summary>
public sealed class PopTransition : Component
{
    public const float DEFAULT_APPEAR_LENGTH = 0.22f;
    public const float DEFAULT_VANISH_LENGTH = 0.14f;
    public const float DEFAULT_START_SCALE = 0.6f;

    // how far past full size the pop-in swings before it settles
    private const float OVERSHOOT = 1.7f;

    private double m_ShownAt = double.NegativeInfinity;
    private double m_HiddenAt = double.NegativeInfinity;

    public float AppearLength { get; set; } = DEFAULT_APPEAR_LENGTH;

    public float VanishLength { get; set; } = DEFAULT_VANISH_LENGTH;

    /// <summary>The scale it pops in from and shrinks toward.</summary>
    public float StartScale { get; set; } = DEFAULT_START_SCALE;

    /// <summary>True while its object is inactive but the shrinking away still shows.</summary>
    public bool IsVanishing => Enabled && !IsActiveAndEnabled && SceneObject.IsAlive && VanishProgress < 1f;

    /// <summary>The drawn scale on top of the object's own, 1 once settled.</summary>
    public float Scale
    {
        get
        {
            if (IsVanishing) return 1f - (1f - StartScale) * VanishProgress * VanishProgress;
            if (AppearProgress >= 1f) return 1f;
            var t = AppearProgress - 1f;
            // an ease-out with a small swing past 1: a pop rather than a slide
            return StartScale + (1f - StartScale) * (1f + (OVERSHOOT + 1f) * t * t * t + OVERSHOOT * t * t);
        }
    }

    /// <summary>The drawn opacity on top of the groups', 1 once settled.</summary>
    public float Opacity => IsVanishing ? 1f - VanishProgress : Math.Min(AppearProgress * 2f, 1f);

    private float AppearProgress => Progress(m_ShownAt, AppearLength);

    private float VanishProgress => Progress(m_HiddenAt, VanishLength);

    protected override void OnEnabled() => m_ShownAt = Clock.UnscaledTime;

    protected override void OnDisabled() => m_HiddenAt = Clock.UnscaledTime;

    private float Progress(double since, float length) =>
        length > 0f ? (float)Math.Clamp((Clock.UnscaledTime - since) / length, 0d, 1d) : 1f;
}
