using System.Runtime.InteropServices;

namespace Driftwood.Hosting;

// Raylib does not survive a window that fails to open: it carries on into OpenGL and crashes. So
// on X11 the display is opened first, to learn whether a window can exist at all, and the probe's
// connection is held until the window has its own. An X server resets when its last client
// leaves and drops a connection that arrives meanwhile: a probe that closed first would make the
// window's connection that one.
public sealed unsafe class DisplayProbe : IDisposable
{
    private const string X11_LIBRARY = "libX11.so.6";
    // a connection that arrives while the server resets (its last client just left) is dropped; a retry gets through
    private const int ATTEMPTS = 3;
    private static readonly TimeSpan s_RetryDelay = TimeSpan.FromMilliseconds(100);

    private readonly delegate* unmanaged<nint, int> m_CloseDisplay;
    private nint m_Display;

    private DisplayProbe(string? problem, nint display = 0, delegate* unmanaged<nint, int> closeDisplay = null)
    {
        Problem = problem;
        m_Display = display;
        m_CloseDisplay = closeDisplay;
    }

    // Why no window can open; null when one can.
    public string? Problem { get; }

    public static DisplayProbe Connect()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayProbe(null);
        var probe = ConnectX11();
        if (probe.Problem is null || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not { Length: > 0 }) return probe;
        return new DisplayProbe(null);
    }

    public void Dispose()
    {
        if (m_Display == 0) return;
        m_CloseDisplay(m_Display);
        m_Display = 0;
    }

    // libX11 stays loaded: the window system loads it again right after.
    private static DisplayProbe ConnectX11()
    {
        if (!NativeLibrary.TryLoad(X11_LIBRARY, out var x11)
            || !NativeLibrary.TryGetExport(x11, "XDisplayName", out var nameAddress)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var openAddress)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var closeAddress)
            || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out var queryAddress))
            return new DisplayProbe($"{X11_LIBRARY} is missing");
        // the name Xlib itself takes from the process's native environment
        var name = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, nint>)nameAddress)(0));
        if (string.IsNullOrEmpty(name)) return new DisplayProbe("DISPLAY is not set");
        var closeDisplay = (delegate* unmanaged<nint, int>)closeAddress;
        var display = Open((delegate* unmanaged<nint, nint>)openAddress);
        if (display == 0) return new DisplayProbe($"the display '{name}' could not be opened");
        if (HasGlx((delegate* unmanaged<nint, byte*, int*, int*, int*, int>)queryAddress, display))
            return new DisplayProbe(null, display, closeDisplay);
        closeDisplay(display);
        return new DisplayProbe($"the display '{name}' has no OpenGL (GLX)");
    }

    private static nint Open(delegate* unmanaged<nint, nint> openDisplay)
    {
        for (var attempt = 1; ; attempt++)
        {
            var display = openDisplay(0);
            if (display != 0 || attempt == ATTEMPTS) return display;
            Thread.Sleep(s_RetryDelay);
        }
    }

    private static bool HasGlx(delegate* unmanaged<nint, byte*, int*, int*, int*, int> queryExtension, nint display)
    {
        int opcode, firstEvent, firstError;
        fixed (byte* name = "GLX\0"u8) return queryExtension(display, name, &opcode, &firstEvent, &firstError) != 0;
    }
}
