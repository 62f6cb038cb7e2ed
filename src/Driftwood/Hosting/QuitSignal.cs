using System.Runtime.InteropServices;

namespace Driftwood.Hosting;

// Ctrl+C and SIGTERM ask the frame loop to stop, so that the game quits the ordinary way and saves.
// A second Ctrl+C while it is stopping ends the process at once, as a stuck program should.
public sealed class QuitSignal : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile bool requested;

    private QuitSignal()
    {
    }

    public bool Requested => requested;

    public static QuitSignal Listen()
    {
        var signal = new QuitSignal();
        signal.Register(PosixSignal.SIGINT);
        signal.Register(PosixSignal.SIGTERM);
        return signal;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
    }

    private void Register(PosixSignal signal)
    {
        try
        {
            registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
        catch (PlatformNotSupportedException)
        {
            // the platform's default handling stays in place
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        Console.Error.WriteLine($"DEBUG signal {context.Signal} requested={requested}");
        if (requested) return;
        requested = true;
        context.Cancel = true;
    }
}
