// Effects of the horror itself: the jump-scare sting, Redod's scream, the discovered stinger, the death
// sound, and the enemy's attack snarl.
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

internal static class HorrorEffects
{
    /// <summary>The jump-scare sting: a slammed dissonant orchestra hit, a screeching violin cluster, a sub boom.</summary>
    public static ClipRecipe JumpScare() => Recipe.Sting("jumpscare", 2.2, t =>
    {
        var hit = t.Layer(2.2);
        foreach (var midi in new[] { 36, 37, 43, 48, 49, 54, 61 })
        {
            var hz = Notes.Frequency(midi);
            hit.Tone(Wave.Saw, hz, 0, 2.2, Curve.Strike(0.004, 0.35).Times(0.3));
            hit.Tone(Wave.Square, hz * 1.004, 0, 2.2, Curve.Strike(0.004, 0.25).Times(0.15));
        }
        hit.Filter(FilterKind.LowPass, Curve.Exponential(7000, 700, 1.2), 1.2);
        t.Mix(hit, 0, 0.8f);
        var screech = t.Layer(2.0);
        foreach (var midi in new[] { 84, 85, 90 })
        {
            screech.Tone(Wave.Saw, Curve.Exponential(Notes.Frequency(midi), Notes.Frequency(midi) * 1.06, 1.5).Wobble(13, 0.012), 0, 2.0, Curve.Adsr(0.01, 0.3, 0.5, 1.0, 2.0).Times(0.12));
        }
        screech.Filter(FilterKind.HighPass, 1500, 0.7);
        t.Mix(screech, 0, 0.7f);
        Foley.Thump(t, 0, 45, 1.4, 1f);
        var air = t.Layer(0.5);
        air.Noise(NoiseColor.White, 0, 0.5, Curve.Strike(0.001, 0.06));
        t.Mix(air, 0, 0.4f);
    }, room: 0.35f);

    /// <summary>Redod's scream: a huge throat howling up and breaking down, shrill on top, a growl beneath, raw breath through it.</summary>
    public static ClipRecipe RedodScream() => Recipe.Sting("gritoRedod", 1.8, t =>
    {
        var contour = Curve.ExpPoints((0, 210), (0.15, 520), (0.6, 600), (1.1, 480), (1.7, 190));
        var loud = Curve.Points((0, 0), (0.08, 1), (1.1, 0.85), (1.75, 0));
        var throat = t.Layer(1.8);
        throat.Tone(Wave.Saw, contour.Wobble(7, 0.03).Drift(30, 0.03, 7), 0, 1.8, loud.Times(0.5));
        throat.Tone(Wave.Saw, contour.Times(1.5).Wobble(6.3, 0.035).Drift(25, 0.03, 9), 0, 1.8, loud.Times(0.3));
        throat.Tone(Wave.Square, contour.Times(0.5).Drift(40, 0.05, 11), 0, 1.8, loud.Times(0.3), 0.3);
        throat.Noise(NoiseColor.White, 0, 1.8, loud.Times(0.15));
        throat.Drive(3f);
        t.Mix(Formant(throat, 850, 3, 1.4), 0);
        t.Mix(Formant(throat, 1350, 3.5, 1.2), 0);
        t.Mix(Formant(throat, 2900, 4, 1.0), 0);
        t.Mix(Formant(throat, 4200, 3, 0.5), 0);
    }, room: 0.3f);

    /// <summary>Discovered: two rising stabs of low brass and strings, then a trembling high cluster.</summary>
    public static ClipRecipe Discovered() => Recipe.Sting("descubierto", 1.8, t =>
    {
        var stab = t.Layer(1.8);
        foreach (var (at, root) in new[] { (0.0, 38), (0.22, 39) })
        {
            foreach (var interval in new[] { 0, 7, 12, 15 })
            {
                var hz = Notes.Frequency(root + interval);
                stab.Tone(Wave.Saw, hz, at, at == 0 ? 0.22 : 1.4, Curve.Adsr(0.01, 0.15, 0.6, 0.4, at == 0 ? 0.22 : 1.4).Times(0.25));
            }
        }
        stab.Filter(FilterKind.LowPass, Curve.ExpPoints((0, 2400), (0.2, 900), (0.23, 3200), (1.6, 600)), 1.5);
        t.Mix(stab, 0, 1f);
        var tremolo = Curve.Adsr(0.3, 0.2, 0.8, 0.4, 1.5).Wobble(12, 0.6).Times(0.06);
        foreach (var midi in new[] { 79, 80, 85 })
        {
            t.Tone(Wave.Saw, Notes.Frequency(midi), 0.25, 1.5, tremolo);
        }
        Instruments.Tom(t, 0, 0.2, 70, 0.9f);
        Instruments.Tom(t, 0.22, 0.2, 70, 1f);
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
    private static Track Formant(Track source, double hz, double q, double gain)
    {
        var band = source.Layer(source.Seconds).Mix(source, 0, (float)gain);
        return band.Filter(FilterKind.BandPass, hz, q);
    }
}
