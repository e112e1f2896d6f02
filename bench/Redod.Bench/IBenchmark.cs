// One benchmark: a name to run it by and a run that prints its figures, one `name value` a line,
// each beside a baseline measured in the same run.
namespace Redod.Bench;

public interface IBenchmark
{
    string Name { get; }

    /// <summary>What it measures, for the list printed when no benchmark is named.</summary>
    string Description { get; }

    void Run(TextWriter output);
}

/// <summary>A benchmark written as one static run method.</summary>
public sealed class NamedBenchmark(string name, string description, Action<TextWriter> run) : IBenchmark
{
    public string Name { get; } = name;

    public string Description { get; } = description;

    public void Run(TextWriter output) => run(output);
}
