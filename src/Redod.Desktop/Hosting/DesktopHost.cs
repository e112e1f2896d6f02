// The game in a window: set up (window, plugins, renderer), loop (devices, the engine's frame at
// real frame time, the picture, the wait for the chosen frame rate), tear down. F11 switches full screen, F3 the debug lines and the frame figures; closing
// the window or App.Quit ends the run. The game never calls the host; the host reads the engine.
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Redod.Desktop.Rendering;
using Redod.Desktop.Services;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Redod.Engine.Rendering;
using Redod.Engine.Services;

namespace Redod.Desktop.Hosting;

public sealed class DesktopHost : GameHost
{
    private readonly HostPlugins plugins;
    private readonly RunLimits limits;
    private readonly FrameStats stats = new();
    private readonly Stopwatch logicClock = new();
    private SceneRenderer? renderer;
    private readonly LoadCompaction compaction = new();
    private readonly FramePacer pacer = new();
    private readonly AutoRenderScale autoScale = new();
    private FinalPass? finalPass;
    private Action<int, int>? drawScene;
    private Action? drawInterface;

    public DesktopHost(int seed, HostPlugins plugins, RunLimits limits, bool fullscreen)
        : base(seed)
    {
        this.plugins = plugins ?? throw new ArgumentNullException(nameof(plugins));
        this.limits = limits ?? throw new ArgumentNullException(nameof(limits));
        // --fullscreen is the request until the player's own setting says otherwise.
        Display.Of(World).Fullscreen = fullscreen;
        // A window has a player at the machine: App.Quit closes it, and links open in the browser.
        var app = App.Of(World);
        app.QuitHandler = RequestQuit;
        app.LinkOpener = new SystemBrowser();
    }

    /// <summary>Called once the first frame is on the screen (the launcher then starts the slow work that can wait).</summary>
    public Action? FirstFrameDrawn { get; init; }

    /// <summary>The --screenshot could not be written (the run still ended at its time).</summary>
    public bool ScreenshotFailed { get; private set; }

    /// <summary>Runs until the window closes or the game quits; false when no window could be opened.</summary>
    public bool Run()
    {
        if (!OpenWindow())
        {
            return false;
        }
        try
        {
            plugins.Context.HasWindow = true;
            UpdateContext();
            plugins.Open();
            renderer = new SceneRenderer();
            finalPass = new FinalPass();
            drawScene = (width, height) => renderer.DrawScene(World, width, height, plugins);
            drawInterface = () => plugins.DrawScreen(World);
            var clock = Stopwatch.StartNew();
            var firstFrame = World.Clock.FrameCount;
            if (!QuitRequested && !Raylib.WindowShouldClose())
            {
                RunOneFrame();
                LogFirstFrame();
                FirstFrameDrawn?.Invoke();
            }
            while (!QuitRequested && !Raylib.WindowShouldClose())
            {
                RunOneFrame();
            }
            LogFrameRate(World.Clock.FrameCount - firstFrame, clock.Elapsed.TotalSeconds);
            return true;
        }
        finally
        {
            TearDown();
        }
    }

    private bool OpenWindow()
    {
        if (!DesktopWindow.Open())
        {
            return false;
        }
        ApplyDisplayRequest();
        return true;
    }

    private void RunOneFrame()
    {
        pacer.Follow(Display.Of(World));
        pacer.BeginFrame();
        UpdateContext();
        plugins.BeforeFrame(World);
        HandleHostKeys();
        var frameTime = Raylib.GetFrameTime();
        logicClock.Restart();
        RunFrame(frameTime);
        stats.Add(frameTime, logicClock.Elapsed.TotalSeconds);
        DrawFrame();
        plugins.AfterFrame(World);
        compaction.AfterFrame(World);
        ApplyDisplayRequest();
        HoldFrameRate(frameTime, pacer.EndFrame());
        if (limits.RunIsOver(World.Clock))
        {
            RequestQuit();
        }
    }

    /// <summary>With the automatic render scale on, the scene's scale follows how long the frames' work takes.</summary>
    private void HoldFrameRate(float frameTime, double busy)
    {
        var picture = Picture.Of(World);
        if (picture.AutoRenderScale)
        {
            picture.HeldRenderScale = autoScale.Next(busy, pacer.Period, frameTime, picture.RenderScale);
        }
    }

    /// <summary>The host's own keys, read from the frame's input so a quick tap counts as for the game.</summary>
    private void HandleHostKeys()
    {
        var input = World.GetSystem<InputSystem>()?.State;
        if (input is null)
        {
            return;
        }
        if (input.GetKeyDown(Key.F11))
        {
            var display = Display.Of(World);
            display.Fullscreen = !display.Fullscreen;
        }
        if (input.GetKeyDown(Key.F3))
        {
            var debug = DebugDraw.Of(World);
            debug.Enabled = !debug.Enabled;
        }
    }

    /// <summary>The game (its settings, F11, --fullscreen) says full screen or window; the window follows.</summary>
    private void ApplyDisplayRequest()
    {
        if (Display.Of(World).Fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    private void UpdateContext()
    {
        plugins.Context.Width = Raylib.GetScreenWidth();
        plugins.Context.Height = Raylib.GetScreenHeight();
        plugins.Context.WindowFocused = Raylib.IsWindowFocused();
    }

    private void DrawFrame()
    {
        Raylib.BeginDrawing();
        finalPass!.Draw(
            Picture.Of(World),
            plugins.Context.Width,
            plugins.Context.Height,
            drawScene!,
            drawInterface!);
        DrawStats();
        SaveScreenshotIfDue();
        Raylib.EndDrawing();
    }

    /// <summary>With the debug view on, the frame figures at the bottom left, over a dark strip.</summary>
    private void DrawStats()
    {
        if (!DebugDraw.Of(World).Enabled || stats.Line.Length == 0)
        {
            return;
        }
        const int size = 20;
        var y = plugins.Context.Height - size - 12;
        Raylib.DrawRectangle(8, y - 6, Raylib.MeasureText(stats.Line, size) + 16, size + 12, new Raylib_cs.Color(0, 0, 0, 170));
        Raylib.DrawText(stats.Line, 16, y, size, new Raylib_cs.Color(255, 240, 160, 255));
    }

    private void SaveScreenshotIfDue()
    {
        if (!limits.ScreenshotDue(World.Clock))
        {
            return;
        }
        ScreenshotFailed |= !ScreenCapture.SavePng(limits.NextShotFile());
        if (limits.ShotSaved())
        {
            RequestQuit();
        }
    }

    public const string FirstFrameLine = "First frame drawn";

    /// <summary>How long the player waited for a picture; the start-up benchmark watches for this line.</summary>
    private static void LogFirstFrame()
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{FirstFrameLine} {since.TotalMilliseconds:0} ms after the process started."));
    }

    private static void LogFrameRate(long frames, double seconds)
        => Log.Info(string.Create(CultureInfo.InvariantCulture, $"Drew {frames} frames in {seconds:0.0} s ({frames / Math.Max(seconds, 1e-9):0.0} per second)."));

    private void TearDown()
    {
        plugins.Dispose();
        renderer?.Dispose();
        renderer = null;
        finalPass?.Dispose();
        finalPass = null;
        Raylib.CloseWindow();
    }
}
