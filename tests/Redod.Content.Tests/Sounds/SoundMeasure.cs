using Redod.Engine.Audio;
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Tests.Sounds;

/// <summary>Measurements an engineer would take of a rendered clip: levels over time, bands, onsets, spectral peaks.</summary>
internal static class SoundMeasure
{
    public const int Rate = AudioClip.SampleRate;

    /// <summary>The RMS of every <paramref name="seconds"/> of the clip.</summary>
    public static double[] Levels(ReadOnlySpan<float> s, double seconds)
    {
        var n = Math.Max(1, (int)Math.Round(seconds * Rate));
        var levels = new double[s.Length / n];
        for (var k = 0; k < levels.Length; k++)
        {
            levels[k] = Rms(s.Slice(k * n, n));
        }
        return levels;
    }

    /// <summary>The next <paramref name="seconds"/> of the game's mix, both ears summed (so panning does not count).</summary>
    public static float[] Mixed(AudioSystem audio, double seconds)
    {
        var frames = (int)Math.Round(seconds * Rate);
        var stereo = new float[frames * 2];
        audio.Render(stereo);
        var mono = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            mono[i] = stereo[2 * i] + stereo[(2 * i) + 1];
        }
        return mono;
    }

    public static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s)
        {
            sum += x * (double)x;
        }
        return s.Length == 0 ? 0 : Math.Sqrt(sum / s.Length);
    }

    public static double Db(double ratio) => 20 * Math.Log10(Math.Max(1e-12, ratio));

    /// <summary>The clip with only what lies between <paramref name="low"/> and <paramref name="high"/> Hz (two poles each side, twice).</summary>
    public static float[] Band(ReadOnlySpan<float> s, double low, double high)
    {
        var band = s.ToArray();
        foreach (var (kind, hz) in new[] { (FilterKind.HighPass, low), (FilterKind.HighPass, low), (FilterKind.LowPass, high), (FilterKind.LowPass, high) })
        {
            Biquad.Create(kind, hz, 0.707).Process(band);
        }
        return band;
    }

    /// <summary>
    /// The times (s) where the clip's level jumps: a 0.5 ms frame at least four times (12 dB) above the
    /// quietest of the 2 ms before it, and no fainter than <paramref name="floor"/> of the loudest frame
    /// within 50 ms; onsets closer than 2 ms count once.
    /// </summary>
    public static List<double> Onsets(ReadOnlySpan<float> s, double floor = 0.05)
    {
        var frames = Levels(s, 0.0005);
        var onsets = new List<double>();
        var last = -1.0;
        for (var k = 4; k < frames.Length; k++)
        {
            var before = double.MaxValue;
            for (var j = k - 4; j < k; j++)
            {
                before = Math.Min(before, frames[j]);
            }
            var near = 0.0;
            for (var j = Math.Max(0, k - 100); j < Math.Min(frames.Length, k + 100); j++)
            {
                near = Math.Max(near, frames[j]);
            }
            var time = k * 0.0005;
            if (frames[k] > 4 * before && frames[k] > floor * near && time - last > 0.002)
            {
                onsets.Add(time);
                last = time;
            }
        }
        return onsets;
    }

    /// <summary>The level (a Goertzel magnitude, per sample) of <paramref name="hz"/> in the clip.</summary>
    public static double Tone(ReadOnlySpan<float> s, double hz)
    {
        var k = 2 * Math.Cos(2 * Math.PI * hz / Rate);
        double s1 = 0, s2 = 0;
        foreach (var x in s)
        {
            var s0 = x + (k * s1) - s2;
            s2 = s1;
            s1 = s0;
        }
        return Math.Sqrt(Math.Max(0, (s1 * s1) + (s2 * s2) - (k * s1 * s2))) / s.Length;
    }

    /// <summary>
    /// The strongest spectral peaks between <paramref name="low"/> and <paramref name="high"/> Hz, loudest first:
    /// a scan every <paramref name="step"/> Hz, each peak a local maximum standing 10 dB above the scan's median.
    /// </summary>
    public static List<(double Hz, double Level)> Peaks(ReadOnlySpan<float> s, double low, double high, double step = 5)
    {
        var scan = new List<(double Hz, double Level)>();
        for (var hz = low; hz <= high; hz += step)
        {
            scan.Add((hz, Tone(s, hz)));
        }
        var median = scan.Select(p => p.Level).Order().ElementAt(scan.Count / 2);
        var peaks = new List<(double, double)>();
        for (var i = 1; i < scan.Count - 1; i++)
        {
            if (scan[i].Level > scan[i - 1].Level && scan[i].Level >= scan[i + 1].Level && scan[i].Level > median * 3.16)
            {
                peaks.Add(scan[i]);
            }
        }
        return [.. peaks.OrderByDescending(p => p.Item2)];
    }
}
