/*
 * Starts the game as a separate process for zero seconds and reads the first line of the log it
 * leaves in its state folder. One case runs headless; the other runs against an Xvfb server
 * started for the test, and only reports itself skipped when no Xvfb is found.
 */
using System.Runtime.InteropServices;
using Redod.Desktop.Hosting;
using Redod.Desktop.Tests.Support;
using Redod.Xvfb;
using Xunit;
using Xunit.Abstractions;

namespace Redod.Desktop.Tests.Hosting;

// The log's first line says what ran where: the game's version, the system, and in a window the
// OpenGL driver and the screen's size (headless: that there is no renderer).
public sealed class LogFirstLineTests(ITestOutputHelper output)
{
    [Fact]
    public void HeadlessTheFirstLineNamesTheVersionTheSystemAndNoRenderer()
    {
        var run = GameProcess.Run(["--headless", "--seconds", "0", "--mute"], new Dictionary<string, string?>(), TimeSpan.FromMinutes(1));

        Assert.Equal(0, run.ExitCode);
        var first = FirstLine(run);
        // The line is cut from the name on, since other text may come before it; without the name
        // IndexOf gives -1 and the slice throws, which fails the test too.
        Assert.StartsWith($"Redod {GameVersion.Text} starting on {RuntimeInformation.OSDescription}", first[first.IndexOf("Redod", StringComparison.Ordinal)..], StringComparison.Ordinal);
        Assert.Contains("no renderer", first, StringComparison.Ordinal);
    }

    [Fact]
    public void InAWindowTheFirstLineNamesTheGlDriverAndTheScreen()
    {
        var xvfb = XvfbServer.FindExecutable();
        if (xvfb is null)
        {
            output.WriteLine("SKIPPED: no Xvfb found. Install it (apt-get install -y xvfb) and run `dotnet test` again.");
            return;
        }
        using var server = XvfbServer.Start(xvfb, 1280, 720);
        var run = GameProcess.Run(
            ["--seconds", "0", "--mute", "--no-ads"],
            new Dictionary<string, string?> { ["DISPLAY"] = server.Display, ["WAYLAND_DISPLAY"] = null },
            TimeSpan.FromMinutes(1));

        Assert.Equal(0, run.ExitCode);
        var first = FirstLine(run);
        output.WriteLine(first);
        Assert.Contains($"Redod {GameVersion.Text} starting on", first, StringComparison.Ordinal);
        Assert.Matches(@"OpenGL \d+\.\d+", first);
        // The size is the one given to XvfbServer.Start above, so both must change together.
        Assert.Contains("screen 1280x720", first, StringComparison.Ordinal);
    }

    /// <summary>
    /// ReadLines is lazy, so reading stops after one line; First throws on an empty file.
    /// </summary>
    private static string FirstLine(GameRun run) => File.ReadLines(Path.Combine(run.StateFolder, "redod", "redod.log")).First();
}
