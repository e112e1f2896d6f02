/*
 * Tests the synthesizer by building short tracks in code and measuring their samples, with no
 * world or mixer involved. A Track starts silent and its chained calls add tones and noise or
 * process what is already there. A ClipRecipe wraps such a chain under a name, and ClipCache keeps
 * the rendered clip by that name. Expected values follow from the maths of each wave, curve or
 * filter, at 44,100 samples a second.
 */
using Redod.Engine.Audio;
using Redod.Engine.Audio.Synth;
using Xunit;

namespace Redod.Engine.Tests.Audio;

public sealed class SynthTests
{
    private static Track Blank(double seconds, int seed = 1) => new(seconds, new SynthRandom(seed));

    /// <summary>
    /// Starting at a later sample leaves out the opening of a sound, such as the time a filter
    /// needs to settle; the divisor shrinks with it, so the result stays a mean.
    /// </summary>
    private static double Rms(float[] s, int from = 0) => Math.Sqrt(s.Skip(from).Sum(x => x * (double)x) / (s.Length - from));

    private static ClipRecipe Wind(string name) => new(name, r => new Track(0.5, r)
        .Noise(NoiseColor.Pink, 0, 0.5, 0.5)
        .Tone(Wave.Saw, Curve.Exponential(200, 800, 0.5), 0, 0.5, Curve.Adsr(0.05, 0.1, 0.6, 0.1, 0.5))
        .Filter(FilterKind.BandPass, Curve.Exponential(300, 3000, 0.5), 2)
        .Reverb(0.5f, 0.5f, 0.3f));

    [Fact]
    public void ARecipeRendersTheSameSamplesEveryTimeAndItsNameSeedsTheNoise()
    {
        var a = Wind("wind").Render();
        var b = Wind("wind").Render();
        var other = Wind("gust").Render();
        Assert.Equal(a.Samples.ToArray(), b.Samples.ToArray());
        // The two recipes take the same steps and differ in name alone, so the difference must
        // come from the random numbers the name seeds.
        Assert.NotEqual(a.Samples.ToArray(), other.Samples.ToArray());
        Assert.Equal(SynthRandom.StableSeed("wind"), SynthRandom.StableSeed("wind"));
    }

    [Fact]
    public void TheCacheRendersANameOnce()
    {
        var cache = new ClipCache();
        var renders = 0;
        var recipe = new ClipRecipe("blip", r =>
        {
            renders++;
            return new Track(0.1, r).Tone(Wave.Sine, 880, 0, 0.1, 0.5);
        });
        Assert.Same(cache.Get(recipe), cache.Get(recipe));
        Assert.Equal(1, renders);
        Assert.True(cache.TryGet("blip", out _));
    }

    [Fact]
    public void TheCacheRendersANameOnceWhenManyThreadsAskAtOnce()
    {
        var cache = new ClipCache();
        var renders = 0;
        var recipe = new ClipRecipe("hum", r =>
        {
            // The count is raised atomically, since recipes may render on several threads at once;
            // a plain increment could lose one and hide a second render.
            Interlocked.Increment(ref renders);
            return new Track(0.5, r).Tone(Wave.Saw, 110, 0, 0.5, 0.5);
        });
        cache.RenderAll(Enumerable.Repeat(recipe, 16));
        Assert.Equal(1, renders);
        Assert.Equal(1, cache.Count);
    }

    [Theory]
    [InlineData(Wave.Sine, 1 / 1.4142)]
    [InlineData(Wave.Square, 1.0)]
    [InlineData(Wave.Saw, 1 / 1.7320)]
    [InlineData(Wave.Triangle, 1 / 1.7320)]
    public void EachWaveHasItsPitchAndItsLevel(Wave wave, double rms)
    {
        var t = Blank(1).Tone(wave, 441, 0, 1, 1);
        var crossings = 0;
        for (var i = 1; i < t.Samples.Length; i++)
        {
            // One upward crossing is counted per cycle. 441 Hz over one second gives 441, and the
            // range allows for one lost or gained at the ends.
            crossings += t.Samples[i - 1] < 0 && t.Samples[i] >= 0 ? 1 : 0;
        }
        Assert.InRange(crossings, 440, 442);
        Assert.Equal(rms, Rms(t.Samples), 1);
    }

    [Fact]
    public void AnExponentialSweepPassesTheGeometricMiddleAndALineTheArithmeticOne()
    {
        // Halfway, the exponential curve is at √(100 × 1600) = 400 and the line at (100 + 1600) /
        // 2 = 850. Outside its time range a curve holds its nearest end value, as the last two
        // checks show.
        Assert.Equal(400, Curve.Exponential(100, 1600, 1).Value(0.5), 6);
        Assert.Equal(850, Curve.Linear(100, 1600, 1).Value(0.5), 6);
        Assert.Equal(1600, Curve.Linear(100, 1600, 1).Value(3), 6);
        Assert.Equal(100, Curve.Points((1, 100), (2, 200)).Value(0), 6);
    }

    /// <summary>
    /// The release lies inside the total length: with 0.2 s of release in 1.0 s it begins at 0.8,
    /// so 0.9 is halfway down from 0.5, at 0.25. Likewise 0.2 is halfway through the decay from 1
    /// to 0.5, at 0.75.
    /// </summary>
    [Theory]
    [InlineData(0.05, 0.5)]
    [InlineData(0.1, 1.0)]
    [InlineData(0.2, 0.75)]
    [InlineData(0.5, 0.5)]
    [InlineData(0.9, 0.25)]
    [InlineData(1.0, 0.0)]
    [InlineData(1.5, 0.0)]
    public void AnAdsrRisesFallsHoldsAndLetsGo(double t, double expected)
        => Assert.Equal(expected, Curve.Adsr(0.1, 0.2, 0.5, 0.2, 1.0).Value(t), 6);

    [Theory]
    [InlineData(FilterKind.LowPass, 200, 5000, 0.707, false)]
    [InlineData(FilterKind.LowPass, 5000, 200, 0.707, true)]
    [InlineData(FilterKind.HighPass, 200, 5000, 0.707, true)]
    [InlineData(FilterKind.HighPass, 5000, 200, 0.707, false)]
    [InlineData(FilterKind.BandPass, 1000, 1000, 4, true)]
    [InlineData(FilterKind.BandPass, 1000, 8000, 4, false)]
    [InlineData(FilterKind.BandPass, 1000, 125, 4, false)]
    public void FiltersPassTheirBandAndCutTheRest(FilterKind kind, double cutoff, double tone, double q, bool passes)
    {
        var t = Blank(0.5).Tone(Wave.Sine, tone, 0, 0.5, 1).Filter(kind, cutoff, q);
        // The first 0.1 s is skipped so the filter's start-up does not count. Multiplying by √2
        // turns the RMS of a sine back into its amplitude, which is 1 for a tone that passes
        // whole.
        var level = Rms(t.Samples, 4410) * Math.Sqrt(2);
        if (passes)
        {
            Assert.InRange(level, 0.9, 1.1);
        }
        else
        {
            Assert.InRange(level, 0, 0.1);
        }
    }

    [Theory]
    [InlineData(NoiseColor.White, -0.2, 0.2)]
    [InlineData(NoiseColor.Pink, 0.5, 0.97)]
    [InlineData(NoiseColor.Brown, 0.97, 1.0)]
    public void NoiseColoursDifferInHowSmoothTheyAre(NoiseColor color, double minCorrelation, double maxCorrelation)
    {
        var s = Blank(1).Noise(color, 0, 1, 1).Samples;
        double num = 0, den = 0;
        for (var i = 1; i < s.Length; i++)
        {
            // Each sample is multiplied by its predecessor and the sum divided by the energy.
            // Independent neighbours give about 0; a slowly wandering signal gives nearly 1.
            num += s[i] * (double)s[i - 1];
            den += s[i] * (double)s[i];
        }
        Assert.InRange(num / den, minCorrelation, maxCorrelation);
        Assert.InRange(Rms(s), 0.05, 0.8);
        Assert.True(s.Max(MathF.Abs) <= 1.5f);
    }

    [Fact]
    public void AnEchoRepeatsAClickAtItsDelayEachTimeSofter()
    {
        var t = Blank(1);
        t.Samples[0] = 1f;
        t.Echo(0.1, 0.5f, 1f);
        // A repeat comes every 4,410 samples: the first at the click's full level, each later one
        // at half the one before.
        Assert.Equal(1f, t.Samples[4410], 5);
        Assert.Equal(0.5f, t.Samples[8820], 5);
        Assert.Equal(0.25f, t.Samples[13230], 5);
    }

    [Fact]
    public void AReverbTailFollowsAClickAndDiesAway()
    {
        var t = Blank(3);
        t.Samples[0] = 1f;
        t.Reverb(0.5f, 0.5f, 1f);
        // Sums the squared samples between two times. The first window starts at 0.01 s, which
        // leaves out the click itself at sample 0.
        double Energy(double from, double to) => t.Samples.Skip((int)(from * 44100)).Take((int)((to - from) * 44100)).Sum(x => x * (double)x);
        Assert.True(Energy(0.01, 0.3) > 1e-3);
        Assert.True(Energy(2.5, 3.0) < Energy(0.01, 0.3) / 100);
    }

    [Fact]
    public void FoldingALoopKeepsEverySampleAndCarriesTheTailOntoTheStart()
    {
        var t = Blank(1.5).Noise(NoiseColor.White, 0, 1.5, 0.3);
        var total = t.Samples.Sum(x => (double)x);
        // Read before the fold, which shortens the track to 44,100 samples. Sample 44,100 is the
        // first one past the loop's end and lands on sample 0.
        var tail = t.Samples[44100];
        var head = t.Samples[0];
        t.FoldLoop(1.0);
        Assert.Equal(44100, t.Samples.Length);
        Assert.Equal(total, t.Samples.Sum(x => (double)x), 3);
        Assert.Equal(head + tail, t.Samples[0], 5);
    }

    [Fact]
    public void ASequencePlacesEachNoteOnItsBeat()
    {
        var t = Blank(2);
        var starts = new List<(double Start, double Hz)>();
        // At 120 beats a minute a beat lasts 0.5 s. Note 69 sounds at 0, -1 is a rest that takes
        // up its beat without a callback, and note 81, an octave higher, falls at 1.0 s.
        t.Play(Notes.Line(0, 1, 69, -1, 81), 120, (_, start, _, hz, _) => starts.Add((start, hz)));
        Assert.Equal([(0.0, 440.0), (1.0, 880.0)], starts.Select(s => (Math.Round(s.Start, 6), Math.Round(s.Hz, 6))));
    }

    [Fact]
    public void LayeredSoundsAddUpAndOneEndingLeavesTheOthersUntouched()
    {
        void Long(Track t) => t.Tone(Wave.Saw, 110, 0, 1, 0.4);
        void Short(Track t) => t.Tone(Wave.Sine, 660, 0.2, 0.3, 0.3).Noise(NoiseColor.Pink, 0.1, 0.2, 0.2);
        // All three tracks use the same default seed, so the noise in the mixed track equals that
        // in the separate one; with different seeds the sums could not match.
        var both = Blank(1);
        Long(both);
        Short(both);
        var alone = Blank(1);
        Long(alone);
        var other = Blank(1);
        Short(other);
        for (var i = 0; i < both.Samples.Length; i++)
        {
            Assert.True(MathF.Abs(alone.Samples[i] + other.Samples[i] - both.Samples[i]) < 1e-6f, $"sample {i} differs");
        }
        // The sine runs from 0.2 s for 0.3 s, so this is its last sample: it must have faded to
        // almost nothing, or its end would click.
        Assert.True(MathF.Abs(other.Samples[(int)(0.5 * 44100) - 1]) < 0.001f);
    }

    [Fact]
    public void NormalizeSetsThePeakAndEdgesRemoveClicks()
    {
        var t = Blank(0.5).Tone(Wave.Square, 100, 0, 0.5, 3).Normalize(0.8f).Edges();
        // The square wave is made at amplitude 3 and scaled down to 0.8. Edges touches just the
        // two ends, so the peak in between survives it.
        Assert.Equal(0.8f, t.Samples.Max(MathF.Abs), 3);
        Assert.Equal(0f, t.Samples[0]);
        Assert.True(MathF.Abs(t.Samples[^1]) < 0.01f);
        Assert.Equal(0.5f, t.ToClip("sq").Length, 3);
    }
}
