// A small room: four damped feedback combs in parallel, then two allpasses (the classic Schroeder
// shape). Size stretches the delays, damping darkens the tail. Mono; it works on whole buffers, the
// four combs side by side in one loop and the allpasses in another, which keeps them quick.
namespace Redod.Engine.Audio.Synth;

public sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllpassLengths = [556, 341];

    private readonly Line[] combs;
    private readonly Line[] allpasses;
    private readonly float feedback;
    private readonly float damping;

    /// <param name="size">0 (a cupboard) to 1 (a hall).</param>
    /// <param name="damping">0 (bright tail) to 1 (dark tail).</param>
    public Reverb(float size, float damping)
    {
        var stretch = 0.6f + (Math.Clamp(size, 0f, 1f) * 1.4f);
        combs = Array.ConvertAll(CombLengths, n => new Line((int)(n * stretch)));
        allpasses = Array.ConvertAll(AllpassLengths, n => new Line((int)(n * stretch)));
        feedback = 0.7f + (Math.Clamp(size, 0f, 1f) * 0.26f);
        this.damping = Math.Clamp(damping, 0f, 1f) * 0.6f;
    }

    /// <summary>The room's answer to <paramref name="input"/>, written to <paramref name="wet"/> (same length).</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> wet)
    {
        if (wet.Length < input.Length)
        {
            throw new ArgumentException("The wet buffer is shorter than the input.", nameof(wet));
        }
        wet = wet[..input.Length];
        Combs(input, wet);
        Allpasses(wet);
    }

    /// <summary>
    /// The four combs side by side in one pass: their feedback chains overlap in the processor, and the
    /// wet sum adds them in the same order as one comb after another would.
    /// </summary>
    private void Combs(ReadOnlySpan<float> input, Span<float> wet)
    {
        var (l0, l1, l2, l3) = (combs[0].Buffer, combs[1].Buffer, combs[2].Buffer, combs[3].Buffer);
        var (i0, i1, i2, i3) = (combs[0].Index, combs[1].Index, combs[2].Index, combs[3].Index);
        var (s0, s1, s2, s3) = (combs[0].Store, combs[1].Store, combs[2].Store, combs[3].Store);
        var keep = 1 - damping;
        for (var n = 0; n < input.Length; n++)
        {
            var x = input[n] * 0.25f;
            var y0 = l0[i0];
            var y1 = l1[i1];
            var y2 = l2[i2];
            var y3 = l3[i3];
            s0 = (y0 * keep) + (s0 * damping);
            s1 = (y1 * keep) + (s1 * damping);
            s2 = (y2 * keep) + (s2 * damping);
            s3 = (y3 * keep) + (s3 * damping);
            l0[i0] = x + (s0 * feedback);
            l1[i1] = x + (s1 * feedback);
            l2[i2] = x + (s2 * feedback);
            l3[i3] = x + (s3 * feedback);
            i0 = ++i0 == l0.Length ? 0 : i0;
            i1 = ++i1 == l1.Length ? 0 : i1;
            i2 = ++i2 == l2.Length ? 0 : i2;
            i3 = ++i3 == l3.Length ? 0 : i3;
            wet[n] = y0 + y1 + y2 + y3;
        }
        (combs[0].Index, combs[1].Index, combs[2].Index, combs[3].Index) = (i0, i1, i2, i3);
        (combs[0].Store, combs[1].Store, combs[2].Store, combs[3].Store) = (s0, s1, s2, s3);
    }

    /// <summary>The two allpasses in series, one sample through both at a time.</summary>
    private void Allpasses(Span<float> wet)
    {
        var (a, b) = (allpasses[0].Buffer, allpasses[1].Buffer);
        var (ia, ib) = (allpasses[0].Index, allpasses[1].Index);
        for (var n = 0; n < wet.Length; n++)
        {
            var x = wet[n];
            var delayed = a[ia];
            a[ia] = x + (delayed * 0.5f);
            x = delayed - x;
            ia = ++ia == a.Length ? 0 : ia;
            delayed = b[ib];
            b[ib] = x + (delayed * 0.5f);
            wet[n] = delayed - x;
            ib = ++ib == b.Length ? 0 : ib;
        }
        (allpasses[0].Index, allpasses[1].Index) = (ia, ib);
    }

    private sealed class Line(int length)
    {
        public float[] Buffer { get; } = new float[Math.Max(1, length)];

        public int Index { get; set; }

        public float Store { get; set; }
    }
}
