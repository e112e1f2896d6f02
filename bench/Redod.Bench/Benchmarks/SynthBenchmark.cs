// synth: renders the whole sound catalogue from its recipes on one core (after one pass that lets the
// JIT settle), against a baseline of the same number of seconds of plain sine from the same synthesizer.
using System.Diagnostics;
using Redod.Content.Sounds;
using Redod.Engine.Audio.Synth;

namespace Redod.Bench.Benchmarks;

public sealed class SynthBenchmark : IBenchmark
{
    public string Name => "synth";

    public string Description => "the whole sound catalogue synthesized on one core, beside plain sine";

    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var recipes = SoundCatalogue.AllRecipes().ToList();
        var clock = Stopwatch.StartNew();
        var seconds = recipes.Sum(r => (double)r.Render().Length);
        var firstRun = clock.Elapsed.TotalMilliseconds;

        clock.Restart();
        foreach (var recipe in recipes)
        {
            recipe.Render();
        }
        var all = clock.Elapsed.TotalMilliseconds;

        clock.Restart();
        new Track(seconds, new SynthRandom(1)).Tone(Wave.Sine, 440, 0, seconds, 0.5).ToClip("baseline");
        var baseline = clock.Elapsed.TotalMilliseconds;

        output.WriteLine($"synth-all-clips-ms {all:0}");
        output.WriteLine($"synth-baseline-ms {baseline:0}");
        output.WriteLine($"synth-first-run-ms {firstRun:0}");
        output.WriteLine($"synth-audio-seconds {seconds:0.0}");
    }
}
