using Redod.Content.Layout;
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
        return ticks.Where(t => t > 0.04 && t < PartTimings.SwingSeconds).ToList();
    }

    [Fact]
    public void ADoorCreaksInUnevenTicksThatComeFasterAsItSwingsFaster()
    {
        // A creak is stick-slip: about 15 ticks a second as the leaf starts and stops, 150 at full swing
        // (the middle third of an eased swing averages 96 % of full speed, its first and last seventh 25 %).
        var ticks = DoorTicks();
        const double swing = PartTimings.SwingSeconds;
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
        var swing = s.AsSpan((int)(0.1 * Rate), (int)((PartTimings.SwingSeconds - 0.2) * Rate));
        Assert.True(Rms(Band(swing, 80, 1500)) > 2 * Rms(Band(swing, 1500, 12000)));
        // Between two ticks at full swing the rub goes on: the quietest 2 ms is still within 30 dB of the loudest.
        var levels = Levels(s.AsSpan((int)(0.35 * Rate), (int)(0.2 * Rate)), 0.002);
        Assert.True(Db(levels.Min() / levels.Max()) > -30);
    }

    [Fact]
    public void ALockerSlamsLouderThanItOpensWithABodyAndAShortRattle()
    {
        var slam = Clip("cerrarCasillero");
        var loudest = (double)Recipe.LoudestWindow(slam, Rate * 3 / 10);
        Assert.True(Db(loudest / Recipe.LoudestWindow(Clip("abrirCasillero"), Rate * 3 / 10)) > 1.5, "the slam is no louder than the opening");
        var levels = Levels(slam, 0.001);
        var peakAt = Array.IndexOf(levels, levels.Max());
        Assert.InRange(peakAt, 0, 8);
        // A body: the steel box still booms 15 to 45 ms after the blow, within 20 dB of it…
        Assert.True(levels.Skip(peakAt + 15).Take(30).Average() > levels[peakAt] / 10, "the slam is a bare click");
        // …the door rattles in its frame between 60 and 200 ms…
        Assert.True(Onsets(Band(slam, 800, 6000), floor: 0.02).Count(t => t > 0.06 && t < 0.2) >= 2, "no rattle after the slam");
        // …and all of it has died 40 dB down within half a second.
        Assert.True(levels.Skip(500).Max() < levels[peakAt] / 100, $"still {Db(levels.Skip(500).Max() / levels[peakAt]):0} dB at 500 ms");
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
    public void TheHelicopterChopsTenTimesASecondDeepEnoughToCountInTheMids()
    {
        var s = Clip("helicoptero");
        var levels = Levels(s, 0.005);
        var mean = levels.Average();
        double Alike(int lag) => Enumerable.Range(0, levels.Length - lag).Sum(k => (levels[k] - mean) * (levels[k + lag] - mean));
        // Two blades at 300 turns a minute: a chop every 100 ms, slow enough to count.
        var period = Enumerable.Range(12, 20).MaxBy(Alike);
        Assert.InRange(period * 0.005, 0.09, 0.11);
        // Each chop stands at least 20 dB above the trough before the next.
        var depths = new List<double>();
        for (var k = 0; k + period <= levels.Length; k += period)
        {
            var turn = levels.AsSpan(k, period);
            depths.Add(Db(turn.ToArray().Max() / Math.Max(1e-9, turn.ToArray().Min())));
        }
        Assert.True(depths.Order().ElementAt(depths.Count / 2) >= 20, $"the beat is only {depths.Order().ElementAt(depths.Count / 2):0.0} dB deep");
        // A laptop plays it: more of it lies from 250 Hz to 4 kHz than under 250 Hz.
        Assert.True(Rms(Band(s, 250, 4000)) > Rms(Band(s, 20, 250)), "the rotor is all rumble");
    }

    [Fact]
    public void RedodsScreamStrainsBetween600And1500HzWhereAThroatTears()
    {
        var s = Clip("gritoRedod");
        var strain = Rms(Band(s, 600, 1500));
        foreach (var (low, high) in new[] { (80.0, 600.0), (1500.0, 3000.0), (3000.0, 8000.0) })
        {
            Assert.True(Db(strain / Rms(Band(s, low, high))) > 6, $"the scream is as strong at {low:0}-{high:0} Hz as where it strains");
        }
    }

    /// <summary>How even a stretch of spectrum is: 0 for a few pure tones, about 0.56 for noise (Goertzel bins every 10 Hz).</summary>
    private static double Flatness(float[] s, double low, double high)
    {
        var powers = new List<double>();
        for (var hz = low; hz < high; hz += 10)
        {
            var level = Tone(s, hz);
            powers.Add(Math.Max(1e-24, level * level));
        }
        return Math.Exp(powers.Average(Math.Log)) / powers.Average();
    }

    [Theory]
    [InlineData("maestra1")]
    [InlineData("maestra2")]
    [InlineData("maestra3")]
    [InlineData("maestra1es")]
    [InlineData("maestra2es")]
    [InlineData("maestra3es")]
    public void TheTeacherWhispersBreathThroughHerMouthWithNoToneInIt(string line)
    {
        var s = Clip(line);
        // Breath through formants is noise shaped in bands: no harmonic comb of a voiced pitch.
        Assert.True(Flatness(s, 300, 3000) > 0.25, $"{line} is voiced ({Flatness(s, 300, 3000):0.00})");
        // Her consonants: short hisses and puffs above 3 kHz, several a line.
        Assert.True(Onsets(Band(s, 3000, 10000), floor: 0.2).Count >= 3, $"{line} has no consonants");
    }

    [Theory]
    [InlineData("busEncender")]
    [InlineData("busArrancando")]
    public void TheBusesDieselReachesTheMidsALaptopPlays(string name)
    {
        var s = Clip(name);
        // A small speaker plays little under 250 Hz: the motor's rasp and clatter must carry it there.
        var mids = Db(Rms(Band(s, 250, 4000)) / Rms(Band(s, 20, 250)));
        Assert.True(mids > -4, $"{name}'s mids stand {mids:0.0} dB under its rumble");
    }
}
