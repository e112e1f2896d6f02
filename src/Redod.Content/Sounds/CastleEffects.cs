// The castle's traps and fires, played on their own sources: the whoosh of a great axe sweeping
// through the bottom of its swing, the turning blades' hum and scrape, and a torch's fire crackling
// on its wall. The blades and the torches loop for as long as they are there.
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

internal static class CastleEffects
{
    public const string AxeWhoosh = "hachaSilbido";
    public const string TurningBlades = "cuchillasGirando";
    public const string TorchFire = "antorchaFuego";

    /// <summary>How long the blades' and the torch's loops last.</summary>
    public const double LoopSeconds = 4;

    /// <summary>Sweeps of a turning blade past a point each second, in the blades' loop.</summary>
    public const double BladeSweeps = 3;

    public static IEnumerable<ClipRecipe> All()
    {
        yield return Axe();
        yield return Blades();
        yield return Torch();
    }

    /// <summary>
    /// A heavy blade cutting the air, played as it sweeps through the bottom of its arc: a rush of noise
    /// at its loudest at once, its band sliding down as the axe climbs away and slows, with the edge
    /// whistling thinly over it.
    /// </summary>
    private static ClipRecipe Axe() => Recipe.Effect(AxeWhoosh, 0.8, t =>
    {
        var air = t.Layer(0.7);
        var swell = Curve.Points((0, 0.25), (0.05, 1), (0.18, 0.45), (0.7, 0));
        air.Noise(NoiseColor.Pink, 0, 0.7, swell);
        air.Filter(FilterKind.BandPass, Curve.ExpPoints((0, 700), (0.05, 950), (0.7, 250)), 1.2);
        t.Mix(air, 0, 2.2f);
        var edge = t.Layer(0.7);
        edge.Noise(NoiseColor.White, 0, 0.7, swell.Times(0.2));
        edge.Filter(FilterKind.BandPass, Curve.ExpPoints((0, 2800), (0.05, 3300), (0.7, 1800)), 6);
        t.Mix(edge, 0, 1f);
        // The iron pivot groaning under the weight it swings.
        Foley.Creak(t, 0.3, 0.16, Curve.ExpPoints((0, 180), (0.16, 150)), 0.12f, 420);
    });

    /// <summary>
    /// Turning blades: each arm cutting the air past the ear three times a second, the hub's iron grinding
    /// on its axle under it, and a low hum of the whole wheel.
    /// </summary>
    private static ClipRecipe Blades() => Recipe.EffectLoop(TurningBlades, LoopSeconds, t =>
    {
        var sweep = new List<(double, double)>();
        for (var k = 0; k * (1 / BladeSweeps) < t.Seconds; k++)
        {
            var at = k / BladeSweeps;
            sweep.AddRange([(at, 0.1), (at + 0.12, 1), (at + 0.22, 0.1)]);
        }
        var air = t.Layer(t.Seconds);
        air.Noise(NoiseColor.Pink, 0, t.Seconds, Curve.Points([.. sweep]));
        air.Filter(FilterKind.BandPass, 800, 1);
        t.Mix(air, 0, 1.4f);
        var grind = t.Layer(t.Seconds);
        grind.Noise(NoiseColor.White, 0, t.Seconds, Curve.Const(0.05).Drift(12, 0.6, 23));
        grind.Crackle(0, t.Seconds, 180, Curve.Const(0.12));
        grind.Filter(FilterKind.BandPass, 2300, 1.5);
        t.Mix(grind, 0, 1f);
        // A hum whose pitch repeats a whole number of times a loop.
        t.Tone(Wave.Triangle, 110, 0, t.Seconds, Curve.Const(0.06).Wobble(BladeSweeps, 0.4));
    });

    /// <summary>
    /// A torch burning: the soft roar of the flame, rising and falling, and the pitch in its wood snapping
    /// in crackles now and then, a few of them sharp pops.
    /// </summary>
    private static ClipRecipe Torch() => Recipe.EffectLoop(TorchFire, LoopSeconds, t =>
    {
        var roar = t.Layer(t.Seconds);
        roar.Noise(NoiseColor.Brown, 0, t.Seconds, Curve.Const(0.5).Drift(3, 0.4, 31));
        roar.Filter(FilterKind.BandPass, 420, 0.7);
        t.Mix(roar, 0, 0.7f);
        var crackle = t.Layer(t.Seconds);
        crackle.Crackle(0, t.Seconds, 40, Curve.Const(0.7).Drift(2, 0.5, 37));
        crackle.Filter(FilterKind.HighPass, 1200, 0.7);
        t.Mix(crackle, 0, 1f);
        var time = 0.2;
        while (time < t.Seconds - 0.1)
        {
            Foley.Knock(t, time, t.Random.Range(1500f, 3200f), t.Random.Range(0.08f, 0.2f), 0.003);
            time += t.Random.Range(0.25f, 0.9f);
        }
    });
}
