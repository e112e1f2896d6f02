// The castle's director: lives, checkpoints, enemies per stretch, the mine supply before the boss,
// the castle death and respawn, and the ending after King Redod's defeat.
using System.Collections;
using Redod.Engine.Core;

namespace Redod.Game.Castle;

public sealed class ES_01 : Component
{
    /// <summary>The hub object (tag "Master"), found on start.</summary>
    public GameObject? gm;

    /// <summary>The player object (tag "Player"), found on start.</summary>
    public GameObject? player;

    /// <summary>Template of the land-mine supply put back before the final fight.</summary>
    public GameObject minas = null!;

    /// <summary>The final stretch's section trigger.</summary>
    public GameObject tr = null!;

    /// <summary>Respawn positions and facings, by chk (0 to 4).</summary>
    public GameObject[] checkpoints = [];

    /// <summary>Enemy spawn points (0 to 5) and the mine supply's point (6).</summary>
    public GameObject[] spawnPoints = [];

    /// <summary>Enemy templates: 0 the castle rabbit, 1 King Redod.</summary>
    public GameObject[] enemigos = [];

    /// <summary>The current checkpoint.</summary>
    public int chk;

    /// <summary>Lives left.</summary>
    public int vidas;

    /// <summary>Lives are infinite.</summary>
    public bool vidaInf;

    /// <summary>Which of the three wall switches have been thrown.</summary>
    public bool[] sw = new bool[3];

    /// <summary>Finds gm and player.</summary>
    protected override void Start() { }

    /// <summary>The castle death: camera, fade, a life, sound, then respawn at the checkpoint or the game over.</summary>
    public void Muerte() { }

    /// <summary>Sets the lives from the difficulty and begins the first placement ResetPlayerMuerte(seg, chk).</summary>
    public void PosPlayer(float seg) { }

    /// <summary>sw[opc] = true.</summary>
    public void ActivarSwitch(int opc) { }

    /// <summary>chk + 1.</summary>
    public void SetCheckPoint() { }

    /// <summary>Creates a copy of enemigos[en] at the position and rotation of spawnPoints[opc].</summary>
    public void InvocarEnemigos(int opc, int en) { }

    /// <summary>Level music out, final-stage music in, then King Redod at spawn point 5.</summary>
    public void FinalStage() { }

    /// <summary>King Redod at spawn point 5 again.</summary>
    public void FinalBoss() { }

    /// <summary>The ending after King Redod is beaten.</summary>
    public void Final() { }

    /// <summary>After seg seconds, the respawn at checkpoint cpi.</summary>
    private IEnumerator ResetPlayerMuerte(float seg, int cpi)
    {
        yield break;
    }

    /// <summary>Summons the enemies of checkpoint opc.</summary>
    private void SetEnemigosInvocar(int opc) { }

    /// <summary>Removes every object tagged "Conejo" and the one tagged "Boss".</summary>
    private void DestruirConejos() { }

    /// <summary>Removes every object tagged "Mina", puts a new supply at spawnPoints[6], then QuitarMinas.</summary>
    private void ResetMinas() { }

    /// <summary>The player carries no mines.</summary>
    private void QuitarMinas() { }

    /// <summary>An interstitial advert seg seconds later.</summary>
    private void AnunciosNOR(int seg) { }

    /// <summary>Shows subtitle opc.</summary>
    private void EnviarSubtitulo(int opc) { }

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

    /// <summary>Waits seg s, then the pause menu's Menu_Active = opc.</summary>
    private IEnumerator ATCMenu(bool opc, float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, then sound effect opc.</summary>
    private IEnumerator EnviarSonido(int opc, float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, subtitle 2 ("YOU DIED"), then ReiniciarJuego(4) by name.</summary>
    private IEnumerator RetrasoFinTexto(float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, subtitle 10 (King Redod defeated), then ReiniciarJuego(7) by name.</summary>
    private IEnumerator EnviarSubtituloFinal(float seg)
    {
        yield break;
    }

    /// <summary>Waits seg s, then reloads the boot scene by its build index.</summary>
    private IEnumerator ReiniciarJuego(int seg)
    {
        yield break;
    }
}
