// Effects of things handled: a notice of paper collected and a rope pulled.
using Redod.Engine.Audio.Synth;

namespace Redod.Content.Sounds;

internal static class HandEffects
{
    /// <summary>Paper: a sheet picked up and folded, crinkling in bursts.</summary>
    public static ClipRecipe Paper() => Recipe.Effect("papel", 0.9, t =>
    {
        foreach (var (at, length, gain) in new[] { (0.0, 0.18, 1f), (0.22, 0.25, 0.8f), (0.5, 0.3, 0.6f) })
        {
            var sheet = t.Layer(length);
            var shape = Curve.Adsr(0.01, 0.05, 0.6, 0.08, length).Drift(30, 0.8, (int)(at * 100));
            sheet.Crackle(0, length, 2500, shape);
            sheet.Noise(NoiseColor.White, 0, length, shape.Times(0.25));
            sheet.Filter(FilterKind.BandPass, Curve.Exponential(2500, 5000, length), 0.8);
            t.Mix(sheet, at, gain);
        }
    }, room: 0.06f);

    /// <summary>A rope: fibres creaking as it takes the strain, then the swish of it running through the hands.</summary>
    public static ClipRecipe Rope() => Recipe.Effect("soga", 1.3, t =>
    {
        Foley.Creak(t, 0, 0.55, Curve.ExpPoints((0, 70), (0.3, 110), (0.55, 90)), 0.8f, 600);
        Foley.Creak(t, 0.1, 0.4, Curve.ExpPoints((0, 140), (0.4, 190)), 0.35f, 1300);
        Foley.Whoosh(t, 0.5, 0.6, 600, 2200, 0.35f);
        Foley.Scrape(t, 0.55, 0.55, 1800, 0.25f);
        Foley.Knock(t, 1.1, 220, 0.3f, 0.03);
    }, room: 0.1f);
}
