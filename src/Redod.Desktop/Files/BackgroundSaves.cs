// Runs the settings' saves on a worker, never on the frame: a change of a setting hands its save over
// and the game goes on. Saves asked for while one is still waiting to start are that one save (it
// reads the settings as they are when it runs, so nothing is lost); one asked for while one runs waits
// for it. Flush waits until every save asked for is done: the launcher calls it before the process ends.
using Redod.Engine.Core;

namespace Redod.Desktop.Files;

public sealed class BackgroundSaves : IDisposable
{
    private readonly Lock gate = new();
    private Task last = Task.CompletedTask;
    private Action? waiting;

    /// <summary>The count of saves that ran, for tests and the log.</summary>
    public int SavesRun { get; private set; }

    /// <summary>Hands <paramref name="save"/> to the worker, unless the same save is already waiting to start.</summary>
    public void Schedule(Action save)
    {
        ArgumentNullException.ThrowIfNull(save);
        lock (gate)
        {
            if (waiting is not null)
            {
                return;
            }
            waiting = save;
            // The worker saves the settings only; it begins outside every world, as helper threads do.
            using var outside = World.Leave();
            last = last.ContinueWith(_ => RunWaiting(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Waits until every save asked for so far has run; a save's own failure is thrown here.</summary>
    public void Flush()
    {
        Task pending;
        lock (gate)
        {
            pending = last;
        }
        pending.GetAwaiter().GetResult();
    }

    public void Dispose() => Flush();

    private void RunWaiting()
    {
        Action save;
        lock (gate)
        {
            save = waiting!;
            waiting = null;
        }
        save();
        lock (gate)
        {
            SavesRun++;
        }
    }
}
