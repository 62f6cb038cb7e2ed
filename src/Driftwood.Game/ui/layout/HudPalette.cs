using Driftwood.Engine.Rendering;

namespace Driftwood.Game.UI.Layout;

// The interface's colours: dark translucent plates over the island, sand-coloured cards, and
// one strong colour per stat and per kind of button.
public static class HudPalette
{
    public static readonly Color Plate = Color.FromBytes(16, 30, 42, 190);
    public static readonly Color PlateRim = Color.FromBytes(255, 255, 255, 40);
    public static readonly Color Shadow = Color.FromBytes(0, 0, 0, 80);
    public static readonly Color Dim = Color.FromBytes(6, 16, 24, 170);
    public static readonly Color Card = Color.FromBytes(250, 242, 224);
    public static readonly Color CardEdge = Color.FromBytes(214, 188, 140);
    public static readonly Color Ink = Color.FromBytes(72, 52, 36);
    public static readonly Color InkSoft = Color.FromBytes(150, 126, 100);
    public static readonly Color Sand = Color.FromBytes(246, 226, 178);
    public static readonly Color White = Color.FromBytes(255, 255, 255);
    public static readonly Color Teal = Color.FromBytes(22, 118, 150);
    public static readonly Color TealDeep = Color.FromBytes(14, 78, 104);
    public static readonly Color Green = Color.FromBytes(88, 188, 76);
    public static readonly Color GreenDeep = Color.FromBytes(52, 132, 48);
    public static readonly Color Red = Color.FromBytes(222, 72, 72);
    public static readonly Color Warning = Color.FromBytes(255, 226, 208);
    public static readonly Color WarningPlate = Color.FromBytes(150, 30, 30, 205);

    public static readonly Color Health = Color.FromBytes(232, 62, 62);
    public static readonly Color Food = Color.FromBytes(244, 146, 40);
    public static readonly Color Energy = Color.FromBytes(250, 208, 52);
    public static readonly Color BarTrack = Color.FromBytes(8, 20, 30, 170);
    public static readonly Color BarAlert = Color.FromBytes(255, 244, 236);

    // the "+N" of a gathered piece: warm gold, apart from the green of the grass
    public static readonly Color Gain = Color.FromBytes(255, 232, 110);
}
