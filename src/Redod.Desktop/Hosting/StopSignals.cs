// SIGTERM, SIGINT and SIGHUP (the session ending, Ctrl+C, the terminal closing) ask the game to stop
// as the window's close button does: the run ends after its frame, the settings are saved, the log
// says why, and the exit code is the shell's usual 128 + the signal's number. A second signal while
// the game is stopping is left to the system, so a game that cannot stop can still be ended.
using System.Runtime.InteropServices;

namespace Redod.Desktop.Hosting;

public sealed class StopSignals : IDisposable
{
    private static readonly (PosixSignal Signal, string Name, int Number)[] Handled =
    [
        (PosixSignal.SIGTERM, "SIGTERM", 15),
        (PosixSignal.SIGINT, "SIGINT", 2),
        (PosixSignal.SIGHUP, "SIGHUP", 1),
    ];

    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile int received = -1;

    private StopSignals()
    {
        for (var i = 0; i < Handled.Length; i++)
        {
            var index = i;
            registrations.Add(PosixSignalRegistration.Create(Handled[i].Signal, context => Receive(context, index)));
        }
    }

    /// <summary>True once a stop signal has come.</summary>
    public bool Received => received >= 0;

    /// <summary>The signal's name, "SIGTERM"; empty until one comes.</summary>
    public string Name => Received ? Handled[received].Name : "";

    /// <summary>128 + the signal's number, as a shell reports a process its signal ended.</summary>
    public int ExitCode => Received ? 128 + Handled[received].Number : Launcher.ExitOk;

    /// <summary>Listens for the stop signals until disposed (where the system has none, nothing comes).</summary>
    public static StopSignals Listen() => new();

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
        registrations.Clear();
    }

    private void Receive(PosixSignalContext context, int index)
    {
        if (Interlocked.CompareExchange(ref received, index, -1) == -1)
        {
            context.Cancel = true;
        }
    }
}
