// school-frame: the real school from the quick start with Redod hunting, the player walking a fixed
// loop from the hall down the corridor into classrooms 1 and 2 and back, steered through the game's own
// stick and look feeds; 3,600 frames timed one by one after a warm-up of a few seconds on the loop.
// Bytes count every frame, deaths and respawns included: the mean, how many frames allocated at all
// and the most one frame did; then the mean of the steady frames alone, every frame outside a death's
// respawn (from the death until two seconds after the player stands again, while the world rules
// build the enemies anew behind the fade). The two classroom doors are opened through the game's own reaction first.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Redod.Content;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Redod.Game;
using Redod.Game.Flow;
using Redod.Game.Players;
using Redod.Game.WorldEvents;

namespace Redod.Bench.Benchmarks;

public sealed class SchoolFrameBench : IBenchmark
{
    public const int Frames = 3600;
    private const int WarmUpFrames = 600;
    private const float ReachedWithin = 0.6f;
    private const float MaxTurnPerFrame = 6f;
    private const int GiveUpFrames = 360;

    /// <summary>Frames after the player stands again that still belong to the respawn (two seconds).</summary>
    private const int RespawnFrames = 120;

    /// <summary>The difficulty with endless lives: each death puts the player back in the hall to walk on, never ends the run.</summary>
    private const int InfiniteLives = 0;

    /// <summary>Floor points of the loop: hall, corridor, classrooms 1 and 2 through their doors and up the aisle between the desks.</summary>
    private static readonly Vector2[] Loop =
    [
        new(0f, -6.5f), new(0f, 1.5f), new(-5.5f, 1.5f), new(-5.5f, 4.5f), new(-6.25f, 4.4f), new(-6.25f, 9.3f),
        new(-6.25f, 4.4f), new(-5.5f, 4.5f), new(-5.5f, 1.5f), new(2.5f, 1.5f), new(2.5f, 4.5f), new(1.75f, 4.4f),
        new(1.75f, 9.3f), new(1.75f, 4.4f), new(2.5f, 4.5f), new(2.5f, 1.5f),
    ];

    private static readonly string[] RouteDoors = ["Puerta1Obj", "Puerta2Obj"];

    public string Name => "school-frame";

    public string Description => $"game logic of the real school with Redod, the player walking hall, corridor and two classrooms, {Frames} frames";

    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        using var host = new HeadlessHost(seed: 3);
        GameContent.RegisterScenes(host);
        GameContent.Open(host, new GameStart(QuickStart: new QuickStartChoice(0, 0, 0, InfiniteLives)));
        var waited = 0;
        while (GameObject.FindWithTag(Tags.Player) is null && waited++ < 1200)
        {
            host.Step();
        }
        host.Step(210);
        foreach (var door in RouteDoors)
        {
            GameObject.Find(door)?.GetComponent<EventoObjetos>()?.Eventos(door);
        }
        // Redod starts its patrol in the hall: let it walk off before the player sets out.
        host.Step(WarmUpFrames);
        var walker = new LoopWalker(host);
        SteadyWarmUp.Run(walker.Step, WarmUpFrames);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var micros = new double[Frames];
        long bytes = 0;
        long mostBytes = 0;
        var allocating = 0;
        long steadyBytes = 0;
        var steadyFrames = 0;
        var sinceRespawn = int.MaxValue;
        var watch = new Stopwatch();
        for (var i = 0; i < Frames; i++)
        {
            walker.Steer();
            var aliveBefore = Alive();
            var before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.Step();
            watch.Stop();
            var frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += frameBytes;
            mostBytes = Math.Max(mostBytes, frameBytes);
            allocating += frameBytes > 0 ? 1 : 0;
            micros[i] = watch.Elapsed.TotalMicroseconds;
            // The frame of the catch itself belongs to the death: alive when it began, dead when it ended.
            var alive = aliveBefore && Alive();
            sinceRespawn = alive ? (sinceRespawn == int.MaxValue ? int.MaxValue : sinceRespawn + 1) : 0;
            if (sinceRespawn > RespawnFrames)
            {
                steadyBytes += frameBytes;
                steadyFrames++;
            }
        }
        Array.Sort(micros);
        Print(output, "logic-us-mean", micros.Average());
        Print(output, "logic-us-p99", micros[(int)(Frames * 0.99)]);
        Print(output, "logic-us-max", micros[^1]);
        Print(output, "bytes-per-frame", (double)bytes / Frames);
        Print(output, "frames-allocating", allocating);
        Print(output, "bytes-max-frame", mostBytes);
        Print(output, "steady-bytes-per-frame", (double)steadyBytes / Math.Max(1, steadyFrames));
        Print(output, "steady-frames", steadyFrames);
        Print(output, "loop-points-reached", walker.PointsReached);
    }

    private static bool Alive() => GameObject.FindWithTag(Tags.Player)?.GetComponent<Player>() is { vivo: true };

    private static void Print(TextWriter output, string name, double value)
        => output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}"));

    /// <summary>Turns the player toward the next point of the loop and pushes the stick forward.</summary>
    private sealed class LoopWalker(HeadlessHost host)
    {
        private int next;
        private int framesOnPoint;

        public int PointsReached { get; private set; }

        public void Step()
        {
            Steer();
            host.Step();
        }

        public void Steer()
        {
            var player = GameObject.FindWithTag(Tags.Player);
            var eye = GameObject.FindWithTag(Tags.MainCamera)?.Transform;
            if (player is null || eye is null)
            {
                host.Input.StickFeed = Vector2.Zero;
                host.Input.LookFeed = Vector2.Zero;
                return;
            }
            var here = new Vector2(player.Transform.Position.X, player.Transform.Position.Z);
            // A point not reached in a few seconds (a chair in the way, a death on the way) is given up.
            if (Vector2.Distance(here, Loop[next]) < ReachedWithin || ++framesOnPoint > GiveUpFrames)
            {
                framesOnPoint = 0;
                next = (next + 1) % Loop.Length;
                PointsReached++;
            }
            var to = Loop[next] - here;
            var forward = eye.Forward;
            var yaw = Heading(to.X, to.Y) - Heading(forward.X, forward.Z);
            yaw = (((yaw % 360f) + 540f) % 360f) - 180f;
            var look = player.GetComponent<FirstPersonController>()?.m_MouseLook;
            var sensitivity = look is { XSensitivity: > 0f } ? look.XSensitivity : 1f;
            host.Input.LookFeed = new Vector2(Math.Clamp(yaw * 0.5f, -MaxTurnPerFrame, MaxTurnPerFrame) / sensitivity, 0f);
            // The stick pushes toward the point whatever the facing, as a player's thumb would.
            var direction = to.LengthSquared() > 1e-6f ? Vector2.Normalize(to) : Vector2.Zero;
            var right = player.Transform.Right;
            var ahead = player.Transform.Forward;
            host.Input.StickFeed = new Vector2(
                (direction.X * right.X) + (direction.Y * right.Z),
                (direction.X * ahead.X) + (direction.Y * ahead.Z));
        }

        private static float Heading(float x, float z) => MathF.Atan2(x, z) * (180f / MathF.PI);
    }
}
