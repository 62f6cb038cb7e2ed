using System.Numerics;
using Driftwood.Engine.Core;
using Driftwood.Engine.Input;
using Driftwood.Engine.Templates;
using Driftwood.Game.Resources;
using Driftwood.Game.Shell;
using Driftwood.Game.World;

namespace Driftwood.Game.Tests.Camp;

// Stands buildings in the camp as their build spots would, and fills the inventory.
internal static class CampRig
{
    public static readonly Vector3 BonfireSpot = new(65f, 13f, 39f);

    public static InventoryManager Inventory => Singleton<InventoryManager>.instance!;

    public static T Stand<T>(Template template) where T : class =>
        template.Clone(BonfireSpot, Quaternion.Identity).GetComponent<T>()!;

    public static void Give(params (ResourceType Type, int Amount)[] resources)
    {
        foreach (var (type, amount) in resources) Inventory.GainResource(amount, type);
    }

    public static int Held(ResourceType type) => Inventory.GetResourceAmmount(type);

    public static void PressKey(GameFixture game, Key key)
    {
        game.Runtime.Input.SetKey(key, true);
        game.Tick();
        game.Runtime.Input.SetKey(key, false);
        game.Tick();
    }
}
