using System.Diagnostics;
using System.Globalization;
using Redod.Desktop.Tests.Support;
using Redod.Xvfb;
using Xunit;
using Xunit.Abstractions;

namespace Redod.Desktop.Tests.Hosting;

// The ways a run ends from outside, in a child process as a player's session ends it: a stop signal,
// or the display going away under the window. Each is one line in the log, the settings on disk, and
// an exit code of its own.
public sealed class EndingTests(ITestOutputHelper output)
{
    public static TheoryData<string, int> Signals => new()
    {
        { "TERM", 143 },
        { "INT", 130 },
        { "HUP", 129 },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void AStopSignalEndsThePlayWithOneLogLineAndTheShellsCode(string signal, int code)
    {
        using var game = GameProcess.Start(["--headless", "--play", "school"], new Dictionary<string, string?>(), null, out var folder);
        var log = Path.Combine(folder, "state", "redod", "redod.log");
        _ = WaitForLine(game, log, "starting on");

        Send(signal, game.Id);

        EndsByItself(game, "the game did not stop");
        Assert.Equal(code, game.ExitCode);
        Assert.Single(File.ReadAllLines(log), l => l.Contains($"Stopped by SIG{signal}", StringComparison.Ordinal));
        Assert.DoesNotContain("unexpected error", File.ReadAllText(log), StringComparison.Ordinal);
    }

    [Fact]
    public async Task AnXServerThatGoesAwayIsOneLogLineAndExitSixtyNine()
    {
        if (XvfbServer.FindExecutable() is not { } xvfb)
        {
            output.WriteLine("SKIPPED: no Xvfb found (apt-get install -y xvfb).");
            return;
        }
        var server = XvfbServer.Start(xvfb, 1280, 720);
        using var game = GameProcess.Start(["--mute", "--no-ads"], new Dictionary<string, string?> { ["DISPLAY"] = server.Display, ["WAYLAND_DISPLAY"] = null }, null, out var folder);
        var log = Path.Combine(folder, "state", "redod", "redod.log");
        var errors = WaitForLine(game, log, "First frame drawn");

        server.Dispose();

        EndsByItself(game, "the game did not notice the display had gone");
        var said = await errors;
        output.WriteLine(said);
        Assert.Equal(69, game.ExitCode);
        Assert.Single(File.ReadAllLines(log), l => l.Contains("The display went away", StringComparison.Ordinal));
        Assert.DoesNotContain("XIO", said, StringComparison.Ordinal);
    }

    /// <summary>Waits until the game's log holds <paramref name="text"/>: the game is then as far as a test needs it. Returns its standard error, read to its end.</summary>
    private static Task<string> WaitForLine(Process game, string log, string text)
    {
        _ = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains(text, StringComparison.Ordinal)))
        {
            Assert.False(game.HasExited, $"the game ended before its log said \"{text}\"");
            Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), $"the log never said \"{text}\"");
            Thread.Sleep(20);
        }
        return errors;
    }

    /// <summary>The game ends within a minute, or is ended so no test leaves it running.</summary>
    private static void EndsByItself(Process game, string failure)
    {
        if (!game.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail(failure);
        }
    }

    private static void Send(string signal, int pid)
    {
        using var kill = Process.Start("kill", [$"-{signal}", pid.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
