using Redod.Content.Layout;
using Redod.Content.Sounds;
using Redod.Engine.Audio;
using Xunit;

namespace Redod.Content.Tests.Sounds;

/// <summary>
/// Sounds that go with a movement on screen last as long as it: they keep sounding while the thing moves
/// and have died away (40 dB below their loudest moment) soon after it stops, read against the same
/// lengths the animations use.
/// </summary>
public sealed class SoundTimingTests
{
    private const double SettleDoor = 0.45;
    private const double SettleGate = 0.35;
    private const double SettleDrawer = 0.2;
    private const double BusMotor = SchoolRides.BusDriveSeconds - SchoolRides.BusMotorAt;

    /// <summary>A sound's level is measured every this many seconds.</summary>
    private const double Step = 0.01;

    [Theory]
    // clip, sounding without a break until, died away no sooner than, and no later than (seconds from its start)
    [InlineData("puertaAbrir", PartTimings.SwingSeconds, PartTimings.SwingSeconds + 0.05, PartTimings.SwingSeconds + SettleDoor)]
    [InlineData("rejaMetalica", PartTimings.SwingSeconds, PartTimings.SwingSeconds, PartTimings.SwingSeconds + SettleGate)]
    [InlineData("cajon", PartTimings.SlideSeconds, PartTimings.SlideSeconds + 0.03, PartTimings.SlideSeconds + SettleDrawer)]
    [InlineData("busArrancando", BusMotor - 0.3, BusMotor - 0.3, BusMotor)]
    [InlineData("trineo", SchoolRides.SledFadeAt, SchoolRides.SledFadeAt, SchoolRides.SledFadeAt + SchoolRides.SledFadeSeconds)]
    public void ASoundLastsAsLongAsWhatThePlayerSees(string name, double soundsUntil, double endsFrom, double endsBy)
    {
        var levels = Levels(SoundCatalogue.Clip(name).Samples);
        var loudest = levels.Max();
        var end = (Array.FindLastIndex(levels, l => l > loudest * 0.01) + 1) * Step;
        Assert.InRange(end, endsFrom, endsBy);

        // Over a tenth of a second at a time, never more than 20 dB below the loudest moment while it moves.
        var window = (int)Math.Round(0.1 / Step);
        for (var i = 0; (i + window) * Step <= soundsUntil + 1e-9; i++)
        {
            var level = Math.Sqrt(levels.Skip(i).Take(window).Average(l => l * l));
            Assert.True(level > loudest * 0.1, $"{name} falls quiet at {i * Step:0.00} s, while it should still be sounding until {soundsUntil:0.00} s");
        }
    }

    /// <summary>The RMS level of every <see cref="Step"/> of the clip.</summary>
    private static double[] Levels(ReadOnlySpan<float> s)
    {
        var n = (int)(AudioClip.SampleRate * Step);
        var levels = new double[(s.Length + n - 1) / n];
        for (var k = 0; k < levels.Length; k++)
        {
            var part = s.Slice(k * n, Math.Min(n, s.Length - (k * n)));
            double sum = 0;
            foreach (var x in part)
            {
                sum += x * (double)x;
            }
            levels[k] = Math.Sqrt(sum / part.Length);
        }
        return levels;
    }
}
