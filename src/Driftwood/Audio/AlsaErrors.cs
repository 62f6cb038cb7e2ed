using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Driftwood.Audio;

// On Linux the sound library writes every failed step of opening a missing device to standard
// error, some forty lines that tell a player nothing the one line of the game does not. Its error
// handler is replaced by one that drops them, before the device is opened.
internal static unsafe class AlsaErrors
{
    private const string LIBRARY = "libasound.so.2";

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(LIBRARY, out var library)) return;
        // stays loaded: the sound device loads it again right after
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> drop = &Drop;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(drop);
    }

    // The handler is variadic; the arguments after the format are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
