// A level (the school, the castle) drawn in a 1280×720 window along a fixed walk, beside the same
// meshes drawn by a plain Raylib loop with one shader. The drawing runs in a child copy of this program on a private X
// server (never on the developer's screen); this side starts the server and passes the figures on,
// then plays the level in the real game on the same server for its resident memory (rss-mib while
// playing, peak-rss-mib the most it held).
using System.Diagnostics;
using Redod.Bench.Rendering;
using Redod.Xvfb;

namespace Redod.Bench.Benchmarks;

public sealed class RenderSchoolBenchmark(string name, string what, RenderedLevel level) : IBenchmark
{
    /// <summary>The child's first argument: draw the level named next in the window the DISPLAY names.</summary>
    public const string InWindowArgument = "--render-in-window";
    public const int Frames = 600;
    public const int ViewFrames = 120;

    public static RenderSchoolBenchmark School { get; } = new("render-school", "the school", RenderedLevel.School);

    public static RenderSchoolBenchmark Castle { get; } = new("render-castle", "the castle's five stretches", RenderedLevel.Castle);

    public string Name => name;

    /// <summary>The level this benchmark draws.</summary>
    public RenderedLevel Level => level;

    public string Description => $"{what} at {SchoolRenderTiming.Width}x{SchoolRenderTiming.Height}, {Frames} frames of a walk, against bare Raylib (needs Xvfb)";

    /// <summary>What the child runs: the timing of the benchmark named <paramref name="benchmark"/>, in the window of the current display.</summary>
    public static int RunInWindow(TextWriter output, string benchmark)
    {
        var chosen = benchmark == Castle.Name ? Castle : School;
        return SchoolRenderTiming.Run(output, Frames, ViewFrames, chosen.Level);
    }

    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var xvfb = XvfbServer.FindExecutable();
        if (xvfb is null)
        {
            Console.Error.WriteLine($"{name}: no Xvfb found (apt-get install -y xvfb); skipped.");
            return;
        }
        using var server = XvfbServer.Start(xvfb, SchoolRenderTiming.Width, SchoolRenderTiming.Height);
        using var child = Process.Start(ChildStart(server.Display)) ?? throw new InvalidOperationException("The drawing child did not start.");
        var errors = child.StandardError.ReadToEndAsync();
        while (child.StandardOutput.ReadLine() is { } line)
        {
            output.WriteLine(line);
        }
        child.WaitForExit();
        if (child.ExitCode != 0)
        {
            Console.Error.WriteLine($"{name}: the drawing child failed ({child.ExitCode}): {errors.Result}");
        }
        if (GameMemory.Measure(server.Display, level.Prefix) is { } memory)
        {
            output.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"rss-mib {memory.Playing:0.#}"));
            output.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"peak-rss-mib {memory.Peak:0.#}"));
        }
    }

    private ProcessStartInfo ChildStart(string display)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(self)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Under `dotnet Redod.Bench.dll` the process is the dotnet host, which needs the assembly named.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            info.ArgumentList.Add(typeof(RenderSchoolBenchmark).Assembly.Location);
        }
        info.ArgumentList.Add(InWindowArgument);
        info.ArgumentList.Add(name);
        info.Environment["DISPLAY"] = display;
        info.Environment.Remove("WAYLAND_DISPLAY");
        return info;
    }
}
