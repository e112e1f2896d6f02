// raycast: 100,000 random rays of up to 30 m through the school's 2,000 static boxes, through the
// grid and, as the baseline in the same run, against every collider in turn.
using System.Diagnostics;
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Physics;

namespace Redod.Bench;

/// <summary>
/// Casts one seeded set of rays twice, through Physics.Raycast and through a loop over the static
/// colliders, and prints the speed of each, their ratio and the grid's allocations. Run must build
/// the level and sync the physics world before either pass. Grid and BruteForce both return the
/// number of rays that hit something, which gives Run a check that the two agree.
/// </summary>
internal static class RaycastBench
{
    private const int Rays = 100_000;

    public static void Run(TextWriter output)
    {
        using var host = new HeadlessHost(seed: 7);
        SchoolLayout.Build();
        var physics = host.World.RequireSystem<PhysicsWorld>();
        physics.SyncTransforms();
        var (origins, directions, lengths) = MakeRays(new GameRandom(99));

        // An unrecorded pass, so that compiling the code on first use stays out of the time and
        // byte figures.
        Grid(origins, directions, lengths);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        var gridHits = Grid(origins, directions, lengths);
        var gridSeconds = watch.Elapsed.TotalSeconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        var statics = physics.Statics.Members;
        watch.Restart();
        var bruteHits = BruteForce(statics, origins, directions, lengths);
        var bruteSeconds = watch.Elapsed.TotalSeconds;

        // Compares totals, not single rays. The sign tells the direction: a positive figure means
        // the grid reported more hits.
        if (gridHits != bruteHits)
        {
            output.WriteLine($"raycast-mismatch {gridHits - bruteHits}");
        }
        output.WriteLine($"raycast-rays-per-s {Rays / gridSeconds:0}");
        output.WriteLine($"bruteforce-rays-per-s {Rays / bruteSeconds:0}");
        output.WriteLine($"speedup {bruteSeconds / gridSeconds:0.0}");
        output.WriteLine($"bytes-per-ray {(double)bytes / Rays:0.###}");
        output.WriteLine($"raycast-hit-share {(double)gridHits / Rays:0.00}");
    }

    private static (Vector3[] Origins, Vector3[] Directions, float[] Lengths) MakeRays(GameRandom random)
    {
        var origins = new Vector3[Rays];
        var directions = new Vector3[Rays];
        var lengths = new float[Rays];
        for (var i = 0; i < Rays; i++)
        {
            origins[i] = SchoolLayout.RandomPoint(random, 0.1f, SchoolLayout.StoreyHeight - 0.1f);
            Vector3 d;
            // Points outside the unit ball are drawn again, because a cube's corners would favour
            // diagonal directions: (0.9, 0.9, 0.9) has a squared length of 2.43 and is rejected.
            // Points within 0.01 of the centre go too, as they are too short to normalise well.
            do
            {
                d = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            }
            while (d.LengthSquared() is > 1f or < 1e-4f);
            directions[i] = Vector3.Normalize(d);
            lengths[i] = random.Range(0.5f, 30f);
        }
        return (origins, directions, lengths);
    }

    private static int Grid(Vector3[] origins, Vector3[] directions, float[] lengths)
    {
        var hits = 0;
        for (var i = 0; i < origins.Length; i++)
        {
            if (Physics.Raycast(origins[i], directions[i], out _, lengths[i]))
            {
                hits++;
            }
        }
        return hits;
    }

    private static int BruteForce(List<ColliderProxy> statics, Vector3[] origins, Vector3[] directions, float[] lengths)
    {
        var hits = 0;
        for (var i = 0; i < origins.Length; i++)
        {
            // Starts at the ray's full length and shrinks to each accepted hit, so later colliders
            // are tested only up to the nearest hit so far.
            var best = lengths[i];
            var found = false;
            foreach (var p in statics)
            {
                // The totals can be compared only while this filter matches what Physics.Raycast
                // applies when Grid gives it no layers or trigger setting.
                if (p.Accepts(Physics.DefaultRaycastLayers, QueryTriggers.Ignore)
                    && ShapeCasts.Cast(p.Shape, origins[i], directions[i], 0f, best, out var t, out _))
                {
                    best = t;
                    found = true;
                }
            }
            hits += found ? 1 : 0;
        }
        return hits;
    }
}
