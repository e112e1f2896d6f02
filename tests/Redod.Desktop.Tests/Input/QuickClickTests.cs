/*
 * Runs the game on a virtual X server, has xdotool click in its window and counts the presses
 * named in the game's log. The log also sets the order: clicks start only after the first frame is
 * reported, and the game is told to stop only once enough presses are written. Without Xvfb or
 * xdotool the test writes a note and returns.
 */
using System.Diagnostics;
using System.Globalization;
using Redod.Desktop.Tests.Support;
using Redod.Xvfb;
using Xunit;
using Xunit.Abstractions;

namespace Redod.Desktop.Tests.Input;

// Clicks as a quick player makes them: press and release back to back, far shorter than a frame, in
// the real window on a private X server. Every one reaches the game (the debug log names each press
// the frame read), none twice.
public sealed class QuickClickTests(ITestOutputHelper output)
{
    private const int Clicks = 20;

    [Fact]
    public void EveryQuickClickOverTheWindowCountsOnce()
    {
        if (XvfbServer.FindExecutable() is not { } xvfb || Which("xdotool") is null)
        {
            output.WriteLine("SKIPPED: needs Xvfb and xdotool (apt-get install -y xvfb xdotool).");
            return;
        }
        using var server = XvfbServer.Start(xvfb, 1280, 720);
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = server.Display, ["WAYLAND_DISPLAY"] = null, ["REDOD_LOG_LEVEL"] = "debug" };
        using var game = GameProcess.Start(["--mute", "--no-ads", "--scene", "Escuela:corridor"], environment, null, out var folder);
        // Both output pipes are drained in the background; a pipe left unread could fill up and
        // block the game.
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        var log = RunningGame.LogIn(folder);
        try
        {
            RunningGame.WaitForLog(game, log, l => l.Contains("First frame drawn", StringComparison.Ordinal), "the first frame");
            // The middle of the 1280 × 720 screen, so that the clicks land on the game's window.
            XDoTool(server.Display, "mousemove", "640", "360");

            XDoTool(server.Display, "click", "--repeat", Clicks.ToString(CultureInfo.InvariantCulture), "--delay", "70", "1");

            // Waits for at least the expected number, so surplus presses end the wait too and are
            // left for the exact check below.
            RunningGame.WaitForLog(game, log, l => Pressed(l) >= Clicks, $"{Clicks} presses in the log");
            RunningGame.Signal(game, "TERM");
            RunningGame.EndsByItself(game, "the game did not stop");
        }
        finally
        {
            // The game is still running here only if a step above threw; it must not outlive the
            // test.
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }

        // Read after the game has ended, so a duplicate logged late is counted as well.
        Assert.Equal(Clicks, Pressed(RunningGame.Read(log)));
    }

    private static int Pressed(string log) => log.Split('\n').Count(l => l.Contains("Mouse left button pressed", StringComparison.Ordinal));

    private static void XDoTool(string display, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool", args) { UseShellExecute = false };
        info.Environment["DISPLAY"] = display;
        using var tool = Process.Start(info)!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    /// <summary>
    /// Gives the first match in PATH order, or null when no listed folder holds the program.
    /// </summary>
    private static string? Which(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Select(d => Path.Combine(d, program)).FirstOrDefault(File.Exists);
}
