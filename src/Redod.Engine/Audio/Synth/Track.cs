// A mono working buffer that a recipe draws a sound into: tones and noise added with their envelopes,
// other tracks layered at chosen times, then filters, echo, reverb, drive and levels applied in place.
// Everything is deterministic: noise comes from the track's own seeded random source.
using System.Numerics;

namespace Redod.Engine.Audio.Synth;

public sealed class Track
{
    public const int Rate = AudioClip.SampleRate;

    /// <summary>Filters sweeping a cutoff recompute their response this often (samples).</summary>
    private const int SweepBlock = 16;

    /// <summary>Samples over which a tone or noise burst fades at its cut-off end (20 ms, or half a short note).</summary>
    private const int TailFade = 882;

    public Track(double seconds, SynthRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        Samples = new float[Math.Max(1, (int)Math.Round(seconds * Rate))];
        Random = random;
    }

    public float[] Samples { get; private set; }

    public SynthRandom Random { get; }

    public double Seconds => Samples.Length / (double)Rate;

    /// <summary>A new empty track sharing this one's random source (a layer to shape on its own).</summary>
    public Track Layer(double seconds) => new(seconds, Random);

    /// <summary>Adds a tone of <paramref name="wave"/> whose frequency (Hz) and level follow curves in the note's own time.</summary>
    public Track Tone(Wave wave, Curve frequency, double start, double length, Curve level, double pulseWidth = 0.5)
    {
        var (from, to) = Span(start, length);
        var span = Samples.AsSpan(from, to - from);
        switch (wave)
        {
            case Wave.Sine:
                AddTone<SineWave>(span, frequency, level, pulseWidth);
                break;
            case Wave.Saw:
                AddTone<SawWave>(span, frequency, level, pulseWidth);
                break;
            case Wave.Square:
                AddTone<SquareWave>(span, frequency, level, pulseWidth);
                break;
            default:
                AddTone<TriangleWave>(span, frequency, level, pulseWidth);
                break;
        }
        return this;
    }

    /// <summary>Adds noise of a colour, its level following a curve in its own time.</summary>
    public Track Noise(NoiseColor color, double start, double length, Curve level)
    {
        var (from, to) = Span(start, length);
        var noise = new NoiseGenerator(Random, color);
        var span = Samples.AsSpan(from, to - from);
        using var gain = new ControlKnots(level, span.Length);
        var burst = new float[span.Length];
        noise.Fill(burst);
        for (var block = 0; block < burst.Length; block += ControlKnots.Block)
        {
            var (g, slope) = gain.Segment(block);
            var end = Math.Min(burst.Length, block + ControlKnots.Block);
            for (var i = block; i < end; i++)
            {
                burst[i] *= (float)g;
                g += slope;
            }
        }
        FadeTail(burst);
        for (var i = 0; i < span.Length; i++)
        {
            span[i] += burst[i];
        }
        return this;
    }

    /// <summary>Adds short random clicks (grit, crackle, creak texture): about <paramref name="perSecond"/> a second.</summary>
    public Track Crackle(double start, double length, double perSecond, Curve level)
    {
        var (from, to) = Span(start, length);
        var chance = perSecond / Rate;
        for (var i = from; i < to; i++)
        {
            if (Random.Next() < chance)
            {
                Samples[i] += Random.NextSigned() * (float)level.Value((i - from) / (double)Rate);
            }
        }
        return this;
    }

    /// <summary>Adds <paramref name="other"/> starting at <paramref name="at"/> seconds, times <paramref name="gain"/> (cut at this track's end).</summary>
    public Track Mix(Track other, double at, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(other);
        var offset = (int)Math.Round(at * Rate);
        var from = Math.Max(0, -offset);
        var to = Math.Min(other.Samples.Length, Samples.Length - offset);
        if (to > from)
        {
            AddScaled(other.Samples.AsSpan(from, to - from), Samples.AsSpan(offset + from, to - from), gain);
        }
        return this;
    }

    /// <summary>
    /// Filters the track with a cutoff (Hz) that may sweep. Circular runs the filter over the track once
    /// before the real pass, so a loop's start continues from its end without a jolt.
    /// </summary>
    public Track Filter(FilterKind kind, Curve cutoff, double q = 0.707, bool circular = false)
    {
        var filter = new Biquad();
        // A steady cutoff is set once and runs the whole track in one go; a sweep is reset every block.
        var sweeping = cutoff is not ConstantCurve;
        var block = sweeping ? SweepBlock : Samples.Length;
        var count = (Samples.Length + block - 1) / block;
        var cutoffs = SynthScratch.Rent(count);
        cutoff.Fill(new CurveGrid(0, SweepBlock), cutoffs.AsSpan(0, count));
        for (var pass = circular ? 0 : 1; pass < 2; pass++)
        {
            for (var k = 0; k < count; k++)
            {
                if (k == 0 || sweeping)
                {
                    filter.Set(kind, cutoffs[k], q);
                }
                var from = k * block;
                filter.Process(Samples.AsSpan(from, Math.Min(block, Samples.Length - from)), write: pass == 1);
            }
        }
        SynthScratch.Return(cutoffs);
        return this;
    }

    /// <summary>Multiplies the track by a level curve (a fade, a tremolo, a gate).</summary>
    public Track Shape(Curve level)
    {
        const int Chunk = 4096;
        var values = SynthScratch.Rent(Chunk);
        for (var from = 0; from < Samples.Length; from += Chunk)
        {
            var piece = Samples.AsSpan(from, Math.Min(Chunk, Samples.Length - from));
            var gains = values.AsSpan(0, piece.Length);
            level.Fill(new CurveGrid(from, 1), gains);
            for (var i = 0; i < piece.Length; i++)
            {
                piece[i] *= (float)gains[i];
            }
        }
        SynthScratch.Return(values);
        return this;
    }

    /// <summary>Repeats of the sound every <paramref name="delay"/> seconds, each <paramref name="feedback"/> times the last.</summary>
    public Track Echo(double delay, float feedback, float mix, bool circular = false)
    {
        var line = new float[Math.Max(1, (int)(delay * Rate))];
        var index = 0;
        for (var pass = circular ? 0 : 1; pass < 2; pass++)
        {
            for (var i = 0; i < Samples.Length; i++)
            {
                var dry = Samples[i];
                var wet = line[index];
                line[index] = dry + (wet * feedback);
                index = index + 1 == line.Length ? 0 : index + 1;
                if (pass == 1)
                {
                    Samples[i] = dry + (wet * mix);
                }
            }
        }
        return this;
    }

    /// <summary>
    /// Room reverb mixed in at <paramref name="mix"/>. Circular first lets the room ring with the last
    /// seconds of the track, so a music loop's tail carries over its seam.
    /// </summary>
    public Track Reverb(float size, float damping, float mix, bool circular = false)
    {
        var room = new Reverb(size, damping);
        var wet = new float[Samples.Length];
        if (circular)
        {
            var warm = Math.Min(Samples.Length, 4 * Rate);
            room.Process(Samples.AsSpan(Samples.Length - warm), wet);
        }
        room.Process(Samples, wet);
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] += wet[i] * mix;
        }
        return this;
    }

    /// <summary>Soft saturation: <paramref name="drive"/> 1 is gentle, 10 is a snarl.</summary>
    public Track Drive(float drive)
    {
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] = MathF.Tanh(Samples[i] * drive) / norm;
        }
        return this;
    }

    /// <summary>Rounds the samples to a few levels and holds each for a while: a lo-fi, broken-speaker grit.</summary>
    public Track Crush(int levels, int hold)
    {
        var held = 0f;
        for (var i = 0; i < Samples.Length; i++)
        {
            if (i % Math.Max(1, hold) == 0)
            {
                held = MathF.Round(Samples[i] * levels) / levels;
            }
            Samples[i] = held;
        }
        return this;
    }

    /// <summary>Scales the track so its loudest sample stands at <paramref name="peak"/>.</summary>
    public Track Normalize(float peak)
    {
        var max = 0f;
        foreach (var s in Samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }
        return max > 1e-9f ? Gain(peak / max) : this;
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/>.</summary>
    public Track Gain(float gain)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= gain;
        }
        return this;
    }

    /// <summary>Untouched below <paramref name="knee"/>; above it bent smoothly so no sample passes <paramref name="ceiling"/>.</summary>
    public Track SoftClip(float knee, float ceiling)
    {
        var room = ceiling - knee;
        for (var i = 0; i < Samples.Length; i++)
        {
            var a = MathF.Abs(Samples[i]);
            if (a > knee)
            {
                Samples[i] = MathF.CopySign(knee + (room * MathF.Tanh((a - knee) / room)), Samples[i]);
            }
        }
        return this;
    }

    /// <summary>
    /// Lowers this track just where, played together with <paramref name="other"/> (from the same start),
    /// the sum would pass <paramref name="ceiling"/>: a limiter that looks at both and turns only this one
    /// down. The gain it needs at each sample is held over a few milliseconds either side and smoothed
    /// within that hold, so it never moves faster than the ear forgives and still meets every peak.
    /// </summary>
    public Track DuckUnder(ReadOnlySpan<float> other, float ceiling)
    {
        const int Hold = 96;
        var need = new float[Samples.Length];
        var any = false;
        for (var i = 0; i < need.Length; i++)
        {
            var s = Samples[i];
            var o = i < other.Length ? other[i] : 0f;
            need[i] = 1f;
            if (MathF.Abs(s + o) <= ceiling || s == 0f)
            {
                continue;
            }
            // Same signs add: this one may bring only what is left under the ceiling. Opposite signs: it may
            // reach past the other by the ceiling at most.
            var room = MathF.Sign(s) == MathF.Sign(o) ? ceiling - MathF.Abs(o) : ceiling + MathF.Abs(o);
            need[i] = Math.Clamp(room / MathF.Abs(s), 0f, 1f);
            any = true;
        }
        if (!any)
        {
            return this;
        }
        var held = new float[need.Length];
        for (var i = 0; i < need.Length; i++)
        {
            var low = 1f;
            for (var j = Math.Max(0, i - Hold); j <= Math.Min(need.Length - 1, i + Hold); j++)
            {
                low = MathF.Min(low, need[j]);
            }
            held[i] = low;
        }
        // A moving average no wider than the hold: every sample it averages already met this one's need.
        var sums = new double[held.Length + 1];
        for (var i = 0; i < held.Length; i++)
        {
            sums[i + 1] = sums[i] + held[i];
        }
        for (var i = 0; i < held.Length; i++)
        {
            var from = Math.Max(0, i - (Hold / 2));
            var to = Math.Min(held.Length, i + (Hold / 2) + 1);
            Samples[i] *= (float)((sums[to] - sums[from]) / (to - from));
        }
        return this;
    }

    /// <summary>Short fades at both ends so the clip starts and stops without a click.</summary>
    public Track Edges(double fadeIn = 0.002, double fadeOut = 0.01)
    {
        var a = Math.Min(Samples.Length, (int)(fadeIn * Rate));
        var b = Math.Min(Samples.Length, (int)(fadeOut * Rate));
        for (var i = 0; i < a; i++)
        {
            Samples[i] *= i / (float)a;
        }
        for (var i = 0; i < b; i++)
        {
            Samples[Samples.Length - 1 - i] *= i / (float)b;
        }
        return this;
    }

    /// <summary>Cuts the track to <paramref name="loopSeconds"/> and adds what rang on past the end onto the start, so it loops seamlessly.</summary>
    public Track FoldLoop(double loopSeconds)
    {
        var length = (int)Math.Round(loopSeconds * Rate);
        if (length <= 0 || length >= Samples.Length)
        {
            return this;
        }
        var folded = new float[length];
        for (var i = 0; i < Samples.Length; i++)
        {
            folded[i % length] += Samples[i];
        }
        Samples = folded;
        return this;
    }

    /// <summary>
    /// Cuts the track to <paramref name="loopSeconds"/>, blending what was drawn past the end into the start
    /// over <paramref name="seamSeconds"/>: a steady sound drawn a little longer than its loop then loops
    /// with no seam (whatever repeats a whole number of times per loop lines up exactly).
    /// </summary>
    public Track CrossfadeLoop(double loopSeconds, double seamSeconds)
    {
        var length = (int)Math.Round(loopSeconds * Rate);
        var seam = Math.Min((int)Math.Round(seamSeconds * Rate), Samples.Length - length);
        if (length <= 0 || seam <= 0)
        {
            return this;
        }
        var looped = Samples[..length];
        for (var i = 0; i < seam; i++)
        {
            var k = i / (float)seam;
            looped[i] = (Samples[i] * k) + (Samples[length + i] * (1 - k));
        }
        Samples = looped;
        return this;
    }

    /// <summary>target += source × gain, a vector at a time (each sample rounds exactly as one at a time would).</summary>
    private static void AddScaled(ReadOnlySpan<float> source, Span<float> target, float gain)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var k = new Vector<float>(gain);
            for (; i <= source.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                var sum = new Vector<float>(target[i..]) + (new Vector<float>(source[i..]) * k);
                sum.CopyTo(target[i..]);
            }
        }
        for (; i < source.Length; i++)
        {
            target[i] += source[i] * gain;
        }
    }

    public AudioClip ToClip(string name) => new(name, (float[])Samples.Clone());

    private static void AddTone<TWave>(Span<float> output, Curve frequency, Curve level, double pulseWidth)
        where TWave : struct, IWave
    {
        var phase = 0.0;
        using var hz = new ControlKnots(frequency, output.Length);
        using var gain = new ControlKnots(level, output.Length);
        // A note cut while it still sounds would click: its own last few milliseconds fade out.
        var fade = Math.Max(1, Math.Min(output.Length / 2, TailFade));
        var fadeFrom = output.Length - fade;
        for (var block = 0; block < output.Length; block += ControlKnots.Block)
        {
            var (step, stepSlope) = hz.Segment(block);
            step /= Rate;
            stepSlope /= Rate;
            var (g, gSlope) = gain.Segment(block);
            var end = Math.Min(output.Length, block + ControlKnots.Block);
            var piece = output[block..end];
            if (end <= fadeFrom)
            {
                ToneBlock<TWave>(piece, ref phase, step, stepSlope, g, gSlope, pulseWidth);
            }
            else
            {
                FadingToneBlock<TWave>(piece, block - fadeFrom, fade, ref phase, step, stepSlope, g, gSlope, pulseWidth);
            }
        }
    }

    private static void ToneBlock<TWave>(Span<float> piece, ref double phase, double step, double stepSlope, double g, double gSlope, double pulseWidth)
        where TWave : struct, IWave
    {
        var wave = default(TWave);
        var p = phase;
        for (var i = 0; i < piece.Length; i++)
        {
            piece[i] += wave.Sample(p, step, pulseWidth) * (float)g;
            p += step;
            if (p >= 1)
            {
                p -= Math.Floor(p);
            }
            step += stepSlope;
            g += gSlope;
        }
        phase = p;
    }

    /// <summary>A block at the note's end: sample <paramref name="intoFade"/> of the fade onward dies away to its last sample.</summary>
    private static void FadingToneBlock<TWave>(Span<float> piece, int intoFade, int fade, ref double phase, double step, double stepSlope, double g, double gSlope, double pulseWidth)
        where TWave : struct, IWave
    {
        var wave = default(TWave);
        for (var i = 0; i < piece.Length; i++)
        {
            var sample = wave.Sample(phase, step, pulseWidth) * (float)g;
            var k = intoFade + i;
            if (k >= 0)
            {
                sample *= (fade - k) / (float)fade;
            }
            piece[i] += sample;
            phase += step;
            if (phase >= 1)
            {
                phase -= Math.Floor(phase);
            }
            step += stepSlope;
            g += gSlope;
        }
    }

    /// <summary>The last few milliseconds of a burst fade out, so a cut never clicks.</summary>
    private static void FadeTail(Span<float> burst)
    {
        var n = Math.Min(burst.Length / 2, TailFade);
        var tail = burst[^n..];
        for (var i = 0; i < n; i++)
        {
            tail[i] *= (n - i) / (float)n;
        }
    }

    /// <summary>
    /// A curve read at control rate: exactly every few samples, in straight lines between. Sound
    /// curves change slowly next to the sample rate, and this keeps long music renders quick. The
    /// values come from one bulk read into a pooled buffer, handed back on Dispose.
    /// </summary>
    private readonly struct ControlKnots : IDisposable
    {
        public const int Block = 8;

        private readonly double[] knots;

        public ControlKnots(Curve curve, int samples)
        {
            var count = ((samples + Block - 1) / Block) + 1;
            knots = SynthScratch.Rent(count);
            curve.Fill(new CurveGrid(0, Block), knots.AsSpan(0, count));
        }

        /// <summary>The value at sample <paramref name="sample"/> (a block start) and its change per sample to the next block.</summary>
        public (double Value, double Slope) Segment(int sample)
        {
            var k = sample / Block;
            var now = knots[k];
            return (now, (knots[k + 1] - now) / Block);
        }

        public void Dispose() => SynthScratch.Return(knots);
    }

    private (int From, int To) Span(double start, double length)
    {
        var from = Math.Clamp((int)Math.Round(start * Rate), 0, Samples.Length);
        var to = Math.Clamp(from + (int)Math.Round(length * Rate), from, Samples.Length);
        return (from, to);
    }
}
