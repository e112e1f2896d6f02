// The physical gestures most effects are made of: thumps, knocks, metal clanks, hinge creaks, rattles,
// scrapes, whooshes and clicks, each drawn into a track at a time and level. Effects combine them.
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

internal static class Foley
{
    /// <summary>A heavy body landing: a falling low sine and a dull burst of low noise.</summary>
    public static void Thump(Track t, double at, double hz, double length, float gain)
    {
        // Both parts ring on for ten half-lives (60 dB down) so nothing is cut short.
        t.Tone(Wave.Sine, Curve.Exponential(hz * 1.8, hz, length * 0.4), at, length * 1.8, Curve.Strike(0.002, length * 0.18).Times(gain));
        var dust = t.Layer(length * 1.2);
        dust.Noise(NoiseColor.Brown, 0, length * 1.2, Curve.Strike(0.001, length * 0.12).Times(gain * 1.2));
        dust.Filter(FilterKind.LowPass, hz * 4, 0.8);
        t.Mix(dust, at);
    }

    /// <summary>A knuckle or a wooden hit: a short band of noise at the body's resonance, with a little tone.</summary>
    public static void Knock(Track t, double at, double resonance, float gain, double decay = 0.02)
    {
        var hit = t.Layer(decay * 8);
        hit.Noise(NoiseColor.White, 0, decay * 8, Curve.Strike(0.0005, decay));
        hit.Filter(FilterKind.BandPass, resonance, 3);
        hit.Tone(Wave.Sine, resonance * 0.5, 0, decay * 8, Curve.Strike(0.001, decay * 1.5).Times(0.35));
        t.Mix(hit, at, gain * 2.5f);
    }

    /// <summary>Struck metal: inharmonic partials ringing for about <paramref name="ring"/> seconds, with a bright click.</summary>
    public static void Clank(Track t, double at, double hz, double ring, float gain)
    {
        double[] ratios = [1, 2.32, 4.25, 6.63, 9.38];
        for (var k = 0; k < ratios.Length; k++)
        {
            var detune = 1 + (t.Random.NextSigned() * 0.01);
            var level = gain / (1 + (k * 0.8));
            t.Tone(Wave.Sine, hz * ratios[k] * detune, at, ring * 10 / (1 + (k * 0.7)), Curve.Strike(0.0005, ring / (1 + (k * 0.7))).Times(level));
        }
        Click(t, at, hz * 6, gain * 0.8f);
    }

    /// <summary>A hinge or floorboard: stick-slip pulses at a wandering pitch, sung through two wooden resonances.</summary>
    public static void Creak(Track t, double at, double length, Curve pitch, float gain, double body = 900)
    {
        var rub = t.Layer(length);
        // Stick-slip is irregular: the pitch stutters quickly as well as wandering.
        var jitter = pitch.Drift(18, 0.06, (int)(at * 1000) + (int)body).Drift(60, 0.05, (int)body + 1);
        rub.Tone(Wave.Square, jitter, 0, length, Curve.Adsr(0.05, 0.1, 0.8, 0.15, length).Drift(7, 0.5, (int)body), 0.08);
        var low = rub.Layer(length).Mix(rub, 0).Filter(FilterKind.BandPass, body, 4);
        var high = rub.Layer(length).Mix(rub, 0).Filter(FilterKind.BandPass, body * 2.3, 6);
        t.Mix(low, at, gain * 1.6f);
        t.Mix(high, at, gain);
    }

    /// <summary>A latch or chain shaken: <paramref name="count"/> quick metal knocks at irregular spacing.</summary>
    public static void Rattle(Track t, double at, int count, double spacing, double hz, float gain)
    {
        var time = at;
        for (var i = 0; i < count; i++)
        {
            var level = gain * (0.6f + (0.4f * t.Random.Next()));
            Clank(t, time, hz * (0.9 + (0.2 * t.Random.Next())), 0.03, level * 0.5f);
            Knock(t, time + 0.004, hz * 0.7, level * 0.6f, 0.01);
            time += spacing * (0.7 + (0.6 * t.Random.Next()));
        }
    }

    /// <summary>Something dragged: rough noise in a band, its grain coming and going.</summary>
    public static void Scrape(Track t, double at, double length, double center, float gain)
    {
        var grit = t.Layer(length);
        grit.Noise(NoiseColor.White, 0, length, Curve.Adsr(0.04, 0.05, 0.8, 0.08, length).Drift(25, 0.7, (int)center));
        grit.Crackle(0, length, 900, Curve.Adsr(0.04, 0.05, 0.8, 0.08, length).Times(0.8));
        grit.Filter(FilterKind.BandPass, center, 1.6);
        t.Mix(grit, at, gain * 2f);
    }

    /// <summary>Air moved fast: pink noise through a band that sweeps from one pitch to another.</summary>
    public static void Whoosh(Track t, double at, double length, double fromHz, double toHz, float gain)
    {
        var air = t.Layer(length);
        air.Noise(NoiseColor.Pink, 0, length, Curve.Points((0, 0), (length * 0.6, 1), (length, 0)));
        air.Filter(FilterKind.BandPass, Curve.Exponential(fromHz, toHz, length), 1.5);
        t.Mix(air, at, gain * 3f);
    }

    /// <summary>A tiny, sharp click (a switch, a latch tongue, a heel).</summary>
    public static void Click(Track t, double at, double hz, float gain)
    {
        var c = t.Layer(0.02);
        c.Noise(NoiseColor.White, 0, 0.02, Curve.Strike(0.0002, 0.002));
        c.Filter(FilterKind.BandPass, Math.Min(hz, 16000), 2);
        c.Tone(Wave.Sine, Math.Min(hz, 16000) * 0.5, 0, 0.02, Curve.Strike(0.0002, 0.003).Times(0.3));
        t.Mix(c, at, gain * 2f);
    }

    /// <summary>
    /// Stick-slip: a hinge or a board held by friction until it gives, over and over. Ticks come at about
    /// <paramref name="rate"/> a second (the faster the rub, the faster they come), each interval and each
    /// tick's strength irregular; they land as single clicks in <paramref name="layer"/>, to be rung
    /// through a body with <see cref="Ring"/>.
    /// </summary>
    public static void StickSlip(Track layer, double at, double length, Curve rate, Curve level)
    {
        var time = 0.0;
        while (time < length)
        {
            var strength = (float)level.Value(time) * layer.Random.Range(0.45f, 1f);
            Impulse(layer, at + time, strength);
            time += layer.Random.Range(0.65f, 1.35f) / Math.Max(1, rate.Value(time));
        }
    }

    /// <summary>A single-sample click at <paramref name="at"/>: it excites everything it is rung through.</summary>
    public static void Impulse(Track layer, double at, float level)
    {
        var i = (int)Math.Round(at * Track.Rate);
        if (i >= 0 && i < layer.Samples.Length)
        {
            layer.Samples[i] += level;
        }
    }

    /// <summary>
    /// The body that <paramref name="excitation"/> strikes: each mode (Hz, half-life in seconds, level)
    /// answers every click with a sine of that pitch dying away at its own rate, as wood and metal do.
    /// A mode is a narrow band-pass whose width sets its ring; its level is scaled so a unit click rings it at about that level.
    /// </summary>
    public static Track Ring(Track excitation, params (double Hz, double HalfLife, float Level)[] modes)
    {
        var body = excitation.Layer(excitation.Seconds);
        foreach (var (hz, halfLife, level) in modes)
        {
            var q = Math.PI * hz * halfLife / Math.Log(2);
            var band = excitation.Layer(excitation.Seconds).Mix(excitation, 0).Filter(FilterKind.BandPass, hz, q);
            body.Mix(band, 0, level * (float)(2 * q / Math.Sin(2 * Math.PI * hz / Track.Rate)));
        }
        return body;
    }
}
