// raycast: 100,000 random rays of up to 30 m through the school layout's 2,000 static boxes, through
// the static tree and, as the baseline in the same run, against every collider in turn (a box test first, as
// a fair loop would). Then the same for rays of unlimited length, as the action ray casts them, from
// points in the real school's rooms.
using System.Diagnostics;
using System.Numerics;
using Redod.Bench.Benchmarks;
using Redod.Content;
using Redod.Content.Scenes.Escuela;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Physics;

namespace Redod.Bench;

internal static class RaycastBench
{
    private const int Rays = 100_000;
    private const int WarmUpPasses = 6;
    private const int TimedPasses = 5;

    public static void Run(TextWriter output)
    {
        using (var host = new HeadlessHost(seed: 7))
        {
            SchoolLayout.Build();
            var physics = host.World.RequireSystem<PhysicsWorld>();
            physics.SyncTransforms();
            var random = new GameRandom(99);
            Compare(output, "", physics, MakeRays(random, () => SchoolLayout.RandomPoint(random, 0.1f, SchoolLayout.StoreyHeight - 0.1f), 30f));
        }
        using (var host = new HeadlessHost(seed: 7))
        {
            GameContent.RegisterScenes(host);
            host.Open(SchoolViews.SceneName(SchoolViews.All[0]));
            var physics = host.World.RequireSystem<PhysicsWorld>();
            physics.SyncTransforms();
            var random = new GameRandom(98);
            Compare(output, "school-", physics, MakeRays(random, () => PointInARoom(random), float.PositiveInfinity));
        }
    }

    /// <summary>A point in one of the school's rooms (the hidden room left out), between knee and head height.</summary>
    private static Vector3 PointInARoom(GameRandom random)
    {
        var rooms = SchoolPlan.RoomList;
        var room = rooms[random.Range(0, rooms.Count - 1)];
        return new Vector3(random.Range(room.X0 + 0.2f, room.X1 - 0.2f), random.Range(0.4f, 1.9f), random.Range(room.Z0 + 0.2f, room.Z1 - 0.2f));
    }

    private static void Compare(TextWriter output, string prefix, PhysicsWorld physics, (Vector3[] Origins, Vector3[] Directions, float[] Lengths) rays)
    {
        var (origins, directions, lengths) = rays;
        var statics = physics.Statics.Members;
        WarmUp(() => Tree(origins, directions, lengths), () => BruteForce(statics, origins, directions, lengths));
        // One pass alone for the bytes, so the timing's own stopwatch and delegate are not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Tree(origins, directions, lengths);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var (treeHits, treeSeconds) = Fastest(() => Tree(origins, directions, lengths));
        var (bruteHits, bruteSeconds) = Fastest(() => BruteForce(statics, origins, directions, lengths));

        if (treeHits != bruteHits)
        {
            output.WriteLine($"{prefix}raycast-mismatch {treeHits - bruteHits}");
        }
        output.WriteLine($"{prefix}raycast-rays-per-s {Rays / treeSeconds:0}");
        output.WriteLine($"{prefix}bruteforce-rays-per-s {Rays / bruteSeconds:0}");
        output.WriteLine($"{prefix}speedup {bruteSeconds / treeSeconds:0.0}");
        output.WriteLine($"{prefix}bytes-per-ray {(double)bytes / Rays:0.###}");
        output.WriteLine($"{prefix}raycast-hit-share {(double)treeHits / Rays:0.00}");
    }

    /// <summary>
    /// Both loops run over a few seconds, paced as the game's frames are, so the runtime has compiled
    /// each with its full optimisations before either is timed: timed cold, a loop is partly measured
    /// in its first, quick compilation, and the two loops would not be compared alike.
    /// </summary>
    private static void WarmUp(Func<int> tree, Func<int> bruteForce)
    {
        SteadyWarmUp.Run(
            () =>
            {
                tree();
                bruteForce();
            },
            WarmUpPasses);
    }

    /// <summary>The fastest of a few timed passes, with its hit count: on a shared machine the others were interrupted.</summary>
    private static (int Hits, double Seconds) Fastest(Func<int> pass)
    {
        var hits = 0;
        var fastest = double.PositiveInfinity;
        for (var i = 0; i < TimedPasses; i++)
        {
            var watch = Stopwatch.StartNew();
            hits = pass();
            fastest = Math.Min(fastest, watch.Elapsed.TotalSeconds);
        }
        return (hits, fastest);
    }

    private static (Vector3[] Origins, Vector3[] Directions, float[] Lengths) MakeRays(GameRandom random, Func<Vector3> origin, float maxLength)
    {
        var origins = new Vector3[Rays];
        var directions = new Vector3[Rays];
        var lengths = new float[Rays];
        for (var i = 0; i < Rays; i++)
        {
            origins[i] = origin();
            Vector3 d;
            do
            {
                d = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            }
            while (d.LengthSquared() is > 1f or < 1e-4f);
            directions[i] = Vector3.Normalize(d);
            lengths[i] = float.IsPositiveInfinity(maxLength) ? maxLength : random.Range(0.5f, maxLength);
        }
        return (origins, directions, lengths);
    }

    private static int Tree(Vector3[] origins, Vector3[] directions, float[] lengths)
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
            var best = lengths[i];
            var found = false;
            var inverse = Vector3.One / directions[i];
            foreach (var p in statics)
            {
                if (p.Accepts(Physics.DefaultRaycastLayers, QueryTriggers.Ignore)
                    && p.Shape.Bounds.RayEnters(origins[i], inverse, best)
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
