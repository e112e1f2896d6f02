// White, pink and brown noise from a deterministic random source. Pink falls 3 dB an octave (rain,
// wind, breath); brown falls 6 dB an octave (rumble, motors, distant roars). All stay within about ±1.
namespace Redod.Engine.Audio.Synth;

public enum NoiseColor
{
    White,
    Pink,
    Brown,
}

public sealed class NoiseGenerator(SynthRandom random, NoiseColor color)
{
    private float b0, b1, b2, b3, b4, b5, b6;
    private float brown;

    public float Next()
    {
        Span<float> one = stackalloc float[1];
        Fill(one);
        return one[0];
    }

    /// <summary>Writes the next samples of the noise into <paramref name="output"/>.</summary>
    public void Fill(Span<float> output)
    {
        switch (color)
        {
            case NoiseColor.Pink:
                FillPink(output);
                break;
            case NoiseColor.Brown:
                for (var i = 0; i < output.Length; i++)
                {
                    brown = (brown + (0.02f * random.NextSigned())) / 1.02f;
                    output[i] = brown * 3.5f;
                }
                break;
            default:
                for (var i = 0; i < output.Length; i++)
                {
                    output[i] = random.NextSigned();
                }
                break;
        }
    }

    /// <summary>Paul Kellet's refined pink filter: a sum of one-pole lowpasses over white noise.</summary>
    private void FillPink(Span<float> output)
    {
        var (p0, p1, p2, p3, p4, p5, p6) = (b0, b1, b2, b3, b4, b5, b6);
        for (var i = 0; i < output.Length; i++)
        {
            var white = random.NextSigned();
            p0 = (0.99886f * p0) + (white * 0.0555179f);
            p1 = (0.99332f * p1) + (white * 0.0750759f);
            p2 = (0.96900f * p2) + (white * 0.1538520f);
            p3 = (0.86650f * p3) + (white * 0.3104856f);
            p4 = (0.55000f * p4) + (white * 0.5329522f);
            p5 = (-0.7616f * p5) - (white * 0.0168980f);
            output[i] = (p0 + p1 + p2 + p3 + p4 + p5 + p6 + (white * 0.5362f)) * 0.11f;
            p6 = white * 0.115926f;
        }
        (b0, b1, b2, b3, b4, b5, b6) = (p0, p1, p2, p3, p4, p5, p6);
    }
}
