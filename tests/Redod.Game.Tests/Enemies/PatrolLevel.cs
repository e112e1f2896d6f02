// A small walkable level for the enemy tests: a 40 × 40 floor with a rim of walls and one wall
// standing in the middle, the eight patrol points, three check points, the hub with the configuration,
// the pause menu, the camera, a player (controller, and a body volume that hiding switches off) and
// rabbits built like the game's: agent, animator, voice, body volumes, ragdoll hips, head, sight
// sensor and awareness volume.
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Navigation;
using Redod.Engine.Physics;
using Redod.Game.Enemies;
using Redod.Game.Flow;
using Redod.Game.Menus;
using Redod.Game.Players;
using Redod.Game.Presentation;
using Redod.Game.WorldEvents;

namespace Redod.Game.Tests.Enemies;

internal sealed class PatrolLevel : IDisposable
{
    public const int FloorLayer = 8;
    public const int WallLayer = 9;
    public const int PlayerLayer = 11;
    public const int EnemyLayer = 12;
    public const int VolumeLayer = 13;
    public const int ControllerLayer = 14;
    public const int SightMask = (1 << FloorLayer) | (1 << WallLayer) | (1 << PlayerLayer);
    public const float SightDistance = 15f;

    /// <summary>Where the points stand: a loop on the left, a line at the back, a shuttle on the right.</summary>
    public static readonly (string Name, Vector3 At)[] Points =
    [
        ("PP1", new Vector3(-12f, 0f, -12f)),
        ("PP2", new Vector3(-12f, 0f, -4f)),
        ("PP3", new Vector3(-5f, 0f, -8f)),
        ("PP4", new Vector3(-12f, 0f, 12f)),
        ("PP5", new Vector3(-4f, 0f, 12f)),
        ("PP6", new Vector3(4f, 0f, 12f)),
        ("PP7", new Vector3(12f, 0f, -12f)),
        ("PP8", new Vector3(12f, 0f, -2f)),
    ];

    /// <summary>Where the player waits unseen: outside the rim, beyond every rabbit's awareness.</summary>
    public static readonly Vector3 Away = new(30f, 0f, 30f);

    /// <summary>The wall in the middle of the floor: from x -3 to 3 at z 0, 3 m high.</summary>
    public static readonly Vector3 MiddleWallCentre = new(0f, 1.5f, 0f);

    public PatrolLevel(int enemigo = 0)
    {
        Host = new HeadlessHost(seed: 7);
        using (Host.World.BeginConstruction())
        {
            BuildHub(enemigo);
            BuildLevel();
            BuildPlayer();
        }
        Host.BeforeFrame += _ => AimAtPlayer();
    }

    private readonly List<PatrolEnemy> rabbits = new();

    public HeadlessHost Host { get; }

    public GameConf Config { get; private set; } = null!;

    public EfectosSonido Effects { get; private set; } = null!;

    public AudioSystem Audio { get; private set; } = null!;

    /// <summary>How many sounds are playing: nothing mixes them away here, so each one played stays counted.</summary>
    public int SoundsPlaying => Audio.Mixer.ActiveVoices;

    private static AudioClip Clip(string name) => new(name, new float[AudioClip.SampleRate * 30]);

    public Menu_Game Menu { get; private set; } = null!;

    public Camara Camara { get; private set; } = null!;

    public GameObject PlayerObject { get; private set; } = null!;

    public Player Player { get; private set; } = null!;

    public GameObject Body { get; private set; } = null!;

    public static GameObject Point(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No point {name}.");

    public static Vector3 PointAt(string name) => Array.Find(Points, p => p.Name == name).At;

    private void BuildHub(int enemigo)
    {
        var hub = new GameObject(ObjectNames.MasterObj) { Tag = Tags.Master };
        Config = hub.AddComponent<GameConf>();
        Config.enemigo = enemigo;
        Effects = hub.AddComponent<EfectosSonido>();
        Audio = Host.World.RequireSystem<AudioSystem>();
        Audio.RenderedByHost = true;
        Effects.au = [hub.AddComponent<AudioSource>(), hub.AddComponent<AudioSource>()];
        // Every effect a long clip of its own, so a sound played stays counted while the test looks.
        Effects.electricidad = Clip("electricidad");
        Effects.pinata = Clip("pinata");
        hub.AddComponent<Eventos>();
        hub.AddComponent<FPSPlayer>();
        Menu = new GameObject(ObjectNames.MenuController).AddComponent<Menu_Game>();
        Menu.Menu_Active = true;
        Camara = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camara>();
    }

    private static void BuildLevel()
    {
        Solid("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), FloorLayer).GameObject.Tag = Tags.Suelo;
        Solid("Wall N", new Vector3(0f, 1.5f, 20.5f), new Vector3(42f, 3f, 1f), WallLayer);
        Solid("Wall S", new Vector3(0f, 1.5f, -20.5f), new Vector3(42f, 3f, 1f), WallLayer);
        Solid("Wall E", new Vector3(20.5f, 1.5f, 0f), new Vector3(1f, 3f, 40f), WallLayer);
        Solid("Wall W", new Vector3(-20.5f, 1.5f, 0f), new Vector3(1f, 3f, 40f), WallLayer);
        Solid("Wall middle", MiddleWallCentre, new Vector3(6f, 3f, 0.4f), WallLayer);
        foreach (var (name, at) in Points)
        {
            Volume(name, at, Tags.PuntoPatrullaje);
        }
        Volume("PPSalon1", new Vector3(-4f, 0f, -16f), Tags.PPSalon);
        Volume("PPSalon2", new Vector3(8f, 0f, 4f), Tags.PPSalon);
        Volume("PPSalon3", new Vector3(8f, 0f, -4f), Tags.PPSalon);
    }

    /// <summary>One more patrol point volume, for a route of a level other than the school.</summary>
    public static void AddPoint(string name, Vector3 at) => Volume(name, at, Tags.PuntoPatrullaje);

    private static BoxCollider Solid(string name, Vector3 centre, Vector3 size, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = centre;
        return go.AddComponent(new BoxCollider { Size = size });
    }

    private static void Volume(string name, Vector3 at, string tag)
    {
        var go = new GameObject(name) { Tag = tag, Layer = VolumeLayer };
        go.Transform.Position = at;
        go.AddComponent(new BoxCollider { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(1f, 2f, 1f), IsTrigger = true });
    }

    /// <summary>The player: a controller outside every sight mask, and a body volume tagged "Player" that eyes can hit.</summary>
    private void BuildPlayer()
    {
        PlayerObject = new GameObject("FPSController") { Tag = Tags.Player, Layer = ControllerLayer };
        PlayerObject.Transform.Position = Away;
        PlayerObject.AddComponent(new CharacterController { Radius = 0.35f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
        // The eyes are the player's: a catch brings the killer's face to them.
        Camara.Transform.SetParent(PlayerObject.Transform, worldPositionStays: false);
        Camara.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
        Body = new GameObject("PlayerCol") { Tag = Tags.Player, Layer = PlayerLayer };
        Body.Transform.SetParent(PlayerObject.Transform, worldPositionStays: false);
        Body.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.95f, 0f), Radius = 0.4f, Height = 1.8f, IsTrigger = true });
        Player = PlayerObject.AddComponent<Player>();
        Player.playerCol = Body;
        new GameObject("PlayerManager").AddComponent<PlayerManager>().player = PlayerObject;
    }

    /// <summary>A rabbit standing at <paramref name="at"/>, facing +Z, built and woken as the spawner would.</summary>
    public ConejoPatrol AddRabbit(string name, Vector3 at, float yaw = 0f) => AddEnemy<ConejoPatrol>(name, at, yaw);

    /// <summary>A Teacher built like a rabbit, with her own component.</summary>
    public TeacherPatrol AddTeacher(string name, Vector3 at, float yaw = 0f) => AddEnemy<TeacherPatrol>(name, at, yaw);

    public T AddEnemy<T>(string name, Vector3 at, float yaw = 0f, string tag = Tags.Conejo)
        where T : PatrolEnemy, new()
    {
        using (Host.World.BeginConstruction())
        {
            var root = new GameObject(name) { Tag = tag, Layer = EnemyLayer };
            root.Transform.Position = at;
            root.Transform.Rotation = Mathx.FromEuler(0f, yaw, 0f);
            var rabbit = root.AddComponent<T>();
            root.AddComponent(new NavAgent { Speed = 1.2f, AngularSpeed = 360f, Acceleration = 20f });
            root.AddComponent<AudioSource>();
            root.AddComponent(new BoxCollider { Center = new Vector3(0f, 1.15f, 0f), Size = new Vector3(0.4f, 1.3f, 0.4f) });
            root.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.6f, 0f), Radius = 0.4f, Height = 1.1f, IsTrigger = true });
            rabbit.hips = Child("hips", root, new Vector3(0f, 0.8f, 0f));
            // A ragdoll bone as modelled, free to fall: the living rabbit holds its bones itself.
            rabbit.hips.AddComponent(new Rigidbody { Mass = 40f });
            rabbit.hips.AddComponent(new SphereCollider { Center = new Vector3(0f, -0.6f, 0f), Radius = 0.18f }).Enabled = false;
            rabbit.cabeza = Child("cabeza", rabbit.hips, new Vector3(0f, 0.5f, 0f));
            rabbit.RaycastOBJ = Child("RaycastOBJ", root, new Vector3(0f, 0.6f, 0.15f));
            var sensor = rabbit.RaycastOBJ.AddComponent<RaycastRadio>();
            sensor.distanciaMax = SightDistance;
            sensor.hitLayer = SightMask;
            var vista = Child("Vista", root, Vector3.Zero);
            var area = vista.AddComponent<SightVolume>();
            area.centro = new Vector3(0f, 1.1f, 4.5f);
            area.size = new Vector3(8f, 2.4f, 11f);
            root.AddComponent<Animator>().Controller = Poses.Value;
            rabbits.Add(rabbit);
            return rabbit;
        }
    }

    private static GameObject Child(string name, GameObject parent, Vector3 local)
    {
        var go = new GameObject(name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = local;
        return go;
    }

    /// <summary>A controller with the six pose parameters and nothing to animate: the tests read the parameters.</summary>
    private static readonly Lazy<AnimatorController> Poses = new(() =>
    {
        var builder = AnimatorController.Create("PoseProbe");
        foreach (var parameter in EnemyParameters.All)
        {
            builder.Bool(parameter);
        }
        return builder.State("Any", AnimationClip.Looped("Still").WithLength(1f)).Build();
    });

    /// <summary>
    /// Enemies and eyes take the player from PlayerManager when they start; where the manager does not
    /// publish itself yet, they are given the player as the manager would.
    /// </summary>
    private void AimAtPlayer()
    {
        if (PlayerManager.instance is not null)
        {
            return;
        }
        foreach (var rabbit in rabbits)
        {
            if (rabbit.GameObject.IsDestroyed)
            {
                continue;
            }
            rabbit.player ??= PlayerObject.Transform;
            var sensor = rabbit.RaycastOBJ.GetComponent<RaycastRadio>()!;
            sensor.target ??= PlayerObject.Transform;
        }
    }

    /// <summary>Puts the player's feet at <paramref name="at"/> now.</summary>
    public void PlacePlayer(Vector3 at) => PlayerObject.Transform.Position = at;

    /// <summary>Steps until the condition holds; fails the test when it does not within the time.</summary>
    public void StepUntil(Func<bool> condition, float maxSeconds, string what)
    {
        if (!Host.RunUntil(condition, maxSeconds))
        {
            throw new Xunit.Sdk.XunitException($"Within {maxSeconds} s: {what} did not happen.");
        }
    }

    public void Dispose() => Host.Dispose();
}
