// Runs one benchmark by name; each prints one "name value" a line, its baseline beside it.
using Redod.Bench;

if (args.Length == 0)
{
    Console.Error.WriteLine("usage: Redod.Bench <raycast|triggers|navpath>");
    return 1;
}
switch (args[0])
{
    case "raycast":
        RaycastBench.Run(Console.Out);
        return 0;
    case "triggers":
        TriggersBench.Run(Console.Out);
        return 0;
    case "navpath":
        NavPathBench.Run(Console.Out);
        return 0;
    default:
        Console.Error.WriteLine($"unknown benchmark {args[0]}");
        return 1;
}
