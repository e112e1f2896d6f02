// Runs the real executable in a 1280×720 window on a private X server (even when DISPLAY is set,
// so a test never opens windows on the developer's screen) and reads the PNG it saves. Null, with
// a note in the test output, when this machine has no Xvfb.
using Redod.Desktop.Hosting;
using Redod.Xvfb;
using Xunit;
using Xunit.Abstractions;

namespace Redod.Desktop.Tests.Support;

public static class WindowShot
{
    public static PngImage? Take(ITestOutputHelper output, params string[] gameArgs) => Take(output, new Dictionary<string, string?>(), gameArgs);

    /// <summary>As above, with <paramref name="environment"/> added to the game's (REDOD_CONFIG_DIR for a prefs file of the test's own).</summary>
    public static PngImage? Take(ITestOutputHelper output, IReadOnlyDictionary<string, string?> environment, params string[] gameArgs)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(output);
        var xvfb = XvfbServer.FindExecutable();
        if (xvfb is null)
        {
            output.WriteLine("SKIPPED: no Xvfb found. Install it (apt-get update && apt-get install -y xvfb) and run `dotnet test` again; CI always has it.");
            return null;
        }
        using var server = XvfbServer.Start(xvfb, 1280, 720);
        var shot = Path.Combine(Directory.CreateTempSubdirectory("redod-shot-").FullName, "shot.png");
        var run = GameProcess.Run(
            [.. gameArgs, "--screenshot", shot],
            new Dictionary<string, string?>(environment) { ["DISPLAY"] = server.Display, ["WAYLAND_DISPLAY"] = null },
            TimeSpan.FromMinutes(2));
        output.WriteLine(run.Errors);
        Assert.Equal(0, run.ExitCode);
        return PngImage.Read(shot);
    }
}
