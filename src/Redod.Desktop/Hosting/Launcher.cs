// What the executable does, in order: read the command line and check the paths it names (a bad one
// starts nothing and exits 2), check for a display, start the log and the settings, then run the game
// in a window or headless. Whatever escapes the game ends here: its trace goes to the log, standard
// error gets one line saying where, and the exit code is 70.
using System.Runtime.InteropServices;
using Redod.Content;
using Redod.Content.Characters;
using Redod.Content.Sounds;
using Redod.Desktop.Audio;
using Redod.Desktop.CommandLine;
using Redod.Desktop.Files;
using Redod.Desktop.Logging;
using Redod.Desktop.Packaging;
using Redod.Desktop.Rendering;
using Redod.Desktop.Services;
using Redod.Desktop.Soak;
using Redod.Engine.Core;
using Redod.Engine.Services;
using Redod.Engine.Services.Ads;

namespace Redod.Desktop.Hosting;

public static class Launcher
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;
    public const int ExitDisplayLost = 69;
    public const int ExitCrashed = 70;

    /// <summary>The number of reloads --soak ends with.</summary>
    public const int SoakReloads = 20;

    /// <summary>Set to "debug" to have the log keep the debug lines too.</summary>
    public const string LogLevelVariable = "REDOD_LOG_LEVEL";

    public const string NoDisplayMessage = "redod: no display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset); run with --headless to play without a window.";
    public const string WindowFailedMessage = "redod: the window could not be opened on this display; run with --headless to play without a window.";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        using var session = new LaunchSession(errors);
        return session.Guard(() => Start(args, output, errors, session));
    }

    private static int Start(IReadOnlyList<string> args, TextWriter output, TextWriter errors, LaunchSession session)
    {
        var parsed = CommandLineParser.Parse(args);
        if (parsed.Failed)
        {
            errors.WriteLine(parsed.Error);
            return ExitUsage;
        }
        var options = parsed.Options!;
        if (options.Help)
        {
            output.Write(CommandLineParser.HelpText(OptionTable.Rows));
            return ExitOk;
        }
        if (options.Version)
        {
            output.WriteLine($"{CommandLineParser.Program} {GameVersion.Text}");
            return ExitOk;
        }
        if (OutputPaths.Check(Outputs(options), SettingsFile.PathIn(SettingsFile.DefaultFolder())) is { } badPath)
        {
            errors.WriteLine(badPath);
            return ExitUsage;
        }
        session.LogFile = options.LogFile;
        if (options.ExportSoundsFolder is { } folder)
        {
            return ExportSounds(folder, output, errors);
        }
        if (options.SoakMinutes is { } minutes)
        {
            session.StartLog();
            return Soak(minutes, options.Seed ?? SeedFromClock(), output);
        }
        if (options.ExportIconFile is { } icon)
        {
            return ExportIcon(icon, output, errors);
        }
        if (!options.Headless && !DisplayProbe.IsNamed())
        {
            errors.WriteLine(NoDisplayMessage);
            return ExitUsage;
        }
        if (!options.Headless && !(DisplayProbe.CanOpenWindow() && DesktopWindow.Open()))
        {
            errors.WriteLine(WindowFailedMessage);
            return ExitUsage;
        }
        session.StartLog();
        // Saves run off the frame; leaving this block waits for the last of them.
        using var saves = new BackgroundSaves();
        var settings = SettingsFile.Open(SettingsFile.DefaultFolder(), saves);
        using var signals = StopSignals.Listen();
        if (!options.Headless)
        {
            DisplayLoss.Install(reason =>
            {
                Log.Error($"The display went away ({reason}); the settings are saved and the game ends.");
                saves.Flush();
            });
        }
        var seed = options.Seed ?? SeedFromClock();
        Log.Info($"Redod {GameVersion.Text} starting on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {(options.Headless ? "headless, no renderer" : RendererInfo.Describe())}, seed {seed}.");
        // The sounds render on every core once the window shows its first frame (headless: at once),
        // so they do not slow the building of the first scenes; a sound played before its turn is
        // rendered when it is first played (the menu's first sound comes seconds later).
        var sounds = new Lazy<Task>(StartLoadingSounds);
        SoundCatalogue.RenderOnFirstPlay = !options.Headless;
        using var plugins = DesktopPlugins.Create(options);
        var limits = RunLimits.From(options, signals);
        var start = QuickStartArgs.ToGameStart(options);
        if (options.Headless)
        {
            _ = sounds.Value;
        }
        var code = options.Headless ? HeadlessRun.Run(seed, limits, plugins, start, settings) : RunWindow(seed, limits, plugins, options, start, settings, errors, () => _ = sounds.Value);
        sounds.Value.Wait();
        if (signals.Received)
        {
            saves.Flush();
            Log.Info($"Stopped by {signals.Name}; the settings are saved.");
            return signals.ExitCode;
        }
        return code;
    }

    /// <summary>Every file or folder the options would have the game write.</summary>
    private static OutputPath[] Outputs(LaunchOptions options) =>
    [
        new("--record-audio", options.RecordAudioFile, OutputKind.Wav),
        new("--export-sounds", options.ExportSoundsFolder, OutputKind.Folder),
        new("--screenshot", options.ScreenshotFile, OutputKind.Png),
        new("--export-icon", options.ExportIconFile, OutputKind.Png),
        new("--log", options.LogFile, OutputKind.Log),
    ];

    private static int RunWindow(int seed, RunLimits limits, HostPlugins plugins, LaunchOptions options, GameStart start, PrefsStore settings, TextWriter errors, Action firstFrameDrawn)
    {
        using var host = new DesktopHost(seed, plugins, limits, options.Fullscreen) { FirstFrameDrawn = firstFrameDrawn };
        Prefs.Use(host.World, settings);
        // House adverts need a player to close them, so only the window has them; headless runs
        // play as without a network.
        Advertising.Install(host.World, enabled: !options.NoAds, new WallClockTimer());
        LaunchScenes.Register(host, start);
        GameContent.Open(host, start);
        if (!host.Run())
        {
            errors.WriteLine(WindowFailedMessage);
            return ExitUsage;
        }
        return host.ScreenshotFailed ? ExitFailed : ExitOk;
    }

    private static int ExportSounds(string folder, TextWriter output, TextWriter errors)
    {
        try
        {
            var files = SoundExport.ExportWavs(folder);
            output.WriteLine($"redod: wrote {files.Count} sound files to {folder}");
            return ExitOk;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder was writable at the start; the disk filled (or was taken away) on the way.
            errors.WriteLine($"redod: --export-sounds {folder}: the sounds could not all be written ({e.Message})");
            return ExitFailed;
        }
    }

    private static int Soak(double minutes, int seed, TextWriter output)
    {
        Log.Info($"Redod soak starting ({minutes} min of game time with each enemy, seed {seed}).");
        LoadSounds();
        var report = SoakRun.Run(minutes, SoakReloads, seed, Log.Info);
        foreach (var line in report.Lines())
        {
            output.WriteLine(line);
        }
        return report.ReloadsClean ? ExitOk : ExitFailed;
    }

    private static int ExportIcon(string path, TextWriter output, TextWriter errors)
    {
        if (RabbitIcon.Export(path) is { } problem)
        {
            // The path passed the start-up check; the disk filled or the folder went on the way.
            errors.WriteLine($"redod: --export-icon {path}: the icon could not be written ({problem})");
            return ExitFailed;
        }
        output.WriteLine($"redod: wrote the icon to {path}");
        return ExitOk;
    }

    /// <summary>The sounds render on pool threads that begin with no world: they are the process's, not a game's.</summary>
    private static Task StartLoadingSounds()
    {
        using var outside = World.Leave();
        return Task.Run(LoadSounds);
    }

    /// <summary>Every character's skin is sculpted and every sound synthesized once, at start-up, so none is made in the middle of play.</summary>
    private static void LoadSounds()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var skins = CharacterMeshes.Build();
        Log.Info($"{skins.Count} character skins sculpted in {clock.ElapsedMilliseconds} ms.");
        clock.Restart();
        SoundCatalogue.Load();
        Log.Info($"Sounds synthesized in {clock.ElapsedMilliseconds} ms.");
    }

    private static int SeedFromClock() => (int)(DateTime.UtcNow.Ticks & 0x7fffffff);
}
