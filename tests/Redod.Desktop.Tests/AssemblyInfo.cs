// Every world keeps its own state, so the tests run in parallel, but for the two collections below.
using Xunit;

namespace Redod.Desktop.Tests;

/// <summary>
/// Tests that change what the whole process shares and no world can hold: the process's standard error
/// (caught at its file descriptor), Raylib's one trace-log callback, and environment variables. They
/// run alone, after the parallel tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWide
{
    public const string Name = "Process-wide";
}

/// <summary>
/// Tests that run the whole game in-process (the headless run, the crash report, the output paths, the
/// soak) on the machine's default settings folder: they take turns with one another, in parallel with
/// everything else.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcessGame
{
    public const string Name = "In-process game";
}
