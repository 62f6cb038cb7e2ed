using Driftwood.Hosting;
using Raylib_cs;

namespace Driftwood.Audio;

// The sound device. A machine without one (a server, a container) gets a device that is not
// ready, and the game then plays silently, saying so in one line.
public sealed class AudioDevice : IDisposable
{
    public const string NO_DEVICE_LINE = "driftwood: no sound device: playing silently";

    private AudioDevice(bool isReady) => IsReady = isReady;

    public bool IsReady { get; private set; }

    public static AudioDevice Open()
    {
        AlsaErrors.Silence();
        // the library's own warning about the missing device would only repeat the line below
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(GameWindow.TRACE_LEVEL);
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready) Console.Error.WriteLine(NO_DEVICE_LINE);
        return new AudioDevice(ready);
    }

    public void Dispose()
    {
        if (!IsReady) return;
        Raylib.CloseAudioDevice();
        IsReady = false;
    }
}
