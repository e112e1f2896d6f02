// Wraps a drawing into a recipe with the finishing every game sound gets: a level set by its peak (and held down for long loud sounds), a
// fade into silence at the end and click-free edges (effects), or a seamless loop folded over its seam with a room around it (music).
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

internal static class Recipe
{
    /// <summary>Effects peak here, leaving the mixer's limiter headroom when two of them meet.</summary>
    public const float EffectPeak = 0.8f;

    /// <summary>Music sits below the effects; its sources' volumes bring it lower still.</summary>
    public const float MusicPeak = 0.7f;

    /// <summary>
    /// The loudest 300 ms of an effect stay below this level (RMS), so a long sustained sound (a motor)
    /// is no louder than a short bang with the same peak.
    /// </summary>
    public const float EffectLoudness = 0.28f;

    /// <summary>The window over which an effect's loudness is measured.</summary>
    public const double LoudnessWindow = 0.3;

    /// <summary>
    /// An effect of <paramref name="seconds"/>; the last <paramref name="fade"/> seconds (by default a fifth
    /// of the clip, at most 0.3 s) fade into silence.
    /// </summary>
    public static ClipRecipe Effect(string name, double seconds, Action<Track> draw, float room = 0f, double? fade = null)
        => new(name, random =>
        {
            var t = new Track(seconds, random);
            draw(t);
            if (room > 0)
            {
                t.Reverb(0.45f, 0.5f, room);
            }
            // Whatever still rings at the end of the clip dies away instead of stopping dead.
            var fadeOut = fade ?? Math.Min(0.3, seconds * 0.2);
            t.Shape(Curve.Points((0, 1), (seconds - fadeOut, 1), (seconds, 0)));
            t.Normalize(EffectPeak);
            // A half-millisecond fade-in is enough against a click and keeps a sound's first transient (a heel, a switch) whole.
            return LimitLoudness(t, EffectLoudness).Edges(fadeIn: 0.0005);
        });

    /// <summary>
    /// A loop of <paramref name="seconds"/>: drawn with two seconds of spare tail, the tail folded back onto
    /// the start, then a room run around the loop twice so the echo of the end lands on the beginning.
    /// </summary>
    public static ClipRecipe Loop(string name, double seconds, Action<Track> draw, float room)
        => new(name, random =>
        {
            var t = new Track(seconds + 2, random);
            draw(t);
            t.FoldLoop(seconds);
            t.Reverb(0.75f, 0.45f, room, circular: true);
            return t.Normalize(MusicPeak);
        });

    /// <summary>Turns the track down, if need be, until no window of <see cref="LoudnessWindow"/> is louder than <paramref name="rms"/>.</summary>
    private static Track LimitLoudness(Track t, float rms)
    {
        var loudest = LoudestWindow(t.Samples, (int)(LoudnessWindow * Track.Rate));
        if (loudest > rms)
        {
            var k = rms / loudest;
            var s = t.Samples;
            for (var i = 0; i < s.Length; i++)
            {
                s[i] *= k;
            }
        }
        return t;
    }

    /// <summary>The RMS of the loudest window of <paramref name="window"/> samples (a running sum, so one pass).</summary>
    internal static float LoudestWindow(ReadOnlySpan<float> s, int window)
    {
        window = Math.Clamp(window, 1, Math.Max(1, s.Length));
        double sum = 0, best = 0;
        for (var i = 0; i < s.Length; i++)
        {
            sum += s[i] * (double)s[i];
            if (i >= window)
            {
                sum -= s[i - window] * (double)s[i - window];
            }
            best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(Math.Max(0, best) / window);
    }
}
