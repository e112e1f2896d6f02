/*
 * Checks the whole sound catalogue on its rendered samples: lookups by number and by name, levels,
 * clean starts, ends and loop seams, and that rendering repeats exactly. Theories take clip names
 * from EntryNames or Loops and fetch the clip through Entry, while the facts walk the catalogue
 * themselves. Loudness is judged in tiers, stings over slams and everyday sounds, with footsteps
 * lowest, all through LoudnessDb and the Stings and Slams lists. Likeness between clips goes
 * through Fingerprint, which samples Goertzel energies, and then Cosine. The tests keep no mutable
 * state between them, so their order does not matter.
 */
using Redod.Content.Sounds;
using Redod.Engine.Audio;
using Redod.Engine.Audio.Synth;
using Xunit;

namespace Redod.Content.Tests.Sounds;

public sealed class SoundCatalogueTests
{
    public static TheoryData<string> EntryNames()
    {
        var data = new TheoryData<string>();
        foreach (var e in SoundCatalogue.Entries())
        {
            data.Add(e.Name);
        }
        return data;
    }

    /// <summary>
    /// Single throws both when the name is missing and when two entries share it, so a duplicated
    /// name also breaks each theory case that looks it up.
    /// </summary>
    private static CatalogueEntry Entry(string name) => SoundCatalogue.Entries().Single(e => e.Name == name);

    /// <summary>
    /// Squares are summed in double, so long clips lose little precision. An empty span gives 0
    /// rather than 0/0.
    /// </summary>
    private static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s)
        {
            sum += x * (double)x;
        }
        return s.Length == 0 ? 0 : Math.Sqrt(sum / s.Length);
    }

    [Fact]
    public void EverySoundNumberHasItsClipsAndOtherNumbersHaveNone()
    {
        for (var n = 0; n < SoundCatalogue.EffectCount; n++)
        {
            Assert.NotNull(SoundCatalogue.Effect(n));
            // A number may play several clips at once; Effect must return the very instance that
            // comes first in EffectClips, so the order of that list matters.
            Assert.Same(SoundCatalogue.Effect(n), SoundCatalogue.EffectClips(n)[0]);
        }
        Assert.Equal(27, SoundCatalogue.EffectCount);
        // Number 7 layers two clips and number 26 plays the second of them alone, so gritoRedod is
        // reachable by two numbers.
        Assert.Equal(["jumpscare", "gritoRedod"], SoundCatalogue.EffectClips(7).Select(c => c.Name));
        Assert.Equal(["gritoRedod"], SoundCatalogue.EffectClips(26).Select(c => c.Name));
        // The probes sit just outside both ends of 0 to 26 and far beyond it. An unknown number
        // yields null or an empty list, whereas an unknown name throws.
        foreach (var n in new[] { -1, 27, 100 })
        {
            Assert.Null(SoundCatalogue.Effect(n));
            Assert.Empty(SoundCatalogue.EffectClips(n));
        }
    }

    [Theory]
    [InlineData("alarma")]
    [InlineData("p12Atc")]
    [InlineData("tablaQue")]
    public void ClipsAreFoundByTheEffectsObjectsFieldNames(string name)
        => Assert.Equal(name, SoundCatalogue.Clip(name).Name);

    [Fact]
    public void UnknownNamesAreRefusedAndMusicIsFoundOnlyByMusicNames()
    {
        Assert.Throws<KeyNotFoundException>(() => SoundCatalogue.Clip("puertaRota"));
        // tablaQue is a real clip, found by Clip in the test above, so this shows Music refusing a
        // name that exists but is not music.
        Assert.Throws<KeyNotFoundException>(() => SoundCatalogue.Music("tablaQue"));
        Assert.All(MusicNames.All, name => Assert.Equal(name, SoundCatalogue.Music(name).Name));
    }

    [Theory]
    [MemberData(nameof(EntryNames))]
    public void EveryClipIsAudibleAndNeverClips(string name)
    {
        var clip = Entry(name).Clip;
        var peak = clip.Samples.ToArray().Max(MathF.Abs);
        // The floor catches a clip that came out nearly silent, the ceiling keeps headroom below
        // full scale. The RMS range then catches what a peak misses, such as a lone spike in
        // silence.
        Assert.InRange(peak, 0.3f, 0.95f);
        Assert.InRange(Rms(clip.Samples), 0.02, 0.5);
    }

    [Theory]
    [MemberData(nameof(EntryNames))]
    public void EffectsStartFromSilenceAndDieAwayBeforeTheyEnd(string name)
    {
        var entry = Entry(name);
        // Loops are let through unchecked because they must carry on across their ends; their seam
        // has its own test below.
        if (entry.Looped)
        {
            return;
        }
        // The first sample must be exactly zero, since playback that begins on any other value
        // starts with a jump, heard as a click. The end is allowed a residue below 0.001.
        Assert.Equal(0f, entry.Clip.Samples[0]);
        Assert.True(MathF.Abs(entry.Clip.Samples[^1]) < 1e-3f);
        // A twentieth of a second is 50 ms. A single quiet last sample could be a mere zero
        // crossing, so the level of the whole tail is measured too.
        var lastFiftyMs = entry.Clip.Samples[^(AudioClip.SampleRate / 20)..];
        Assert.True(Rms(lastFiftyMs) < 0.01, $"{name} is still sounding at {Rms(lastFiftyMs):0.000} when it stops");
    }

    /// <summary>The horror's stings, and the blast that is as loud as them: heard above everything else the game plays.</summary>
    private static readonly string[] Stings = ["jumpscare", "gritoRedod", "descubierto", "muerteSO", "explosion"];

    /// <summary>What is slammed in the player's face or roars beside it: above the everyday sounds, below the stings.</summary>
    private static readonly string[] Slams = ["cerrarCasillero", "helicoptero"];

    /// <summary>Everyday effects stand at about −15 dB (the loudest 300 ms), unless reaching it would push their peak past 0.8.</summary>
    private const double EverydayDb = -15;

    /// <summary>Loudness as the ear takes it: the loudest 300 ms, so a long motor counts for more than a short bang of the same peak (dB).</summary>
    private static double LoudnessDb(AudioClip clip) => 20 * Math.Log10(Recipe.LoudestWindow(clip.Samples, AudioClip.SampleRate * 3 / 10));

    /// <summary>
    /// The pattern "Effect or ExtraEffect" binds tighter than &amp;&amp;, so both exclusions apply
    /// to both kinds. Music and footsteps fall out by kind.
    /// </summary>
    private static IEnumerable<CatalogueEntry> Everyday()
        => SoundCatalogue.Entries().Where(e => e.Kind is SoundKind.Effect or SoundKind.ExtraEffect && !Stings.Contains(e.Name) && !Slams.Contains(e.Name));

    /// <summary>
    /// The bar is the loudest everyday clip, not the average: if that one stands at -15 dB, each
    /// sting must reach at least -9.5 dB. Raising one everyday sound can therefore fail every
    /// sting.
    /// </summary>
    [Fact]
    public void TheStingsStandSeveralDecibelsAboveEveryEverydaySound()
    {
        var loudestEveryday = Everyday().Max(e => LoudnessDb(e.Clip));
        foreach (var name in Stings)
        {
            var margin = LoudnessDb(SoundCatalogue.Clip(name)) - loudestEveryday;
            Assert.True(margin >= 5.5, $"{name} stands only {margin:0.0} dB above the loudest everyday sound");
            foreach (var slam in Slams)
            {
                var over = LoudnessDb(SoundCatalogue.Clip(name)) - LoudnessDb(SoundCatalogue.Clip(slam));
                Assert.True(over >= 2, $"{name} stands only {over:0.0} dB above the slam {slam}");
            }
        }
    }

    /// <summary>
    /// Bounded on both sides, so raising the blast alone or lowering one of these stings alone by
    /// several decibels fails here even when the margins above still hold.
    /// </summary>
    [Fact]
    public void TheExplosionIsWithinAFewDecibelsOfTheStings()
    {
        var blast = LoudnessDb(SoundCatalogue.Clip("explosion"));
        foreach (var sting in new[] { "jumpscare", "gritoRedod", "descubierto" })
        {
            Assert.InRange(blast - LoudnessDb(SoundCatalogue.Clip(sting)), -3, 3);
        }
    }

    [Fact]
    public void TheClipsOfOneSoundNumberPeakUnderMinusOneDecibelPlayedTogether()
    {
        for (var n = 0; n < SoundCatalogue.EffectCount; n++)
        {
            var clips = SoundCatalogue.EffectClips(n);
            // As long as the longest clip, so shorter ones count as silence after their end. All
            // clips start at sample 0, as when one number triggers them together.
            var sum = new double[clips.Max(c => c.SampleCount)];
            foreach (var clip in clips)
            {
                var s = clip.Samples;
                for (var i = 0; i < s.Length; i++)
                {
                    // Signed samples are added, so only peaks that coincide matter: 0.5 and 0.5 at
                    // the same instant make 1.0 and fail, while 0.5 and -0.5 cancel.
                    sum[i] += s[i];
                }
            }
            // −1 dBFS is 0.891 of full scale.
            var over = sum.Count(x => Math.Abs(x) > 0.891);
            Assert.True(over == 0, $"sound {n} puts {over} samples past -1 dBFS");
        }
    }

    [Fact]
    public void EverydaySoundsAreAsLoudAsOneAnotherAndFootstepsQuieter()
    {
        foreach (var entry in Everyday())
        {
            var db = LoudnessDb(entry.Clip);
            var peak = entry.Clip.Samples.ToArray().Max(MathF.Abs);
            Assert.True(db <= EverydayDb + 0.5, $"{entry.Name} is {db - EverydayDb:0.0} dB above the everyday sounds");
            // A quiet clip passes only if its peak already uses the room: at -18 dB it is accepted
            // with a peak of 0.8 and refused with 0.5. The 0.79 leaves a little slack under the
            // 0.8 ceiling.
            Assert.True(db >= EverydayDb - 0.5 || peak >= 0.79f, $"{entry.Name} is {EverydayDb - db:0.0} dB below the everyday sounds with room left under its peak");
        }
        foreach (var step in SoundCatalogue.Entries().Where(e => e.Kind == SoundKind.Footstep))
        {
            // With the everyday level at -15 dB, a footstep may reach -17.5 dB at most; there is
            // no lower bound here.
            Assert.True(LoudnessDb(step.Clip) <= EverydayDb - 2.5, $"{step.Name} is as loud as a door");
        }
    }

    [Theory]
    [MemberData(nameof(EntryNames))]
    public void NoEffectCarriesAnOffset(string name)
    {
        var entry = Entry(name);
        if (entry.Kind == SoundKind.Music)
        {
            return;
        }
        var s = entry.Clip.Samples;
        Assert.InRange(Mean(s), -0.01, 0.01);
        // Nor for a quarter of a second anywhere: a lopsided wave held by a low-pass shows in a window.
        var window = AudioClip.SampleRate / 4;
        // Windows overlap by half, so an offset straddling two of them still fills much of a
        // third. A clip shorter than one window gets only the whole-length check above.
        for (var from = 0; from + window <= s.Length; from += window / 2)
        {
            Assert.InRange(Mean(s.Slice(from, window)), -0.01, 0.01);
        }
    }

    /// <summary>
    /// Needs a non-empty span, since zero samples would give 0/0, which is NaN.
    /// </summary>
    private static double Mean(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s)
        {
            sum += x;
        }
        return sum / s.Length;
    }

    [Fact]
    public void NoTwoClipsAreTheSameSound()
    {
        var entries = SoundCatalogue.Entries();
        Assert.Equal(entries.Count, entries.Select(e => e.Name).Distinct().Count());
        // Fingerprints are taken once per clip, because the loops below compare every pair.
        var prints = entries.Select(e => Fingerprint(e.Clip.Samples)).ToArray();
        for (var i = 0; i < entries.Count; i++)
        {
            for (var j = i + 1; j < entries.Count; j++)
            {
                // Footsteps of one walker are meant to be variations of one sound; they need only not repeat.
                var variants = entries[i].Kind == SoundKind.Footstep && entries[j].Kind == SoundKind.Footstep
                    && entries[i].Name[..^1] == entries[j].Name[..^1];
                // Prints hold no negative values, so similarity runs from 0 for nothing in common
                // to 1 for the same shape. Overall volume cancels out: a louder copy of a clip
                // still counts as the same sound.
                var similarity = Cosine(prints[i], prints[j]);
                Assert.True(similarity < (variants ? 0.995 : 0.9), $"{entries[i].Name} and {entries[j].Name} are {similarity:0.000} alike");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopsJoinWithoutASeamAndMusicLastsEightToThirtySeconds(string name)
    {
        var entry = Entry(name);
        var s = entry.Clip.Samples;
        if (entry.Kind == SoundKind.Music)
        {
            Assert.InRange(s.Length / (double)AudioClip.SampleRate, 8, 30);
        }
        var steps = new float[s.Length - 1];
        for (var i = 1; i < s.Length; i++)
        {
            steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        }
        Array.Sort(steps);
        // The seam is measured against the clip's own movement, so a noisy loop may jump further
        // than a smooth one. Of 100,000 sorted steps this picks index 99,900, ignoring the 99
        // largest so that a stray click cannot excuse a bad seam.
        var typicalLargeStep = steps[(int)(steps.Length * 0.999)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typicalLargeStep, $"the seam jumps {MathF.Abs(s[0] - s[^1]):0.000}");
        var window = AudioClip.SampleRate / 2;
        var ratio = Rms(s[..window]) / Rms(s[^window..]);
        // The first and last half second may differ by about 8 dB either way (a factor of 2.5), so
        // the level does not lurch when the loop comes round.
        Assert.InRange(ratio, 0.4, 2.5);
    }

    public static TheoryData<string> Loops() => new(SoundCatalogue.Entries().Where(e => e.Looped).Select(e => e.Name));

    /// <summary>
    /// Both sides are sorted, so only membership counts. A newly looped entry must be added to this
    /// list.
    /// </summary>
    [Fact]
    public void TheLoopsAreTheMusicTheMachinesTheFiresAndTheDeathRoom()
        => Assert.Equal(
            MusicNames.All.Concat(["helicoptero", "cuchillasGirando", "antorchaFuego", "tonoSala"]).Order(),
            SoundCatalogue.Entries().Where(e => e.Looped).Select(e => e.Name).Order());

    [Fact]
    public void AWalkAlternatesFootstepVariants()
    {
        foreach (var walker in Enum.GetValues<Walker>())
        {
            Assert.NotSame(SoundCatalogue.Footstep(walker, 0), SoundCatalogue.Footstep(walker, 1));
            // Variant numbers wrap round at four, also below zero: 5 gives 1 and -1 gives 3. A
            // plain % would leave -1 negative, so a step counter needs a true modulo.
            Assert.Same(SoundCatalogue.Footstep(walker, 1), SoundCatalogue.Footstep(walker, 5));
            Assert.Same(SoundCatalogue.Footstep(walker, 3), SoundCatalogue.Footstep(walker, -1));
        }
        Assert.True(SoundCatalogue.Footstep(Walker.Rabbit, 0).Length > SoundCatalogue.Footstep(Walker.Player, 0).Length);
    }

    [Fact]
    public void TheCatalogueIsTheSameOnEveryStart()
    {
        foreach (var recipe in SoundCatalogue.AllRecipes().Where(r => r.Name is "tablaQue" or "gritoRedod" or MusicNames.Chase))
        {
            // Rendering afresh must match sample for sample, with no tolerance, so any randomness
            // in a recipe has to repeat identically.
            Assert.Equal(SoundCatalogue.Clip(recipe.Name).Samples.ToArray(), recipe.Render().Samples.ToArray());
        }
    }

    [Fact]
    public void ClipsRenderedSideBySideOnManyThreadsMatchClipsRenderedAlone()
    {
        var recipes = SoundCatalogue.AllRecipes().Where(r => r.Name is MusicNames.Level or MusicNames.Chase or "choque" or "trineo" or "boton").ToList();
        var cache = new ClipCache();
        cache.RenderAll(recipes);
        // A matching count shows that no clip was lost or stored twice while rendering in
        // parallel.
        Assert.Equal(recipes.Count, cache.Count);
        foreach (var recipe in recipes)
        {
            Assert.True(cache.TryGet(recipe.Name, out var clip));
            // Exact equality exposes any state shared between recipes, which would let one render
            // disturb another.
            Assert.Equal(recipe.Render().Samples.ToArray(), clip.Samples.ToArray());
        }
    }

    /// <summary>
    /// A coarse spectrogram: the energy in eight octave bands from 100 Hz, every 20 ms. Two clips that
    /// sound alike have nearly parallel fingerprints; a different length or colour pulls them apart.
    /// </summary>
    private static double[] Fingerprint(ReadOnlySpan<float> s)
    {
        const int Frame = 882;
        double[] bands = [100, 200, 400, 800, 1600, 3200, 6400, 12800];
        // Whole frames only: a remainder shorter than 20 ms is dropped.
        var frames = s.Length / Frame;
        var print = new double[frames * bands.Length];
        for (var f = 0; f < frames; f++)
        {
            var frame = s.Slice(f * Frame, Frame);
            for (var b = 0; b < bands.Length; b++)
            {
                // The root turns energy into amplitude, which keeps the loudest frames from
                // dominating the comparison. Values lie frame by frame, eight to a frame, so the
                // same index means the same moment and band in any two prints.
                print[(f * bands.Length) + b] = Math.Sqrt(Goertzel(frame, bands[b]));
            }
        }
        return print;
    }

    /// <summary>
    /// Goertzel's recurrence gives the energy near one frequency without a full transform. The
    /// result is not scaled by frame length, which is harmless while all frames are equally long
    /// and only their proportions are compared.
    /// </summary>
    private static double Goertzel(ReadOnlySpan<float> frame, double hz)
    {
        var k = 2 * Math.Cos(2 * Math.PI * hz / AudioClip.SampleRate);
        double s1 = 0, s2 = 0;
        foreach (var x in frame)
        {
            var s0 = x + (k * s1) - s2;
            s2 = s1;
            s1 = s0;
        }
        return (s1 * s1) + (s2 * s2) - (k * s1 * s2);
    }

    /// <summary>Cosine of the angle between two fingerprints, the shorter one padded with silence.</summary>
    private static double Cosine(double[] a, double[] b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var x = i < a.Length ? a[i] : 0;
            var y = i < b.Length ? b[i] : 0;
            ab += x * y;
            aa += x * x;
            bb += y * y;
        }
        // A silent print has no direction, so it counts as unlike everything instead of dividing
        // by zero.
        return aa == 0 || bb == 0 ? 0 : ab / Math.Sqrt(aa * bb);
    }
}
