// The one component of every usable object: runs the reaction that belongs to the object's name
// (doors, lockers, drawers, keys, rescue, endings, castle doors and switches).
using System.Collections;
using Redod.Engine.Core;

namespace Redod.Game.WorldEvents;

public sealed partial class EventoObjetos : Component
{
    // private Animator _animator;  (animator; added when animation lands)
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
    protected override void Start() { }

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

    /// <summary>Plays sound effect opc.</summary>
    private void EnviarSonido(int opc) { }

    /// <summary>Shows subtitle opc.</summary>
    private void EnviarSubtitulo(int opc) { }

    /// <summary>Gives inventory item opc.</summary>
    private void EnviarInventario(int opc) { }

    /// <summary>The spawner's Invocar(opc).</summary>
    private void Invocar(int opc) { }

    /// <summary>InicioCarga.DestruirCandados(opc) on "InicioCarga".</summary>
    private void DestruirCandados(int opc) { }

    /// <summary>The noise message: the school's enemy runs to opc to look.</summary>
    private void EnviarRuta(GameObject opc) { }

    /// <summary>Player.ATCPlayerCol(opc): false hides the player in a locker from enemies, true shows it again.</summary>
    private void EsconderPlayer(bool opc) { }

    /// <summary>ObjetosManager.ATCObjeto(opc, true) on the player: held tool opc is shown and acts.</summary>
    private void ActivarOBJ(int opc) { }

    /// <summary>The world rules' DesactivarBotones().</summary>
    private void DesactivarBotones() { }

    /// <summary>Anuncios.MostrarAD(seg): an interstitial seg seconds later.</summary>
    private void AnunciosNOR(int seg) { }

    /// <summary>Destroys every object tagged "Conejo" at once.</summary>
    private void DestruirConejos() { }

    /// <summary>The object's box volume off; the interaction ray cannot hit it.</summary>
    private void SetFalseColision() { }

    /// <summary>The object's box volume on (called by the object's animation).</summary>
    private void SetTrueColision() { }

    /// <summary>abriendo = true (called by the object's animation).</summary>
    private void SetTrueAbriendo() { }

    /// <summary>abriendo = false (called by the object's animation).</summary>
    private void SetFalseAbriendo() { }

    /// <summary>Waits 0.35 s, then isOpen = opc.</summary>
    private IEnumerator RetrasoCajones(bool opc)
    {
        yield break;
    }

    /// <summary>Waits seg s, then destroys this object.</summary>
    private IEnumerator DestruirObjeto(float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, then bloqAnim false and this object deactivated.</summary>
    private IEnumerator RetrasoATCObj(float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, then first-person control on or off through the hub's FPSPlayer.</summary>
    private IEnumerator ATCPlayer(bool opc, float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, then the pause menu's Menu_Active = opc.</summary>
    private IEnumerator ATCMenu(bool opc, float seg)
    {
        yield break;
    }

    /// <summary>Waits seg seconds, then for opc 0 or 1 fades the hub's overlay: fOpc 1 to black, 0 from black, over fSeg seconds.</summary>
    private IEnumerator EnviarFade(int opc, int fOpc, float seg, float fSeg)
    {
        yield break;
    }

    /// <summary>Waits seg s, then Anuncios.MostrarAD(opc).</summary>
    private IEnumerator RetrasoAnuncios(float seg, int opc)
    {
        yield break;
    }

    /// <summary>A child rescued.</summary>
    private void SumarNinos() { }

    /// <summary>The rescue sequence.</summary>
    private void NinoRescatado() { }

    /// <summary>Waits 5 s, then subtitle 3 ("You received the White Key").</summary>
    private IEnumerator MensajeLlave()
    {
        yield break;
    }

    /// <summary>Waits seg s, then the world rules' TransportarNinos with this object.</summary>
    private IEnumerator RetrasoNinosTP(float seg)
    {
        yield break;
    }

    /// <summary>Inventario.RestarFusibles(): one fuse placed; the third opens door 12.</summary>
    private void RestarFusibles() { }

    /// <summary>Sends "Helicoptero" to the EventoObjetos of the object tagged "Helicoptero".</summary>
    private void FinalHelicoptero() { }

    /// <summary>The sled ending.</summary>
    private void FinalTrineo() { }

    /// <summary>The end of the game.</summary>
    private IEnumerator RetrasoFin()
    {
        yield break;
    }

    /// <summary>Sound 5 (bus driving off); called by the bus's animation.</summary>
    private void SonidoBus() { }

    /// <summary>Sound 6 (crash), fade to black over 0.3 s, then RetrasoFin; called by the bus's animation.</summary>
    private void SonidoChoque() { }

    /// <summary>The castle director places enemy template en at spawn point opc.</summary>
    private void InvocarSC(int opc, int en) { }

    /// <summary>The castle director's next checkpoint becomes current.</summary>
    private void SetChk() { }

    /// <summary>The castle director counts switch opc as pressed.</summary>
    private void ActivarSwitchs(int opc) { }
}
