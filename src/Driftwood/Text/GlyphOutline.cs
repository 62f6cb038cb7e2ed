using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace Driftwood.Text;

// Reads a glyph's outline through the shaping library's drawing callbacks (its managed wrapper
// does not offer them) straight into the rasterizer, scaled to pixels with y pointing down.
public static unsafe class GlyphOutline
{
    private const string LIBRARY = "libHarfBuzzSharp";

    private static readonly IntPtr s_Funcs = CreateFuncs();

    [ThreadStatic] private static Target s_Target;

    private struct Target
    {
        public GlyphRasterizer Rasterizer;
        public float Scale;
        public float OriginX;
        public float OriginY;
    }

    // Draws glyph `glyph` of `font` (in font units) at `scale` pixels per unit, with the font's
    // origin at (originX, originY) of the rasterizer's canvas.
    public static void Draw(Font font, uint glyph, GlyphRasterizer rasterizer, float scale, float originX, float originY)
    {
        s_Target = new Target { Rasterizer = rasterizer, Scale = scale, OriginX = originX, OriginY = originY };
        try
        {
            hb_font_draw_glyph(font.Handle, glyph, s_Funcs, IntPtr.Zero);
        }
        finally
        {
            s_Target = default;
        }
    }

    private static float X(float x) => s_Target.OriginX + x * s_Target.Scale;

    private static float Y(float y) => s_Target.OriginY - y * s_Target.Scale;

    private static IntPtr CreateFuncs()
    {
        var funcs = hb_draw_funcs_create();
        hb_draw_funcs_set_move_to_func(funcs, &MoveTo, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_set_line_to_func(funcs, &LineTo, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_set_quadratic_to_func(funcs, &QuadraticTo, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_set_cubic_to_func(funcs, &CubicTo, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_set_close_path_func(funcs, &ClosePath, IntPtr.Zero, IntPtr.Zero);
        hb_draw_funcs_make_immutable(funcs);
        return funcs;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void MoveTo(IntPtr funcs, IntPtr data, IntPtr state, float x, float y, IntPtr user) =>
        s_Target.Rasterizer.MoveTo(X(x), Y(y));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LineTo(IntPtr funcs, IntPtr data, IntPtr state, float x, float y, IntPtr user) =>
        s_Target.Rasterizer.LineTo(X(x), Y(y));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void QuadraticTo(IntPtr funcs, IntPtr data, IntPtr state, float cx, float cy, float x, float y, IntPtr user) =>
        s_Target.Rasterizer.QuadraticTo(X(cx), Y(cy), X(x), Y(y));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void CubicTo(IntPtr funcs, IntPtr data, IntPtr state, float c1x, float c1y, float c2x, float c2y, float x, float y, IntPtr user) =>
        s_Target.Rasterizer.CubicTo(X(c1x), Y(c1y), X(c2x), Y(c2y), X(x), Y(y));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ClosePath(IntPtr funcs, IntPtr data, IntPtr state, IntPtr user) => s_Target.Rasterizer.ClosePath();

    [DllImport(LIBRARY)]
    private static extern IntPtr hb_draw_funcs_create();

    [DllImport(LIBRARY)]
    private static extern void hb_draw_funcs_make_immutable(IntPtr funcs);

    [DllImport(LIBRARY)]
    private static extern void hb_draw_funcs_set_move_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, IntPtr, void> func, IntPtr user, IntPtr destroy);

    [DllImport(LIBRARY)]
    private static extern void hb_draw_funcs_set_line_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, IntPtr, void> func, IntPtr user, IntPtr destroy);

    [DllImport(LIBRARY)]
    private static extern void hb_draw_funcs_set_quadratic_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, float, float, IntPtr, void> func, IntPtr user, IntPtr destroy);

    [DllImport(LIBRARY)]
    private static extern void hb_draw_funcs_set_cubic_to_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, float, float, float, float, float, float, IntPtr, void> func, IntPtr user, IntPtr destroy);

    [DllImport(LIBRARY)]
    private static extern void hb_draw_funcs_set_close_path_func(IntPtr funcs, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, IntPtr, void> func, IntPtr user, IntPtr destroy);

    [DllImport(LIBRARY)]
    private static extern void hb_font_draw_glyph(IntPtr font, uint glyph, IntPtr funcs, IntPtr data);
}
