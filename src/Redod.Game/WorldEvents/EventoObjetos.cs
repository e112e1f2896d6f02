// The one component of every usable object: runs the reaction that belongs to the object's name
// (doors, lockers, drawers, keys, rescue, endings, castle doors and switches).
using System.Collections;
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
    private Animator? _animator;
    private bool isOpen;
    private bool salon3O;
    private bool salon4O;
    private bool salon5O;
    private bool salon6O;
    private bool salon10O;
    private bool salon1O;
    private bool salon2O;
    private bool salon11O;
    private bool rejaev;
    private bool bloqAnim;
    private bool evBus;
    private bool evNino1;
    private bool evNino2;
    private bool evNino3;
    private bool abriendo;
    private bool p12;
    private bool llamada;
    private bool heliEv;
    private bool trineoEv;
    private bool itr01;
    private bool itr02;
    private bool evCH;
    private bool cp1;
    private bool cp2;
    private bool pbloq;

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
        AddInteractiveRows(rows);
        AddProgressRows(rows);
        return rows;
    }

    /// <summary>Doors, lockers, drawers, covers, boards, the gate, the tool-box lid, held tools, the security camera.</summary>
    static partial void AddInteractiveRows(Dictionary<string, Action<EventoObjetos>> rows);

    /// <summary>Pickups, the children's rescue, the fuse box, the phone, the endings, the castle's doors and switches.</summary>
    static partial void AddProgressRows(Dictionary<string, Action<EventoObjetos>> rows);

    /// <summary>The hub's inventory, read by the rows that need a key or a tool.</summary>
    private static Inventario? Inventario => Hub.Get<Inventario>();

    /// <summary>The animator, also before Start has run (an event may come in the frame the object appears).</summary>
    private Animator? AnimatorComponent => _animator ??= GetComponent<Animator>();

    /// <summary>Sets animator parameter <paramref name="parametro"/> on this object.</summary>
    private void Param(string parametro, bool valor) => AnimatorComponent?.SetBool(parametro, valor);

    /// <summary>Plays sound effect opc.</summary>
    private static void EnviarSonido(int opc) => Hub.Get<EfectosSonido>()?.ReproducirSonido(opc);

    /// <summary>Shows subtitle opc.</summary>
    private static void EnviarSubtitulo(int opc) => Hub.Get<Subtitulos>()?.ImprimirSubTitulo(opc);

    /// <summary>Gives inventory item opc.</summary>
    private static void EnviarInventario(int opc) => Inventario?.SetItems(opc);

    /// <summary>The spawner's Invocar(opc).</summary>
    private static void Invocar(int opc) => Hub.Get<SpawnObj>()?.Invocar(opc);

    /// <summary>InicioCarga.DestruirCandados(opc) on "InicioCarga".</summary>
    private static void DestruirCandados(int opc) => Hub.Named<InicioCarga>(ObjectNames.InicioCarga)?.DestruirCandados(opc);

    /// <summary>The noise message: the school's enemy runs to opc to look.</summary>
    private static void EnviarRuta(GameObject opc) => NoiseMessage.EnviarRuta(opc);

    /// <summary>Player.ATCPlayerCol(opc): false hides the player in a locker from enemies, true shows it again.</summary>
    private static void EsconderPlayer(bool opc) => Hub.Tagged<Player>(Tags.Player)?.ATCPlayerCol(opc);

    /// <summary>ObjetosManager.ATCObjeto(opc, true) on the player: held tool opc is shown and acts.</summary>
    private static void ActivarOBJ(int opc) => Hub.Tagged<ObjetosManager>(Tags.Player)?.ATCObjeto(opc, true);

    /// <summary>The world rules' DesactivarBotones().</summary>
    private static void DesactivarBotones() => Hub.Get<Eventos>()?.DesactivarBotones();

    /// <summary>Anuncios.MostrarAD(seg): an interstitial seg seconds later.</summary>
    private static void AnunciosNOR(int seg) => Hub.Get<Anuncios>()?.MostrarAD(seg);

    /// <summary>Destroys every object tagged "Conejo" at once.</summary>
    private static void DestruirConejos()
    {
        foreach (var conejo in GameObject.FindGameObjectsWithTag(Tags.Conejo))
        {
            GameObject.Destroy(conejo);
        }
    }

    /// <summary>The object's box volume off; the interaction ray cannot hit it.</summary>
    private void SetFalseColision() => SetCollision(false);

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
    private IEnumerator RetrasoCajones(bool opc)
    {
        yield return new WaitForSeconds(0.35f);
        isOpen = opc;
    }

    /// <summary>Waits seg s, then destroys this object.</summary>
    private IEnumerator DestruirObjeto(float seg)
    {
        yield return new WaitForSeconds(seg);
        GameObject.Destroy(GameObject);
    }

    /// <summary>Waits seg s, then bloqAnim false and this object deactivated.</summary>
    private IEnumerator RetrasoATCObj(float seg)
    {
        yield return new WaitForSeconds(seg);
        bloqAnim = false;
        GameObject.SetActive(false);
    }

    /// <summary>Waits seg s, then first-person control on or off through the hub's FPSPlayer.</summary>
    private static IEnumerator ATCPlayer(bool opc, float seg) => FPSPlayer.SwitchControlAfter(opc, seg);

    /// <summary>Waits seg s, then the pause menu's Menu_Active = opc.</summary>
    private static IEnumerator ATCMenu(bool opc, float seg) => Menu_Game.AllowPauseAfter(opc, seg);

    /// <summary>Waits seg seconds, then for opc 0 or 1 fades the hub's overlay: fOpc 1 to black, 0 from black, over fSeg seconds.</summary>
    private static IEnumerator EnviarFade(int opc, int fOpc, float seg, float fSeg) => Fade.After(opc, fOpc, seg, fSeg);

    /// <summary>Waits seg s, then Anuncios.MostrarAD(opc).</summary>
    private static IEnumerator RetrasoAnuncios(float seg, int opc)
    {
        yield return new WaitForSeconds(seg);
        AnunciosNOR(opc);
    }

    /// <summary>
    /// A child rescued: counted (at most 3); the third gives the white key unless the bus key is held,
    /// otherwise an advert is requested; then the rescue sequence.
    /// </summary>
    private void SumarNinos()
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
            StartCoroutine(RetrasoAnuncios(1f, 3));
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
            StartCoroutine(MensajeLlave());
            seg = 9f;
        }
        EnviarSubtitulo(0);
        StartCoroutine(ATCMenu(false, 0f));
        StartCoroutine(ATCMenu(true, seg));
        StartCoroutine(ATCPlayer(false, 0f));
        StartCoroutine(ATCPlayer(true, seg));
        StartCoroutine(RetrasoNinosTP(4f));
        StartCoroutine(EnviarFade(0, 1, 0f, 0.3f));
        StartCoroutine(EnviarFade(1, 0, seg, 1.5f));
    }

    /// <summary>Waits 5 s, then subtitle 3 ("You received the White Key").</summary>
    private static IEnumerator MensajeLlave()
    {
        yield return new WaitForSeconds(5f);
        EnviarSubtitulo(3);
    }

    /// <summary>Waits seg s, then the world rules' TransportarNinos with this object.</summary>
    private IEnumerator RetrasoNinosTP(float seg)
    {
        yield return new WaitForSeconds(seg);
        Hub.Get<Eventos>()?.TransportarNinos(GameObject);
    }

    /// <summary>Inventario.RestarFusibles(): one fuse placed; the third opens door 12.</summary>
    private static void RestarFusibles() => Inventario?.RestarFusibles();

    /// <summary>Sends "Helicoptero" to the EventoObjetos of the object tagged "Helicoptero".</summary>
    private static void FinalHelicoptero() => Hub.Tagged<EventoObjetos>(Tags.Helicoptero)?.Eventos(ObjectNames.Helicoptero);

    /// <summary>The sled ending: control and pause off, the sled's sound, its camera and its ride.</summary>
    private void FinalTrineo()
    {
        player = GameObject.FindWithTag(Tags.Player);
        StartCoroutine(ATCPlayer(false, 0f));
        StartCoroutine(ATCMenu(false, 0f));
        EnviarSonido(24);
        StartCoroutine(EnviarFade(0, 1, 5.5f, 0.3f));
        StartCoroutine(RetrasoFin());
        player?.SetActive(false);
        cam?.SetActive(true);
        Param("Trineo", true);
    }

    /// <summary>The end of the game: 6 s later "THE END", the finished flag when the enemy was Redod, and the restart.</summary>
    private static IEnumerator RetrasoFin()
    {
        yield return new WaitForSeconds(6f);
        EnviarSubtitulo(1);
        if (Hub.Get<GameConf>() is { enemigo: 0 })
        {
            Prefs.SetInt(PrefKeys.Terminado, 1);
        }
        Hub.Get<Eventos>()?.ResetearJuego();
    }

    /// <summary>Sound 5 (bus driving off); called by the bus's animation.</summary>
    public void SonidoBus() => EnviarSonido(5);

    /// <summary>Sound 6 (crash), fade to black over 0.3 s, then RetrasoFin; called by the bus's animation.</summary>
    public void SonidoChoque()
    {
        EnviarSonido(6);
        StartCoroutine(EnviarFade(0, 1, 0f, 0.3f));
        StartCoroutine(RetrasoFin());
    }

    /// <summary>The castle director places enemy template en at spawn point opc.</summary>
    private void InvocarSC(int opc, int en)
    {
        em = GameObject.FindWithTag(Tags.EM);
        em?.GetComponent<ES_01>()?.InvocarEnemigos(opc, en);
    }

    /// <summary>The castle director's next checkpoint becomes current.</summary>
    private void SetChk()
    {
        em = GameObject.FindWithTag(Tags.EM);
        if (em?.GetComponent<ES_01>() is { } director)
        {
            director.chk++;
        }
    }

    /// <summary>The castle director counts switch opc as pressed.</summary>
    private static void ActivarSwitchs(int opc) => Hub.Tagged<ES_01>(Tags.EM)?.ActivarSwitch(opc);
}
