// The school's world rules on the hub: lives and difficulty, the rescued children, each death with its
// respawn timeline, the game over and the restart.
using System.Collections;
using Redod.Engine.Core;

namespace Redod.Game.WorldEvents;

public sealed class Eventos : Component
{
    /// <summary>Children rescued so far, 0 to 3.</summary>
    public int ninosCount;

    /// <summary>Lives left; replaced by SetDificultad.</summary>
    public int vidas;

    /// <summary>Enemy number; here only 0 (Redod) and non-zero (the Teacher) are told apart.</summary>
    public int enemigo;

    public GameObject spn1 = null!;
    public GameObject spn2 = null!;
    public GameObject spn3 = null!;
    public GameObject player = null!;
    public GameObject posInicial = null!;
    public GameObject pp7 = null!;
    public GameObject btnBz = null!;
    public GameObject btnInt = null!;
    public GameObject btnMenu = null!;
    public GameObject btnSt = null!;
    public GameObject btnCros = null!;
    public GameObject menuContinuar = null!;
    public GameObject gm = null!;
    private bool sg;
    private bool sg2;
    private bool sg3;
    private bool th;
    private bool th2;
    private bool p_02;
    private bool vidaInf;

    /// <summary>On-screen buttons hidden during a death and shown again at respawn.</summary>
    public GameObject[] botones = [];

    /// <summary>ninosCount = 0.</summary>
    protected override void Start() { }

    /// <summary>0: infinite lives; 1: 5 lives; 2: 3; 3: 1; other values nothing.</summary>
    public void SetDificultad(int opc) { }

    /// <summary>enemigo = opc.</summary>
    public void SetEnemigo(int opc) { }

    /// <summary>One more rescued child, up to 3.</summary>
    public void SumNinos() { }

    /// <summary>Moves "Nino1", "Nino2" or "Nino3" to spn1, spn2 or spn3; other names nothing.</summary>
    public void TransportarNinos(GameObject nino) { }

    /// <summary>Hides btnBz, btnInt, btnMenu, btnSt and btnCros.</summary>
    public void QuitarInterfaz() { }

    /// <summary>Hides every active object of botones.</summary>
    public void DesactivarBotones() { }

    /// <summary>A death: takes a life and runs the respawn timeline, or the game over on the last life.</summary>
    public void EventoMuerte() { }

    /// <summary>The game-over timeline: death scene, "YOU DIED", restart.</summary>
    public void TerminarJuego() { }

    /// <summary>One more life, then the respawn sequence.</summary>
    public void ContinuarJuego() { }

    /// <summary>Requests an interstitial advert 1 second later.</summary>
    public void MostrarAnuncios() { }

    /// <summary>The game restarts 6 seconds later.</summary>
    public void ResetearJuego() { }

    /// <summary>Immediate respawn at posInicial, fade in 2 s later over 1 s, controls back, pausing allowed after 2 s.</summary>
    public void ResetPosPlayerMuerte() { }

    /// <summary>The respawn sequence after a death.</summary>
    private void EventosAlmorir() { }

    /// <summary>Shows every object of botones; "btnMina" only while the player carries a mine.</summary>
    private void ActivarBotones() { }

    /// <summary>Waits opc s, then an interstitial advert at once.</summary>
    private IEnumerator RetrasoAnuncios(float opc)
    {
        yield break;
    }

    /// <summary>Waits 7 s, then destroys every object tagged "Conejo".</summary>
    private IEnumerator DestruirConejos()
    {
        yield break;
    }

    /// <summary>Waits 6 s, then shows the continue menu.</summary>
    private IEnumerator IniciarMenuContinuar()
    {
        yield break;
    }

    /// <summary>Waits seg s; stands the player up if crouching, resets the camera holder, then ResetearRotCamara(1).</summary>
    private IEnumerator ResetearCamara(float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, then resets the main camera's rotation.</summary>
    private IEnumerator ResetearRotCamara(float seg)
    {
        yield break;
    }

    /// <summary>The main respawn step after seg seconds.</summary>
    private IEnumerator RetrasoAcciones(float seg)
    {
        yield break;
    }

    /// <summary>After seg seconds, creates again the enemies by their rules.</summary>
    private IEnumerator InvocarRedod(float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s; the player back at posInicial, controls back, pausing after 2 s, player state reset, buttons shown.</summary>
    private IEnumerator ResetPlayerMuerte(float seg)
    {
        yield break;
    }

    /// <summary>The death scene of the game over, after seg seconds.</summary>
    private IEnumerator EscenaMuerte(float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, then sound 16 (death).</summary>
    private IEnumerator SonidoMuerte(float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, shows subtitle 2 ("YOU DIED"), then ReiniciarJuego(4).</summary>
    private IEnumerator RetrasoFinTexto(float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, then reloads the active scene by its build index.</summary>
    private IEnumerator ReiniciarJuego(float seg)
    {
        yield break;
    }

    /// <summary>Waits seg seconds, then for opc 0 or 1 fades the hub's overlay: fOpc 1 to black, 0 from black, over fSeg seconds.</summary>
    private IEnumerator EnviarFade(int opc, int fOpc, float seg, float fSeg)
    {
        yield break;
    }

    /// <summary>Waits seg s, then first-person control on or off through the hub's FPSPlayer.</summary>
    private IEnumerator ATCPlayer(bool opc, float seg)
    {
        yield break;
    }

    /// <summary>Waits seg whole seconds, then the pause menu's Menu_Active = opc.</summary>
    private IEnumerator ATCMenu(bool opc, int seg)
    {
        yield break;
    }

    /// <summary>The hub's SpawnObj.Invocar(opc).</summary>
    private void Invocar(int opc) { }

    /// <summary>The hub's Subtitulos.ImprimirSubTitulo(opc).</summary>
    private void EnviarSubtitulo(int opc) { }

    /// <summary>The hub's EfectosSonido.ReproducirSonido(opc).</summary>
    private void EfectosSonido(int opc) { }

    /// <summary>Starts the effect source opc's fade-out from seg seconds on.</summary>
    private void DetenerSonido(int opc, int seg) { }

    /// <summary>The hub's MusicaBG.DetenerMusica(opc, seg).</summary>
    private void DetenerMusica(int opc, int seg) { }
}
