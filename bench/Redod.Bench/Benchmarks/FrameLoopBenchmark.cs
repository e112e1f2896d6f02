// The engine's frame against the least a frame could cost: 1,000 objects whose Update moves their
// transform and 200 delayed actions waiting, 10,000 frames on the headless host, beside the same work
// done by a plain array of delegates. Also counts the bytes the frame allocates.
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Hosting;

namespace Redod.Bench.Benchmarks;

/// <summary>
/// Times one workload twice and prints both costs per frame, their ratio and the bytes the engine
/// side allocates. Run steps a scene in a HeadlessHost through a warm-up and then through Measure;
/// only after that does it wrap the same Mover objects in delegates, warm those and pass them to
/// the same Measure. Both sides move objects through Mover.Move, so the gap between them is what
/// the engine adds around that arithmetic. The host must outlive both passes, because the baseline
/// works on its transforms and clock.
/// </summary>
public sealed class FrameLoopBenchmark : IBenchmark
{
    public const int Movers = 1000;
    public const int Waiters = 200;
    public const int Frames = 10_000;
    private const int WarmUpFrames = 500;

    public string Name => "frame-loop";

    public string Description => $"{Movers} moving objects and {Waiters} waiting delayed actions, {Frames} frames";

    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        using var host = new HeadlessHost(seed: 1);
        var movers = BuildScene(host);
        host.Step(WarmUpFrames);
        var (loopUs, bytes) = Measure(() => host.Step());
        var baseline = BuildBaseline(movers, host.World.Clock);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            RunBaselineFrame(baseline);
        }
        var (baselineUs, _) = Measure(() => RunBaselineFrame(baseline));
        Print(output, "frame-loop-us-per-frame", loopUs);
        Print(output, "baseline-us-per-frame", baselineUs);
        // A ratio of 1 means the engine adds nothing: 30 us against 10 us prints 3.
        Print(output, "ratio", loopUs / baselineUs);
        Print(output, "bytes-per-frame", bytes);
    }

    private static List<Mover> BuildScene(HeadlessHost host)
    {
        var movers = new List<Mover>(Movers);
        using (host.World.BeginConstruction())
        {
            for (var i = 0; i < Movers; i++)
            {
                var go = new GameObject($"Mover {i}");
                var m = go.AddComponent<Mover>();
                // Seven speeds along X, 0 to 0.06, repeat over the objects: number 10 has 10 % 7 =
                // 3 and gets 0.03.
                m.Velocity = new Vector3(0.01f * (i % 7), 0f, 0.02f);
                movers.Add(m);
            }
            for (var i = 0; i < Waiters; i++)
            {
                // The waits sit on the first movers, so Waiters must not exceed Movers.
                movers[i].StartCoroutine(Mover.WaitLong());
            }
        }
        return movers;
    }

    /// <summary>The same work with no engine around it: a move per object and a time check per wait.</summary>
    private static Action[] BuildBaseline(List<Mover> movers, Clock clock)
    {
        var work = new Action[Movers + Waiters];
        for (var i = 0; i < Movers; i++)
        {
            var m = movers[i];
            // Fetched once here, so the delegate does not pay for the component's Transform lookup
            // on each call.
            var t = m.Transform;
            work[i] = () => Mover.Move(t, m.Velocity, clock.DeltaTime);
        }
        // The host is not stepped while the baseline runs, so the delegates compare against a
        // start taken from the clock as the engine pass left it.
        var started = clock.Time;
        for (var i = 0; i < Waiters; i++)
        {
            work[Movers + i] = () =>
            {
                if (clock.Time - started >= Mover.LongWait)
                {
                    throw new InvalidOperationException("The wait ended inside the benchmark.");
                }
            };
        }
        return work;
    }

    private static void RunBaselineFrame(Action[] work)
    {
        foreach (var w in work)
        {
            w();
        }
    }

    private static (double MicrosecondsPerFrame, double BytesPerFrame) Measure(Action frame)
    {
        // Garbage left by the set-up is collected first, so that its cost does not fall inside the
        // timed loop.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var watch = new Stopwatch();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        for (var i = 0; i < Frames; i++)
        {
            frame();
        }
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return (watch.Elapsed.TotalMicroseconds / Frames, (double)bytes / Frames);
    }

    private static void Print(TextWriter output, string name, double value)
        => output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));

    private sealed class Mover : Component
    {
        /// <summary>
        /// Must outlast the run: over 10,500 host frames, a frame would have to last about 95
        /// seconds for a wait to end.
        /// </summary>
        public const float LongWait = 1e6f;

        public Vector3 Velocity { get; set; }

        public static void Move(Transform t, Vector3 velocity, float dt) => t.LocalPosition += velocity * dt;

        public static IEnumerator WaitLong()
        {
            yield return new WaitForSeconds(LongWait);
        }

        protected internal override void Update() => Move(Transform, Velocity, Time.DeltaTime);
    }
}
