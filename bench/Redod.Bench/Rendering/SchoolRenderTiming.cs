// Times a level in a real window at 1280×720 with no frame cap: the game's frame and the renderer
// along a fixed walk through it with the picture effects at full, taking turns in blocks of frames with
// the same walk with the effects off and with the bare Raylib loop drawing every mesh of the level
// along the same walk (once without lights, once lit per pixel by the same lights), then each fixed
// view. Then the game's whole frame as the window draws it (the scene through the render scale, then
// the interface on top at the window's size) at scale 100 % and 50 % in turns, beside the scene alone
// drawn at half size with nothing stretched or drawn over it: what half the pixels can gain at most.
// Needs a display; the bench runs it on a private X server. Prints one `name value` a line.
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Redod.Content;
using Redod.Content.Scenes.Escuela;
using Redod.Content.Scenes.RedodPlace;
using Redod.Desktop.Hosting;
using Redod.Desktop.Rendering;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Rendering;
using EngineCamera = Redod.Engine.Rendering.Camera;

namespace Redod.Bench.Rendering;

/// <summary>
/// A level to time: the figures' prefix, the view scene the walk is drawn in and its camera, the walk's
/// eye points, and every fixed view by name and scene.
/// </summary>
public sealed record RenderedLevel(string Prefix, string WalkScene, string CameraName, IReadOnlyList<System.Numerics.Vector3> Walk, IReadOnlyList<(string Name, string Scene)> Views)
{
    public static RenderedLevel School { get; } = new("school", SchoolViews.SceneName(SchoolViews.All[0]), SchoolViews.CameraName, SchoolViews.WalkPath,
        [.. SchoolViews.All.Select(v => (v.Name, SchoolViews.SceneName(v)))]);

    public static RenderedLevel Castle { get; } = new("castle", CastleViews.SceneName(CastleViews.All[0]), CastleViews.CameraName, CastleViews.WalkPath,
        [.. CastleViews.All.Select(v => (v.Name, CastleViews.SceneName(v)))]);
}

public static class SchoolRenderTiming
{
    public const int Width = 1280;
    public const int Height = 720;
    private const int WarmUpFrames = 30;
    private const int BlockFrames = 60;

    /// <summary>The school's figures.</summary>
    public static int Run(TextWriter output, int frames, int viewFrames) => Run(output, frames, viewFrames, RenderedLevel.School);

    public static int Run(TextWriter output, int frames, int viewFrames, RenderedLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(output);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Redod render timing");
        if (!Raylib.IsWindowReady())
        {
            return 1;
        }
        try
        {
            using var plugins = new HostPlugins();
            plugins.Add(new Redod.Desktop.Interface.CanvasPlugin());
            using var finalPass = new FinalPass();
            using var renderer = new SceneRenderer();
            var walk = new CameraWalk(level.Walk);
            using (var host = Open(level.WalkScene))
            {
                var eye = GameObject.Find(level.CameraName)!.Transform;
                var picture = Picture.Of(host.World);
                void School(int f)
                {
                    (eye.Position, eye.Rotation) = walk.At(f, frames);
                    host.Step();
                    picture.Effects = PictureEffects.Full;
                    DrawFrame(renderer, host.World, plugins);
                }
                void SchoolWithoutEffects(int f)
                {
                    (eye.Position, eye.Rotation) = walk.At(f, frames);
                    host.Step();
                    picture.Effects = PictureEffects.Off;
                    DrawFrame(renderer, host.World, plugins);
                }
                // As the game does once a level has loaded; the resident memory is the school's alone,
                // taken before the bare loop loads its own copy of the meshes.
                LoadCompaction.Compact();
                Warm(School);
                var rss = Environment.WorkingSet / (1024.0 * 1024.0);
                using var bare = new BareSchoolLoop(host.World);
                using var bareLit = new BareSchoolLoop(host.World, lit: true);
                var camera = EngineCamera.Main!;
                Action<int> Walk(BareSchoolLoop loop) => f =>
                {
                    (eye.Position, eye.Rotation) = walk.At(f, frames);
                    loop.DrawFrame(CameraView.Of(camera, Width / (float)Height), eye.Position);
                };
                Warm(Walk(bare));
                Warm(Walk(bareLit));
                Warm(SchoolWithoutEffects);
                var timed = Interleaved(frames, School, Walk(bare), Walk(bareLit), SchoolWithoutEffects);
                var (drawn, baseline, lit, plain) = (timed[0], timed[1], timed[2], timed[3]);
                Print(output, $"{level.Prefix}-fps", drawn.Fps);
                Print(output, "bare-raylib-fps", baseline.Fps);
                Print(output, "ratio", drawn.Fps / baseline.Fps);
                Print(output, "bare-lit-fps", lit.Fps);
                Print(output, "ratio-same-lights", drawn.Fps / lit.Fps);
                Print(output, $"{level.Prefix}-fps-effects-off", plain.Fps);
                Print(output, "effects-share-of-frame", 1.0 - (drawn.Fps / plain.Fps));
                Print(output, "timing-process-rss-mib", rss);
                Print(output, $"{level.Prefix}-cpu-ms-per-frame", drawn.CpuMs);
                Print(output, "bare-raylib-cpu-ms-per-frame", baseline.CpuMs);
                Print(output, "bare-lit-cpu-ms-per-frame", lit.CpuMs);
                PrintRenderScale(output, level, frames, walk, eye, host, picture, renderer, plugins, finalPass);
            }
            foreach (var (name, scene) in level.Views)
            {
                using var host = Open(scene);
                Print(output, $"{name}-fps", Measure(viewFrames, _ =>
                {
                    host.Step();
                    DrawFrame(renderer, host.World, plugins);
                }).Fps);
            }
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The window's frame at full and half scale, and the half-size scene alone, taking turns along the walk.</summary>
    private static void PrintRenderScale(TextWriter output, RenderedLevel level, int frames, CameraWalk walk, Redod.Engine.Core.Transform eye, HeadlessHost host,
        PictureSettings picture, SceneRenderer renderer, HostPlugins plugins, FinalPass finalPass)
    {
        var (halfWidth, halfHeight) = FinalPass.SceneSize(Width, Height, 0.5f);
        var half = Raylib.LoadRenderTexture(halfWidth, halfHeight);
        try
        {
            picture.AutoRenderScale = false;
            Action<int> Framed(float scale) => f =>
            {
                (eye.Position, eye.Rotation) = walk.At(f, frames);
                host.Step();
                picture.Effects = PictureEffects.Full;
                picture.RenderScale = scale;
                Raylib.BeginDrawing();
                finalPass.Draw(picture, Width, Height, (w, h) => renderer.DrawScene(host.World, w, h, plugins), () => plugins.DrawScreen(host.World));
                Raylib.EndDrawing();
            };
            void SceneAlone(int f)
            {
                (eye.Position, eye.Rotation) = walk.At(f, frames);
                host.Step();
                picture.Effects = PictureEffects.Full;
                Raylib.BeginDrawing();
                Raylib.BeginTextureMode(half);
                renderer.DrawScene(host.World, halfWidth, halfHeight, plugins);
                Raylib.EndTextureMode();
                Raylib.EndDrawing();
            }
            Warm(Framed(1f));
            Warm(Framed(0.5f));
            Warm(SceneAlone);
            var timed = Interleaved(frames, Framed(1f), Framed(0.5f), SceneAlone);
            Print(output, $"{level.Prefix}-fps-scale-100", timed[0].Fps);
            Print(output, $"{level.Prefix}-fps-scale-50", timed[1].Fps);
            Print(output, "render-scale-50-gain", (timed[1].Fps / timed[0].Fps) - 1.0);
            Print(output, "scene-alone-scale-50-gain", (timed[2].Fps / timed[0].Fps) - 1.0);
            picture.RenderScale = 1f;
        }
        finally
        {
            Raylib.UnloadRenderTexture(half);
        }
    }

    private static HeadlessHost Open(string scene)
    {
        var host = new HeadlessHost(seed: 1);
        GameContent.RegisterScenes(host);
        host.Open(scene);
        return host;
    }

    private static void DrawFrame(SceneRenderer renderer, World world, HostPlugins plugins)
    {
        Raylib.BeginDrawing();
        renderer.DrawScene(world, Width, Height, plugins);
        Raylib.EndDrawing();
    }

    private static void Warm(Action<int> frame)
    {
        for (var i = 0; i < WarmUpFrames; i++)
        {
            frame(0);
        }
    }

    /// <summary>
    /// The loops take turns in blocks of <see cref="BlockFrames"/> frames over the same walk, so a
    /// busy moment of the machine falls on all: frames per second of each, and the processor time per
    /// frame of the whole process (the software renderer's threads included).
    /// </summary>
    private static (double Fps, double CpuMs)[] Interleaved(int frames, params Action<int>[] loops)
    {
        using var self = Process.GetCurrentProcess();
        var seconds = new double[loops.Length];
        var cpu = new double[loops.Length];
        for (var start = 0; start < frames; start += BlockFrames)
        {
            var end = Math.Min(frames, start + BlockFrames);
            for (var which = 0; which < loops.Length; which++)
            {
                self.Refresh();
                var cpuBefore = self.TotalProcessorTime;
                var watch = Stopwatch.StartNew();
                for (var f = start; f < end; f++)
                {
                    loops[which](f);
                }
                seconds[which] += watch.Elapsed.TotalSeconds;
                self.Refresh();
                cpu[which] += (self.TotalProcessorTime - cpuBefore).TotalMilliseconds;
            }
        }
        return [.. seconds.Select((s, i) => (frames / Math.Max(s, 1e-9), cpu[i] / frames))];
    }

    private static (double Fps, double CpuMs) Measure(int frames, Action<int> frame)
    {
        Warm(frame);
        using var self = Process.GetCurrentProcess();
        var cpu = self.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            frame(i);
        }
        watch.Stop();
        self.Refresh();
        var seconds = Math.Max(watch.Elapsed.TotalSeconds, 1e-9);
        return (frames / seconds, (self.TotalProcessorTime - cpu).TotalMilliseconds / frames);
    }

    private static void Print(TextWriter output, string name, double value)
        => output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}"));
}
