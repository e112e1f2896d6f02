// Wraps a drawing into a recipe with the finishing every game sound gets. An effect loses anything below
// hearing (a lopsided wave's offset), is set to the loudness of its kind (the stings stand well above
// the everyday sounds, footsteps below them), fades into silence at its end and starts without a click.
// Music is folded into a seamless loop with a room around it.
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

/// <summary>How loud an effect is meant to be heard beside the others.</summary>
internal enum Loudness
{
    /// <summary>Steps, heard all the time: below everything else.</summary>
    Footstep,

    /// <summary>Doors, drawers, pickups, machines: all as loud as one another.</summary>
    Everyday,

    /// <summary>Things slammed and blasted in the player's face (a locker slammed shut): above the everyday, below the stings.</summary>
    Loud,

    /// <summary>The horror's own moments (the jump-scare, the scream, being discovered, death): far above the rest.</summary>
    Sting,
}

internal static class Recipe
{
    /// <summary>Effects peak here at most, leaving the mixer's limiter headroom when two of them meet.</summary>
    public const float EffectPeak = 0.8f;

    /// <summary>A sting may be squeezed this close to full scale to be as loud as it must (−1 dBFS).</summary>
    public const float StingPeak = 0.89f;

    /// <summary>Clips one sound number plays together peak here at most, summed (a little under −1 dBFS, for the rounding to 16 bits).</summary>
    public const float LayeredPeak = 0.885f;

    /// <summary>Music sits below the effects; its sources' volumes bring it lower still.</summary>
    public const float MusicPeak = 0.7f;

    /// <summary>The window over which an effect's loudness is measured.</summary>
    public const double LoudnessWindow = 0.3;

    /// <summary>Below this an effect holds nothing anyone hears; above it the offsets of lopsided waves go.</summary>
    public const double RumbleCutoff = 20;

    /// <summary>
    /// An effect of <paramref name="seconds"/>; the last <paramref name="fade"/> seconds (by default a fifth
    /// of the clip, at most 0.3 s) fade into silence.
    /// </summary>
    public static ClipRecipe Effect(string name, double seconds, Action<Track> draw, float room = 0f, double? fade = null, Loudness loudness = Loudness.Everyday)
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
            t.Filter(FilterKind.HighPass, RumbleCutoff, 0.707);
            SetLoudness(t, loudness);
            // A half-millisecond fade-in is enough against a click and keeps a sound's first transient (a heel, a switch) whole.
            return t.Edges(fadeIn: 0.0005);
        });

    /// <summary>How much longer than its loop a looping effect is drawn, to blend over its seam.</summary>
    public const double LoopSeam = 0.5;

    /// <summary>
    /// An effect that loops for as long as its source plays (a motor, a rotor): drawn <see cref="LoopSeam"/>
    /// longer than <paramref name="seconds"/> and blended over its seam, at the everyday loudness unless told.
    /// </summary>
    public static ClipRecipe EffectLoop(string name, double seconds, Action<Track> draw, Loudness loudness = Loudness.Everyday)
        => new(name, random =>
        {
            var t = new Track(seconds + LoopSeam, random);
            draw(t);
            t.Filter(FilterKind.HighPass, RumbleCutoff, 0.707);
            t.CrossfadeLoop(seconds, LoopSeam);
            SetLoudness(t, loudness);
            return t;
        });

    /// <summary>A footstep: an effect set below the everyday sounds.</summary>
    public static ClipRecipe Footstep(string name, double seconds, Action<Track> draw, float room = 0f)
        => Effect(name, seconds, draw, room, loudness: Loudness.Footstep);

    /// <summary>One of the horror's stings: an effect set far above the everyday sounds.</summary>
    public static ClipRecipe Sting(string name, double seconds, Action<Track> draw, float room = 0f)
        => Effect(name, seconds, draw, room, loudness: Loudness.Sting);

    /// <summary>The RMS of the loudest <see cref="LoudnessWindow"/> an effect of this kind is set to.</summary>
    public static float Target(Loudness loudness) => loudness switch
    {
        Loudness.Footstep => 0.126f,
        Loudness.Everyday => 0.178f,
        Loudness.Loud => 0.224f,
        _ => 0.355f,
    };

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

    /// <summary>
    /// Brings the loudest window of the track to its kind's target. Everyday sounds and steps keep their
    /// shape, so a short click that would pass the peak at the target stays quieter; a sting or a slam is
    /// squeezed under <see cref="StingPeak"/> instead, a few rounds of raising and limiting to settle it.
    /// </summary>
    private static void SetLoudness(Track t, Loudness loudness)
    {
        var target = Target(loudness);
        var window = (int)(LoudnessWindow * Track.Rate);
        if (loudness is not (Loudness.Sting or Loudness.Loud))
        {
            var gain = MathF.Min(target / MathF.Max(1e-9f, LoudestWindow(t.Samples, window)), EffectPeak / MathF.Max(1e-9f, Peak(t.Samples)));
            t.Gain(gain);
            return;
        }
        for (var round = 0; round < 4; round++)
        {
            t.Gain(target / MathF.Max(1e-9f, LoudestWindow(t.Samples, window)));
            t.SoftClip(0.6f, StingPeak);
        }
        // Squeezing a lopsided wave leaves an offset behind; it goes, and the peaks are set back under the ceiling.
        t.Filter(FilterKind.HighPass, RumbleCutoff, 0.707);
        t.SoftClip(0.6f, StingPeak);
    }

    private static float Peak(ReadOnlySpan<float> s)
    {
        var max = 0f;
        foreach (var x in s)
        {
            max = MathF.Max(max, MathF.Abs(x));
        }
        return max;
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
