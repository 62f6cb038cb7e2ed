using Driftwood.Engine.Core;

namespace Driftwood.Engine.Animation;

/// <summary>
/// Drives a model from named float, bool and trigger parameters: each layer of its
/// <see cref="Definition"/> runs a state machine whose states play clips or motion callbacks
/// and whose transitions follow the parameters. It moves on in the animation step of every
/// frame by game time. Without a definition it is a bare set of parameters with one empty base
/// layer. A trigger stays set until a transition takes it, or something consumes or resets it.
/// </summary>
public sealed class AnimationController : Component, IAnimated
{
    private static readonly AnimationControllerDefinition s_Bare = new AnimationControllerDefinition().Layer("Base Layer", 1f, static _ => { });

    private AnimationControllerDefinition? m_Definition;
    private ControllerLayer[] m_Layers;

    public AnimationController() => m_Layers = CreateLayers(s_Bare);

    /// <summary>Setting it rebinds: every parameter and layer starts from the new definition's defaults.</summary>
    public AnimationControllerDefinition? Definition
    {
        get => m_Definition;
        set
        {
            var shape = value ?? s_Bare;
            m_Layers = CreateLayers(shape);
            m_Definition = value;
            Rebind();
        }
    }

    /// <summary>Playback rate of every layer: 1 normal, 0 frozen.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => m_Layers.Length;

    /// <summary>The clips that the states play, in the order the definition lists them.</summary>
    public IReadOnlyList<AnimationClip> Clips => Shape.Clips;

    internal ParameterSet Parameters { get; } = new();

    private AnimationControllerDefinition Shape => m_Definition ?? s_Bare;

    public void SetFloat(string name, float value) => Parameters.SetFloat(name, value);

    public float GetFloat(string name) => Parameters.GetFloat(name);

    public void SetBool(string name, bool value) => Parameters.SetBool(name, value);

    public bool GetBool(string name) => Parameters.GetBool(name);

    public void SetTrigger(string name) => Parameters.SetTrigger(name);

    public void ResetTrigger(string name) => Parameters.ResetTrigger(name);

    public bool IsTriggerSet(string name) => Parameters.IsTriggerSet(name);

    /// <summary>Reads and clears a trigger, as a transition that reacts to it does.</summary>
    public bool ConsumeTrigger(string name) => Parameters.ConsumeTrigger(name);

    public float GetLayerWeight(int layer) => Layer(layer).Weight;

    /// <summary>Kept within 0..1; a layer at weight 0 still runs its state machine but poses nothing.</summary>
    public void SetLayerWeight(int layer, float weight) => Layer(layer).Weight = Math.Clamp(weight, 0f, 1f);

    public string GetLayerName(int layer) => Layer(layer).Name;

    /// <summary>The index of the layer with that name, or -1.</summary>
    public int GetLayerIndex(string name) => Array.FindIndex(m_Layers, layer => layer.Name == name);

    public AnimationStateInfo GetCurrentStateInfo(int layer) => Layer(layer).Info;

    public bool IsInState(int layer, string stateName) => Layer(layer).State?.Name == stateName;

    /// <summary>
    /// Every parameter back to its default (undeclared ones forgotten), every layer back to its
    /// starting weight and its default state, entered anew at the next update. The states left
    /// are not told: a reset is not a transition.
    /// </summary>
    public void Rebind()
    {
        Parameters.Reset(Shape.Parameters);
        foreach (var layer in m_Layers) layer.Reset();
    }

    /// <summary>Moves every layer on by <paramref name="deltaTime"/> seconds times <see cref="Speed"/> and applies the pose; with 0 it shows the current pose at once.</summary>
    public void Update(float deltaTime)
    {
        var step = deltaTime * Speed;
        foreach (var layer in m_Layers) layer.Update(this, step);
    }

    void IAnimated.Advance() => Update(SceneObject.Runtime.Clock.DeltaTime);

    protected override void OnEnabled() => AnimationPhase.Of(SceneObject.Runtime).Add(this);

    protected override void OnDisabled() => AnimationPhase.Of(SceneObject.Runtime).Remove(this);

    private static ControllerLayer[] CreateLayers(AnimationControllerDefinition definition)
    {
        definition.Freeze();
        var layers = new ControllerLayer[definition.Layers.Count];
        for (var i = 0; i < layers.Length; i++) layers[i] = new ControllerLayer(definition.Layers[i], i);
        return layers;
    }

    private ControllerLayer Layer(int index) =>
        (uint)index < (uint)m_Layers.Length
            ? m_Layers[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"{this} has {m_Layers.Length} layer(s).");
}
