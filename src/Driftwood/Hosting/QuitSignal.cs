using System.Runtime.InteropServices;

namespace Driftwood.Hosting;

// Ctrl+C, SIGTERM and SIGHUP (the terminal closing) ask the frame loop to stop, so that the game
// quits the ordinary way and saves.
// One press can arrive more than once (a wrapper such as `dotnet run` or `timeout` passes it on
// to its whole process group), so repeats shortly after the first are absorbed; a signal that
// comes later, while the game is still not done, ends the process at once, as a stuck program should.
public sealed class QuitSignal : IDisposable
{
    private const long RepeatWindowMilliseconds = 2000;

    private readonly List<PosixSignalRegistration> registrations = [];
    private long firstSignalAt;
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
        signal.Register(PosixSignal.SIGHUP);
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
        var now = Environment.TickCount64;
        if (requested && now - Interlocked.Read(ref firstSignalAt) > RepeatWindowMilliseconds) return;
        context.Cancel = true;
        if (requested) return;
        Interlocked.Exchange(ref firstSignalAt, now);
        requested = true;
    }
}
