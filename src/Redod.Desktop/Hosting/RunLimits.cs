// When a run ends by itself: after --seconds of game time, or once the --screenshot is saved.
// Game time here is the game's own clock without the time scale, so a paused game still ends.
using Redod.Desktop.CommandLine;
using Redod.Engine.Core;

namespace Redod.Desktop.Hosting;

public sealed class RunLimits
{
    public double? StopAfterSeconds { get; init; }

    public string? ScreenshotFile { get; init; }

    public double? ScreenshotAt { get; init; }

    public static RunLimits From(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new RunLimits { StopAfterSeconds = options.Seconds, ScreenshotFile = options.ScreenshotFile, ScreenshotAt = options.ScreenshotAt };
    }

    public bool TimeIsUp(Clock clock) => StopAfterSeconds is { } s && clock.UnscaledTime + Clock.Epsilon >= s;

    public bool ScreenshotDue(Clock clock) => ScreenshotFile is not null && ScreenshotAt is { } at && clock.UnscaledTime + Clock.Epsilon >= at;
}
