// Footsteps, a few variants each so a walk never repeats one sample: the player's shoes on the school
// floor (heel then sole), the rabbit's heavy padded tread that makes the boards groan, and the
// Teacher's hard heels clacking down the corridor.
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
        Foley.Scrape(t, 0, 0.08, 2800, 0.25f);
        Foley.Knock(t, 0.01, 900, 0.4f, 0.015);
        Foley.Whoosh(t, 0.04, 0.35, 500, 1800, 0.3f);
    });

    /// <summary>The player landing: both feet at once, heavier than a step, knees giving a little.</summary>
    public static ClipRecipe PlayerLand() => Recipe.Footstep(Land, 0.5, t =>
    {
        Foley.Thump(t, 0, 85, 0.3, 1f);
        Foley.Knock(t, 0, 1900, 0.6f, 0.006);
        Foley.Knock(t, 0.018, 1500, 0.5f, 0.008);
        Foley.Scrape(t, 0.03, 0.1, 2200, 0.1f);
    }, room: 0.08f);

    public static ClipRecipe Step(Walker walker, int variant)
        => walker switch
        {
            Walker.Player => PlayerStep(variant),
            Walker.Rabbit => RabbitStep(variant),
            _ => TeacherStep(variant),
        };

    /// <summary>A hard heel striking a hollow wooden floor, with the corridor answering.</summary>
    private static ClipRecipe TeacherStep(int variant) => Recipe.Footstep(Name(Walker.Teacher, variant), 0.5, t =>
    {
        var tone = 1 + (0.06 * (variant - 1.5)) + (0.04 * t.Random.NextSigned());
        Foley.Click(t, 0, 6000 * tone, 0.9f);
        Foley.Knock(t, 0, 3400 * tone, 0.8f, 0.004);
        Foley.Knock(t, 0.004, 480 * tone, 0.5f, 0.03);
        Foley.Knock(t, 0.09, 1500 * tone, 0.25f, 0.01);
    }, room: 0.3f);

    private static ClipRecipe PlayerStep(int variant) => Recipe.Footstep(Name(Walker.Player, variant), 0.35, t =>
    {
        var tone = 1 + (0.08 * (variant - 1.5)) + (0.05 * t.Random.NextSigned());
        // A hard heel on tiles, then the sole slapping down and a squeak of rubber.
        Foley.Knock(t, 0, 2600 * tone, 0.9f, 0.005);
        Foley.Click(t, 0, 5000 * tone, 0.4f);
        Foley.Thump(t, 0, 130 * tone, 0.08, 0.25f);
        Foley.Knock(t, 0.055 + (0.015 * t.Random.Next()), 1100 * tone, 0.6f, 0.012);
        Foley.Scrape(t, 0.07, 0.06, 3500 * tone, 0.08f);
    }, room: 0.08f);

    private static ClipRecipe RabbitStep(int variant) => Recipe.Footstep(Name(Walker.Rabbit, variant), 0.7, t =>
    {
        var tone = 1 + (0.07 * (variant - 1.5)) + (0.04 * t.Random.NextSigned());
        // A heavy padded foot: a deep thud, the weight rolling forward onto a second, softer one.
        Foley.Thump(t, 0, 55 * tone, 0.4, 1f);
        Foley.Knock(t, 0, 220 * tone, 0.3f, 0.05);
        Foley.Thump(t, 0.11, 75 * tone, 0.25, 0.45f);
        var fur = t.Layer(0.15);
        fur.Noise(NoiseColor.Pink, 0, 0.15, Curve.Strike(0.01, 0.03));
        fur.Filter(FilterKind.BandPass, 1200, 1);
        t.Mix(fur, 0, 0.4f);
        if (variant % 2 == 1)
        {
            Foley.Creak(t, 0.06, 0.35, Curve.ExpPoints((0, 110 * tone), (0.35, 85 * tone)), 0.25f, 500);
        }
    }, room: 0.12f);
}
