// Runs benchmarks by name: `dotnet run -c Release --project bench/Redod.Bench -- frame-loop`.
// To add one, write a class implementing IBenchmark in Benchmarks/ and add it to the list below.
using Redod.Bench;
using Redod.Bench.Benchmarks;
using Redod.Bench.Listening;

// Picks what to run from the command line and returns the exit code. Three special first arguments
// hand over to their own entry points; no arguments at all prints the list. Otherwise the names
// are looked up in this array, whose order is the order of both the list and an "all" run.
IBenchmark[] benchmarks =
[
    new FrameLoopBenchmark(),
    new SchoolFrameBench(),
    new UiBenchmark(),
    new NamedBenchmark("raycast", "rays against a school of static boxes, against brute force", RaycastBench.Run),
    new NamedBenchmark("triggers", "one fixed step of moving triggers and controllers", TriggersBench.Run),
    new NamedBenchmark("navpath", "baking and A* paths in the school layout, against Dijkstra", NavPathBench.Run),
    new NamedBenchmark("enemies", $"{EnemiesBench.Enemies} enemies, half of them Teachers, patrolling and chasing in the school layout, each with its sight ray", EnemiesBench.Run),
    new NamedBenchmark("characters", $"{EnemiesBench.Enemies} skinned enemies animating with their logic, and the sculpting of every character skin", CharactersBench.Run),
    new MixerBenchmark(),
    new SynthBenchmark(),
    RenderSchoolBenchmark.School,
    RenderSchoolBenchmark.Castle,
    new StartupBenchmark(),
];

// The special modes are tested before the lookup below, which would refuse their arguments as
// unknown benchmark names.
if (args is [StartupBenchmark.BareWindowArgument])
{
    return StartupBenchmark.RunBareWindow(Console.Out);
}

if (args is [RenderSchoolBenchmark.InWindowArgument, var level])
{
    return RenderSchoolBenchmark.RunInWindow(Console.Out, level);
}

if (args.Length > 0 && args[0] == SoundPictures.Argument)
{
    return SoundPictures.Run(args[1..], Console.Out);
}

if (args.Length == 0)
{
    Console.WriteLine("Usage: Redod.Bench NAME...   (all: every benchmark)");
    foreach (var b in benchmarks)
    {
        Console.WriteLine($"  {b.Name,-14} {b.Description}");
    }
    return 0;
}

// Every name is resolved before anything runs, so a misspelt last name ends with code 2 at once
// and not after minutes of measuring. A name given twice runs twice.
var chosen = new List<IBenchmark>();
foreach (var name in args)
{
    // The word "all" matches every entry; other names must match exactly, case included.
    var found = Array.FindAll(benchmarks, b => name == "all" || b.Name == name);
    if (found.Length == 0)
    {
        Console.Error.WriteLine($"Redod.Bench: no benchmark named {name}; run without arguments for the list.");
        return 2;
    }
    chosen.AddRange(found);
}
foreach (var b in chosen)
{
    b.Run(Console.Out);
}
return 0;
