// The developer's frame figures for the debug view: frames per second, the time of a whole frame and
// the part of it the engine's frame (logic, physics, navigation, animation) took, each the mean over
// the last quarter second, so the line is readable and its text is rebuilt only four times a second.
using System.Globalization;

namespace Redod.Desktop.Hosting;

public sealed class FrameStats
{
    /// <summary>Seconds of frames averaged into one reading.</summary>
    public const double Window = 0.25;

    private double frameSum;
    private double logicSum;
    private int frames;

    /// <summary>The latest reading, empty until the first window has passed.</summary>
    public string Line { get; private set; } = "";

    /// <summary>Adds one frame: its whole length and the engine frame's share, in seconds.</summary>
    public void Add(double frameSeconds, double logicSeconds)
    {
        if (!double.IsFinite(frameSeconds) || !double.IsFinite(logicSeconds) || frameSeconds <= 0)
        {
            return;
        }
        frameSum += frameSeconds;
        logicSum += logicSeconds;
        frames++;
        if (frameSum < Window - 1e-9)
        {
            return;
        }
        var frame = frameSum / frames;
        Line = string.Create(CultureInfo.InvariantCulture, $"{1.0 / frame:0} FPS   frame {frame * 1000.0:0.0} ms   logic {logicSum / frames * 1000.0:0.00} ms");
        (frameSum, logicSum, frames) = (0, 0, 0);
    }
}
