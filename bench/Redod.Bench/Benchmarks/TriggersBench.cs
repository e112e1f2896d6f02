// triggers: 100 trigger volumes moved by script and 50 character controllers walking among the
// school's statics; the cost of one fixed step of moving them and finding and reporting contacts.
using System.Diagnostics;
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Physics;

namespace Redod.Bench;

/// <summary>
/// Run fills a headless world with the static boxes, the trigger volumes and the walkers, then
/// advances it through Step alone. It does not call the host's own Step, so the figures cover the
/// scripted moves and PhysicsWorld.FixedStep rather than a whole frame. The arrays are parallel,
/// with one index per volume or walker, and Step rewrites the headings in place. Contacts reach
/// ContactCounter, whose static total Run prints last.
/// </summary>
internal static class TriggersBench
{
    private const int Volumes = 100;
    private const int Walkers = 50;
    private const int WarmSteps = 1000;
    private const int Steps = 2000;
    private const float Dt = 0.02f;

    public static void Run(TextWriter output)
    {
        using var host = new HeadlessHost(seed: 7);
        SchoolLayout.Build();
        var physics = host.World.RequireSystem<PhysicsWorld>();
        var random = new GameRandom(5);
        var volumes = new Transform[Volumes];
        var anchors = new Vector3[Volumes];
        for (var i = 0; i < Volumes; i++)
        {
            var go = new GameObject("Volume" + i);
            // Equal bounds pin the centre at height 1, so a box 2 high spans 0 to 2, from the
            // floor's top up past a walker's 1.7.
            anchors[i] = SchoolLayout.RandomPoint(random, 1f, 1f);
            go.Transform.Position = anchors[i];
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(1.5f, 2f, 1.5f);
            box.IsTrigger = true;
            volumes[i] = go.Transform;
        }
        var walkers = new CharacterController[Walkers];
        var headings = new Vector3[Walkers];
        for (var i = 0; i < Walkers; i++)
        {
            var go = new GameObject("Walker" + i);
            go.Transform.Position = SchoolLayout.RandomPoint(random, 0.05f, 0.05f);
            var c = go.AddComponent<CharacterController>();
            c.Radius = 0.35f;
            c.Height = 1.7f;
            // Half the height, which puts the capsule's base at the transform's position, just
            // above the floor at 0.05.
            c.Center = new Vector3(0f, 0.85f, 0f);
            walkers[i] = c;
            var a = random.Range(0f, MathF.Tau);
            headings[i] = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 1.5f;
        }
        foreach (var v in volumes)
        {
            v.GameObject.AddComponent<ContactCounter>();
        }
        // Carried by reference through both loops, so the volumes go on from 1000 × 0.02 = 20 s
        // without a jump when measuring starts.
        var time = 0f;
        for (var i = 0; i < WarmSteps; i++)
        {
            Step(physics, volumes, anchors, walkers, headings, ref time);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Steps; i++)
        {
            Step(physics, volumes, anchors, walkers, headings, ref time);
        }
        var seconds = watch.Elapsed.TotalSeconds;
        // Reports counted over the measured steps and the warm-up alike.
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        output.WriteLine($"fixed-step-us {seconds * 1e6 / Steps:0.0}");
        output.WriteLine($"bytes-per-step {(double)bytes / Steps:0.###}");
        output.WriteLine($"trigger-contacts {physics.TriggerContactCount}");
        output.WriteLine($"contact-reports {ContactCounter.Reports}");
    }

    private static void Step(PhysicsWorld physics, Transform[] volumes, Vector3[] anchors, CharacterController[] walkers, Vector3[] headings, ref float time)
    {
        time += Dt;
        for (var i = 0; i < volumes.Length; i++)
        {
            // One radian per second, offset by the index, so the volumes circle their anchors at
            // radius 2 out of step with each other. The position is set from the anchor each time,
            // so no drift builds up.
            var phase = time + i;
            volumes[i].Position = anchors[i] + new Vector3(MathF.Cos(phase) * 2f, 0f, MathF.Sin(phase) * 2f);
        }
        for (var i = 0; i < walkers.Length; i++)
        {
            // A stride of 1.5 × 0.02 = 0.03, plus a small push down that holds the walker to the
            // floor.
            var flags = walkers[i].Move((headings[i] * Dt) + new Vector3(0f, -0.05f, 0f));
            if ((flags & CollisionFlags.Sides) != 0)
            {
                // A quarter turn on a side hit: (1.5, 0, 0) becomes (0, 0, 1.5). The speed is
                // kept, and the new heading applies from the next step.
                headings[i] = new Vector3(-headings[i].Z, 0f, headings[i].X);
            }
        }
        // Runs after all the moves, so contacts are found from this step's positions.
        physics.FixedStep(Dt);
    }


    private sealed class ContactCounter : Component, ITriggerEnterReceiver, ITriggerExitReceiver
    {
        /// <summary>
        /// Static, so all volumes add to one total; a walker passing through a volume adds two, one
        /// on entry and one on exit.
        /// </summary>
        public static int Reports { get; private set; }

        public void OnTriggerEnter(Collider other) => Reports++;

        public void OnTriggerExit(Collider other) => Reports++;
    }
}
