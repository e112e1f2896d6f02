// navpath: the school baked at 0.25 m, then 1,000 random pairs of cells that reach each other,
// each searched with A* and, as the baseline in the same run, with Dijkstra (both then smoothed).
using System.Diagnostics;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Navigation;
using Redod.Engine.Physics;

namespace Redod.Bench;

/// <summary>
/// Compares guided and unguided path searches over one fixed set of cell pairs, in time and in the
/// length of the smoothed path. Run builds and bakes the level, draws the pairs, then calls Measure
/// four times: one unrecorded round of each kind and one recorded. Measure returns sorted times but
/// leaves path lengths in the shared Lengths array, which the next call overwrites, so Run copies
/// the guided lengths before the unguided round.
/// </summary>
internal static class NavPathBench
{
    private const int Pairs = 1000;

    public static void Run(TextWriter output)
    {
        using var host = new HeadlessHost(seed: 7);
        SchoolLayout.Build();
        host.World.RequireSystem<PhysicsWorld>().SyncTransforms();
        var nav = host.World.RequireSystem<NavigationWorld>();
        nav.Settings = nav.Settings with { CellSize = 0.25f };

        // The cell size has to be set before this. The first bake is a warm-up, and only the
        // second is timed.
        nav.Bake();
        var watch = Stopwatch.StartNew();
        var grid = nav.Bake();
        var bakeMs = watch.Elapsed.TotalMilliseconds;
        // PickPairs compares labels to tell whether two cells connect, so they must be up to date
        // before it runs.
        grid.RelabelIfDirty(new Queue<int>());
        var finder = nav.Finder!;
        var pairs = PickPairs(grid, new GameRandom(11));
        var corners = new List<System.Numerics.Vector3>();

        // A first round of each lets the JIT settle before the measured one.
        Measure(grid, finder, pairs, corners, guided: true);
        Measure(grid, finder, pairs, corners, guided: false);
        var aStar = Measure(grid, finder, pairs, corners, guided: true);
        // Without the copy both names would refer to one array and each ratio below would come out
        // as 1.
        var aStarLengths = (double[])Lengths.Clone();
        var dijkstra = Measure(grid, finder, pairs, corners, guided: false);

        output.WriteLine($"bake-ms {bakeMs:0.0}");
        output.WriteLine($"walkable-cells {grid.WalkableCount}");
        output.WriteLine($"path-p50-us {Percentile(aStar, 0.5):0.0}");
        output.WriteLine($"path-p95-us {Percentile(aStar, 0.95):0.0}");
        output.WriteLine($"dijkstra-p95-us {Percentile(dijkstra, 0.95):0.0}");
        output.WriteLine($"dijkstra-over-astar-p95 {Percentile(dijkstra, 0.95) / Percentile(aStar, 0.95):0.0}");
        var worst = 1.0;
        var sum = 0.0;
        for (var i = 0; i < Pairs; i++)
        {
            // A zero length, as when both ends are the same cell, counts as 1 instead of dividing
            // by zero. A guided path of 33 m against 30 m gives 1.1.
            var ratio = Lengths[i] > 0 ? aStarLengths[i] / Lengths[i] : 1.0;
            worst = Math.Max(worst, ratio);
            sum += ratio;
        }
        output.WriteLine($"path-length-over-shortest-mean {sum / Pairs:0.000}");
        output.WriteLine($"path-length-over-shortest-max {worst:0.000}");
    }

    /// <summary>
    /// Draws cells at random and keeps a pair only if both are passable and share a label; the
    /// fixed seed passed in repeats the same choice on each run.
    /// </summary>
    private static (int From, int To)[] PickPairs(NavGrid grid, GameRandom random)
    {
        var pairs = new (int, int)[Pairs];
        var n = 0;
        while (n < Pairs)
        {
            var a = random.Range(0, grid.CellCount);
            var b = random.Range(0, grid.CellCount);
            if (grid.IsPassable(a) && grid.IsPassable(b) && grid.Label[a] == grid.Label[b])
            {
                pairs[n++] = (a, b);
            }
        }
        return pairs;
    }

    private static double[] Measure(NavGrid grid, PathFinder finder, (int From, int To)[] pairs, List<System.Numerics.Vector3> corners, bool guided)
    {
        var times = new double[pairs.Length];
        // These searches are untimed, and they require at least 20 pairs.
        for (var warm = 0; warm < 20; warm++)
        {
            finder.Search(pairs[warm].From, pairs[warm].To, guided);
        }
        for (var i = 0; i < pairs.Length; i++)
        {
            var (from, to) = pairs[i];
            var start = Stopwatch.GetTimestamp();
            if (finder.Search(from, to, guided))
            {
                finder.Smooth(grid.CenterOf(from), grid.CenterOf(to), corners);
            }
            // The time is read before the length is summed, so it covers search and smoothing
            // only.
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            Lengths[i] = Length(corners);

        }
        // Percentile needs ascending order. Lengths stays in pair order, which lets Run match the
        // two rounds pair by pair.
        Array.Sort(times);
        return times;
    }

    private static readonly double[] Lengths = new double[Pairs];

    private static double Length(List<System.Numerics.Vector3> corners)
    {
        var total = 0.0;
        for (var i = 1; i < corners.Count; i++)
        {
            total += System.Numerics.Vector3.Distance(corners[i - 1], corners[i]);
        }
        return total;
    }

    /// <summary>
    /// Takes the element at q times the count without interpolating: 0.95 of 1,000 reads index 950.
    /// The Min keeps q = 1 inside the array.
    /// </summary>
    private static double Percentile(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
}
