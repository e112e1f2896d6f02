// The music's instruments, each a function that draws one note: a detuned pad, a music box, a plucked
// bass, a bowed string, and a small drum kit. Callers draw a part into its own layer and filter it once.
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

internal static class Instruments
{
    /// <summary>Three slightly detuned saws that swell in and fade out (filter the layer afterwards).</summary>
    public static void Pad(Track t, double start, double length, double hz, float velocity)
    {
        var env = Curve.Adsr(Math.Min(1.2, length * 0.3), 0.5, 0.8, Math.Min(1.5, length * 0.4), length + 1.0).Times(velocity * 0.28);
        foreach (var cents in new[] { -7.0, 6.0 })
        {
            t.Tone(Wave.Saw, hz * Math.Pow(2, cents / 1200), start, length + 1.0, env);
        }
    }

    /// <summary>A music-box tine: a bright struck sine with a few inharmonic partials that ring away.</summary>
    public static void MusicBox(Track t, double start, double length, double hz, float velocity)
    {
        var ring = Math.Max(0.25, length * 0.7);
        t.Tone(Wave.Sine, hz, start, ring * 5, Curve.Strike(0.002, ring).Times(velocity * 0.5));
        t.Tone(Wave.Sine, hz * 3.01, start, ring * 2, Curve.Strike(0.001, ring * 0.3).Times(velocity * 0.12));
        t.Tone(Wave.Sine, hz * 5.43, start, ring, Curve.Strike(0.0005, ring * 0.12).Times(velocity * 0.06));
    }

    /// <summary>A round plucked bass: triangle with a sine an octave below.</summary>
    public static void Bass(Track t, double start, double length, double hz, float velocity)
    {
        var env = Curve.Adsr(0.005, 0.15, 0.6, 0.05, length).Times(velocity * 0.45);
        t.Tone(Wave.Triangle, hz, start, length, env);
        t.Tone(Wave.Sine, hz * 0.5, start, length, env.Times(0.8));
    }

    /// <summary>A buzzy driving bass for the fast pieces (a saw; filter the layer afterwards).</summary>
    public static void DriveBass(Track t, double start, double length, double hz, float velocity)
    {
        var env = Curve.Adsr(0.003, 0.08, 0.5, 0.03, length * 0.95).Times(velocity * 0.35);
        t.Tone(Wave.Saw, hz, start, length, env);
        t.Tone(Wave.Square, hz * 0.5, start, length, env.Times(0.5));
    }

    /// <summary>A bowed string: a saw with a slow bow, vibrato that grows in, and a soft release.</summary>
    public static void Strings(Track t, double start, double length, double hz, float velocity)
    {
        var env = Curve.Adsr(Math.Min(0.25, length * 0.3), 0.1, 0.85, Math.Min(0.3, length * 0.3), length + 0.2).Times(velocity * 0.22);
        t.Tone(Wave.Saw, Curve.Const(hz).Wobble(5.5, 0.006), start, length + 0.2, env);
        t.Tone(Wave.Saw, Curve.Const(hz * 1.003).Wobble(5.1, 0.005, 1.3), start, length + 0.2, env);
    }

    /// <summary>A low, soft bell for distant tolls.</summary>
    public static void Bell(Track t, double start, double length, double hz, float velocity)
    {
        double[] ratios = [0.5, 1, 1.19, 1.56, 2, 2.51, 3.01];
        for (var k = 0; k < ratios.Length; k++)
        {
            // Each partial sounds until it has fallen about 60 dB, the high ones sooner.
            var half = length * (k < 2 ? 0.4 : 0.15);
            t.Tone(Wave.Sine, hz * ratios[k], start, half * 10, Curve.Strike(0.003, half).Times(velocity * 0.18 / (1 + (k * 0.3))));
        }
    }

    public static void Kick(Track t, double start, double length, double hz, float velocity)
    {
        t.Tone(Wave.Sine, Curve.Exponential(hz * 3, hz, 0.06), start, 0.45, Curve.Strike(0.001, 0.09).Times(velocity * 0.9));
        t.Noise(NoiseColor.White, start, 0.01, Curve.Strike(0.0002, 0.002).Times(velocity * 0.3));
    }

    /// <summary>A snare or hand drum: noise and a short tone (filter the layer for its colour).</summary>
    public static void Snare(Track t, double start, double length, double hz, float velocity)
    {
        t.Noise(NoiseColor.White, start, 0.25, Curve.Strike(0.001, 0.045).Times(velocity * 0.5));
        t.Tone(Wave.Triangle, Curve.Exponential(hz * 1.5, hz, 0.03), start, 0.2, Curve.Strike(0.001, 0.04).Times(velocity * 0.5));
    }

    /// <summary>A closed hat (noise; high-pass the layer).</summary>
    public static void Hat(Track t, double start, double length, double hz, float velocity)
        => t.Noise(NoiseColor.White, start, 0.08, Curve.Strike(0.0005, 0.012).Times(velocity * 0.35));

    /// <summary>A big low drum (taiko, tom): a pitched thump with a skin noise.</summary>
    public static void Tom(Track t, double start, double length, double hz, float velocity)
    {
        t.Tone(Wave.Sine, Curve.Exponential(hz * 1.6, hz, 0.08), start, 0.8, Curve.Strike(0.002, 0.16).Times(velocity * 0.8));
        t.Noise(NoiseColor.Brown, start, 0.2, Curve.Strike(0.001, 0.03).Times(velocity * 0.5));
    }
}
