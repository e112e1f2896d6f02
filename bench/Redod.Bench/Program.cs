// Runs the benchmarks named on the command line (all of them when none is named); each prints
// `name value` lines.
using Redod.Bench;

var names = args.Length > 0 ? args : ["mixer", "synth"];
foreach (var name in names)
{
    switch (name)
    {
        case "mixer":
            MixerBench.Run(Console.Out);
            break;
        case "synth":
            SynthBench.Run(Console.Out);
            break;
        default:
            Console.Error.WriteLine($"unknown benchmark '{name}'");
            return 1;
    }
}
return 0;
