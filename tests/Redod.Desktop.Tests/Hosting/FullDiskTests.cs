/*
 * Starts the game through FullDisk.Run with an output path on a full disk, then checks the exit
 * code and the lines on standard error. A lost recording is only a warning and the run still ends
 * with 0, while an icon or screenshot that cannot be written ends with 1. When FullDisk.Run
 * returns null there is no run to judge, and the test returns without checking anything.
 */
using Redod.Desktop.Tests.Support;
using Redod.Xvfb;
using Xunit;
using Xunit.Abstractions;

namespace Redod.Desktop.Tests.Hosting;

// The outputs written onto a disk that is already full when the game starts: the start-up check of
// the folder passes (an empty file fits), so each write must find out for itself and say so.
public sealed class FullDiskTests(ITestOutputHelper output)
{
    /// <summary>
    /// Only the parent folder is created here; the inner path is handed to FullDisk.Run as the
    /// place of the full disk.
    /// </summary>
    private readonly string full = Path.Combine(Directory.CreateTempSubdirectory("redod-full-").FullName, "full");

    [Fact]
    public void ARecordingOntoAFullDiskIsOneWarningAndThePlayGoesOn()
    {
        var wav = Path.Combine(full, "mix.wav");

        var run = FullDisk.Run(output, full, ["--headless", "--seconds", "3", "--record-audio", wav]);
        if (run is null)
        {
            return;
        }

        output.WriteLine(run.Errors);
        Assert.Equal(0, run.ExitCode);
        // Both conditions must hold on the same line, and only one line may meet them.
        Assert.Single(Lines(run.Errors), l => l.Contains(wav, StringComparison.Ordinal) && l.Contains("warn", StringComparison.Ordinal));
        Assert.DoesNotContain("unexpected error", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void AnIconOntoAFullDiskIsOneLineWithTheReasonAndExitOne()
    {
        var icon = Path.Combine(full, "redod.png");

        var run = FullDisk.Run(output, full, ["--export-icon", icon]);
        if (run is null)
        {
            return;
        }

        Assert.Equal(1, run.ExitCode);
        Assert.Equal("", run.Output);
        // Nothing is filtered here, so the error must be the only line on standard error.
        var line = Assert.Single(Lines(run.Errors));
        Assert.Contains(icon, line, StringComparison.Ordinal);
        Assert.Contains("No space left on device", line, StringComparison.Ordinal);
    }

    [Fact]
    public void AScreenshotOntoAFullDiskIsNeverReportedSavedAndExitsOne()
    {
        if (XvfbServer.FindExecutable() is not { } xvfb)
        {
            output.WriteLine("SKIPPED: no Xvfb found (apt-get install -y xvfb).");
            return;
        }
        using var server = XvfbServer.Start(xvfb, 1280, 720);
        var shot = Path.Combine(full, "shot.png");

        // The game needs a window for this, so DISPLAY points to the test's own server and Wayland
        // is ruled out.
        var run = FullDisk.Run(output, full, ["--mute", "--no-ads", "--screenshot", shot, "--at", "0.5"], new Dictionary<string, string?> { ["DISPLAY"] = server.Display, ["WAYLAND_DISPLAY"] = null });
        if (run is null)
        {
            return;
        }

        output.WriteLine(run.Errors);
        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(Lines(run.Errors), l => l.Contains(shot, StringComparison.Ordinal));
        Assert.Contains("No space left on device", line, StringComparison.Ordinal);
        // Success may be logged only after the write has worked.
        Assert.DoesNotContain("Screenshot saved", run.Errors, StringComparison.Ordinal);
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
