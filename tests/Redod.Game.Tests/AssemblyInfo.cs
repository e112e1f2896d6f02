// Every world keeps its own state, so the tests run in parallel, but for the collection below.
using Xunit;

namespace Redod.Game.Tests;

/// <summary>
/// Tests that count the bytes their own frames allocate. The count is the thread's, but the runtime
/// around it is the process's: another test's first uses of a type run static set-up, and its waits on
/// a shared lock make the runtime set up waiting on this thread, either of which can land in a counted
/// frame. They run alone, after the parallel tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounts
{
    public const string Name = "Allocation counts";
}
