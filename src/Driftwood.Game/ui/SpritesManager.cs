using Driftwood.Engine.Core;
using Driftwood.Engine.UI;
using Driftwood.Game.Resources;

namespace Driftwood.Game.UI;

// The resource and weapon pictures that several panels show, loaded from the resources each
// time the manager is enabled. The tables are shared by every scene; an entry once loaded stays.
public sealed class SpritesManager : Behaviour
{
    public const string RESOURCE_TYPES_FOLDER = "ResourceTypes/";
    public const string WEAPONS_FOLDER = "Weapons/";

    private static readonly ResourceType[] s_Types = Enum.GetValues<ResourceType>();

    static SpritesManager() => StaticState.Register(static () =>
    {
        ResourceTypes.Clear();
        Weapons.Clear();
    });

    public static Dictionary<ResourceType, Sprite> ResourceTypes { get; } = new();

    // keyed 0, 1, 2 … in load order: picture i shows the weapon of workbench level i + 1
    public static Dictionary<int, Sprite> Weapons { get; } = new();

    public static string PathOf(ResourceType type) => RESOURCE_TYPES_FOLDER + type.ToString().ToLowerInvariant();

    protected override void OnEnabled()
    {
        var resources = SceneObject.Runtime.Resources;
        foreach (var type in s_Types)
            if (resources.Load<Sprite>(PathOf(type)) is { } sprite) ResourceTypes.TryAdd(type, sprite);
        var weapons = resources.LoadAll<Sprite>(WEAPONS_FOLDER);
        for (var i = 0; i < weapons.Length; i++) Weapons.TryAdd(i, weapons[i]);
    }
}
