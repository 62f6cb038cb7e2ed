using System.Runtime.InteropServices;

namespace Driftwood.Hosting;

// Ctrl+C, SIGTERM and SIGHUP (the terminal closing) ask the frame loop to stop, so that the game
// quits the ordinary way and saves.
// One press can arrive more than once (a wrapper such as `dotnet run` or `timeout` passes it on
// to its whole process group), so repeats shortly after the first are absorbed; a signal that
// comes later, while the game is still not done, ends the process at once, as a stuck program should.
public sealed class QuitSignal : IDisposable
{
    private const long REPEAT_WINDOW_MILLISECONDS = 2000;

    private readonly List<PosixSignalRegistration> m_Registrations = [];
    private long m_FirstSignalAt;
    private volatile bool m_Requested;

    private QuitSignal()
    {
    }

    public bool Requested => m_Requested;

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
        foreach (var registration in m_Registrations) registration.Dispose();
        m_Registrations.Clear();
    }

    private void Register(PosixSignal signal)
    {
        try
        {
            m_Registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
        catch (PlatformNotSupportedException)
        {
            // the platform's default handling stays in place
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        var now = Environment.TickCount64;
        if (m_Requested && now - Interlocked.Read(ref m_FirstSignalAt) > REPEAT_WINDOW_MILLISECONDS) return;
        context.Cancel = true;
        if (m_Requested) return;
        Interlocked.Exchange(ref m_FirstSignalAt, now);
        m_Requested = true;
    }
}
