using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;

namespace Driftwood.Engine.UI;

/// <summary>A horizontal bar whose fill shows a value between its minimum and maximum.</summary>
public sealed class Slider : Component
{
    private float m_Value;
    private float? m_Shown;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>Kept within the range; NaN reads as the minimum.</summary>
    public float Value
    {
        get => m_Value;
        set => m_Value = float.IsNaN(value) ? MinValue : Math.Clamp(value, MinValue, MaxValue);
    }

    public float NormalizedValue => Normalize(m_Value);

    /// <summary>
    /// The value the bar is drawn at: its value, unless something eases the drawing toward it
    /// (the value itself stays exact). Kept within the range.
    /// </summary>
    public float ShownValue
    {
        get => m_Shown ?? m_Value;
        set => m_Shown = float.IsNaN(value) ? MinValue : Math.Clamp(value, MinValue, MaxValue);
    }

    public float ShownNormalizedValue => Normalize(ShownValue);

    public Color BackgroundColor { get; set; } = Color.FromBytes(30, 40, 50, 180);

    public Color FillColor { get; set; } = Color.FromBytes(250, 210, 80);

    public float Roundness { get; set; } = 0.5f;

    private float Normalize(float value) => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
}
