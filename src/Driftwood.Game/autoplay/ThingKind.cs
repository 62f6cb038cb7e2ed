namespace Driftwood.Game.Autoplay;

// What the bot can tell apart on the island, as a player tells things apart by their look.
public enum ThingKind
{
    Branch,
    Stone,
    Tissue,
    Rope,
    Medkit,
    RawMeat,
    Fruit,
    Crate,
    Zombie,
    Animal,
}
