// For tests that act on the game while it runs in a child process: wait until its log says how far it
// has come, send it a signal, and make sure no failed test leaves it running.
using System.Diagnostics;
using System.Globalization;
using Xunit;

namespace Redod.Desktop.Tests.Support;

public static class RunningGame
{
    /// <summary>The log file of a game started by GameProcess.Start in <paramref name="folder"/>.</summary>
    public static string LogIn(string folder) => Path.Combine(folder, "state", "redod", "redod.log");

    /// <summary>What the log holds so far ("" before it exists).</summary>
    public static string Read(string log) => File.Exists(log) ? File.ReadAllText(log) : "";

    /// <summary>Waits (a minute at most) until <paramref name="done"/> holds for the log, failing if the game ends first.</summary>
    public static void WaitForLog(Process game, string log, Func<string, bool> done, string what)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(done);
        var waited = Stopwatch.StartNew();
        while (!done(Read(log)))
        {
            Assert.False(game.HasExited, $"the game ended before {what}");
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), $"no {what} within a minute");
            Thread.Sleep(20);
        }
    }

    public static void Signal(Process game, string signal)
    {
        ArgumentNullException.ThrowIfNull(game);
        using var kill = Process.Start("kill", [$"-{signal}", game.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>The game ends within a minute, or is ended so no test leaves it running.</summary>
    public static void EndsByItself(Process game, string failure)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail(failure);
        }
    }
}
