namespace Driftwood.Engine.Animation;

/// <summary>A parameter that a controller declares, with the value it starts from and returns to on a rebind.</summary>
public readonly record struct ParameterDefinition(string Name, ParameterKind Kind, float DefaultFloat = 0f, bool DefaultBool = false);
