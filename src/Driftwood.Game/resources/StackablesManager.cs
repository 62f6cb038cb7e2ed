using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Templates;

namespace Driftwood.Game.Resources;

// The template piece of each resource type, loaded from "Stackables/" when a manager is enabled.
// The table is shared by every scene; an entry once loaded stays. The enabled manager also keeps
// the pieces that are not in use, made up front, so that gathering and paying make no new objects
// in play: a piece that would be destroyed goes back to it instead.
public sealed class StackablesManager : Behaviour
{
    public const string STACKABLES_FOLDER = "Stackables/";

    // a full pile on the back of one type, and a few more in flight to a build spot
    private const int PIECES_MADE_AHEAD = 12;

    private static readonly ResourceType[] s_Types = Enum.GetValues<ResourceType>();
    private static StackablesManager? s_Enabled;

    private readonly Dictionary<ResourceType, Stack<Stackable>> m_Free = new();

    static StackablesManager() => StaticState.Register(static () =>
    {
        Stackables.Clear();
        s_Enabled = null;
    });

    public static Dictionary<ResourceType, Template> Stackables { get; } = new();

    public static string PathOf(ResourceType type) => STACKABLES_FOLDER + type.ToString().ToLowerInvariant();

    // A piece of the type at the position, resting and marked to be destroyed on arrival; none
    // without a template.
    public static Stackable? Take(Runtime runtime, ResourceType type, Vector3 position)
    {
        if (s_Enabled is { IsAlive: true } manager && manager.m_Free.TryGetValue(type, out var free) && free.TryPop(out var piece))
        {
            piece.Transform.SetParent(null, keepWorldPosition: false);
            piece.Transform.Position = position;
            piece.Transform.LocalRotation = Quaternion.Identity;
            piece.ToDestroy = true;
            piece.SceneObject.SetActive(true);
            piece.Emerge();
            return piece;
        }
        var made = Stackables.TryGetValue(type, out var template) ? runtime.Clone(template, null, position, null).GetComponent<Stackable>() : null;
        made?.Emerge();
        return made;
    }

    // Puts a piece that is done with away for the next Take, or destroys it where no manager keeps pieces.
    public static void Release(Stackable piece)
    {
        if (s_Enabled is not { IsAlive: true } manager)
        {
            SceneObject.Destroy(piece.SceneObject);
            return;
        }
        piece.SceneObject.SetActive(false);
        piece.Transform.SetParent(manager.Transform, keepWorldPosition: false);
        manager.FreeOf(piece.Type).Push(piece);
    }

    protected override void OnEnabled()
    {
        s_Enabled = this;
        foreach (var type in s_Types)
            if (Runtime.Resources.Load<Template>(PathOf(type)) is { } template) Stackables.TryAdd(type, template);
        foreach (var (type, template) in Stackables) MakeAhead(type, template);
    }

    private void MakeAhead(ResourceType type, Template template)
    {
        var free = FreeOf(type);
        while (free.Count < PIECES_MADE_AHEAD)
        {
            var made = Runtime.Clone(template, Transform, null, null);
            made.SetActive(false);
            if (made.GetComponent<Stackable>() is not { } piece) return;
            free.Push(piece);
        }
    }

    private Stack<Stackable> FreeOf(ResourceType type)
    {
        if (!m_Free.TryGetValue(type, out var free)) m_Free[type] = free = new Stack<Stackable>(PIECES_MADE_AHEAD);
        return free;
    }
}
