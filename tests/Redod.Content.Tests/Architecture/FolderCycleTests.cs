// The folders of each of our assemblies stand in layers: a folder may use the folders below it and
// never one that uses it back. A cycle makes a folder impossible to read, change or test without the
// others of its cycle; this names every cycle that comes back, with one use on each of its edges.
using Redod.Engine.Core;
using Redod.Game.Shared;
using Xunit;

namespace Redod.Content.Tests.Architecture;

public sealed class FolderCycleTests
{
    [Theory]
    [InlineData(typeof(World))]
    [InlineData(typeof(Hub))]
    [InlineData(typeof(GameContent))]
    public void NoFolderReachesBackIntoAFolderThatUsesIt(Type anyTypeOfTheAssembly)
    {
        var graph = FolderGraph.Of(anyTypeOfTheAssembly.Assembly);

        var cycles = graph.Cycles();

        Assert.True(cycles.Count == 0, Describe(graph, cycles));
    }

    [Fact]
    public void TheReadingSeesUsesInsideMethodBodies()
    {
        // The host names the physics world only where it installs the engine's systems, in a method body.
        var graph = FolderGraph.Of(typeof(World).Assembly);

        Assert.Contains(("Hosting", "Physics"), graph.Edges.Keys);
    }

    private static string Describe(FolderGraph graph, IReadOnlyList<IReadOnlyList<string>> cycles)
        => string.Join("\n", cycles.Select(c =>
            $"cycle: {string.Join(" ", c)}\n  " + string.Join("\n  ", graph.Edges.Where(e => c.Contains(e.Key.From) && c.Contains(e.Key.To)).Select(e => $"{e.Key.From} -> {e.Key.To}: {e.Value}"))));
}
