// Holds the window to the frame rate the game asks for. The host times each frame's work itself and
// waits out the rest of the frame's share of the second (Raylib's own limiter would hide how long the
// work took, which the automatic render scale needs). V-sync is asked of the driver; where the driver
// does not wait for the screen, the cap at the screen's refresh rate still holds.
using System.Diagnostics;
using Raylib_cs;
using Redod.Engine.Services;

namespace Redod.Desktop.Hosting;

public sealed class FramePacer
{
    /// <summary>A screen that does not say its refresh rate is taken to show this many frames a second.</summary>
    public const int AssumedRefreshRate = 60;

    private readonly Stopwatch work = new();
    private (int Cap, bool VSync)? applied;

    /// <summary>Seconds each frame takes at the least (0: no wait).</summary>
    public double Period { get; private set; }

    /// <summary>How long a frame may take at <paramref name="cap"/> frames a second; 0 when there is no cap.</summary>
    public static double PeriodFor(int cap) => cap > 0 ? 1.0 / cap : 0.0;

    /// <summary>Follows the game's request when it changed: the cap, and v-sync (capped at the screen's rate).</summary>
    public void Follow(DisplayRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var wanted = (request.FrameRateCap, request.VSync);
        if (applied == wanted)
        {
            return;
        }
        applied = wanted;
        // The host waits; Raylib's own wait would come on top of it.
        Raylib.SetTargetFPS(0);
        if (request.VSync)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
            var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            Period = PeriodFor(refresh > 0 ? refresh : AssumedRefreshRate);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            Period = PeriodFor(request.FrameRateCap);
        }
    }

    public void BeginFrame() => work.Restart();

    /// <summary>Waits out the rest of the frame's period; returns how long the frame's work took, in seconds.</summary>
    public double EndFrame()
    {
        var busy = work.Elapsed.TotalSeconds;
        if (Period > busy)
        {
            Raylib.WaitTime(Period - busy);
        }
        return busy;
    }
}
