using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Driftwood.Hosting;

// Raylib keeps only the mouse buttons' current state, so a click whose press and release arrive
// in one batch of window events (a touchpad's tap, a synthetic click) leaves no trace. This hook
// sits in front of raylib's button handler in the window system and notes each press of the left
// button before passing the event on. The window system's setters are not exported, so they are
// found through the library's symbol table; where that fails (a stripped library, another
// system) the hook stays out and the state is polled as before.
internal static unsafe class MouseButtonHook
{
    private const int LEFT_BUTTON = 0;
    private const int PRESS = 1;
    private const string ANCHOR = "GetWindowHandle";
    private const string CURRENT_CONTEXT = "glfwGetCurrentContext";
    private const string SET_CALLBACK = "glfwSetMouseButtonCallback";

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_RaylibHandler;
    private static bool s_Installed;
    private static bool s_Pressed;

    // Once the window is open; true when presses are noted from now on.
    public static bool TryInstall()
    {
        if (s_Installed) return true;
        try
        {
            if (!OperatingSystem.IsLinux() || !TryFindWindowSystem(out var currentContext, out var setCallback)) return false;
            var window = ((delegate* unmanaged[Cdecl]<nint>)currentContext)();
            if (window == 0) return false;
            delegate* unmanaged[Cdecl]<nint, int, int, int, void> hook = &OnButton;
            s_RaylibHandler = ((delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setCallback)(
                window, hook);
            s_Installed = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException
            or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            return false;
        }
        return true;
    }

    // Whether the left button went down since the last call.
    public static bool TakeLeftPress()
    {
        var pressed = s_Pressed;
        s_Pressed = false;
        return pressed;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LEFT_BUTTON && action == PRESS) s_Pressed = true;
        if (s_RaylibHandler != null) s_RaylibHandler(window, button, action, mods);
    }

    private static bool TryFindWindowSystem(out nint currentContext, out nint setCallback)
    {
        currentContext = setCallback = 0;
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var anchor = NativeLibrary.GetExport(library, ANCHOR);
        if (LibraryMappedAt(anchor) is not var (path, loadAddress)) return false;
        var symbols = ElfSymbols.Find(path, [ANCHOR, CURRENT_CONTEXT, SET_CALLBACK]);
        // a table that does not place the anchor where it was loaded belongs to another build
        if (symbols.Count != 3 || anchor - (nint)symbols[ANCHOR] != loadAddress) return false;
        currentContext = loadAddress + (nint)symbols[CURRENT_CONTEXT];
        setCallback = loadAddress + (nint)symbols[SET_CALLBACK];
        return true;
    }

    // The file mapped at an address and where its first mapping starts, from the process's memory map.
    private static (string Path, nint LoadAddress)? LibraryMappedAt(nint address)
    {
        var mappings = File.ReadLines("/proc/self/maps").Select(ParseMapping).OfType<(ulong Start, ulong End, string Path)>().ToList();
        foreach (var (start, end, path) in mappings)
        {
            if ((ulong)address < start || (ulong)address >= end) continue;
            return (path, (nint)mappings.Where(mapping => mapping.Path == path).Min(mapping => mapping.Start));
        }
        return null;
    }

    private static (ulong Start, ulong End, string Path)? ParseMapping(string line)
    {
        var dash = line.IndexOf('-');
        var space = line.IndexOf(' ');
        var slash = line.IndexOf('/');
        if (dash < 0 || space < dash || slash < 0) return null;
        var start = ulong.Parse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var end = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return (start, end, line[slash..]);
    }
}
