// A small room for the interaction tests: the hub with the inventory and the services the rows call,
// the player with its camera, buttons and held-tool holder, and usable objects placed on demand, each
// with an animator that knows every parameter the rows set, so a test reads what a row switched on.
using System.Numerics;
using System.Reflection;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Interface;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Ads;
using Redod.Game.Flow;
using Redod.Game.Players;
using Redod.Game.Presentation;
using Redod.Game.WorldEvents;

namespace Redod.Game.Tests.WorldEvents;

internal sealed class InteractionRoom : IDisposable
{
    /// <summary>Every parameter a row of the interactive objects sets.</summary>
    public static readonly string[] Parameters =
    [
        "Puerta1", "Puerta2", "Puerta3", "Puerta4", "Casilleros", "Casilleros2",
        "Cajon", "CajonReversa", "Cajon2", "cajonRev2", "Cajon3", "cajonRev3",
        "vit1", "vit1Rev", "vit2", "vit2Rev", "Reja", "CH", "hc", "martillo", "Cam",
    ];

    private static readonly AnimatorController AllParameters = BuildController();

    /// <summary>The catalogue's clip of each sound number, as the sound table gives them (7 and 9 play two).</summary>
    private static readonly string[] SoundClips =
    [
        "tablaQue", "busEncender", "puertaAbrir", "puertaCerrada", "rejaMetalica", "busArrancando", "choque", "jumpscare",
        "caida", "descubierto", "abrirCasillero", "cerrarCasillero", "spray", "tomarItems", "cajaMetalica", "cajon",
        "muerteSO", "poner_obj", "llamada", "papel", "boton", "electricidad", "soga", "pinata", "trineo", "cuchillazo", "gritoRedod",
    ];

    private readonly Dictionary<string, float> levels = new(StringComparer.Ordinal);

    public InteractionRoom()
    {
        Host = new HeadlessHost();
        Hub = new GameObject(ObjectNames.MasterObj) { Tag = Tags.Master };
        Config = Hub.AddComponent<GameConf>();
        Hub.AddComponent<Eventos>();
        Inventory = Hub.AddComponent<Inventario>();
        Spawner = Hub.AddComponent<SpawnObj>();
        SetUpSpawner(Spawner);
        Subtitles = Hub.AddComponent<Subtitulos>();
        Subtitles.subtitulo = Ui.Label(Ui.Canvas("Subtitulos"), "subtitulo", string.Empty);
        Audio = Host.World.RequireSystem<AudioSystem>();
        Audio.RenderedByHost = true;
        var effects = Hub.AddComponent<EfectosSonido>();
        effects.au = [Hub.AddComponent<AudioSource>(), Hub.AddComponent<AudioSource>()];
        var clipFields = typeof(EfectosSonido).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(AudioClip)).OrderBy(f => f.MetadataToken).ToArray();
        for (var i = 0; i < clipFields.Length; i++)
        {
            levels[clipFields[i].Name] = 0.004f * (i + 1);
            var samples = new float[AudioClip.SampleRate];
            Array.Fill(samples, levels[clipFields[i].Name]);
            clipFields[i].SetValue(effects, new AudioClip(clipFields[i].Name, samples));
        }
        Hub.AddComponent<Anuncios>();
        Hub.AddComponent<FPSPlayer>();
        var start = new GameObject(ObjectNames.InicioCarga).AddComponent<InicioCarga>();
        for (var i = 0; i < 6; i++)
        {
            start.candados.Add(new GameObject("Candado" + i));
        }
        Padlocks = start.candados;
        MineButton = new GameObject(ObjectNames.BtnMina);
        MineButton.SetActive(false);
        Inventory.btnMinas = MineButton;

        Floor = new GameObject("Suelo") { Tag = Tags.Suelo };
        Floor.AddComponent(new BoxCollider { Center = new Vector3(0f, -0.5f, 0f), Size = new Vector3(60f, 1f, 60f) });

        Player = new GameObject("Player") { Tag = Tags.Player };
        PlayerState = Player.AddComponent<Player>();
        Body = new GameObject("PlayerCol") { Tag = Tags.Player };
        Body.Transform.SetParent(Player.Transform, false);
        PlayerState.playerCol = Body;
        Eye = new GameObject("MainCamera") { Tag = Tags.MainCamera };
        Eye.Transform.SetParent(Player.Transform, false);
        Eye.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        Hands = Player.AddComponent<ObjetosManager>();
        Ray = Player.AddComponent<PlayerRC>();
        Ray.fpsCam = Eye.AddComponent<Camera>();
        Ray.player = Player;
        Ray.mo = Hub;
        Ray.hitLayer = Physics.AllLayers;
    }

    /// <summary>The camera's height above the player object's origin, which stands on the floor.</summary>
    public const float EyeHeight = 1.6f;

    public HeadlessHost Host { get; }
    public GameObject Hub { get; }
    public GameConf Config { get; }
    public SpawnObj Spawner { get; }
    public Subtitulos Subtitles { get; }
    public AudioSystem Audio { get; }

    /// <summary>The padlocks by the number the rows remove them by.</summary>
    public IReadOnlyList<GameObject> Padlocks { get; }
    public Inventario Inventory { get; }
    public GameObject MineButton { get; }
    public GameObject Floor { get; }
    public GameObject Player { get; }
    public Player PlayerState { get; }
    public GameObject Body { get; }
    public GameObject Eye { get; }
    public ObjetosManager Hands { get; }
    public PlayerRC Ray { get; }

    /// <summary>A usable object: a solid box at <paramref name="position"/> with its own animator and EventoObjetos.</summary>
    public static EventoObjetos Usable(string name, string tag, Vector3 position, Vector3? size = null)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = position;
        go.AddComponent(new BoxCollider { Size = size ?? new Vector3(0.8f, 0.8f, 0.1f) });
        go.AddComponent(new Animator { Controller = AllParameters });
        return go.AddComponent<EventoObjetos>();
    }

    /// <summary>A usable object standing in front of the player, out of the ray's way unless looked at.</summary>
    public static EventoObjetos Usable(string name, string tag = Tags.Objeto) => Usable(name, tag, new Vector3(0f, 1f, 1.5f));

    /// <summary>A tool in the hand, inactive until shown, with the animator and EventoObjetos a held tool carries.</summary>
    public GameObject HeldTool(string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Eye.Transform, false);
        go.AddComponent(new Animator { Controller = AllParameters });
        go.AddComponent<EventoObjetos>();
        go.SetActive(false);
        Hands.objetos.Add(go);
        return go;
    }

    /// <summary>Points the camera at a world point.</summary>
    public void LookAt(Vector3 target) => Eye.Transform.LookAt(target);

    public static bool Param(EventoObjetos target, string name) => target.GetComponent<Animator>()!.GetBool(name);

    /// <summary>The parameters of the object's animator that are true, in the order they are declared.</summary>
    public static string[] ParamsOn(GameObject target)
    {
        var animator = target.GetComponent<Animator>()!;
        return Parameters.Where(animator.GetBool).ToArray();
    }

    /// <summary>
    /// The sound number heard since the last call (-1 for silence, -2 for more than one sound), read
    /// from the mix: every clip of the catalogue holds a constant level of its own. The mix is then cleared.
    /// </summary>
    public int Heard()
    {
        var level = HeardLevel();
        if (MathF.Abs(level) < 1e-4f)
        {
            return -1;
        }
        for (var n = 0; n < SoundClips.Length; n++)
        {
            if (MathF.Abs(levels[SoundClips[n]] - level) < 1e-3f)
            {
                return n;
            }
        }
        return -2;
    }

    /// <summary>Whether exactly these sounds were heard together since the last call; the mix is then cleared.</summary>
    public bool HeardTogether(params int[] numbers)
        => MathF.Abs(HeardLevel() - numbers.Sum(n => levels[SoundClips[n]])) < 1e-3f;

    /// <summary>The mix's level once new voices have faded in (they do within 5 ms; 256 frames are 5.8 ms).</summary>
    private float HeardLevel()
    {
        var block = new float[512];
        Audio.Render(block);
        Audio.Mixer.StopAll();
        return block[^2];
    }

    /// <summary>Whether an object of this name has been spawned (and is still there).</summary>
    public static bool Exists(string name) => GameObject.Find(name) is { IsDestroyed: false };

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public void Wait(float seconds) => Host.Run(seconds);

    public void Dispose() => Host.Dispose();

    /// <summary>Every spawn number makes a bare marker, named by the spawner, at its own point.</summary>
    private static void SetUpSpawner(SpawnObj spawn)
    {
        var marker = new Template("Marca", () => new GameObject("Marca"));
        GameObject Point(string name) => new(name);
        spawn.nino = spawn.nino2 = spawn.nino3 = marker;
        spawn.redodPref = spawn.teacherPref = spawn.esMuerte = spawn.esMuerte2 = spawn.helPref = marker;
        spawn.pos1 = Point("pos1");
        spawn.pos2 = Point("pos2");
        spawn.pos3 = Point("pos3");
        spawn.pp1 = Point("pp1");
        spawn.pp4 = Point("pp4");
        spawn.pp7 = Point("pp7");
        spawn.ppM = Point("ppM");
        spawn.posh = Point("posh");
    }

    private static AnimatorController BuildController()
    {
        var builder = AnimatorController.Create("Todos");
        foreach (var p in Parameters)
        {
            builder.Bool(p);
        }
        return builder.State("Quieto", AnimationClip.Once("Quieto")).Build();
    }
}
