using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Rendering;
using Driftwood.Engine.UI;

namespace Driftwood.Engine.Animation;

/// <summary>The properties that clips animate: transform values and the interface widgets' looks.</summary>
public static class AnimatedProperties
{
    public static readonly AnimatedProperty<Vector3> LocalPosition = AnimatedProperty<Vector3>.On(
        "local position", static o => o.Transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, Vector3.Lerp);

    public static readonly AnimatedProperty<Vector3> LocalScale = AnimatedProperty<Vector3>.On(
        "local scale", static o => o.Transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, Vector3.Lerp);

    public static readonly AnimatedProperty<Quaternion> LocalRotation = AnimatedProperty<Quaternion>.On(
        "local rotation", static o => o.Transform, static t => t.LocalRotation, static (t, v) => t.LocalRotation = v, Quaternion.Slerp);

    public static readonly AnimatedProperty<Vector2> AnchoredPosition = AnimatedProperty<Vector2>.On(
        "anchored position", static o => o.GetComponent<RectBox>(), static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, Vector2.Lerp);

    // a + (b − a)·t keeps a held value exact (1 stays 1), which the black screen's opaque test relies on
    public static readonly AnimatedProperty<float> Opacity = AnimatedProperty<float>.On(
        "opacity", static o => o.GetComponent<OpacityGroup>(), static g => g.Opacity, static (g, v) => g.Opacity = v,
        static (a, b, t) => a + (b - a) * t);

    public static readonly AnimatedProperty<Color> ImageColor = AnimatedProperty<Color>.On(
        "image colour", static o => o.GetComponent<Image>(), static i => i.Color, static (i, v) => i.Color = v, Color.Lerp);

    public static readonly AnimatedProperty<Color> TextColor = AnimatedProperty<Color>.On(
        "text colour", static o => o.GetComponent<TextField>(), static t => t.Color, static (t, v) => t.Color = v, Color.Lerp);

    public static readonly AnimatedProperty<Color> SliderFillColor = AnimatedProperty<Color>.On(
        "slider fill colour", static o => o.GetComponent<Slider>(), static s => s.FillColor, static (s, v) => s.FillColor = v, Color.Lerp);
}
