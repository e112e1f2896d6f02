// Footsteps, a few variants each so a walk never repeats one sample. The player's own soft soles are
// damped and low, heard without being listened to. The enemies' steps are what the player listens
// for, so each carries a layer in the band small speakers play and the level's drone leaves free
// (300 Hz to 2 kHz): the rabbit's plush feet scuffing and the boards groaning under its weight, the
// Teacher's hard heels clacking on the tiles.
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

/// <summary>Who is walking.</summary>
public enum Walker
{
    Player,
    Rabbit,
    Teacher,
}

internal static class Footsteps
{
    public const int Variants = 4;

    public static string Name(Walker walker, int variant) => $"paso{walker}{variant + 1}";

    public const string Jump = "saltoJugador";

    public const string Land = "aterrizajeJugador";

    /// <summary>The player pushing off: a scuff of the soles and the rush of clothes.</summary>
    public static ClipRecipe PlayerJump() => Recipe.Footstep(Jump, 0.45, t =>
    {
        Foley.Scrape(t, 0, 0.08, 1800, 0.15f);
        Pat(t, 0.005, 160, 0.5f, 0.02);
        Foley.Whoosh(t, 0.04, 0.35, 500, 1800, 0.3f);
    });

    /// <summary>The player landing: both feet at once, heavier than a step, knees giving a little.</summary>
    public static ClipRecipe PlayerLand() => Recipe.Footstep(Land, 0.5, t =>
    {
        Foley.Thump(t, 0, 85, 0.3, 1f);
        Pat(t, 0, 260, 0.8f, 0.025);
        Pat(t, 0.018, 200, 0.6f, 0.03);
        Foley.Scrape(t, 0.03, 0.1, 1400, 0.06f);
    }, room: 0.06f);

    public static ClipRecipe Step(Walker walker, int variant)
        => walker switch
        {
            Walker.Player => PlayerStep(variant),
            Walker.Rabbit => RabbitStep(variant),
            _ => TeacherStep(variant),
        };

    /// <summary>
    /// The player's rubber soles: heel and sole patting down softly a few hundredths of a second apart,
    /// a faint scuff of grit. Nothing in it rings; each variant rolls its weight differently.
    /// </summary>
    private static ClipRecipe PlayerStep(int variant) => Recipe.Footstep(Name(Walker.Player, variant), 0.3, t =>
    {
        var tone = 1 + (0.1 * (variant - 1.5)) + (0.06 * t.Random.NextSigned());
        var roll = 0.035 + (0.012 * variant) + (0.01 * t.Random.Next());
        Pat(t, 0, 130 * tone, 1f, 0.012 + (0.003 * (variant % 2)));
        Pat(t, roll, 165 * tone, 0.55f + (0.1f * (variant % 3)), 0.018);
        Foley.Scrape(t, roll + 0.01, 0.05 + (0.02 * t.Random.Next()), 1400 * tone, 0.012f + (0.006f * (variant % 2)));
    }, room: 0.04f);

    /// <summary>
    /// Redod's heavy plush feet: a dull thud of the weight coming down, the fabric of the foot dragging
    /// on the floor, and the old boards groaning under it, a little differently at every step.
    /// </summary>
    private static ClipRecipe RabbitStep(int variant) => Recipe.Footstep(Name(Walker.Rabbit, variant), 0.7, t =>
    {
        var tone = 1 + (0.07 * (variant - 1.5)) + (0.04 * t.Random.NextSigned());
        Foley.Thump(t, 0, 58 * tone, 0.3, 0.9f);
        Pat(t, 0.004, 240 * tone, 0.5f, 0.03);
        // The plush dragging: a broad scuff of cloth on the floor, brushing on as the foot rolls.
        var fur = t.Layer(0.3);
        fur.Noise(NoiseColor.Pink, 0, 0.3, Curve.Points((0, 0), (0.015, 1), (0.09, 0.55), (0.22, 0.12), (0.3, 0)).Drift(40, 0.35, 11 + variant));
        fur.Filter(FilterKind.BandPass, 1100 * tone, 0.8);
        fur.Filter(FilterKind.HighPass, 350, 0.7);
        t.Mix(fur, 0.005, 1.6f);
        // The board under the weight: stick-slip ticks rung through its wooden modes, a groan that sags.
        var slips = t.Layer(0.45);
        Foley.StickSlip(slips, 0.02, 0.3 + (0.05 * (variant % 2)), Curve.Points((0, 40), (0.12, 110 + (15 * variant)), (0.35, 45)), Curve.Points((0, 0.4), (0.08, 1), (0.35, 0.3)));
        var board = Foley.Ring(slips, (330 * tone, 0.02, 1f), (570 * tone, 0.014, 0.8f), (910 * tone, 0.01, 0.6f), (1480 * tone, 0.006, 0.35f));
        t.Mix(board, 0, 0.55f);
    }, room: 0.12f);

    /// <summary>A hard heel striking the tiles, the toe following, and the corridor answering.</summary>
    private static ClipRecipe TeacherStep(int variant) => Recipe.Footstep(Name(Walker.Teacher, variant), 0.55, t =>
    {
        var tone = 1 + (0.06 * (variant - 1.5)) + (0.04 * t.Random.NextSigned());
        // The heel's tip: a crack on the tile, its hard "tock" between one and three kilohertz.
        Foley.Click(t, 0, 5200 * tone, 0.3f);
        Tock(t, 0, 2300 * tone, 1f);
        Tock(t, 0.001, 1150 * tone, 0.6f);
        Pat(t, 0.002, 420 * tone, 0.35f, 0.012);
        // The sole coming down after it, softer and duller.
        var toe = 0.08 + (0.012 * variant);
        Tock(t, toe, 1500 * tone, 0.5f);
        Pat(t, toe, 300 * tone, 0.25f, 0.015);
    }, room: 0.5f);

    /// <summary>A soft, dead contact: a burst of low-passed noise with no tone in it, so it never rings.</summary>
    private static void Pat(Track t, double at, double hz, float gain, double halfLife)
    {
        var pat = t.Layer(halfLife * 10);
        pat.Noise(NoiseColor.Pink, 0, halfLife * 10, Curve.Strike(0.0015, halfLife));
        pat.Filter(FilterKind.LowPass, hz * 1.6, 0.6);
        pat.Filter(FilterKind.HighPass, hz * 0.4, 0.6);
        t.Mix(pat, at, gain * 2.5f);
    }

    /// <summary>A hard, short strike on stone or tile: a wide band of noise that dies within a few milliseconds.</summary>
    private static void Tock(Track t, double at, double hz, float gain)
    {
        var hit = t.Layer(0.05);
        hit.Noise(NoiseColor.White, 0, 0.05, Curve.Strike(0.0003, 0.008));
        hit.Filter(FilterKind.BandPass, hz, 1.4);
        t.Mix(hit, at, gain * 2.2f);
    }
}
