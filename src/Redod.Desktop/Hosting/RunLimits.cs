// When a run ends by itself: after --seconds of game time, or once the --screenshot is saved, or when
// a stop signal came; and, with --every, when each of a row of numbered pictures is due. Game time
// here is the game's own clock without the time scale, so a paused game still ends.
using Redod.Desktop.CommandLine;
using Redod.Engine.Core;

namespace Redod.Desktop.Hosting;

public sealed class RunLimits
{
    public double? StopAfterSeconds { get; init; }

    public string? ScreenshotFile { get; init; }

    public double? ScreenshotAt { get; init; }

    /// <summary>Seconds between numbered pictures; null for the one picture that ends the run.</summary>
    public double? ScreenshotEvery { get; init; }

    /// <summary>Numbered pictures saved so far.</summary>
    public int ShotsTaken { get; private set; }

    /// <summary>The signals that stop the run from outside; null when nothing listens.</summary>
    public StopSignals? Signals { get; init; }

    public static RunLimits From(LaunchOptions options, StopSignals? signals = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new RunLimits
        {
            StopAfterSeconds = options.Seconds,
            ScreenshotFile = options.ScreenshotFile,
            ScreenshotAt = options.ScreenshotAt,
            ScreenshotEvery = options.ScreenshotEvery,
            Signals = signals,
        };
    }

    /// <summary>True when the run should end after this frame: its time is up, or a stop signal came.</summary>
    public bool RunIsOver(Clock clock) => (StopAfterSeconds is { } s && clock.UnscaledTime + Clock.Epsilon >= s) || Signals is { Received: true };

    public bool ScreenshotDue(Clock clock)
        => ScreenshotFile is not null && ScreenshotAt is { } at && clock.UnscaledTime + Clock.Epsilon >= at + (ShotsTaken * (ScreenshotEvery ?? 0d));

    /// <summary>Where the next picture goes: the file itself, or with --every the file numbered (shot-000.png).</summary>
    public string NextShotFile()
    {
        var file = ScreenshotFile ?? throw new InvalidOperationException("No screenshot was asked for.");
        if (ScreenshotEvery is null)
        {
            return file;
        }
        var numbered = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Path.GetFileNameWithoutExtension(file)}-{ShotsTaken:000}{Path.GetExtension(file)}");
        return Path.Combine(Path.GetDirectoryName(file) ?? "", numbered);
    }

    /// <summary>Counts a picture saved; true when the run should end with it (a single picture).</summary>
    public bool ShotSaved()
    {
        ShotsTaken++;
        return ScreenshotEvery is null;
    }
}
