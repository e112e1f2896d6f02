// A small room: four damped feedback combs in parallel, then two allpasses (the classic Schroeder
// shape). Size stretches the delays, damping darkens the tail. Mono; it works on whole buffers, one
// comb at a time, which keeps each inner loop short and quick.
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
        wet.Clear();
        foreach (var comb in combs)
        {
            Comb(comb, input, wet);
        }
        foreach (var allpass in allpasses)
        {
            Allpass(allpass, wet);
        }
    }

    private void Comb(Line comb, ReadOnlySpan<float> input, Span<float> wet)
    {
        var line = comb.Buffer;
        var i = comb.Index;
        var store = comb.Store;
        var keep = 1 - damping;
        for (var n = 0; n < input.Length; n++)
        {
            var y = line[i];
            store = (y * keep) + (store * damping);
            line[i] = (input[n] * 0.25f) + (store * feedback);
            if (++i == line.Length)
            {
                i = 0;
            }
            wet[n] += y;
        }
        comb.Index = i;
        comb.Store = store;
    }

    private static void Allpass(Line allpass, Span<float> wet)
    {
        var line = allpass.Buffer;
        var i = allpass.Index;
        for (var n = 0; n < wet.Length; n++)
        {
            var x = wet[n];
            var delayed = line[i];
            line[i] = x + (delayed * 0.5f);
            wet[n] = delayed - x;
            if (++i == line.Length)
            {
                i = 0;
            }
        }
        allpass.Index = i;
    }

    private sealed class Line(int length)
    {
        public float[] Buffer { get; } = new float[Math.Max(1, length)];

        public int Index { get; set; }

        public float Store { get; set; }
    }
}
