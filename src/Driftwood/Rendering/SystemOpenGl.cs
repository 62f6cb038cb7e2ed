using System.Runtime.InteropServices;

namespace Driftwood.Rendering;

// The few OpenGL calls raylib has no wrapper for, found in the system's OpenGL library: only its
// 1.0 entry points, which every platform exports (later ones need a context-specific loader).
internal static class SystemOpenGl
{
    private static readonly string[] s_Libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];

    public static bool TryFind(string name, out IntPtr entry)
    {
        entry = IntPtr.Zero;
        foreach (var library in s_Libraries)
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out entry)) return true;
        return false;
    }
}
