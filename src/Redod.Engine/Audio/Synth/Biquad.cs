// Second-order filters (the well-known "audio EQ cookbook" forms): low-pass, high-pass and band-pass
// with a resonance Q. The band-pass peaks at 0 dB, so sweeping it does not change the loudness much.
namespace Redod.Engine.Audio.Synth;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}

public struct Biquad
{
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public static Biquad Create(FilterKind kind, double cutoff, double q)
    {
        var f = new Biquad();
        f.Set(kind, cutoff, q);
        return f;
    }

    /// <summary>Changes the response and keeps the filter's memory, so a sweep stays smooth.</summary>
    public void Set(FilterKind kind, double cutoff, double q)
    {
        var nyquist = AudioClip.SampleRate * 0.49;
        var w = 2 * Math.PI * Math.Clamp(cutoff, 10, nyquist) / AudioClip.SampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * Math.Max(0.05, q));
        double n0, n1, n2;
        switch (kind)
        {
            case FilterKind.LowPass:
                n0 = (1 - cos) / 2;
                n1 = 1 - cos;
                n2 = n0;
                break;
            case FilterKind.HighPass:
                n0 = (1 + cos) / 2;
                n1 = -(1 + cos);
                n2 = n0;
                break;
            default:
                n0 = alpha;
                n1 = 0;
                n2 = -alpha;
                break;
        }
        var a0 = 1 + alpha;
        b0 = n0 / a0;
        b1 = n1 / a0;
        b2 = n2 / a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    /// <summary>Filters <paramref name="samples"/> in place, or, with <paramref name="write"/> false, only runs them through its memory.</summary>
    public void Process(Span<float> samples, bool write = true)
    {
        // The state lives in locals for the loop: a struct's fields would go back to memory every sample.
        var (c0, c1, c2, d1, d2) = (b0, b1, b2, a1, a2);
        var (px1, px2, py1, py2) = (x1, x2, y1, y2);
        for (var i = 0; i < samples.Length; i++)
        {
            double x = samples[i];
            var y = (c0 * x) + (c1 * px1) + (c2 * px2) - (d1 * py1) - (d2 * py2);
            px2 = px1;
            px1 = x;
            py2 = py1;
            py1 = y;
            if (write)
            {
                samples[i] = (float)y;
            }
        }
        (x1, x2, y1, y2) = (px1, px2, py1, py2);
    }

    public float Process(float x)
    {
        var y = (b0 * x) + (b1 * x1) + (b2 * x2) - (a1 * y1) - (a2 * y2);
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return (float)y;
    }
}
