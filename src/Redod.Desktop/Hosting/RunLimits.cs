// When a run ends by itself: after --seconds of game time, or once the --screenshot is saved, or when
// a stop signal came. Game time here is the game's own clock without the time scale, so a paused game
// still ends.
using Redod.Desktop.CommandLine;
using Redod.Engine.Core;

namespace Redod.Desktop.Hosting;

public sealed class RunLimits
{
    public double? StopAfterSeconds { get; init; }

    public string? ScreenshotFile { get; init; }

    public double? ScreenshotAt { get; init; }

    /// <summary>The signals that stop the run from outside; null when nothing listens.</summary>
    public StopSignals? Signals { get; init; }

    public static RunLimits From(LaunchOptions options, StopSignals? signals = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new RunLimits { StopAfterSeconds = options.Seconds, ScreenshotFile = options.ScreenshotFile, ScreenshotAt = options.ScreenshotAt, Signals = signals };
    }

    /// <summary>True when the run should end after this frame: its time is up, or a stop signal came.</summary>
    public bool RunIsOver(Clock clock) => (StopAfterSeconds is { } s && clock.UnscaledTime + Clock.Epsilon >= s) || Signals is { Received: true };

    public bool ScreenshotDue(Clock clock) => ScreenshotFile is not null && ScreenshotAt is { } at && clock.UnscaledTime + Clock.Epsilon >= at;
}
