using System.Collections.Concurrent;
using System.Reflection;

namespace Driftwood.Engine.Core;

/// <summary>Which per-frame hooks a component type overrides, so that the others cost nothing.</summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    FrameUpdate = 1,
    AfterUpdate = 2,
    FixedStep = 4,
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
        return hooks;
    }

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?.DeclaringType != typeof(Component);
}
