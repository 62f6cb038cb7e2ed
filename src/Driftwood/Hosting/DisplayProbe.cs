using System.Runtime.InteropServices;

namespace Driftwood.Hosting;

// Raylib does not survive a window that fails to open: it carries on into OpenGL and crashes. So
// on Linux the X display is opened once beforehand, to learn whether a window can exist at all.
public static unsafe class DisplayProbe
{
    private const string X11Library = "libX11.so.6";

    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return CanOpenX11Display() || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
    }

    // libX11 stays loaded: the window system loads it again right after.
    private static bool CanOpenX11Display()
    {
        if (!NativeLibrary.TryLoad(X11Library, out var x11)) return false;
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var openAddress)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var closeAddress)) return false;
        var openDisplay = (delegate* unmanaged<nint, nint>)openAddress;
        var closeDisplay = (delegate* unmanaged<nint, int>)closeAddress;
        var display = openDisplay(0);
        if (display == 0) return false;
        closeDisplay(display);
        return true;
    }
}
