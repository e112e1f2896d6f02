// A warm-up paced like the game: its frames spread over a few seconds of wall-clock time, so the
// runtime's background compiler finishes optimising the frame's code between them, as it does between
// the frames of the game at 60 a second. Run flat out, a headless warm-up would end while the hot code
// still waits to be optimised, and the timing would measure the compiler rather than the game.
using System.Diagnostics;

namespace Redod.Bench.Benchmarks;

internal static class SteadyWarmUp
{
    /// <summary>Wall-clock time the warm-up's frames are spread over, in seconds.</summary>
    public const double Seconds = 3.0;

    /// <summary>Runs <paramref name="frame"/> <paramref name="frames"/> times, evenly over <see cref="Seconds"/>.</summary>
    public static void Run(Action frame, int frames)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            frame();
            var due = TimeSpan.FromSeconds(Seconds * (i + 1) / frames);
            if (watch.Elapsed < due)
            {
                Thread.Sleep(due - watch.Elapsed);
            }
        }
    }
}
