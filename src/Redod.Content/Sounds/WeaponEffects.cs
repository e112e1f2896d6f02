// The weapons' own sounds, played on the mine's and the rocket's audio sources: a blast and a rocket
// leaving the tube with its roar trailing off.
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

internal static class WeaponEffects
{
    public const string Explosion = "explosion";
    public const string RocketLaunch = "disparoCohete";

    public static IEnumerable<ClipRecipe> All()
    {
        yield return Blast();
        yield return Launch();
    }

    /// <summary>A blast: a crack, a deep boom that rolls on, debris pattering down afterwards.</summary>
    private static ClipRecipe Blast() => Recipe.Effect(Explosion, 2.6, t =>
    {
        var crack = t.Layer(0.2);
        crack.Noise(NoiseColor.White, 0, 0.2, Curve.Strike(0.0005, 0.02));
        t.Mix(crack, 0, 1.2f);
        Foley.Thump(t, 0, 42, 1.8, 1f);
        Foley.Thump(t, 0.01, 70, 0.9, 0.7f);
        var roll = t.Layer(2.4);
        roll.Noise(NoiseColor.Brown, 0, 2.4, Curve.Strike(0.01, 0.5));
        roll.Filter(FilterKind.LowPass, Curve.Exponential(2500, 180, 1.6), 0.8);
        t.Mix(roll, 0, 1.4f);
        var debris = t.Layer(2.0);
        debris.Crackle(0.2, 1.8, 60, Curve.Strike(0.3, 0.5));
        debris.Filter(FilterKind.BandPass, 2200, 0.8);
        t.Mix(debris, 0.15, 0.6f);
    }, room: 0.3f);

    /// <summary>A rocket leaving the launcher: a hollow pop, a hiss of ignition, a roar that moves away.</summary>
    private static ClipRecipe Launch() => Recipe.Effect(RocketLaunch, 1.8, t =>
    {
        Foley.Thump(t, 0, 90, 0.25, 0.8f);
        Foley.Knock(t, 0, 320, 0.7f, 0.04);
        var roar = t.Layer(1.8);
        roar.Noise(NoiseColor.Pink, 0, 1.8, Curve.Points((0, 0), (0.06, 1), (0.5, 0.7), (1.8, 0.05)));
        roar.Filter(FilterKind.BandPass, Curve.Exponential(3200, 700, 1.6), 0.9);
        t.Mix(roar, 0.02, 1.1f);
        Foley.Whoosh(t, 0.03, 0.6, 4000, 900, 0.5f);
    }, room: 0.2f);
}
