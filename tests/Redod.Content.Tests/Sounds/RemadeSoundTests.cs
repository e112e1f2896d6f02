using Redod.Content.Building;
using Redod.Content.Sounds;
using Xunit;
using static Redod.Content.Tests.Sounds.SoundMeasure;

namespace Redod.Content.Tests.Sounds;

/// <summary>What makes each of the game's made-up sounds read as the thing it names, measured on its samples.</summary>
public sealed class RemadeSoundTests
{
    private static float[] Clip(string name) => SoundCatalogue.Clip(name).Samples.ToArray();

    /// <summary>The ticks of the door's hinge during its swing, heard in the band where the dry ticks bite.</summary>
    private static List<double> DoorTicks()
    {
        var ticks = Onsets(Band(Clip("puertaAbrir"), 1500, 8000), floor: 0.03);
        return ticks.Where(t => t > 0.04 && t < PartAnimators.SwingSeconds).ToList();
    }

    [Fact]
    public void ADoorCreaksInUnevenTicksThatComeFasterAsItSwingsFaster()
    {
        // A creak is stick-slip: about 15 ticks a second as the leaf starts and stops, 150 at full swing
        // (the middle third of an eased swing averages 96 % of full speed, its first and last seventh 25 %).
        var ticks = DoorTicks();
        const double swing = PartAnimators.SwingSeconds;
        double Rate(double from, double to) => ticks.Count(t => t >= from && t < to) / (to - from);
        var middle = Rate(swing / 3, swing * 2 / 3);
        var edges = (Rate(0.04, swing / 7) + Rate(swing * 6 / 7, swing)) / 2;
        Assert.InRange(middle, 110, 175);
        Assert.InRange(edges, 15, 75);
        Assert.True(middle > 2 * edges, $"{middle:0} ticks a second at full swing against {edges:0} at its ends");

        // Uneven: the gaps between ticks at full swing spread by more than a sixth of their mean.
        var full = ticks.Where(t => t >= swing / 3 && t < swing * 2 / 3).ToArray();
        var gaps = full.Zip(full.Skip(1), (a, b) => b - a).ToArray();
        var mean = gaps.Average();
        var spread = Math.Sqrt(gaps.Average(g => (g - mean) * (g - mean)));
        Assert.True(spread > mean / 6, $"the ticks are as even as a buzz ({spread / mean:0.00})");
    }

    [Fact]
    public void ADoorCreakRingsAWoodenBodyAndHasNoiseBetweenItsTicks()
    {
        var s = Clip("puertaAbrir");
        // A wooden leaf answers low: most of the creak's energy lies below 1.5 kHz, none of it a steady pitch.
        var swing = s.AsSpan((int)(0.1 * Rate), (int)((PartAnimators.SwingSeconds - 0.2) * Rate));
        Assert.True(Rms(Band(swing, 80, 1500)) > 2 * Rms(Band(swing, 1500, 12000)));
        // Between two ticks at full swing the rub goes on: the quietest 2 ms is still within 30 dB of the loudest.
        var levels = Levels(s.AsSpan((int)(0.35 * Rate), (int)(0.2 * Rate)), 0.002);
        Assert.True(Db(levels.Min() / levels.Max()) > -30);
    }

    [Fact]
    public void ALockerSlamsInAFewMillisecondsAndItsRattleIsGoneWithinAQuarterSecond()
    {
        var levels = Levels(Clip("cerrarCasillero"), 0.001);
        var peakAt = Array.IndexOf(levels, levels.Max());
        Assert.InRange(peakAt, 0, 5);
        // The slam is 5 to 20 ms long: 20 ms after its peak the level is 12 dB down.
        Assert.True(levels.Skip(peakAt + 20).Take(5).Max() < levels[peakAt] / 4, "the slam rings on like a gong");
        // The sheet still flutters and the door rattles between 30 and 150 ms…
        Assert.True(levels.Skip(30).Take(120).Max() > levels[peakAt] / 30, "the slam is a bare click");
        // …and all of it is 40 dB down from 250 ms on.
        Assert.True(levels.Skip(250).Max() < levels[peakAt] / 100, $"still {Db(levels.Skip(250).Max() / levels[peakAt]):0} dB at 250 ms");
    }

    [Fact]
    public void ASledCrunchesInGrainsThatFollowItsSpeedOverAQuieterHiss()
    {
        var s = Clip("trineo");
        var crunch = Band(s, 200, 1500);
        var hiss = Band(s, 3000, 16000);
        Assert.True(Db(Rms(crunch) / Rms(hiss)) > 6, "the runners' hiss is as loud as the crunch");

        // At a crawl just after the push-off the crunch is quieter than at full speed.
        var crawl = Rms(crunch.AsSpan((int)(0.1 * Rate), (int)(0.1 * Rate)));
        var cruising = Rms(crunch.AsSpan((int)(2.0 * Rate), (int)(0.5 * Rate)));
        Assert.True(Db(cruising / crawl) > 3, $"crunch at full speed only {Db(cruising / crawl):0.0} dB above the crawl");

        // Grains, not an even hiss: over 3 ms frames at full speed the loud frames stand far above the middling ones.
        var frames = Levels(crunch.AsSpan((int)(2.0 * Rate), (int)(0.5 * Rate)), 0.003).Order().ToArray();
        Assert.True(frames[(int)(frames.Length * 0.95)] > 2.5 * frames[frames.Length / 2], "the crunch is an even hiss");

        // The body rumbles beneath.
        Assert.True(Db(Rms(Band(s, 30, 120)) / Rms(crunch)) > -20, "no rumble of the sled's body");
    }

    [Fact]
    public void AKnifeRingsAShortInharmonicShingAndThenCutsWet()
    {
        var s = Clip("cuchillazo");
        var shing = Levels(Band(s, 2500, 12000), 0.01);
        var loudest = Array.IndexOf(shing, shing.Max());
        Assert.InRange(loudest, 5, 20);
        // Short: 30 dB down by 0.35 s, where the old blade rang on as a beep.
        Assert.True(shing.Skip(35).Max() < shing[loudest] / 31.6, "the steel rings on");
        // Metallic: its strongest partials stand at ratios no whole number explains.
        var peaks = Peaks(s.AsSpan((int)(0.1 * Rate), (int)(0.1 * Rate)), 2000, 10000, 10).Take(3).Select(p => p.Hz).Order().ToArray();
        Assert.True(peaks.Length >= 2);
        Assert.Contains(peaks.Skip(1), hz => Math.Abs((hz / peaks[0]) - Math.Round(hz / peaks[0])) > 0.1);
        // The cut: most of the energy after the steel lies low (200 to 1,500 Hz).
        var cut = s.AsSpan((int)(0.16 * Rate), (int)(0.15 * Rate));
        Assert.True(Rms(Band(cut, 200, 1500)) > Rms(Band(cut, 2500, 12000)));
    }

    public static TheoryData<string, double, double, double> Bells() => new()
    {
        // clip, ringing from, to (s), blows a second
        { "llamada", 0.0, 0.4, 20 },
        { "llamada", 2.6, 3.0, 20 },
        { "alarma", 0.0, 3.0, 24 },
    };

    [Theory]
    [MemberData(nameof(Bells))]
    public void ABellIsATrainOfBlows(string name, double from, double to, double perSecond)
    {
        // Heard above the partials, where only the hammer's tick reaches.
        var ticks = Onsets(Band(Clip(name), 12000, 20000), floor: 0.1).Where(t => t >= from && t < to + 0.01).ToList();
        var rate = ticks.Count / (to - from);
        Assert.InRange(rate, perSecond * 0.8, perSecond * 1.2);
    }

    [Theory]
    [InlineData("llamada", 3.0, 3.4)]
    [InlineData("alarma", 3.0, 3.4)]
    public void ABellRingsInharmonicPartialsThatDieAwayAfterTheLastBlow(string name, double lastBlow, double ringsUntil)
    {
        var s = Clip(name);
        var after = s.AsSpan((int)((lastBlow + 0.02) * Rate), (int)((ringsUntil - lastBlow - 0.02) * Rate));
        var peaks = Peaks(after, 400, 10000).Take(3).Select(p => p.Hz).Order().ToArray();
        Assert.True(peaks.Length >= 2, "no partials ring on");
        Assert.Contains(peaks.Skip(1), hz => Math.Abs((hz / peaks[0]) - Math.Round(hz / peaks[0])) > 0.1);
        // Dying away: never louder than just after the blow, and 6 dB down by the end.
        var levels = Levels(after, 0.04);
        Assert.All(levels, l => Assert.True(l <= levels[0] * 1.05, "the bell swells after the last blow"));
        Assert.True(levels[^1] < levels[0] / 2, $"the bell rings on at {Db(levels[^1] / levels[0]):0.0} dB");
    }

    [Fact]
    public void TheMenuWaltzIsInThree()
    {
        // A waltz at 84 beats a minute: the bass falls on the first of every three beats, never on the second or third.
        const double beat = 60.0 / 84;
        var bass = Band(SoundCatalogue.Music(MusicNames.Menu).Samples, 30, 100);
        var bars = (int)(bass.Length / (3 * beat * Rate));
        Assert.Equal(8, bars);
        double Hit(int b) => Rms(bass.AsSpan((int)(b * beat * Rate), (int)(0.15 * Rate)));
        for (var bar = 0; bar < bars; bar++)
        {
            var down = Hit(3 * bar);
            Assert.True(down > 2 * Hit((3 * bar) + 1) && down > 2 * Hit((3 * bar) + 2), $"bar {bar + 1} has no downbeat of its own");
        }
    }

    [Fact]
    public void TheHelicopterThumpsWithEveryBladePassUnderATurbineWhine()
    {
        var s = Clip("helicoptero");
        // Four blades at 225 turns a minute: 15 thumps a second, the beat of the low boom's level (its strongest repeat).
        var boom = Levels(Band(s, 30, 70), 0.005);
        var mean = boom.Average();
        double Alike(int lag) => Enumerable.Range(0, boom.Length - lag).Sum(k => (boom[k] - mean) * (boom[k + lag] - mean));
        var period = Enumerable.Range(8, 13).MaxBy(Alike) * 0.005;
        Assert.InRange(1 / period, 13, 17);
        // The turbine: a steady tone standing clear of the exhaust's noise above 2 kHz.
        Assert.NotEmpty(Peaks(s.AsSpan(0, Rate / 2), 2000, 8000, 10));
    }
}
