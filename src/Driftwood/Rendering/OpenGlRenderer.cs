using System.Runtime.InteropServices;

namespace Driftwood.Rendering;

// Which rasterizer draws the window: a graphics card, or the processor when there is none (a
// virtual machine, a remote desktop, a server without a card). A processor pays for every
// sample of a multisampled window, so the window's edge smoothing is left out there.
public static unsafe class OpenGlRenderer
{
    private const uint RENDERER = 0x1F01;

    private static readonly string[] s_SoftwareWords = ["llvmpipe", "softpipe", "swrast", "swr", "lavapipe"];
    private static readonly string[] s_SoftwarePhrases = ["software rasterizer", "software renderer", "basic render driver", "gdi generic"];

    /// <summary>The renderer's name as the current context's OpenGL gives it; empty when it cannot be asked.</summary>
    public static string CurrentName()
    {
        if (!SystemOpenGl.TryFind("glGetString", out var entry)) return "";
        var name = ((delegate* unmanaged<uint, byte*>)entry)(RENDERER);
        return name is null ? "" : Marshal.PtrToStringUTF8((IntPtr)name) ?? "";
    }

    public static bool IsSoftware(string rendererName)
    {
        var words = rendererName.ToLowerInvariant().Split((char[])[' ', '(', ')', ',', '/', '-'], StringSplitOptions.RemoveEmptyEntries);
        return words.Any(word => s_SoftwareWords.Contains(word))
            || s_SoftwarePhrases.Any(phrase => rendererName.Contains(phrase, StringComparison.OrdinalIgnoreCase));
    }
}
