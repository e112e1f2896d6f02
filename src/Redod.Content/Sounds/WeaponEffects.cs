// The weapons' own sounds, played on the mine's and the rocket's audio sources: a blast and a rocket
// leaving the tube with its roar trailing off. The blast is as loud as the stings: it is felt, not heard.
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

    /// <summary>
    /// A blast, as loud as the horror's stings: a crack, a deep boom that falls in pitch, the roar of the
    /// air rushing back, and a low tail that rolls off the walls in late, darkening echoes while debris
    /// patters down.
    /// </summary>
    private static ClipRecipe Blast() => Recipe.Sting(Explosion, 3.2, t =>
    {
        var crack = t.Layer(0.25);
        crack.Noise(NoiseColor.White, 0, 0.25, Curve.Strike(0.0005, 0.015));
        crack.Filter(FilterKind.LowPass, 7000, 0.7);
        t.Mix(crack, 0, 1.2f);
        Foley.Thump(t, 0, 38, 1.6, 1f);
        Foley.Thump(t, 0.008, 62, 0.8, 0.8f);
        var roar = t.Layer(2.6);
        roar.Noise(NoiseColor.Brown, 0, 2.6, Curve.Strike(0.008, 0.35));
        roar.Noise(NoiseColor.Pink, 0, 1.2, Curve.Strike(0.004, 0.12).Times(0.5));
        roar.Filter(FilterKind.LowPass, Curve.Exponential(3000, 140, 1.8), 0.8);
        roar.Drive(2f);
        t.Mix(roar, 0, 1.3f);
        // The walls answer: the roar comes back later and darker from each side, then rumbles on.
        var tail = t.Layer(t.Seconds).Mix(roar, 0);
        tail.Filter(FilterKind.LowPass, 600, 0.7);
        tail.Echo(0.13, 0.55f, 0.9f);
        tail.Echo(0.29, 0.4f, 0.7f);
        t.Mix(tail, 0.07, 0.6f);
        var debris = t.Layer(2.2);
        debris.Crackle(0.2, 2.0, 70, Curve.Strike(0.3, 0.5));
        debris.Filter(FilterKind.BandPass, 2200, 0.8);
        t.Mix(debris, 0.2, 0.5f);
    }, room: 0.45f);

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
