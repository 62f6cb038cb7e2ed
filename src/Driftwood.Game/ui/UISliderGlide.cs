using Driftwood.Engine.Core;
using Driftwood.Engine.UI;

namespace Driftwood.Game.UI;

// Lets a bar slide to a new value instead of jumping there: only the drawing moves, the slider's
// value stays exact for everyone who reads it. The slide covers a share of the gap each second,
// with a floor speed so the tail does not crawl, and lands on the value exactly.
public sealed class UISliderGlide : Behaviour
{
    // share of the remaining gap closed per second, as a rate of decay
    public const float GLIDE_RATE = 9f;

    // slider units per second at least
    public const float MIN_SPEED = 0.2f;

    public Slider? m_Slider;

    public static float Glide(float shown, float target, float deltaTime)
    {
        var gap = target - shown;
        var step = MathF.Max(MathF.Abs(gap) * (1f - MathF.Exp(-GLIDE_RATE * deltaTime)), MIN_SPEED * deltaTime);
        return MathF.Abs(gap) <= step ? target : shown + MathF.CopySign(step, gap);
    }

    // a bar that comes into view shows its value at once
    protected override void OnEnabled()
    {
        m_Slider ??= GetComponent<Slider>();
        if (m_Slider is not null) m_Slider.ShownValue = m_Slider.Value;
    }

    // unscaled, so a bar still slides while the game stands still
    protected override void OnFrameUpdate()
    {
        if (m_Slider is { } slider && slider.ShownValue != slider.Value)
            slider.ShownValue = Glide(slider.ShownValue, slider.Value, Clock.UnscaledDeltaTime);
    }
}
