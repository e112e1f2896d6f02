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
        var white = random.NextSigned();
        switch (color)
        {
            case NoiseColor.Pink:
            {
                // Paul Kellet's refined filter: a sum of one-pole lowpasses.
                b0 = (0.99886f * b0) + (white * 0.0555179f);
                b1 = (0.99332f * b1) + (white * 0.0750759f);
                b2 = (0.96900f * b2) + (white * 0.1538520f);
                b3 = (0.86650f * b3) + (white * 0.3104856f);
                b4 = (0.55000f * b4) + (white * 0.5329522f);
                b5 = (-0.7616f * b5) - (white * 0.0168980f);
                var pink = b0 + b1 + b2 + b3 + b4 + b5 + b6 + (white * 0.5362f);
                b6 = white * 0.115926f;
                return pink * 0.11f;
            }
            case NoiseColor.Brown:
                brown = (brown + (0.02f * white)) / 1.02f;
                return brown * 3.5f;
            default:
                return white;
        }
    }
}
