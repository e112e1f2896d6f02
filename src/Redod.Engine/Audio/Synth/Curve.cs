// A value over time in seconds, for pitches, cutoffs and loudness envelopes: constants, straight or
// exponential sweeps, breakpoint lines, ADSR and percussive envelopes, and wobbles laid over them.
// Curves are pure: the same time always gives the same value. Fill reads a whole grid of times at
// once (the synthesizer's hot path); it agrees with Value to within rounding.

namespace Redod.Engine.Audio.Synth;

public abstract class Curve
{
    /// <summary>Fills that walk a sweep by ratios (exponentials, sines) start afresh this often, so rounding never builds up.</summary>
    private protected const int Reanchor = 64;

    public abstract double Value(double t);

    /// <summary>The values at every time of <paramref name="grid"/>, one per element of <paramref name="values"/>.</summary>
    internal virtual void Fill(CurveGrid grid, Span<double> values)
    {
        for (var k = 0; k < values.Length; k++)
        {
            values[k] = Value(grid.Time(k));
        }
    }

    public static implicit operator Curve(double value) => new ConstantCurve(value);

    public static Curve Const(double value) => new ConstantCurve(value);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> in a straight line over <paramref name="seconds"/>, then holds.</summary>
    public static Curve Linear(double from, double to, double seconds) => new BreakpointCurve([(0, from), (seconds, to)], false);

    /// <summary>An even sweep in pitch (equal ratios in equal times); both ends must be above zero.</summary>
    public static Curve Exponential(double from, double to, double seconds) => new BreakpointCurve([(0, from), (seconds, to)], true);

    /// <summary>Straight lines between (time, value) points, holding the first and last values outside them.</summary>
    public static Curve Points(params (double Time, double Value)[] points) => new BreakpointCurve(points, false);

    /// <summary>Like Points, but moving by equal ratios (for pitches and cutoffs).</summary>
    public static Curve ExpPoints(params (double Time, double Value)[] points) => new BreakpointCurve(points, true);

    /// <summary>Attack to 1, decay to the sustain level, hold, and release to 0 by <paramref name="length"/>.</summary>
    public static Curve Adsr(double attack, double decay, double sustain, double release, double length)
        => new AdsrCurve(attack, decay, sustain, release, length);

    /// <summary>A struck sound: a short rise, then an exponential fall that halves every <paramref name="halfLife"/> seconds.</summary>
    public static Curve Strike(double attack, double halfLife) => new StrikeCurve(attack, halfLife);

    /// <summary>This curve times (1 + depth × sin(2π rate t)): vibrato on a pitch, tremolo on a level.</summary>
    public Curve Wobble(double rate, double depth, double phase = 0) => new WobbleCurve(this, rate, depth, phase);

    /// <summary>This curve times a smooth random drift of ±<paramref name="depth"/>, changing about <paramref name="rate"/> times a second.</summary>
    public Curve Drift(double rate, double depth, int seed) => new DriftCurve(this, rate, depth, seed);

    public Curve Times(Curve other) => new ProductCurve(this, other);

    /// <summary>This curve plus <paramref name="amount"/> (a floor under a level, a base under a rate).</summary>
    public Curve Offset(double amount) => new OffsetCurve(this, amount);

    /// <summary>This curve started <paramref name="seconds"/> later.</summary>
    public Curve Delayed(double seconds) => new DelayedCurve(this, seconds);
}

/// <summary>Evenly spaced times at sample positions: sample First, First + Stride, …, less Shift seconds.</summary>
internal readonly record struct CurveGrid(int First, int Stride, double Shift = 0)
{
    public double Time(int k) => ((First + ((long)k * Stride)) / (double)AudioClip.SampleRate) - Shift;

    public double Step => Stride / (double)AudioClip.SampleRate;

    public CurveGrid Later(double seconds) => this with { Shift = Shift + seconds };
}

internal sealed class ConstantCurve(double value) : Curve
{
    public override double Value(double t) => value;

    internal override void Fill(CurveGrid grid, Span<double> values) => values.Fill(value);
}

internal sealed class BreakpointCurve : Curve
{
    private readonly (double Time, double Value)[] points;
    private readonly bool exponential;

    public BreakpointCurve((double Time, double Value)[] points, bool exponential)
    {
        if (points.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one point.", nameof(points));
        }
        this.points = points;
        this.exponential = exponential;
    }

    public override double Value(double t)
    {
        if (t <= points[0].Time)
        {
            return points[0].Value;
        }
        for (var i = 1; i < points.Length; i++)
        {
            var (t1, v1) = points[i];
            if (t < t1)
            {
                var (t0, v0) = points[i - 1];
                var k = (t - t0) / (t1 - t0);
                return exponential ? v0 * Math.Pow(v1 / v0, k) : v0 + ((v1 - v0) * k);
            }
        }
        return points[^1].Value;
    }

    internal override void Fill(CurveGrid grid, Span<double> values)
    {
        // Grid times only grow, so the segment search picks up where the last value left it.
        var segment = 1;
        for (var k = 0; k < values.Length; k++)
        {
            var t = grid.Time(k);
            if (t <= points[0].Time)
            {
                values[k] = points[0].Value;
                continue;
            }
            while (segment < points.Length && t >= points[segment].Time)
            {
                segment++;
            }
            if (segment == points.Length)
            {
                values[k] = points[^1].Value;
                continue;
            }
            var (t1, v1) = points[segment];
            var (t0, v0) = points[segment - 1];
            var f = (t - t0) / (t1 - t0);
            values[k] = exponential ? v0 * Math.Pow(v1 / v0, f) : v0 + ((v1 - v0) * f);
        }
    }
}

internal sealed class AdsrCurve(double attack, double decay, double sustain, double release, double length) : Curve
{
    public override double Value(double t)
    {
        if (t < 0 || t >= length)
        {
            return 0;
        }
        var releaseStart = length - release;
        if (release > 0 && t > releaseStart)
        {
            // Let go from wherever the note stood when the release began (a short note never reaches sustain).
            return Held(Math.Max(0, releaseStart)) * (length - t) / (length - Math.Max(0, releaseStart));
        }
        return Held(t);
    }

    private double Held(double t)
        => t < attack ? t / attack
            : t < attack + decay ? 1 - ((1 - sustain) * (t - attack) / decay)
            : sustain;
}

internal sealed class StrikeCurve(double attack, double halfLife) : Curve
{
    public override double Value(double t)
    {
        if (t < 0)
        {
            return 0;
        }
        if (t < attack)
        {
            return t / attack;
        }
        return Math.Pow(0.5, (t - attack) / halfLife);
    }

    internal override void Fill(CurveGrid grid, Span<double> values)
    {
        // Past the attack each value is the last times one fixed ratio, read afresh now and then.
        var ratio = Math.Pow(0.5, grid.Step / halfLife);
        var sinceAnchor = Reanchor;
        var v = 0.0;
        for (var k = 0; k < values.Length; k++)
        {
            var t = grid.Time(k);
            if (t < attack)
            {
                values[k] = Value(t);
                continue;
            }
            v = sinceAnchor >= Reanchor ? Value(t) : v * ratio;
            sinceAnchor = sinceAnchor >= Reanchor ? 1 : sinceAnchor + 1;
            values[k] = v;
        }
    }
}

internal sealed class WobbleCurve(Curve inner, double rate, double depth, double phase) : Curve
{
    public override double Value(double t) => inner.Value(t) * (1 + (depth * Math.Sin((2 * Math.PI * rate * t) + phase)));

    internal override void Fill(CurveGrid grid, Span<double> values)
    {
        inner.Fill(grid, values);
        // The sine turns by a fixed angle each step: a rotation of (cos, sin), read afresh now and then.
        var (turnSin, turnCos) = Math.SinCos(2 * Math.PI * rate * grid.Step);
        double sin = 0, cos = 1;
        for (var k = 0; k < values.Length; k++)
        {
            if (k % Reanchor == 0)
            {
                (sin, cos) = Math.SinCos((2 * Math.PI * rate * grid.Time(k)) + phase);
            }
            else
            {
                (sin, cos) = ((sin * turnCos) + (cos * turnSin), (cos * turnCos) - (sin * turnSin));
            }
            values[k] *= 1 + (depth * sin);
        }
    }
}

internal sealed class DriftCurve : Curve
{
    private readonly Curve inner;
    private readonly double rate;
    private readonly double depth;
    private readonly float[] knots = new float[64];

    public DriftCurve(Curve inner, double rate, double depth, int seed)
    {
        this.inner = inner;
        this.rate = rate;
        this.depth = depth;
        var random = new SynthRandom(seed);
        for (var i = 0; i < knots.Length; i++)
        {
            knots[i] = random.NextSigned();
        }
    }

    public override double Value(double t) => inner.Value(t) * (1 + (depth * Knot(t)));

    internal override void Fill(CurveGrid grid, Span<double> values)
    {
        inner.Fill(grid, values);
        for (var k = 0; k < values.Length; k++)
        {
            values[k] *= 1 + (depth * Knot(grid.Time(k)));
        }
    }

    private double Knot(double t)
    {
        var x = Math.Max(0, t * rate);
        var i = (int)x;
        var f = x - i;
        var a = knots[i % knots.Length];
        var b = knots[(i + 1) % knots.Length];
        var smooth = f * f * (3 - (2 * f));
        return a + ((b - a) * smooth);
    }
}

internal sealed class ProductCurve(Curve a, Curve b) : Curve
{
    public override double Value(double t) => a.Value(t) * b.Value(t);

    internal override void Fill(CurveGrid grid, Span<double> values)
    {
        a.Fill(grid, values);
        if (b is ConstantCurve constant)
        {
            var k = constant.Value(0);
            for (var i = 0; i < values.Length; i++)
            {
                values[i] *= k;
            }
            return;
        }
        var other = SynthScratch.Rent(values.Length);
        var span = other.AsSpan(0, values.Length);
        b.Fill(grid, span);
        for (var i = 0; i < values.Length; i++)
        {
            values[i] *= span[i];
        }
        SynthScratch.Return(other);
    }
}

internal sealed class OffsetCurve(Curve inner, double amount) : Curve
{
    public override double Value(double t) => inner.Value(t) + amount;

    internal override void Fill(CurveGrid grid, Span<double> values)
    {
        inner.Fill(grid, values);
        for (var i = 0; i < values.Length; i++)
        {
            values[i] += amount;
        }
    }
}

internal sealed class DelayedCurve(Curve inner, double delay) : Curve
{
    public override double Value(double t) => inner.Value(t - delay);

    internal override void Fill(CurveGrid grid, Span<double> values) => inner.Fill(grid.Later(delay), values);
}
