// The main menu: warning, logo and language screens on timers, then Play, Credits and Exit, the
// scenario, enemy and difficulty choices, the story text, and the load of the chosen scenario.
using System.Collections;
using Redod.Engine.Core;

namespace Redod.Game.Menus;

public sealed class MainMenu : Component
{
    // public AudioSource[] audio;  (audio source; added when audio lands)
    private int idioma;
    private int dificultad;
    private int enemigo;
    private int terminado;
    private bool jugar;
    private bool exit;
    private bool menuAtc;
    private bool controlsATC;
    private bool warEnd;
    private bool idiomaElegido;
    private bool continuar;
    private bool logopas;
    private bool linkAtc;
    private bool dificultadEl;
    private bool enemigoEl;
    private bool esnum;
    private bool escTer;
    public GameObject playbtn = null!;
    public GameObject exitbtn = null!;
    public GameObject quiltormTitulo = null!;
    public GameObject fadeImg = null!;
    public GameObject introtxt = null!;
    public GameObject continuartxt = null!;
    public GameObject controlstxt = null!;
    public GameObject controlestexto1 = null!;
    public GameObject controlestexto2 = null!;
    public GameObject warning = null!;
    public GameObject spanish = null!;
    public GameObject english = null!;
    public GameObject demoTxt = null!;
    public GameObject continuarBtn = null!;
    public GameObject regresarBtn = null!;
    public GameObject btnFacil = null!;
    public GameObject btnNormal = null!;
    public GameObject btnDificil = null!;
    public GameObject btnRedod = null!;
    public GameObject btnNoEnemigo = null!;
    public GameObject btnTeacher = null!;
    public GameObject dificultadElgo = null!;
    public GameObject enemigoElgo = null!;
    public GameObject btnEscuela = null!;
    public GameObject btnRedodCastle = null!;
    public GameObject scenaGo = null!;
    private GameObject? FPSobj;
    private GameObject? balasPsOBJ;
    // public Text warningTxt;  (text label; added when the interface lands)
    // public Text monologoTxt;  (text label)
    // public Text continuarTXT;  (text label)
    // public Text controlesTXT;  (text label)
    // public Text regresarTxt;  (text label)
    // public Text dificultadTxt;  (text label)
    // public Text enemigoTxt;  (text label)
    // public Text sceneTxt;  (text label; never filled)

    /// <summary>Fetches the menu's audio sources, hides continuartxt and starts the timed screens.</summary>
    protected override void Start() { }

    /// <summary>Once: English (idioma 0), then ATCBotonoesIdioma.</summary>
    public void English() { }

    /// <summary>Once: Spanish (idioma 1), then ATCBotonoesIdioma.</summary>
    public void Spanish() { }

    /// <summary>Once: hides the main buttons, shows the backdrop and the scenario choice (both scenarios always offered).</summary>
    public void Jugar() { }

    /// <summary>Once: scenario 0 chosen; the enemy buttons appear 1 s later.</summary>
    public void EscenaEscuela() { }

    /// <summary>Once: scenario 1 chosen; the enemy is set to 2 without asking.</summary>
    public void EscenaCastle() { }

    /// <summary>Once per enemy choice: enemigo 0 (Redod).</summary>
    public void EnRedod() { }

    /// <summary>Once per enemy choice: enemigo 1 (the Teacher).</summary>
    public void EnTeacher() { }

    /// <summary>Once per enemy choice: enemigo 2 (no enemy).</summary>
    public void NoEnemigo() { }

    /// <summary>Once per difficulty choice: dificultad 1 (five lives).</summary>
    public void DifFacil() { }

    /// <summary>Once per difficulty choice: dificultad 2 (three lives).</summary>
    public void DifNormal() { }

    /// <summary>Once per difficulty choice: dificultad 3 (one life).</summary>
    public void DifDificil() { }

    /// <summary>Once (Skip): loads the chosen scenario 3 s later, hides the story, fades the menu music out.</summary>
    public void ContinuarEventos() { }

    /// <summary>Credits: hides the main buttons and shows the credits panels and Back.</summary>
    public void Controles() { }

    /// <summary>Back: closes the credits and shows the main buttons again.</summary>
    public void CerrarCreditos() { }

    /// <summary>Once: the application quits 3 seconds later.</summary>
    public void Exit() { }

    /// <summary>Unless linkAtc, opens the store page in the system's browser.</summary>
    public void LinkPC() { }

    /// <summary>Waits 1 s, hides the main buttons and starts ActivarBotonoes.</summary>
    public IEnumerator DesactivarBotonoes()
    {
        yield break;
    }

    /// <summary>Waits 15 s, shows the main buttons and demoTxt and relabels them.</summary>
    public IEnumerator ActivarBotonoes()
    {
        yield break;
    }

    /// <summary>Waits 4 s, shows the two language buttons.</summary>
    public IEnumerator ATCIdiomas()
    {
        yield break;
    }

    /// <summary>Waits 1 s, hides the language buttons, starts the warning and FadeIMG, hands the language to GameConf and Subtitulos and starts the menu overlay's intro.</summary>
    public IEnumerator ATCBotonoesIdioma()
    {
        yield break;
    }

    /// <summary>Waits 17 s, hides fadeImg.</summary>
    public IEnumerator FadeIMG()
    {
        yield break;
    }

    /// <summary>Waits iOpc s; bOpc shows the warning (and schedules its close and the logo), else closes it for good.</summary>
    public IEnumerator Warning(int iOpc, bool bOpc)
    {
        yield break;
    }

    /// <summary>Waits iOpc s; bOpc shows the maker's logo, else hides it once and starts the menu music.</summary>
    public IEnumerator QuiltormGO(int iOpc, bool bOpc)
    {
        yield break;
    }

    /// <summary>Waits seg s, shows the enemy caption and buttons.</summary>
    public IEnumerator BtnEnemigos(float seg)
    {
        yield break;
    }

    /// <summary>Hides the enemy buttons at once, waits 0.5 s, then starts EnviarEnemigo(opc).</summary>
    public IEnumerator ATCBotonoesEn(int opc)
    {
        yield break;
    }

    /// <summary>Waits 0.5 s, hands the enemy to GameConf and Eventos, shows the difficulty caption and buttons.</summary>
    public IEnumerator EnviarEnemigo(int opc)
    {
        yield break;
    }

    /// <summary>Next frame: hides the difficulty buttons, hands the difficulty on, darkens the menu overlay and starts Intro(1, 3).</summary>
    public IEnumerator ATCBotonoesDif(int opc)
    {
        yield break;
    }

    /// <summary>Waits iSeg s; iOpc 1 shows the story text and starts Intro(2, 3); 2 shows Skip; others nothing.</summary>
    public IEnumerator Intro(int iOpc, int iSeg)
    {
        yield break;
    }

    /// <summary>Waits seg s; iOpc 1 loads "Escuela", 4 "RedodPlace" (each then RestrasoAcciones(3, 2)), 2 quits, 3 fades to black and unloads "Intro".</summary>
    public IEnumerator RestrasoAcciones(int iOpc, float seg)
    {
        yield break;
    }

    /// <summary>Waits seg seconds, then for opc 0 or 1 fades the hub's overlay: fOpc 1 to black, 0 from black, over fSeg seconds.</summary>
    public IEnumerator EnviarFade(int opc, int fOpc, float seg, float fSeg)
    {
        yield break;
    }

    /// <summary>Master.SetEscenario(opc) on the hub.</summary>
    public void EnviarEscenario(int opc) { }

    /// <summary>GameConf.SetDificultad(opc), then Eventos.SetDificultad(opc), on the hub.</summary>
    public void EnviarDificultad(int opc) { }

    /// <summary>Starts the hub's MusicaBG.ReproducirMusica(opc, seg).</summary>
    public void EnviarMusica(int opc, int seg) { }

    /// <summary>Starts the hub's MusicaBG.DetenerAudio(opc, seg).</summary>
    public void DetenerMusica(int opc, int seg) { }

    /// <summary>Relabels the children of "Play", "Controls" and "Exit".</summary>
    public void SetTextosMenus() { }

    /// <summary>Fills dificultadTxt and enemigoTxt.</summary>
    public void SetEleccionesTXT() { }

    /// <summary>Fills controlesTXT and regresarTxt.</summary>
    public void SetControlesTXT() { }

    /// <summary>Fills warningTxt.</summary>
    public void SetWarningTXT() { }

    /// <summary>Fills monologoTxt by scenario and language.</summary>
    public void SetMonologoTXT() { }

    /// <summary>Fills continuarTXT.</summary>
    public void SetContinuarTXT() { }
}
