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
        if (InheritedAsIgnored(signal))
        {
            output.WriteLine($"SKIPPED: SIG{signal} is ignored by this run's parent (a shell's background job), and the game keeps it ignored as every program does.");
            return;
        }
        using var game = GameProcess.Start(["--headless", "--play", "school"], new Dictionary<string, string?>(), null, out var folder);
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        var log = RunningGame.LogIn(folder);
        RunningGame.WaitForLog(game, log, l => l.Contains("starting on", StringComparison.Ordinal), "the start");

        RunningGame.Signal(game, signal);

        RunningGame.EndsByItself(game, "the game did not stop");
        Assert.Equal(code, game.ExitCode);
        Assert.Single(File.ReadAllLines(log), l => l.Contains($"Stopped by SIG{signal}", StringComparison.Ordinal));
        Assert.DoesNotContain("unexpected error", File.ReadAllText(log), StringComparison.Ordinal);
    }

    // A signal ignored when a process starts stays ignored in its children, whatever they ask for:
    // the kernel's list of ignored signals for this process says whether the game could be stopped so.
    private static bool InheritedAsIgnored(string signal)
    {
        var number = signal switch { "HUP" => 1, "INT" => 2, "TERM" => 15, _ => throw new ArgumentOutOfRangeException(nameof(signal)) };
        if (!File.Exists("/proc/self/status"))
        {
            return false;
        }
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (number - 1))) != 0;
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
        _ = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        var log = RunningGame.LogIn(folder);
        RunningGame.WaitForLog(game, log, l => l.Contains("First frame drawn", StringComparison.Ordinal), "the first frame");

        server.Dispose();

        RunningGame.EndsByItself(game, "the game did not notice the display had gone");
        var said = await errors;
        output.WriteLine(said);
        Assert.Equal(69, game.ExitCode);
        Assert.Single(File.ReadAllLines(log), l => l.Contains("The display went away", StringComparison.Ordinal));
        Assert.DoesNotContain("XIO", said, StringComparison.Ordinal);
    }
}
