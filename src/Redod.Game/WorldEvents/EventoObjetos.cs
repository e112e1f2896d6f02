// The one component of every usable object: runs the reaction that belongs to the object's name. The
// reactions are rows of one table, in two files by what they do: DoorRows (the things the player opens
// and uses) and ProgressRows (pickups, the rescue, the endings, the castle's doors and switches). This
// file holds what the rows share: each object's flags, the calls they make to the rest of the game and
// the delayed actions they begin, every one a step on the object's timeline.
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Services;
using Redod.Game.Ads;
using Redod.Game.Castle;
using Redod.Game.Enemies;
using Redod.Game.Flow;
using Redod.Game.Menus;
using Redod.Game.Players;
using Redod.Game.Presentation;
using Redod.Game.Shared;

namespace Redod.Game.WorldEvents;

public sealed partial class EventoObjetos : Component, IUsableObject
{
    /// <summary>Sound of the sled's ride.</summary>
    private const int SoundSled = 24;

    internal Animator? _animator;
    internal bool isOpen;
    internal bool salon3O;
    internal bool salon4O;
    internal bool salon5O;
    internal bool salon6O;
    internal bool salon10O;
    internal bool salon1O;
    internal bool salon2O;
    internal bool salon11O;
    internal bool rejaev;
    internal bool bloqAnim;
    internal bool evBus;
    internal bool evNino1;
    internal bool evNino2;
    internal bool evNino3;
    internal bool abriendo;
    internal bool p12;
    internal bool llamada;
    internal bool heliEv;
    internal bool trineoEv;
    internal bool itr01;
    internal bool itr02;
    internal bool evCH;
    internal bool cp1;
    internal bool cp2;
    internal bool pbloq;

    /// <summary>Fuse slots of the fuse box (3).</summary>
    public bool[] fusibles = new bool[3];

    /// <summary>Fuse models shown in the fuse box (3).</summary>
    public GameObject[] fblObj = new GameObject[3];

    /// <summary>The patio door ("Puerta18Obj") has been opened.</summary>
    public bool p_Patio;

    public GameObject? player;
    public GameObject bocinaTel = null!;
    public GameObject puntoSalon = null!;
    public GameObject cam = null!;
    public GameObject pinata = null!;
    public GameObject cn = null!;
    public GameObject p12obj = null!;
    public GameObject? em;
    public GameObject tr = null!;
    public GameObject lasers = null!;
    public GameObject[] objsFinales = [];

    /// <summary>_animator = the object's animator.</summary>
    protected override void Start() => _animator = GetComponent<Animator>();

    /// <summary>Every row of the dispatch table, by the exact object name it answers to.</summary>
    private static readonly Dictionary<string, Action<EventoObjetos>> Rows = BuildRows();

    /// <summary>The delayed actions begun and still waiting; made at the first one, since most objects never begin any.</summary>
    private Timeline<EventoObjetos, StepValues>? steps;

    /// <summary>Runs the reaction whose name equals opc exactly; unknown names do nothing.</summary>
    public void Eventos(string opc)
    {
        if (opc is not null && Rows.TryGetValue(opc, out var row))
        {
            row(this);
        }
    }

    /// <summary>The names served by this component; the scene checks use it.</summary>
    public static IReadOnlyCollection<string> RowNames => Rows.Keys;

    /// <summary>Whether some row answers to this exact name.</summary>
    public static bool HasRow(string name) => name is not null && Rows.ContainsKey(name);

    private static Dictionary<string, Action<EventoObjetos>> BuildRows()
    {
        var rows = new Dictionary<string, Action<EventoObjetos>>(StringComparer.Ordinal);
        DoorRows.AddTo(rows);
        ProgressRows.AddTo(rows);
        return rows;
    }

    /// <summary>The hub's inventory, read by the rows that need a key or a tool.</summary>
    internal static Inventario? Inventario => Hub.Get<Inventario>();

    /// <summary>The animator, also before Start has run (an event may come in the frame the object appears).</summary>
    private Animator? AnimatorComponent => _animator ??= GetComponent<Animator>();

    /// <summary>Sets animator parameter <paramref name="parametro"/> on this object.</summary>
    internal void Param(string parametro, bool valor) => AnimatorComponent?.SetBool(parametro, valor);

    /// <summary>Plays sound effect opc.</summary>
    internal static void EnviarSonido(int opc) => Hub.Get<EfectosSonido>()?.ReproducirSonido(opc);

    /// <summary>Shows subtitle opc.</summary>
    internal static void EnviarSubtitulo(int opc) => Hub.Get<Subtitulos>()?.ImprimirSubTitulo(opc);

    /// <summary>Gives inventory item opc.</summary>
    internal static void EnviarInventario(int opc) => Inventario?.SetItems(opc);

    /// <summary>The spawner's Invocar(opc).</summary>
    internal static void Invocar(int opc) => Hub.Get<SpawnObj>()?.Invocar(opc);

    /// <summary>InicioCarga.DestruirCandados(opc) on "InicioCarga".</summary>
    internal static void DestruirCandados(int opc) => Hub.Named<InicioCarga>(ObjectNames.InicioCarga)?.DestruirCandados(opc);

    /// <summary>The noise message: the school's enemy runs to opc to look.</summary>
    internal static void EnviarRuta(GameObject opc) => NoiseMessage.EnviarRuta(opc);

    /// <summary>Player.ATCPlayerCol(opc): false hides the player in a locker from enemies, true shows it again.</summary>
    internal static void EsconderPlayer(bool opc) => Hub.Tagged<Player>(Tags.Player)?.ATCPlayerCol(opc);

    /// <summary>ObjetosManager.ATCObjeto(opc, true) on the player: held tool opc is shown and acts.</summary>
    internal static void ActivarOBJ(int opc) => Hub.Tagged<ObjetosManager>(Tags.Player)?.ATCObjeto(opc, true);

    /// <summary>The world rules' DesactivarBotones().</summary>
    internal static void DesactivarBotones() => Hub.Get<Eventos>()?.DesactivarBotones();

    /// <summary>Anuncios.MostrarAD(seg): an interstitial seg seconds later.</summary>
    internal static void AnunciosNOR(int seg) => Hub.Get<Anuncios>()?.MostrarAD(seg);

    /// <summary>Destroys every object tagged "Conejo" at once.</summary>
    internal static void DestruirConejos()
    {
        foreach (var conejo in GameObject.FindGameObjectsWithTag(Tags.Conejo))
        {
            GameObject.Destroy(conejo);
        }
    }

    /// <summary>The object's box volume off; the interaction ray cannot hit it.</summary>
    internal void SetFalseColision() => SetCollision(false);

    /// <summary>The object's box volume on (called by the object's animation).</summary>
    public void SetTrueColision() => SetCollision(true);

    private void SetCollision(bool valor)
    {
        var box = GetComponent<BoxCollider>();
        if (box is not null)
        {
            box.Enabled = valor;
        }
    }

    /// <summary>abriendo = true (called by the object's animation when a movement starts).</summary>
    public void SetTrueAbriendo() => abriendo = true;

    /// <summary>abriendo = false (called by the object's animation when a movement ends).</summary>
    public void SetFalseAbriendo() => abriendo = false;

    /// <summary>Waits 0.35 s, then isOpen = opc.</summary>
    internal void RetrasoCajones(bool opc) => Later(0.35f, static (row, open) => row.isOpen = open.On, new StepValues(On: opc));

    /// <summary>Waits seg s, then destroys this object.</summary>
    internal void DestruirObjeto(float seg) => Later(seg, static (row, _) => GameObject.Destroy(row.GameObject));

    /// <summary>Waits seg s, then bloqAnim false and this object deactivated.</summary>
    internal void RetrasoATCObj(float seg) => Later(seg, static (tool, _) =>
    {
        tool.bloqAnim = false;
        tool.GameObject.SetActive(false);
    });

    /// <summary>Waits seg s, then first-person control on or off through the hub's FPSPlayer.</summary>
    internal void ATCPlayer(bool opc, float seg) => Later(seg, static (_, control) => FPSPlayer.SwitchControl(control.On), new StepValues(On: opc));

    /// <summary>Waits seg s, then the pause menu's Menu_Active = opc.</summary>
    internal void ATCMenu(bool opc, float seg) => Later(seg, static (_, pause) => Menu_Game.AllowPause(pause.On), new StepValues(On: opc));

    /// <summary>Waits seg seconds, then for opc 0 or 1 fades the hub's overlay: fOpc 1 to black, 0 from black, over fSeg seconds.</summary>
    internal void EnviarFade(int opc, int fOpc, float seg, float fSeg)
        => Later(seg, static (_, fade) => Fade.OnHub(fade.Option, fade.FadeTo, fade.FadeSeconds), new StepValues(opc, fOpc, fSeg));

    /// <summary>Waits seg s, then Anuncios.MostrarAD(opc).</summary>
    private void RetrasoAnuncios(float seg, int opc) => Later(seg, static (_, advert) => AnunciosNOR(advert.Option), new StepValues(opc));

    /// <summary>
    /// A child rescued: counted (at most 3); the third gives the white key unless the bus key is held,
    /// otherwise an advert is requested; then the rescue sequence.
    /// </summary>
    internal void SumarNinos()
    {
        var eventos = Hub.Get<Eventos>();
        if (eventos is null)
        {
            return;
        }
        if (eventos.ninosCount < 3)
        {
            eventos.ninosCount++;
        }
        if (Inventario is { llavebus: false } && eventos.ninosCount == 3)
        {
            EnviarInventario(10);
        }
        else
        {
            RetrasoAnuncios(1f, 3);
        }
        NinoRescatado();
    }

    /// <summary>The rescue sequence: the counter, control and pause off, the child moved away behind a fade.</summary>
    private void NinoRescatado()
    {
        var n = Hub.Get<Eventos>()?.ninosCount ?? 0;
        var seg = 5f;
        if (n == 3)
        {
            MensajeLlave();
            seg = 9f;
        }
        EnviarSubtitulo(0);
        ATCMenu(false, 0f);
        ATCMenu(true, seg);
        ATCPlayer(false, 0f);
        ATCPlayer(true, seg);
        RetrasoNinosTP(4f);
        EnviarFade(0, 1, 0f, 0.3f);
        EnviarFade(1, 0, seg, 1.5f);
    }

    /// <summary>Waits 5 s, then subtitle 3 ("You received the White Key").</summary>
    private void MensajeLlave() => Later(5f, static (_, _) => EnviarSubtitulo(3));

    /// <summary>Waits seg s, then the world rules' TransportarNinos with this object.</summary>
    private void RetrasoNinosTP(float seg) => Later(seg, static (child, _) => Hub.Get<Eventos>()?.TransportarNinos(child.GameObject));

    /// <summary>Inventario.RestarFusibles(): one fuse placed; the third opens door 12.</summary>
    internal static void RestarFusibles() => Inventario?.RestarFusibles();

    /// <summary>Sends "Helicoptero" to the EventoObjetos of the object tagged "Helicoptero".</summary>
    internal static void FinalHelicoptero() => Hub.Tagged<EventoObjetos>(Tags.Helicoptero)?.Eventos(ObjectNames.Helicoptero);

    /// <summary>The sled ending: control and pause off, the sled's sound, its camera and its ride.</summary>
    internal void FinalTrineo()
    {
        player = GameObject.FindWithTag(Tags.Player);
        ATCPlayer(false, 0f);
        ATCMenu(false, 0f);
        EnviarSonido(SoundSled);
        EnviarFade(0, 1, 5.5f, 0.3f);
        RetrasoFin();
        player?.SetActive(false);
        cam?.SetActive(true);
        Param("Trineo", true);
    }

    /// <summary>The end of the game: 6 s later "THE END", the finished flag when the enemy was Redod, and the restart.</summary>
    internal void RetrasoFin() => Later(6f, static (_, _) =>
    {
        EnviarSubtitulo(1);
        if (Hub.Get<GameConf>() is { enemigo: 0 })
        {
            Prefs.SetInt(PrefKeys.Terminado, 1);
        }
        Hub.Get<Eventos>()?.ResetearJuego();
    });

    /// <summary>Begins one delayed action's step on this object's timeline.</summary>
    private void Later(float seconds, Action<EventoObjetos, StepValues> step, StepValues values = default)
        => (steps ??= new Timeline<EventoObjetos, StepValues>(this)).After(seconds, step, values);

    /// <summary>Sound 5 (bus driving off); called by the bus's animation.</summary>
    public void SonidoBus() => EnviarSonido(5);

    /// <summary>Sound 6 (crash), fade to black over 0.3 s, then RetrasoFin; called by the bus's animation.</summary>
    public void SonidoChoque()
    {
        EnviarSonido(6);
        EnviarFade(0, 1, 0f, 0.3f);
        RetrasoFin();
    }

    /// <summary>The castle director places enemy template en at spawn point opc.</summary>
    internal void InvocarSC(int opc, int en)
    {
        em = GameObject.FindWithTag(Tags.EM);
        em?.GetComponent<ES_01>()?.InvocarEnemigos(opc, en);
    }

    /// <summary>The castle director's next checkpoint becomes current.</summary>
    internal void SetChk()
    {
        em = GameObject.FindWithTag(Tags.EM);
        if (em?.GetComponent<ES_01>() is { } director)
        {
            director.chk++;
        }
    }

    /// <summary>The castle director counts switch opc as pressed.</summary>
    internal static void ActivarSwitchs(int opc) => Hub.Tagged<ES_01>(Tags.EM)?.ActivarSwitch(opc);
}
