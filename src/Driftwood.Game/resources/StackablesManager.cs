using Driftwood.Engine.Core;
using Driftwood.Engine.Templates;

namespace Driftwood.Game.Resources;

// The template piece of each resource type, loaded from "Stackables/" when a manager is enabled.
// The table is shared by every scene; an entry once loaded stays.
public sealed class StackablesManager : Behaviour
{
    public const string STACKABLES_FOLDER = "Stackables/";

    private static readonly ResourceType[] s_Types = Enum.GetValues<ResourceType>();

    static StackablesManager() => StaticState.Register(static () => Stackables.Clear());

    public static Dictionary<ResourceType, Template> Stackables { get; } = new();

    public static string PathOf(ResourceType type) => STACKABLES_FOLDER + type.ToString().ToLowerInvariant();

    protected override void OnEnabled()
    {
        foreach (var type in s_Types)
            if (Runtime.Resources.Load<Template>(PathOf(type)) is { } template) Stackables.TryAdd(type, template);
    }
}
