using System.Numerics;
using Driftwood.Engine.Rendering;
using static Driftwood.Game.Art.ResourceModels;

namespace Driftwood.Game.Art;

// The five weapons of the workbench's levels, held in the right hand: the grip at the origin,
// the weapon pointing down the arm's -y and a little forward (+z), as a hanging arm holds it.
public static class WeaponModels
{
    static readonly Color s_Wood = Color.FromBytes(150, 98, 56);
    static readonly Color s_WoodDark = Color.FromBytes(104, 66, 38);
    static readonly Color s_Stone = Color.FromBytes(150, 152, 156);
    static readonly Color s_Twine = Color.FromBytes(220, 186, 116);
    static readonly Color s_Steel = Color.FromBytes(206, 214, 224);
    static readonly Color s_SteelDark = Color.FromBytes(140, 150, 166);
    static readonly Color s_Grip = Color.FromBytes(70, 56, 50);
    static readonly Color s_Gold = Color.FromBytes(232, 184, 64);

    static readonly Vector3 s_Down = Vector3.Normalize(new Vector3(0f, -1f, 0.55f));

    public static Mesh[] All() => [WoodenClub(), StoneAxe(), Spear(), Machete(), IronSword()];

    static Vector3 At(float distance) => s_Down * distance;

    static Mesh WoodenClub()
    {
        var builder = new MeshBuilder();
        AddRod(builder, At(-0.1f), At(0.55f), 0.035f, 0.09f, 6, s_Wood);
        builder.AddLowPolySphere(At(0.55f), 0.1f, 0, s_WoodDark);
        return builder.Build("wooden club");
    }

    static Mesh StoneAxe()
    {
        var builder = new MeshBuilder();
        AddRod(builder, At(-0.1f), At(0.6f), 0.03f, 0.03f, 6, s_Wood);
        builder.AddBox(At(0.52f) + new Vector3(0f, 0f, 0.1f), new Vector3(0.06f, 0.14f, 0.24f), s_Stone);
        builder.AddBox(At(0.5f), new Vector3(0.075f, 0.08f, 0.075f), s_Twine);
        return builder.Build("stone axe");
    }

    static Mesh Spear()
    {
        var builder = new MeshBuilder();
        AddRod(builder, At(-0.5f), At(0.9f), 0.025f, 0.025f, 5, s_Wood);
        AddRod(builder, At(0.9f), At(1.12f), 0.05f, 0f, 4, s_Stone);
        builder.AddBox(At(0.88f), new Vector3(0.06f, 0.05f, 0.06f), s_Twine);
        return builder.Build("spear");
    }

    static Mesh Machete()
    {
        var builder = new MeshBuilder();
        AddRod(builder, At(-0.08f), At(0.1f), 0.03f, 0.03f, 6, s_Grip);
        AddRod(builder, At(0.1f), At(0.62f), 0.06f, 0.035f, 4, s_Steel);
        return builder.Build("machete");
    }

    static Mesh IronSword()
    {
        var builder = new MeshBuilder();
        AddRod(builder, At(-0.1f), At(0.08f), 0.03f, 0.03f, 6, s_Grip);
        builder.AddBox(At(0.1f), new Vector3(0.26f, 0.04f, 0.05f), s_Gold);
        AddRod(builder, At(0.12f), At(0.78f), 0.05f, 0.04f, 4, s_SteelDark);
        AddRod(builder, At(0.78f), At(0.9f), 0.04f, 0f, 4, s_Steel);
        return builder.Build("iron sword");
    }
}
