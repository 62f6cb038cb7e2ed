using Driftwood.Engine.Core;

namespace Driftwood.Engine.Animation;

// A track that moves one property along a curve.
internal sealed class PropertyTrack<T> : ClipTrack
{
    public PropertyTrack(string path, AnimatedProperty<T> property, Curve<T> curve) : base(path)
    {
        Property = property;
        Curve = curve;
    }

    public AnimatedProperty<T> Property { get; }

    public Curve<T> Curve { get; }

    public override float EndTime => Curve.EndTime;

    internal override object? FindProperty(SceneObject owner) => Property.FindTarget(owner);

    internal override void Apply(object target, float time, float weight) => Property.Write(target, Curve.Evaluate(time), weight);
}
