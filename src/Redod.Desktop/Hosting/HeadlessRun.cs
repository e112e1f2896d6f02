// The game with no window: the engine's headless host at a fixed 1/60 s frame, with the same
// plugins the window has (told there is no window), until the game quits or --seconds run out.
using Redod.Content;
using Redod.Engine.Hosting;
using Redod.Engine.Services;

namespace Redod.Desktop.Hosting;

public static class HeadlessRun
{
    /// <summary>Runs the game; its settings are read from and written to <paramref name="settings"/> (kept in memory when null).</summary>
    public static int Run(int seed, RunLimits limits, HostPlugins plugins, GameStart? start = null, PrefsStore? settings = null)
    {
        ArgumentNullException.ThrowIfNull(limits);
        ArgumentNullException.ThrowIfNull(plugins);
        using var host = new HeadlessHost(seed);
        if (settings is not null)
        {
            Prefs.Use(host.World, settings);
        }
        // No browser here: a link the game opens is written to the log instead.
        var app = App.Of(host.World);
        app.QuitHandler = host.RequestQuit;
        app.LinkOpener = new RecordingLinkOpener();
        LaunchScenes.Register(host, start);
        GameContent.Open(host, start);
        plugins.Context.HasWindow = false;
        plugins.Open();
        host.BeforeFrame += h => plugins.BeforeFrame(h.World);
        while (!host.QuitRequested && !limits.RunIsOver(host.World.Clock))
        {
            host.Step();
            plugins.AfterFrame(host.World);
        }
        return 0;
    }
}
