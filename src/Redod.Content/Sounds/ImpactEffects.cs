// Effects of things hit, broken, dropped and stabbed: the board, the crash, the fall, the piñata, the
// knife, an object set in place and an item taken.
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

internal static class ImpactEffects
{
    /// <summary>A board smashed with a hammer: the blow, the crack of the grain, splinters, pieces landing.</summary>
    public static ClipRecipe BoardBreaking() => Recipe.Effect("tablaQue", 1.3, t =>
    {
        Foley.Thump(t, 0, 110, 0.25, 0.7f);
        Foley.Knock(t, 0, 600, 0.9f, 0.03);
        var crack = t.Layer(0.5);
        crack.Noise(NoiseColor.White, 0, 0.5, Curve.Strike(0.001, 0.05));
        crack.Crackle(0, 0.5, 2500, Curve.Strike(0.001, 0.09).Times(1.4));
        crack.Filter(FilterKind.BandPass, Curve.Exponential(2200, 900, 0.3), 1.2);
        t.Mix(crack, 0.004, 1.5f);
        // The grain gives way in a few more cracks as the halves tear apart.
        foreach (var (at, hz, gain) in new[] { (0.05, 1800.0, 0.6f), (0.11, 1300.0, 0.45f), (0.19, 2400.0, 0.3f) })
        {
            var split = t.Layer(0.08);
            split.Noise(NoiseColor.White, 0, 0.08, Curve.Strike(0.0005, 0.012));
            split.Filter(FilterKind.BandPass, hz, 2);
            t.Mix(split, at, gain * 2f);
        }
        Foley.Creak(t, 0.01, 0.12, Curve.Exponential(260, 120, 0.12), 0.6f, 700);
        foreach (var (at, hz) in new[] { (0.38, 520.0), (0.52, 760.0), (0.61, 430.0), (0.8, 650.0) })
        {
            Foley.Knock(t, at, hz, 0.35f, 0.015);
        }
    }, room: 0.12f);

    /// <summary>A crash: a boom, a burst of debris, metal panels clanging and glass settling.</summary>
    public static ClipRecipe Crash() => Recipe.Effect("choque", 2.2, t =>
    {
        Foley.Thump(t, 0, 55, 0.9, 1f);
        var burst = t.Layer(1.2);
        burst.Noise(NoiseColor.White, 0, 1.2, Curve.Strike(0.002, 0.12));
        burst.Filter(FilterKind.LowPass, Curve.Exponential(9000, 500, 1.0), 0.7);
        t.Mix(burst, 0, 0.9f);
        Foley.Clank(t, 0.01, 180, 0.35, 0.5f);
        Foley.Clank(t, 0.07, 260, 0.25, 0.4f);
        Foley.Clank(t, 0.3, 140, 0.3, 0.25f);
        var glass = t.Layer(1.6);
        glass.Crackle(0, 1.6, 400, Curve.Strike(0.01, 0.35));
        glass.Filter(FilterKind.HighPass, 3500, 0.7);
        t.Mix(glass, 0.05, 1.2f);
        Foley.Rattle(t, 0.5, 6, 0.12, 900, 0.2f);
    }, room: 0.2f);

    /// <summary>A body falling: a rush of clothes, a heavy landing, a smaller bounce.</summary>
    public static ClipRecipe Fall() => Recipe.Effect("caida", 1.2, t =>
    {
        Foley.Whoosh(t, 0, 0.22, 400, 1600, 0.25f);
        Foley.Thump(t, 0.2, 70, 0.5, 1f);
        Foley.Knock(t, 0.2, 240, 0.5f, 0.04);
        Foley.Thump(t, 0.42, 95, 0.25, 0.35f);
        Foley.Scrape(t, 0.45, 0.3, 500, 0.12f);
    }, room: 0.1f);

    /// <summary>A stick hitting a papier-mâché piñata: a hollow cardboard bonk, paper tearing, sweets scattering.</summary>
    public static ClipRecipe PinataHit() => Recipe.Effect("pinata", 1.1, t =>
    {
        Foley.Knock(t, 0, 260, 1f, 0.05);
        t.Tone(Wave.Sine, Curve.Exponential(220, 150, 0.1), 0, 0.3, Curve.Strike(0.002, 0.05).Times(0.6));
        var paper = t.Layer(0.5);
        paper.Crackle(0, 0.5, 1800, Curve.Strike(0.005, 0.12));
        paper.Filter(FilterKind.BandPass, 3000, 0.9);
        t.Mix(paper, 0.01, 1.3f);
        for (var i = 0; i < 9; i++)
        {
            Foley.Click(t, 0.15 + (i * 0.07) + (t.Random.Next() * 0.05), 4000 + (t.Random.Next() * 3000), 0.25f);
        }
    });

    /// <summary>
    /// A knife stab: the swish of the blade, the shing of its steel edge (a few high inharmonic partials
    /// struck by the scrape and dead within a tenth of a second), then the wet cut: a squelching burst of
    /// low noise sinking in pitch, and a dull thud.
    /// </summary>
    public static ClipRecipe KnifeStab() => Recipe.Effect("cuchillazo", 0.7, t =>
    {
        Foley.Whoosh(t, 0, 0.14, 1200, 5000, 0.35f);
        var scrape = t.Layer(0.3);
        scrape.Noise(NoiseColor.White, 0, 0.1, Curve.Strike(0.0005, 0.012));
        scrape.Crackle(0, 0.08, 1500, Curve.Strike(0.0005, 0.02));
        var steel = Foley.Ring(scrape, (2870, 0.02, 1f), (4410, 0.015, 0.8f), (6230, 0.011, 0.6f), (8190, 0.008, 0.4f));
        t.Mix(steel, 0.1, 0.04f);
        var flesh = t.Layer(0.3);
        flesh.Noise(NoiseColor.Pink, 0, 0.22, Curve.Strike(0.003, 0.035).Drift(70, 0.8, 3));
        flesh.Filter(FilterKind.BandPass, Curve.Exponential(1100, 350, 0.15), 1.4);
        t.Mix(flesh, 0.15, 4f);
        Foley.Thump(t, 0.15, 120, 0.12, 0.6f);
    });

    /// <summary>An object set in its place: a solid clack and the small click of it fitting.</summary>
    public static ClipRecipe ObjectPlaced() => Recipe.Effect("poner_obj", 0.5, t =>
    {
        Foley.Knock(t, 0, 420, 1f, 0.025);
        Foley.Thump(t, 0, 160, 0.15, 0.3f);
        Foley.Click(t, 0.09, 3200, 0.5f);
        Foley.Clank(t, 0.09, 900, 0.04, 0.15f);
    }, room: 0.08f);

    /// <summary>An item taken: a cloth rustle and a bright rising pair of chimes.</summary>
    public static ClipRecipe ItemTaken() => Recipe.Effect("tomarItems", 1.1, t =>
    {
        Foley.Scrape(t, 0, 0.12, 2500, 0.1f);
        Instruments.MusicBox(t, 0.03, 0.3, Notes.Frequency(79), 0.9f);
        Instruments.MusicBox(t, 0.11, 0.4, Notes.Frequency(86), 1f);
    }, room: 0.15f);
}
