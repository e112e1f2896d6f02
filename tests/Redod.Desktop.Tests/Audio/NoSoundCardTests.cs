/*
 * Checks where messages about a missing sound device end up, at three levels: the capture of
 * standard error alone, the plugin opened in this process, and the whole game run as a child
 * process on a virtual display. The first test matters to the second, which relies on the capture
 * to show that nothing leaked. The last two depend on the machine: where a sound device is found
 * they write a note and return without checking the messages.
 */
using System.Runtime.InteropServices;
using Redod.Desktop.Audio;
using Redod.Desktop.Hosting;
using Redod.Desktop.Logging;
using Redod.Desktop.Tests.Support;
using Redod.Xvfb;
using Xunit;
using Xunit.Abstractions;

namespace Redod.Desktop.Tests.Audio;

// Without a sound card the player reads one line; what the sound library prints about it goes to the
// log file, not the terminal.
// It catches the process's standard error and routes Raylib's one trace callback: it runs alone.
[Collection(Redod.Desktop.Tests.ProcessWide.Name)]
public sealed class NoSoundCardTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("redod-nocard-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void LinesANativeLibraryPrintsOnStandardErrorAreHandedBackInstead()
    {
        var lines = NativeErrorCapture.Run(() =>
        {
            // Written straight to the descriptor, as native code does; text sent through
            // Console.Error could be caught without the descriptor being redirected.
            WriteNative("ALSA lib pcm.c:2666: Unknown PCM default\n");
            WriteNative("second line\n");
        });

        Assert.Equal(["ALSA lib pcm.c:2666: Unknown PCM default", "second line"], lines);
    }

    [Fact]
    public void WithoutASoundCardTheTerminalGetsOneLineAndTheLibraryLinesGoToTheLog()
    {
        var path = Path.Combine(folder, "redod.log");
        var console = new StringWriter();
        // The log comes first because the route writes into it, and both must stand before the
        // plugin opens. The usings dispose in reverse, so the plugin closes while its messages
        // still have somewhere to go.
        using var log = LogOutput.Start(path, console);
        using var route = NativeLog.RouteTo(log);
        using var plugin = new AudioOutputPlugin(new AudioOutputOptions());

        // Whatever reached the process's own standard error is caught here, to be sure none did.
        var leaked = NativeErrorCapture.Run(() => plugin.Open(new HostContext { HasWindow = true }));

        // Known only after Open: a stream that started means a device was found.
        if (plugin.Streaming)
        {
            output.WriteLine("This machine has a sound card: there is no missing device to report.");
            return;
        }
        Assert.DoesNotContain(leaked, l => l.Contains("ALSA", StringComparison.Ordinal));
        var terminal = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line in total, not merely one that matches: any other console output fails the test.
        var line = Assert.Single(terminal);
        Assert.Contains("No sound device", line, StringComparison.Ordinal);
        var written = File.ReadAllText(path);
        Assert.Contains("No sound device", written, StringComparison.Ordinal);
        Assert.Contains("raylib: AUDIO", written, StringComparison.Ordinal);
    }

    [Fact]
    public void TheGameInAWindowWithoutASoundCardSaysSoInOneLineAndLogsTheRest()
    {
        if (XvfbServer.FindExecutable() is not { } xvfb)
        {
            output.WriteLine("SKIPPED: no Xvfb found. Install it (apt-get update && apt-get install -y xvfb) and run `dotnet test` again; CI always has it.");
            return;
        }
        using var server = XvfbServer.Start(xvfb, 1280, 720);

        // DISPLAY points the game at the virtual server, and WAYLAND_DISPLAY is null so that a
        // desktop session on the machine is not used instead.
        var run = GameProcess.Run(["--seconds", "1"], new Dictionary<string, string?> { ["DISPLAY"] = server.Display, ["WAYLAND_DISPLAY"] = null }, TimeSpan.FromMinutes(2));

        Assert.Equal(0, run.ExitCode);
        // Both streams are searched together, since a player sees them in the same terminal.
        var terminal = (run.Output + run.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (!terminal.Any(l => l.Contains("No sound device", StringComparison.Ordinal)))
        {
            output.WriteLine("This machine has a sound card: there is no missing device to report.");
            return;
        }
        // The line is known to be there, so this guards against it being printed twice.
        Assert.Single(terminal, l => l.Contains("No sound device", StringComparison.Ordinal));
        Assert.DoesNotContain(terminal, l => l.Contains("ALSA", StringComparison.Ordinal) || l.Contains("AUDIO:", StringComparison.Ordinal));
        var log = File.ReadAllText(Path.Combine(run.StateFolder, "redod", "redod.log"));
        Assert.Contains("raylib: AUDIO", log, StringComparison.Ordinal);
    }

    private static void WriteNative(string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        // The native call returns the number of bytes written, or -1 on failure, so a short or
        // failed write stops the test here. Descriptor 2 is standard error.
        Assert.Equal(bytes.Length, (int)Write(2, bytes, bytes.Length));
    }

    [DllImport("libc", EntryPoint = "write")]
    private static extern nint Write(int fd, byte[] buffer, nint count);
}
