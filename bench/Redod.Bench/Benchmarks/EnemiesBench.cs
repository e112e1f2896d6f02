// enemies: 20 enemies from the game's templates, every other one a Teacher and the rest rabbits,
// patrolling the school layout's corridors on the three routes, each with its awareness volume and
// sight ray, while a player walks the main corridor up and down past them and gets chased; 10,000
// frames after a warm-up of a few seconds. The baseline, in the same run, is the same level with
// 20 bare agents walking between the same points: no enemy machine, volumes, animator or eyes.
// Bytes are counted over the whole run and over its steady frames alone: those in which no delayed
// action started or ended and no arrival, kill or sighting happened (the events: each starts delayed
// actions, and each start allocates its iterator).
using System.Diagnostics;
using System.Numerics;
using Redod.Bench.Benchmarks;
using Redod.Content.Building;
using Redod.Content.Characters;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Navigation;
using Redod.Engine.Physics;
using Redod.Game;
using Redod.Game.Enemies;
using Redod.Game.Flow;
using Redod.Game.Menus;
using Redod.Game.Players;
using Redod.Game.Presentation;

namespace Redod.Bench;

internal static class EnemiesBench
{
    public const int Enemies = 20;
    private const int Frames = 10_000;
    private const int WarmUpFrames = 600;

    /// <summary>Points on the corridors' centre lines: a loop, a line and a shuttle.</summary>
    private static readonly (string Name, Vector3 At)[] Points =
    [
        ("PP1", new Vector3(1.25f, 0f, 1.25f)),
        ("PP2", new Vector3(26.25f, 0f, 1.25f)),
        ("PP3", new Vector3(26.25f, 0f, 26.25f)),
        ("PP4", new Vector3(51.25f, 0f, 1.25f)),
        ("PP5", new Vector3(51.25f, 0f, 26.25f)),
        ("PP6", new Vector3(51.25f, 0f, 51.25f)),
        ("PP7", new Vector3(76.25f, 0f, 13.75f)),
        ("PP8", new Vector3(88.75f, 0f, 13.75f)),
    ];

    public static void Run(TextWriter output)
    {
        var (enemiesUs, enemiesBytes, steady, report) = Measure(withEnemies: true);
        var (baselineUs, _, _, _) = Measure(withEnemies: false);
        output.WriteLine($"enemies-us-per-frame {enemiesUs:0.0}");
        output.WriteLine($"baseline-us-per-frame {baselineUs:0.0}");
        output.WriteLine($"enemy-share-us-per-frame {enemiesUs - baselineUs:0.0}");
        output.WriteLine($"bytes-per-frame {enemiesBytes:0.###}");
        output.WriteLine($"steady-bytes-per-frame {steady.Bytes:0.###}");
        output.WriteLine($"steady-frames {steady.Frames}");
        output.WriteLine($"sightings {report.Sightings}");
        output.WriteLine($"kills {report.Kills}");
        output.WriteLine($"arrivals {report.Arrivals}");
    }

    /// <summary>
    /// One run of the level, with the enemies or the bare agents; <paramref name="afterStep"/> runs after
    /// every frame and is timed with it (what the renderer does for each enemy it draws).
    /// </summary>
    internal static (double Us, double Bytes, (double Bytes, int Frames) Steady, Director Report) Measure(bool withEnemies, Action? afterStep = null)
    {
        using var host = new HeadlessHost(seed: 7);
        Director director;
        using (host.World.BeginConstruction())
        {
            SchoolLayout.Build();
            BuildPoints();
            director = BuildPlayerAndHub();
        }
        if (withEnemies)
        {
            PlaceRabbits(director);
        }
        else
        {
            PlaceWalkers();
        }
        // The step after each frame warms up with the frames, as the renderer's share does in the game.
        SteadyWarmUp.Run(
            () =>
            {
                host.Step();
                afterStep?.Invoke();
            },
            WarmUpFrames);
        director.ResetCounts();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var coroutines = host.World.Coroutines;
        long steadyBytes = 0;
        var steadyFrames = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            var started = coroutines.Started;
            var running = coroutines.Count;
            var events = director.Events;
            var frameStart = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            afterStep?.Invoke();
            if (coroutines.Started == started && coroutines.Count == running && director.Events == events)
            {
                steadyBytes += GC.GetAllocatedBytesForCurrentThread() - frameStart;
                steadyFrames++;
            }
        }
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var steady = ((double)steadyBytes / Math.Max(1, steadyFrames), steadyFrames);
        return (watch.Elapsed.TotalMicroseconds / Frames, (double)bytes / Frames, steady, director);
    }

    private static void BuildPoints()
    {
        foreach (var (name, at) in Points)
        {
            var go = new GameObject(name) { Tag = Tags.PuntoPatrullaje, Layer = GameLayers.Volumes };
            go.Transform.Position = at;
            go.AddComponent(new BoxCollider { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(1f, 2f, 1f), IsTrigger = true });
        }
    }

    /// <summary>
    /// The hub and camera a kill reaches, and the player walking the first corridor. No world rules: the
    /// director below stands in for them and keeps the same rabbits in play.
    /// </summary>
    private static Director BuildPlayerAndHub()
    {
        var hub = new GameObject(ObjectNames.MasterObj) { Tag = Tags.Master };
        hub.AddComponent<GameConf>();
        // The catch's sting plays on the effects' two sources, as in the game; they take them on start.
        hub.AddComponent<EfectosSonido>();
        hub.AddComponent<Redod.Engine.Audio.AudioSource>();
        hub.AddComponent<Redod.Engine.Audio.AudioSource>();
        hub.AddComponent<FPSPlayer>();
        new GameObject(ObjectNames.MenuController).AddComponent<Menu_Game>();
        new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camara>();
        // The controller is on a layer no ray sees; the eyes see the body volume.
        var player = new GameObject("FPSController") { Tag = Tags.Player, Layer = GameLayers.IgnoreRaycast };
        player.AddComponent(new CharacterController { Radius = 0.35f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        var body = new GameObject("PlayerCol") { Tag = Tags.Player, Layer = GameLayers.Player };
        body.Transform.SetParent(player.Transform, worldPositionStays: false);
        body.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.4f, Height = 1.8f, IsTrigger = true });
        var state = player.AddComponent<Player>();
        state.playerCol = body;
        new GameObject("PlayerManager").AddComponent<PlayerManager>().player = player;
        var director = player.AddComponent<Director>();
        director.Player = state;
        return director;
    }

    private static void PlaceRabbits(Director director)
    {
        for (var i = 0; i < Enemies; i++)
        {
            var (_, at) = Points[i % Points.Length];
            // Spread along the corridor so the copies do not stand in one another.
            var teacher = i % 2 == 1;
            var template = teacher ? Teacher.Template : RedodRabbit.Template;
            var enemy = template.Instantiate(at + new Vector3(0f, 0f, 0.01f * i));
            enemy.Name = i == 0 ? ObjectNames.Redod : teacher ? $"Teacher{i + 1}" : $"Redod{i + 1}";
            director.Rabbits.Add(enemy.GetComponent<PatrolEnemy>()!);
        }
    }

    private static void PlaceWalkers()
    {
        using (World.Current.BeginConstruction())
        {
            for (var i = 0; i < Enemies; i++)
            {
                var go = new GameObject("Walker" + i);
                go.Transform.Position = Points[i % Points.Length].At;
                go.AddComponent(new NavAgent { Speed = 1.2f, AngularSpeed = 360f, Acceleration = 20f });
                go.AddComponent<Shuttle>().Targets = [Points[i % Points.Length].At, Points[(i + 1) % Points.Length].At];
            }
        }
    }

    /// <summary>
    /// Walks the player up and down the first corridor at 2.5 m/s and stands in for the world rules: a
    /// rabbit that has killed is made ready again 3 seconds later, so the chases go on all run.
    /// </summary>
    internal sealed class Director : Component
    {
        private const float WalkSpeed = 2.5f;
        private const float FromX = 1.25f;
        private const float ToX = 88.75f;
        private const float Z = 1.25f;
        private float direction = 1f;

        public Player Player { get; set; } = null!;

        public List<PatrolEnemy> Rabbits { get; } = new();

        private readonly List<float> killedAt = new();

        public int Sightings { get; private set; }

        public int Kills { get; private set; }

        public int Arrivals { get; private set; }

        public int Events => Sightings + Kills + Arrivals;

        private readonly List<string> lastPoint = new();

        private readonly List<bool> seen = new();

        private GameObject? patioPoint;

        public void ResetCounts()
        {
            Sightings = 0;
            Kills = 0;
            Arrivals = 0;
        }

        protected internal override void Start()
        {
            patioPoint = GameObject.Find(ObjectNames.PP7);
            Transform.Position = new Vector3(FromX, 0f, Z);
            foreach (var rabbit in Rabbits)
            {
                killedAt.Add(-1f);
                lastPoint.Add(rabbit.nombreSP);
                seen.Add(false);
            }
        }

        protected internal override void Update()
        {
            var x = Transform.Position.X + (direction * WalkSpeed * Time.DeltaTime);
            if (x > ToX || x < FromX)
            {
                direction = -direction;
            }
            Transform.Position = new Vector3(Math.Clamp(x, FromX, ToX), 0f, Z);
            Player.vivo = true;
        }

        /// <summary>After every enemy's decision and delayed steps, so an event is counted in the frame it happened in.</summary>
        protected internal override void LateUpdate()
        {
            // The game has one Teacher, who switches the patio's point off while she walks away from it;
            // here ten share it, and one finding it off as her next point (or a rabbit's) would stand
            // still for the rest of the run. Switched on again at once, every enemy keeps walking.
            patioPoint?.SetActive(true);
            for (var i = 0; i < Rabbits.Count; i++)
            {
                Watch(i, Rabbits[i]);
            }
        }

        private void Watch(int i, PatrolEnemy rabbit)
        {
            if (!ReferenceEquals(lastPoint[i], rabbit.nombreSP))
            {
                lastPoint[i] = rabbit.nombreSP;
                Arrivals++;
            }
            var eyes = rabbit.RaycastOBJ.GetComponent<RaycastRadio>()!;
            // As PlayerManager would hand the player to enemies and eyes when they start.
            rabbit.player ??= Transform;
            eyes.target ??= Transform;
            if (eyes.detectadoPl != seen[i])
            {
                seen[i] = eyes.detectadoPl;
                Sightings += seen[i] ? 1 : 0;
                // The eyes tell the enemy chosen in the menu, here Redod: a Teacher's chase is started as her own eyes would.
                if (seen[i] && rabbit is TeacherPatrol)
                {
                    rabbit.Perseguir();
                }
            }
            if (rabbit.playervivo)
            {
                return;
            }
            if (killedAt[i] < 0f)
            {
                killedAt[i] = Time.TimeSinceStart;
                Kills++;
            }
            else if (Time.TimeSinceStart - killedAt[i] > 3f)
            {
                killedAt[i] = -1f;
                // A catch holds the killer at the player's face and lets its walker go: undo both.
                rabbit.GetComponent<KillLunge>()?.LetGo();
                if (rabbit.nv is not null)
                {
                    rabbit.nv.Enabled = true;
                }
                rabbit.playervivo = true;
                rabbit.primerContacto = false;
                eyes.detectadoPl = false;
                rabbit.idle = false;
                rabbit.patrol = true;
            }
        }
    }

    /// <summary>A bare agent walking back and forth between two points.</summary>
    private sealed class Shuttle : Component
    {
        private int next;

        public Vector3[] Targets { get; set; } = [];

        protected internal override void Update()
        {
            var agent = GetComponent<NavAgent>()!;
            var target = Targets[next];
            if (Vector3.Distance(Transform.Position, target) < 0.5f)
            {
                next = 1 - next;
                target = Targets[next];
            }
            agent.SetDestination(target);
        }
    }
}
