namespace Driftwood.Engine.Animation;

/// <summary>
/// What the controllers of one kind of model share, built once in code: the parameters with
/// their defaults, and the layers with their state machines. A definition stops changing when a
/// controller first uses it (its names are checked then), so one definition can serve every
/// creature cloned from a template.
/// </summary>
public sealed class AnimationControllerDefinition
{
    private readonly List<ParameterDefinition> m_Parameters = new();
    private readonly List<AnimationLayerDefinition> m_Layers = new();
    private bool m_Frozen;

    public IReadOnlyList<ParameterDefinition> Parameters => m_Parameters;

    public IReadOnlyList<AnimationLayerDefinition> Layers => m_Layers;

    // the distinct clips of all states, layer by layer in the order the states were added; filled when frozen
    internal IReadOnlyList<AnimationClip> Clips { get; private set; } = Array.Empty<AnimationClip>();

    public AnimationControllerDefinition Float(string name, float defaultValue = 0f) =>
        Declare(new ParameterDefinition(name, ParameterKind.Float, DefaultFloat: defaultValue));

    public AnimationControllerDefinition Bool(string name, bool defaultValue = false) =>
        Declare(new ParameterDefinition(name, ParameterKind.Bool, DefaultBool: defaultValue));

    public AnimationControllerDefinition Trigger(string name) => Declare(new ParameterDefinition(name, ParameterKind.Trigger));

    /// <summary>Adds a layer (index = the number of layers before it) and lets <paramref name="build"/> give it states and transitions.</summary>
    public AnimationControllerDefinition Layer(string name, float weight, Action<AnimationLayerDefinition> build)
    {
        ThrowIfFrozen();
        var layer = new AnimationLayerDefinition(name, weight);
        build(layer);
        m_Layers.Add(layer);
        return this;
    }

    internal void Freeze()
    {
        if (m_Frozen) return;
        var kinds = m_Parameters.ToDictionary(parameter => parameter.Name, parameter => parameter.Kind);
        foreach (var layer in m_Layers) layer.Freeze(kinds);
        Clips = m_Layers.SelectMany(layer => layer.States).Select(state => state.Clip).OfType<AnimationClip>().Distinct().ToArray();
        m_Frozen = true;
    }

    private AnimationControllerDefinition Declare(ParameterDefinition parameter)
    {
        ThrowIfFrozen();
        if (m_Parameters.Any(declared => declared.Name == parameter.Name))
            throw new ArgumentException($"A parameter named '{parameter.Name}' is already declared.", nameof(parameter));
        m_Parameters.Add(parameter);
        return this;
    }

    private void ThrowIfFrozen()
    {
        if (m_Frozen) throw new InvalidOperationException("This controller definition is in use by a controller and can no longer change.");
    }
}
