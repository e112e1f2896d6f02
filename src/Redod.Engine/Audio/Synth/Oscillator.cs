// Band-limited enough oscillators for game sounds: sine, square (with pulse width), saw and triangle,
// driven by a phase in cycles. Square and saw use polyBLEP corrections so high notes do not fizz.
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
    /// <summary>One sample of <paramref name="wave"/> at <paramref name="phase"/> (cycles, 0..1) advancing <paramref name="step"/> cycles a sample.</summary>
    public static float Sample(Wave wave, double phase, double step, double pulseWidth = 0.5)
    {
        switch (wave)
        {
            case Wave.Sine:
                return (float)Math.Sin(2 * Math.PI * phase);
            case Wave.Saw:
                return (float)((2 * phase) - 1 - PolyBlep(phase, step));
            case Wave.Square:
            {
                var v = phase < pulseWidth ? 1.0 : -1.0;
                v += PolyBlep(phase, step);
                v -= PolyBlep(Fraction(phase + 1 - pulseWidth), step);
                return (float)v;
            }
            default:
                return (float)(phase < 0.5 ? (4 * phase) - 1 : 3 - (4 * phase));
        }
    }

    private static double Fraction(double x) => x - Math.Floor(x);

    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }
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
}
