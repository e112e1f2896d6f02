// Effects of the horror itself: the jump-scare sting, Redod's scream, the discovered stinger, the death
// sound, and the enemy's attack snarl.
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

internal static class HorrorEffects
{
    /// <summary>
    /// The jump-scare sting: a slam of struck metal whose partials are inharmonic and each doubled a few
    /// cents apart so they beat, a burst of noise through the same partials, a bowed-metal shriek above
    /// and a sub boom under it all.
    /// </summary>
    public static ClipRecipe JumpScare() => Recipe.Sting("jumpscare", 2.2, t =>
    {
        Foley.Thump(t, 0, 42, 1.2, 1f);
        Inharmonic(t, 0, 2.2, 97, [1, 1.52, 2.13, 2.79, 3.61, 4.47, 5.93, 7.31], 0.35, 0.8f, 18);
        Shriek(t, 0.02, 1.9, [1830, 2010, 2470, 3330], 0.55f);
        var air = t.Layer(0.6);
        air.Noise(NoiseColor.White, 0, 0.6, Curve.Strike(0.001, 0.05));
        air.Filter(FilterKind.LowPass, Curve.Exponential(12000, 1500, 0.4), 0.7);
        t.Mix(air, 0, 0.5f);
    }, room: 0.35f);

    /// <summary>
    /// Redod's scream, torn from a throat: a rough source (a pulse train whose pitch jitters and glides up
    /// and down, halving now and then into subharmonics, and a rush of breath) through formants that glide
    /// with it, the whole roughened by a fast flutter of its loudness; and under it the toy's broken voice
    /// box, a crushed little speaker stuttering a falling note as its battery dies.
    /// </summary>
    public static ClipRecipe RedodScream() => Recipe.Sting("gritoRedod", 1.8 + ScreamBreath, whole =>
    {
        // A breath drawn in before it tears out: the sting's blow lands first, the scream on top of it.
        var t = whole.Layer(1.8);
        Foley.Whoosh(whole, 0, ScreamBreath, 900, 2400, 0.06f);
        var pitch = Curve.ExpPoints((0, 430), (0.1, 880), (0.35, 1150), (0.8, 1040), (1.2, 820), (1.7, 540)).Drift(70, 0.035, 3).Drift(11, 0.05, 5);
        var loud = Curve.Points((0, 0), (0.06, 1), (1.1, 0.85), (1.75, 0)).Drift(45, 0.25, 7);
        var source = t.Layer(1.8);
        source.Tone(Wave.Saw, pitch, 0, 1.8, loud.Times(0.5));
        // Period doubling: the folds of a strained throat beat at half their pitch in bursts.
        var halving = Curve.Points((0, 0), (0.22, 0), (0.28, 1), (0.55, 1), (0.62, 0), (0.95, 0), (1.0, 0.8), (1.35, 0.8), (1.42, 0));
        source.Tone(Wave.Saw, pitch.Times(0.5), 0, 1.8, loud.Times(halving).Times(0.35));
        source.Tone(Wave.Saw, pitch.Times(1.5), 0, 1.8, loud.Times(halving).Times(0.15));
        source.Noise(NoiseColor.White, 0, 1.8, loud.Times(0.45));
        source.Drive(3.5f);
        // Roughness: the loudness flutters 60 to 90 times a second, the beat that makes a scream alarming.
        source.Shape(Curve.Const(1).Wobble(72, 0.45).Drift(6, 0.2, 13));
        var f1 = Curve.ExpPoints((0, 650), (0.3, 1000), (1.1, 920), (1.7, 640));
        var f2 = Curve.ExpPoints((0, 1250), (0.3, 1650), (1.1, 1500), (1.7, 1150));
        var f3 = Curve.ExpPoints((0, 2600), (0.35, 3100), (1.7, 2500));
        t.Mix(Formant(source, f1, 4, 1.6), 0);
        t.Mix(Formant(source, f2, 5, 1.2), 0);
        t.Mix(Formant(source, f3, 6, 0.55), 0);
        t.Mix(BrokenVoiceBox(1.5), 0.25, 0.3f);
        whole.Mix(t, ScreamBreath);
    }, room: 0.25f);

    /// <summary>How long Redod draws breath before his scream tears out (s).</summary>
    public const double ScreamBreath = 0.12;

    /// <summary>
    /// A talking toy's voice box failing: a square "ma-ma" sagging in pitch as its battery dies, cut off
    /// and catching again at random, through a tiny speaker that cannot make its lows and rounds every
    /// sample to a few steps.
    /// </summary>
    private static Track BrokenVoiceBox(double length)
    {
        var box = new Track(length, new SynthRandom(SynthRandom.StableSeed("cajaDeVoz")));
        var sag = Curve.ExpPoints((0, 520), (0.4, 470), (length, 240)).Wobble(5, 0.03).Drift(17, 0.04, 29);
        var at = 0.0;
        while (at < length - 0.05)
        {
            var syllable = box.Random.Range(0.06f, 0.16f);
            box.Tone(Wave.Square, sag.Delayed(-at), at, syllable, Curve.Adsr(0.005, 0.02, 0.7, 0.02, syllable), 0.3);
            at += syllable + box.Random.Range(0.01f, 0.09f);
        }
        box.Crush(10, 3);
        box.Filter(FilterKind.HighPass, 700, 0.9);
        box.Filter(FilterKind.BandPass, 1700, 0.9);
        return box.Shape(Curve.Points((0, 1), (length * 0.7, 0.8), (length, 0)));
    }

    /// <summary>
    /// Discovered: two rising stabs of detuned, inharmonic metal over a drum, then a bowed cluster trembling
    /// high above, every partial roughened with noise.
    /// </summary>
    public static ClipRecipe Discovered() => Recipe.Sting("descubierto", 1.8, t =>
    {
        Inharmonic(t, 0, 0.3, 147, [1, 1.41, 2.07, 2.92, 3.83, 5.17], 0.09, 0.8f, 25);
        Inharmonic(t, 0.22, 1.55, 156, [1, 1.41, 2.07, 2.92, 3.83, 5.17, 6.6], 0.3, 1f, 25);
        Shriek(t, 0.25, 1.5, [1568, 1661, 2217, 2489], 0.35f);
        Instruments.Tom(t, 0, 0.2, 70, 0.5f);
        Instruments.Tom(t, 0.22, 0.2, 70, 0.6f);
    }, room: 0.3f);

    /// <summary>Death: a deep blow and a falling minor chord sinking into a closing filter.</summary>
    public static ClipRecipe Death() => Recipe.Sting("muerteSO", 3.5, t =>
    {
        Foley.Thump(t, 0, 40, 2.0, 1f);
        var sink = t.Layer(3.5);
        foreach (var midi in new[] { 45, 48, 52, 57 })
        {
            var hz = Notes.Frequency(midi);
            foreach (var cents in new[] { -10.0, 9.0 })
            {
                sink.Tone(Wave.Saw, Curve.Exponential(hz * Math.Pow(2, cents / 1200), hz * 0.5, 3.2), 0, 3.5, Curve.Adsr(0.02, 0.6, 0.6, 1.5, 3.5).Times(0.16));
            }
        }
        sink.Filter(FilterKind.LowPass, Curve.Exponential(4000, 150, 3.2), 2);
        t.Mix(sink, 0, 1f);
        Instruments.Bell(t, 0, 2.0, Notes.Frequency(45), 0.7f);
    }, room: 0.45f);

    /// <summary>The death room's tone under the silence before its music.</summary>
    public const string RoomTone = "tonoSala";

    /// <summary>
    /// The death room's air: a low, close rumble of the building, a faint electric hum and the slow
    /// breathing of a draught, barely there, so the silence after a death is heard as a room, not a gap.
    /// </summary>
    public static ClipRecipe DeathRoomTone() => Recipe.EffectLoop(RoomTone, 8, t =>
    {
        var rumble = t.Layer(t.Seconds);
        rumble.Noise(NoiseColor.Brown, 0, t.Seconds, Curve.Const(0.6).Wobble(1 / 8.0, 0.25));
        rumble.Filter(FilterKind.LowPass, 140, 0.7);
        t.Mix(rumble, 0, 1f);
        // The hum repeats a whole number of times a loop: 50 and 100 Hz.
        t.Tone(Wave.Sine, 50, 0, t.Seconds, 0.035);
        t.Tone(Wave.Sine, 100, 0, t.Seconds, 0.015);
        var draught = t.Layer(t.Seconds);
        draught.Noise(NoiseColor.Pink, 0, t.Seconds, Curve.Const(0.08).Wobble(2 / 8.0, 0.6));
        draught.Filter(FilterKind.BandPass, 350, 0.8);
        t.Mix(draught, 0, 1f);
    });

    /// <summary>An enemy's attack: a snarling growl and the swipe of a claw.</summary>
    public static ClipRecipe EnemyAttack() => Recipe.Effect("p12Atc", 1.0, t =>
    {
        var growl = t.Layer(0.9);
        var pitch = Curve.ExpPoints((0, 90), (0.2, 140), (0.8, 80)).Drift(35, 0.08, 12);
        growl.Tone(Wave.Saw, pitch, 0, 0.9, Curve.Adsr(0.03, 0.2, 0.7, 0.3, 0.9).Wobble(23, 0.4));
        growl.Noise(NoiseColor.Pink, 0, 0.9, Curve.Adsr(0.03, 0.2, 0.6, 0.3, 0.9).Times(0.4));
        growl.Drive(5f);
        t.Mix(Formant(growl, 500, 3, 1.5), 0);
        t.Mix(Formant(growl, 1100, 4, 0.8), 0);
        Foley.Whoosh(t, 0.25, 0.25, 700, 4000, 0.6f);
    }, room: 0.15f);

    /// <summary>A resonance of the throat: the source through one band-pass.</summary>
    private static Track Formant(Track source, Curve hz, double q, double gain)
    {
        var band = source.Layer(source.Seconds).Mix(source, 0, (float)gain);
        return band.Filter(FilterKind.BandPass, hz, q);
    }

    /// <summary>
    /// Struck metal: partials at inharmonic <paramref name="ratios"/> of <paramref name="hz"/>, each drawn twice
    /// <paramref name="cents"/> apart so it beats, with a band of noise at each partial, the higher ones
    /// dying sooner than the lower.
    /// </summary>
    private static void Inharmonic(Track t, double at, double length, double hz, double[] ratios, double halfLife, float gain, double cents)
    {
        var metal = t.Layer(length);
        var grit = t.Layer(length);
        grit.Noise(NoiseColor.White, 0, length, Curve.Strike(0.002, halfLife * 0.6));
        for (var k = 0; k < ratios.Length; k++)
        {
            var partial = hz * ratios[k];
            var life = halfLife / (1 + (k * 0.35));
            var level = gain / (1f + (k * 0.45f));
            var spread = Math.Pow(2, cents / 2400);
            metal.Tone(Wave.Sine, partial * spread, 0, length, Curve.Strike(0.003, life).Times(level * 0.5));
            metal.Tone(Wave.Triangle, partial / spread, 0, length, Curve.Strike(0.003, life).Times(level * 0.3));
            var band = grit.Layer(length).Mix(grit, 0).Filter(FilterKind.BandPass, partial, 12);
            metal.Mix(band, 0, level * 2.5f);
        }
        t.Mix(metal, at);
    }

    /// <summary>Bowed metal: detuned saws at inharmonic pitches, their pitch wavering, in a haze of filtered noise.</summary>
    private static void Shriek(Track t, double at, double length, double[] pitches, float gain)
    {
        var bow = t.Layer(length);
        var level = Curve.Adsr(0.03, 0.3, 0.6, length * 0.5, length);
        for (var k = 0; k < pitches.Length; k++)
        {
            var pitch = Curve.Exponential(pitches[k], pitches[k] * 1.05, length).Drift(9, 0.012, 40 + k).Wobble(6.5 + k, 0.008);
            bow.Tone(Wave.Saw, pitch, 0, length, level.Times(0.12));
        }
        bow.Noise(NoiseColor.White, 0, length, level.Times(0.12).Drift(30, 0.5, 3));
        bow.Filter(FilterKind.BandPass, pitches[0] * 1.4, 0.8);
        t.Mix(bow, at, gain * 2f);
    }
}
