using Raylib_cs;

namespace Driftwood.Audio;

// The sound device. A machine without one (a server, a container) gets a device that is not
// ready, and the game then plays silently.
public sealed class AudioDevice : IDisposable
{
    private AudioDevice(bool isReady) => IsReady = isReady;

    public bool IsReady { get; private set; }

    public static AudioDevice Open()
    {
        Raylib.InitAudioDevice();
        return new AudioDevice(Raylib.IsAudioDeviceReady());
    }

    public void Dispose()
    {
        if (!IsReady) return;
        Raylib.CloseAudioDevice();
        IsReady = false;
    }
}
