// Band-limited enough oscillators for game sounds: sine (from a table), square (with pulse width), saw
// and triangle, driven by a phase in cycles. Square and saw use polyBLEP corrections so high notes do
// not fizz. Each wave is a struct so a tone's sample loop is compiled once per wave, with no switch.
using System.Runtime.CompilerServices;

namespace Redod.Engine.Audio.Synth;

public enum Wave
{
    Sine,
    Square,
    Saw,
    Triangle,
}

public static class Oscillator
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    /// <summary>One sample of <paramref name="wave"/> at <paramref name="phase"/> (cycles, 0..1) advancing <paramref name="step"/> cycles a sample.</summary>
    public static float Sample(Wave wave, double phase, double step, double pulseWidth = 0.5) => wave switch
    {
        Wave.Sine => default(SineWave).Sample(phase, step, pulseWidth),
        Wave.Saw => default(SawWave).Sample(phase, step, pulseWidth),
        Wave.Square => default(SquareWave).Sample(phase, step, pulseWidth),
        _ => default(TriangleWave).Sample(phase, step, pulseWidth),
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float Sine(double phase)
    {
        var x = phase * TableSize;
        var i = (int)x;
        var f = (float)(x - i);
        var a = SineTable[i & (TableSize - 1)];
        var b = SineTable[(i + 1) & (TableSize - 1)];
        return a + ((b - a) * f);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }
        return 0;
    }

    private static float[] BuildSineTable()
    {
        var table = new float[TableSize];
        for (var i = 0; i < TableSize; i++)
        {
            table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        }
        return table;
    }
}

internal interface IWave
{
    float Sample(double phase, double step, double pulseWidth);
}

internal readonly struct SineWave : IWave
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Sample(double phase, double step, double pulseWidth) => Oscillator.Sine(phase);
}

internal readonly struct SawWave : IWave
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Sample(double phase, double step, double pulseWidth)
        => (float)((2 * phase) - 1 - Oscillator.PolyBlep(phase, step));
}

internal readonly struct SquareWave : IWave
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Sample(double phase, double step, double pulseWidth)
    {
        var v = phase < pulseWidth ? 1.0 : -1.0;
        v += Oscillator.PolyBlep(phase, step);
        var shifted = phase + 1 - pulseWidth;
        v -= Oscillator.PolyBlep(shifted >= 1 ? shifted - 1 : shifted, step);
        return (float)v;
    }
}

internal readonly struct TriangleWave : IWave
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Sample(double phase, double step, double pulseWidth)
        => (float)(phase < 0.5 ? (4 * phase) - 1 : 3 - (4 * phase));
}
