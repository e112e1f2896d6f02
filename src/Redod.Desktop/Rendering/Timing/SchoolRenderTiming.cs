// Times the school in a real window at 1280×720 with no frame cap: the game's frame and the renderer
// along a fixed walk through the building, then each fixed view. Needs a display; the bench runs
// it on a private X server. Prints one `name value` a line.
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Redod.Content;
using Redod.Content.Scenes.Escuela;
using Redod.Desktop.Hosting;
using Redod.Engine.Core;
using Redod.Engine.Hosting;

namespace Redod.Desktop.Rendering.Timing;

/// <summary>
/// Run opens the window, then steps headless hosts and has one SceneRenderer draw their worlds into
/// it, first along the camera walk and then once per fixed view. Measure repeats a frame callback
/// and returns its rate, while DrawFrame adds each frame's times to the static SceneMs, SwapMs and
/// Count. Run prints their averages after each Measure and zeroes them, so one scene's times don't
/// leak into the next.
/// </summary>
public static class SchoolRenderTiming
{
    /// <summary>
    /// Unset gives 1280; text that isn't a whole number makes int.Parse throw while the type
    /// initialises.
    /// </summary>
    public static readonly int Width = int.Parse(Environment.GetEnvironmentVariable("P_W") ?? "1280");
    public static readonly int Height = int.Parse(Environment.GetEnvironmentVariable("P_H") ?? "720");
    private const int WarmUpFrames = 30;

    public static int Run(TextWriter output, int frames, int viewFrames)
    {
        ArgumentNullException.ThrowIfNull(output);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Redod render timing");
        // Returns before the try, so CloseWindow runs only for a window that came up.
        if (!Raylib.IsWindowReady())
        {
            return 1;
        }
        try
        {
            using var plugins = new HostPlugins();
            using var renderer = new SceneRenderer();
            var walk = new CameraWalk(SchoolViews.WalkPath);
            using (var host = Open(SchoolViews.SceneName(SchoolViews.All[0])))
            {
                var eye = GameObject.Find(SchoolViews.CameraName)!.Transform;
                // Warm-up calls pass 0, holding the camera at the walk's start while the world
                // still steps.
                var fps = Measure(frames, f =>
                {
                    var (position, rotation) = walk.At(f, frames);
                    eye.Position = position;
                    eye.Rotation = rotation;
                    host.Step();
                    DrawFrame(renderer, host.World, plugins);
                });
                Print(output, "school-fps", fps);
                // Count includes the warm-up frames, so 300 measured frames are averaged over 330.
                Print(output, "scene-ms", SceneMs / Count); Print(output, "swap-ms", SwapMs / Count); SceneMs = SwapMs = 0; Count = 0;
            }
            foreach (var view in SchoolViews.All)
            {
                using var host = Open(SchoolViews.SceneName(view));
                Print(output, $"{view.Name}-fps", Measure(viewFrames, _ =>
                {
                    host.Step();
                    DrawFrame(renderer, host.World, plugins);
                }));
                Print(output, "scene-ms", SceneMs / Count); Print(output, "swap-ms", SwapMs / Count); SceneMs = SwapMs = 0; Count = 0;
            }
            return 0;
        }
        finally
        {
            // The usings inside the try are disposed before this runs, so the renderer is released
            // while its window still exists.
            Raylib.CloseWindow();
        }
    }

    public static double SceneMs, SwapMs; public static int Count;
    private static HeadlessHost Open(string scene)
    {
        var host = new HeadlessHost(seed: 1);
        GameContent.RegisterScenes(host);
        host.Open(scene);
        return host;
    }

    private static void DrawFrame(SceneRenderer renderer, World world, HostPlugins plugins)
    {
        // host.Step has already run, so game logic counts towards the fps but not towards these
        // two times.
        var t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        renderer.DrawScene(world, Width, Height, plugins);
        var t1 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        var t2 = Stopwatch.GetTimestamp();
        SceneMs += (t1 - t0) * 1000.0 / Stopwatch.Frequency;
        SwapMs += (t2 - t1) * 1000.0 / Stopwatch.Frequency;
        Count++;
    }

    /// <summary>Frames per second over <paramref name="frames"/> frames, after a few unmeasured ones.</summary>
    public static double Measure(int frames, Action<int> frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            frame(0);
        }
        // Processor time sums all the process's threads, so cpu-ms can exceed the wall time of a
        // frame.
        var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            frame(i);
        }
        Console.WriteLine($"cpu-ms {(Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / frames:0.0}");
        // 600 frames in 4 s give 150; the floor keeps a zero elapsed time from dividing.
        return frames / Math.Max(watch.Elapsed.TotalSeconds, 1e-9);
    }

    /// <summary>
    /// Invariant culture keeps the decimal point on every machine; 59.96 prints as 60.
    /// </summary>
    private static void Print(TextWriter output, string name, double value)
        => output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.#}"));
}
