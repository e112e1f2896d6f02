// From starting the game's executable to its first drawn frame of the menu, as a player waits for it,
// beside a bare Raylib-cs window that opens and draws one frame. The game is the release build a
// player unpacks (published here self-contained and ReadyToRun, or the one REDOD_STARTUP_BINARY
// names), and the bare window is published the same way (this program, self-contained and
// ReadyToRun), so neither pays a compiler at start the other does not; the plain Release build beside
// this program is timed too, for reference. All run on a
// private X server, in turns, several times; the figures are the medians in milliseconds.
using System.Diagnostics;
using Raylib_cs;
using Redod.Desktop.Hosting;
using Redod.Xvfb;

namespace Redod.Bench.Benchmarks;

public sealed class StartupBenchmark : IBenchmark
{
    /// <summary>The child's argument for the bare window.</summary>
    public const string BareWindowArgument = "--bare-window";
    public const string BareFrameLine = "bare frame drawn";
    public const int Runs = 5;

    public string Name => "startup";

    public string Description => $"the game's executable to its first menu frame, against a bare Raylib window's first frame ({Runs} runs each, needs Xvfb)";

    /// <summary>The bare window: open, clear, show one frame, say so, close.</summary>
    public static int RunBareWindow(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(DesktopWindow.DefaultWidth, DesktopWindow.DefaultHeight, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        output.WriteLine(BareFrameLine);
        output.Flush();
        Raylib.CloseWindow();
        return 0;
    }

    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var xvfb = XvfbServer.FindExecutable();
        if (xvfb is null)
        {
            Console.Error.WriteLine("startup: no Xvfb found (apt-get install -y xvfb); skipped.");
            return;
        }
        var release = Environment.GetEnvironmentVariable("REDOD_STARTUP_BINARY") is { Length: > 0 } given ? given : Publish(Path.Combine("src", "Redod.Desktop", "Redod.Desktop.csproj"), "Redod.Desktop");
        var bareWindow = Publish(Path.Combine("bench", "Redod.Bench", "Redod.Bench.csproj"), "Redod.Bench");
        var beside = Path.Combine(Path.GetDirectoryName(typeof(DesktopHost).Assembly.Location)!, OperatingSystem.IsWindows() ? "Redod.Desktop.exe" : "Redod.Desktop");
        using var server = XvfbServer.Start(xvfb, DesktopWindow.DefaultWidth, DesktopWindow.DefaultHeight);
        var config = Directory.CreateTempSubdirectory("redod-startup-").FullName;
        var game = new List<double>();
        var jit = new List<double>();
        var bare = new List<double>();
        // One of each first, not counted: the disk cache and the X server warm up.
        _ = Time(Game(release, server.Display, config), DesktopHost.FirstFrameLine);
        _ = Time(Game(beside, server.Display, config), DesktopHost.FirstFrameLine);
        _ = Time(Bare(bareWindow, server.Display), BareFrameLine);
        for (var i = 0; i < Runs; i++)
        {
            game.Add(Time(Game(release, server.Display, config), DesktopHost.FirstFrameLine));
            jit.Add(Time(Game(beside, server.Display, config), DesktopHost.FirstFrameLine));
            bare.Add(Time(Bare(bareWindow, server.Display), BareFrameLine));
        }
        var (g, b) = (Median(game), Median(bare));
        output.WriteLine($"startup-first-menu-frame-ms {g:0}");
        output.WriteLine($"startup-bare-window-frame-ms {b:0}");
        output.WriteLine($"startup-ratio {g / b:0.00}");
        output.WriteLine($"startup-first-menu-frame-jit-build-ms {Median(jit):0}");
    }

    /// <summary>The project (a path from the repository's root) built as the release script builds the game, into a fresh folder; its executable.</summary>
    private static string Publish(string project, string executable)
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Redod.sln")))
        {
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("startup: no Redod.sln above this program; set REDOD_STARTUP_BINARY.");
        }
        var folder = Directory.CreateTempSubdirectory("redod-startup-build-").FullName;
        var rid = OperatingSystem.IsWindows() ? "win-x64" : "linux-x64";
        var publish = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { "publish", Path.Combine(root, project), "-c", "Release", "-r", rid, "--self-contained", "true", "-p:PublishReadyToRun=true", "-o", folder, "--nologo", "-v", "quiet" },
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("startup: dotnet publish did not start.");
        publish.WaitForExit();
        if (publish.ExitCode != 0)
        {
            throw new InvalidOperationException($"startup: dotnet publish failed ({publish.ExitCode}).");
        }
        return Path.Combine(folder, OperatingSystem.IsWindows() ? executable + ".exe" : executable);
    }

    /// <summary>Milliseconds from starting the process to the line that says its first frame is drawn.</summary>
    private static double Time(ProcessStartInfo start, string line)
    {
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        var seen = new TaskCompletionSource<double>();
        var said = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Watch(object sender, DataReceivedEventArgs e)
        {
            if (e.Data is { } text)
            {
                said.Enqueue(text);
            }
            if (e.Data?.Contains(line, StringComparison.Ordinal) == true)
            {
                seen.TrySetResult(clock.Elapsed.TotalMilliseconds);
            }
        }
        process.OutputDataReceived += Watch;
        process.ErrorDataReceived += Watch;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // The line may come after the process has already exited: the output is read to its end first.
        if (!Task.WhenAny(seen.Task, process.WaitForExitAsync()).Wait(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
        }
        process.WaitForExit();
        if (!seen.Task.IsCompleted)
        {
            throw new InvalidOperationException($"{start.FileName} never said \"{line}\" (exit code {process.ExitCode}):\n{string.Join('\n', said)}");
        }
        return seen.Task.Result;
    }

    // The game as a player starts it, quitting after its first frame.
    private static ProcessStartInfo Game(string executable, string display, string config)
    {
        var info = Start(display, executable);
        foreach (var a in new[] { "--seconds", "0", "--mute", "--no-ads" })
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["REDOD_CONFIG_DIR"] = config;
        info.Environment["XDG_STATE_HOME"] = config;
        return info;
    }

    private static ProcessStartInfo Bare(string executable, string display)
    {
        var info = Start(display, executable);
        info.ArgumentList.Add(BareWindowArgument);
        return info;
    }

    private static ProcessStartInfo Start(string display, string executable)
    {
        var info = new ProcessStartInfo(executable) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = display;
        info.Environment.Remove("WAYLAND_DISPLAY");
        return info;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
