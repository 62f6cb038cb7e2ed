using System.Collections.Concurrent;
using System.Reflection;
using Driftwood.Engine.Physics;

namespace Driftwood.Engine.Core;

/// <summary>Which per-frame and trigger hooks a component type overrides, so that the others cost nothing.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    FrameUpdate = 1,
    AfterUpdate = 2,
    FixedStep = 4,
    VolumeEnter = 8,
    VolumeStay = 16,
    VolumeExit = 32,
}

internal static class ComponentHookTable
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> s_Hooks = new();

    public static ComponentHooks Of(Type type) => s_Hooks.GetOrAdd(type, Inspect);

    private static ComponentHooks Inspect(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, "OnFrameUpdate")) hooks |= ComponentHooks.FrameUpdate;
        if (Overrides(type, "OnAfterUpdate")) hooks |= ComponentHooks.AfterUpdate;
        if (Overrides(type, "OnFixedStep")) hooks |= ComponentHooks.FixedStep;
        if (Overrides(type, "OnVolumeEnter", s_Collider)) hooks |= ComponentHooks.VolumeEnter;
        if (Overrides(type, "OnVolumeStay", s_Collider)) hooks |= ComponentHooks.VolumeStay;
        if (Overrides(type, "OnVolumeExit", s_Collider)) hooks |= ComponentHooks.VolumeExit;
        return hooks;
    }

    private static readonly Type[] s_Collider = { typeof(Collider) };

    private static bool Overrides(Type type, string method, Type[]? parameters = null) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters ?? Type.EmptyTypes)
            ?.DeclaringType != typeof(Component);
}
