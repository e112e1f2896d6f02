/*
 * Gives the flow tests a headless host and a boot scene built in code. A derived constructor calls
 * OpenBoot, which registers the scene, opens it and runs one frame; BuildHub fills the properties
 * during that build. Tests then call Mark and RunTo to step simulated time to a chosen second.
 * xUnit makes a new instance for each test, so every test gets its own host and hub, and Dispose
 * releases the host afterwards.
 */
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Rendering;
using Redod.Game.Ads;
using Redod.Game.Enemies;
using Redod.Game.Flow;
using Redod.Game.Menus;
using Redod.Game.Players;
using Redod.Game.Presentation;
using Redod.Game.WorldEvents;

namespace Redod.Game.Tests.Flow;

/// <summary>
/// A small boot scene with the hub and what the flow components reach for: the player (inactive), its
/// camera holder and camera, the pause menu, the interface groups, the spawn points and templates
/// whose copies are plain tagged bodies. Times are measured from Mark().
/// </summary>
public abstract class HubFixture : IDisposable
{
    private double mark;

    protected HubFixture(int seed = 11)
    {
        Host = new HeadlessHost(seed);
    }

    protected HeadlessHost Host { get; }

    /// <summary>
    /// Null until OpenBoot has run, like the other properties set by BuildHub; the null! only
    /// quiets the compiler.
    /// </summary>
    protected GameObject Hub { get; private set; } = null!;

    protected GameObject Player { get; private set; } = null!;

    protected GameObject PisoPer { get; private set; } = null!;

    protected Animator HolderAnimator { get; private set; } = null!;

    protected Camara Camera { get; private set; } = null!;

    /// <summary>Whether the player's first-person controller (movement and look) is on.</summary>
    protected bool PlayerInControl => Player.GetComponent<FirstPersonController>()!.Enabled;

    protected GameObject Ui { get; private set; } = null!;

    protected GameObject UiCastle { get; private set; } = null!;

    protected GameObject UiSchool { get; private set; } = null!;

    protected GameObject PosInicial { get; private set; } = null!;

    protected GameObject[] RespawnButtons { get; private set; } = [];

    protected Menu_Game Pause { get; private set; } = null!;

    /// <summary>
    /// Looked up on the hub at each read, as are the three below, so they work once BuildHub has
    /// added the components and throw before that.
    /// </summary>
    protected Fade Fade => Hub.GetComponent<Fade>()!;

    protected Eventos Eventos => Hub.GetComponent<Eventos>()!;

    protected GameConf Config => Hub.GetComponent<GameConf>()!;

    protected SpawnObj Spawn => Hub.GetComponent<SpawnObj>()!;

    /// <summary>Seconds since Mark().</summary>
    protected double Elapsed => Time.TimeExact - mark;

    /// <summary>Registers the boot scene (hub plus <paramref name="extra"/>) at index 0 and opens it.</summary>
    protected void OpenBoot(Action? extra = null)
    {
        // The extra builder runs after BuildHub in the same scene build, so it can find the hub by
        // name and use the fixture's properties.
        Host.RegisterScene("Boot", 0, _ =>
        {
            BuildHub();
            extra?.Invoke();
        });
        Host.Open("Boot");
        // Runs the first frame here, so a test body begins with the components' start-up already
        // done.
        Host.Step();
    }

    /// <summary>
    /// Without this call mark stays 0 and Elapsed counts from time zero.
    /// </summary>
    protected void Mark() => mark = Time.TimeExact;

    /// <summary>Steps until <paramref name="seconds"/> have passed since Mark().</summary>
    protected void RunTo(double seconds)
    {
        // The small slack keeps rounding from costing an extra frame: an elapsed 2.9999999 counts
        // as having reached 3. Stepping ends on the first frame at or past the target, so it can
        // overshoot by up to a frame, and a target already passed steps nothing.
        while (Elapsed + 1e-6 < seconds)
        {
            Host.Step();
        }
    }

    protected static Template Body(string name, string tag, Func<GameObject, Component>? add = null) => new(name, () =>
    {
        var go = new GameObject(name) { Tag = tag };
        // The template's name is kept apart from the object's own, because spawning renames the
        // copy: one called Teacher2 still reports TeacherPref here.
        go.AddComponent<Origin>().Template = name;
        add?.Invoke(go);
        return go;
    });

    protected static GameObject Point(string name, Vector3 at, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Transform.Rotation = Mathx.FromEuler(0f, yaw, 0f);
        return go;
    }

    /// <summary>
    /// Creates the objects first and wires Master, Eventos and SpawnObj afterwards, because their
    /// fields point at objects made in between.
    /// </summary>
    private void BuildHub()
    {
        Hub = new GameObject(ObjectNames.MasterObj) { Tag = Tags.Master };
        Hub.AddComponent<GameConf>();
        var master = Hub.AddComponent<Master>();
        var eventos = Hub.AddComponent<Eventos>();
        Hub.AddComponent<Inventario>();
        var spawn = Hub.AddComponent<SpawnObj>();
        Hub.AddComponent<Subtitulos>();
        Hub.AddComponent<EfectosSonido>();
        Hub.AddComponent<MusicaBG>();
        // Written with its namespace because plain Ui means this class's GameObject property here.
        Hub.AddComponent<Fade>().fadeimage = Engine.Interface.Ui.Panel(Engine.Interface.Ui.Canvas("FadeOverlay", 1000), "FadeImage", Color.Clear, raycastTarget: false);
        Hub.AddComponent<Anuncios>();
        var control = Hub.AddComponent<FPSPlayer>();

        Player = new GameObject("Player") { Tag = Tags.Player };
        Player.AddComponent<FirstPersonController>();
        Player.AddComponent<Player>();
        control.Player = Player.Transform;
        var holder = new GameObject(ObjectNames.CamHolder) { Tag = Tags.CamHolder };
        holder.Transform.SetParent(Player.Transform);
        holder.AddComponent<CamHolder>();
        HolderAnimator = holder.AddComponent<Animator>();
        // Declares three bool parameters, with idle starting true, but a single state, so setting
        // a parameter leaves the animator where it is.
        HolderAnimator.Controller = AnimatorController.Create("CamHolder").Bool("idle", true).Bool("Js").Bool("Cam2").State("idle", AnimationClip.Looped("idle")).Build();
        var eye = new GameObject("MainCamera") { Tag = Tags.MainCamera };
        eye.Transform.SetParent(holder.Transform);
        Camera = eye.AddComponent<Camara>();
        Camera.fpc = Player.GetComponent<FirstPersonController>()!;
        Camera.gm = Hub;
        // Switched off only once its components and children are in place. The start-up tests rely
        // on this: a player they later find active was switched on by the code they run.
        Player.SetActive(false);
        PisoPer = new GameObject("PisoPer");

        Ui = new GameObject("InterfazNivel");
        UiCastle = Child("PanelCastillo", Ui);
        UiSchool = Child("PanelEscuela", Ui);
        RespawnButtons = [Child("btnInt", Ui), Child(ObjectNames.BtnMina, Ui), Child("btnMenu", Ui)];
        Ui.SetActive(false);

        var menuController = new GameObject(ObjectNames.MenuController);
        Pause = menuController.AddComponent<Menu_Game>();

        master.ui = Ui;
        master.player = Player;
        master.pisoPer = PisoPer;
        master.UI = [UiCastle];
        master.UI2 = [UiSchool];

        PosInicial = Point("PosInicial", new Vector3(1f, 1f, 2f), 90f);
        eventos.player = Player;
        eventos.posInicial = PosInicial;
        eventos.gm = Hub;
        eventos.botones = RespawnButtons;
        eventos.pp7 = Point("PP7", new Vector3(0f, 0f, 30f));
        eventos.pp7.SetActive(false);
        eventos.spn1 = Point("Spn1", new Vector3(5f, 0f, 0f));
        eventos.spn2 = Point("Spn2", new Vector3(6f, 0f, 0f));
        eventos.spn3 = Point("Spn3", new Vector3(7f, 0f, 0f));

        // The three templates share one name, so Origin cannot tell them apart; the copy's name
        // and spawn point do.
        spawn.nino = Body("Nino", Tags.Nino);
        spawn.nino2 = Body("Nino", Tags.Nino);
        spawn.nino3 = Body("Nino", Tags.Nino);
        spawn.redodPref = Body("RedodPref", Tags.Conejo, go => go.AddComponent<ConejoPatrol>());
        spawn.teacherPref = Body("TeacherPref", Tags.Conejo, go => go.AddComponent<TeacherPatrol>());
        // Left without the Conejo tag, so these bodies are not counted when a test searches for
        // enemies by tag.
        spawn.esMuerte = Body("EsMuerteRedod", "Untagged");
        spawn.esMuerte2 = Body("EsMuerteTeacher", "Untagged");
        spawn.helPref = Body("HelPref", Tags.Helicoptero);
        spawn.pos1 = Point("Pos1", new Vector3(-10f, 0f, 10f));
        spawn.pos2 = Point("Pos2", new Vector3(10f, 0f, 14f));
        spawn.pos3 = Point("Pos3", new Vector3(-9f, 0f, 24f));
        // The Spawn prefix keeps SpawnPP7 distinct from the PP7 given to Eventos, which matters
        // because the spawn tests look points up by name.
        spawn.pp1 = Point("SpawnPP1", new Vector3(0f, 0f, 10f), 45f);
        spawn.pp4 = Point("SpawnPP4", new Vector3(-14f, 0f, 20f));
        spawn.pp7 = Point("SpawnPP7", new Vector3(10f, 0f, 40f));
        spawn.ppM = Point("SpawnMuerte", new Vector3(0f, -60f, 0f));
        spawn.posh = Point("SpawnHeli", new Vector3(18f, 0f, 44f));
    }

    private static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform);
        return go;
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>Which fixture template a copy was made from.</summary>
public sealed class Origin : Component
{
    public string Template { get; set; } = "";
}
