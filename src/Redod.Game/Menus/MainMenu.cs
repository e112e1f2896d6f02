// The main menu: warning, logo and language screens on timers, then Play, Credits and Exit, the
// scenario, enemy and difficulty choices, the story text, and the load of the chosen scenario. Every
// choice is taken once; the choices go to the hub's configuration, never kept here beyond the menu.
using System.Collections;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Interface;
using Redod.Engine.Services;
using Redod.Game.Flow;
using Redod.Game.Presentation;
using Redod.Game.Shared;

namespace Redod.Game.Menus;

public sealed class MainMenu : Component
{
    /// <summary>The menu object's own audio sources, fetched on start.</summary>
    public AudioSource[] audio = [];

    private int idioma;
    private int dificultad;
    private int enemigo;
#pragma warning disable CS0414 // written by Play, read by nothing, as the menu always had it
    private int terminado;
    private bool menuAtc;
#pragma warning restore CS0414
    private bool jugar;
    private bool exit;
    private bool controlsATC;
    private bool warEnd;
    private bool idiomaElegido;
    private bool continuar;
    private bool logopas;
    private bool dificultadEl;
    private bool enemigoEl;
    private bool escTer;
#pragma warning disable CS0169, CS0649 // declared by the menu, never set or read
    private bool esnum;
    private GameObject? FPSobj;
    private GameObject? balasPsOBJ;
#pragma warning restore CS0169, CS0649

    /// <summary>When set, the store link button does nothing.</summary>
    public bool linkAtc;

    /// <summary>The store page LinkPC opens; only http and https addresses are opened.</summary>
    public string storeLink = StoreLink.Url;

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

    /// <summary>The settings button; it comes and goes with the main buttons. Optional.</summary>
    public GameObject? settingsButton;

    /// <summary>What the settings screen hides while it is open (the menu's buttons). Optional.</summary>
    public GameObject? rootMenu;

    public Label warningTxt = null!;
    public Label monologoTxt = null!;
    public Label continuarTXT = null!;
    public Label controlesTXT = null!;
    public Label regresarTxt = null!;
    public Label dificultadTxt = null!;
    public Label enemigoTxt = null!;

    /// <summary>Never filled.</summary>
    public Label? sceneTxt;

    /// <summary>The language chosen so far (0 English until a language button is pressed).</summary>
    public int Language => idioma;

    /// <summary>Fetches the menu's audio sources, hides the later screens and starts the timed screens.</summary>
    protected override void Start()
    {
        audio = GameObject.GetComponents<AudioSource>();
        foreach (var hidden in new[] { quiltormTitulo, introtxt, continuartxt, controlstxt, controlestexto1, controlestexto2, spanish, english, warning, demoTxt, continuarBtn })
        {
            hidden.SetActive(false);
        }
        settingsButton?.SetActive(false);
        StartCoroutine(DesactivarBotonoes());
        StartCoroutine(ATCIdiomas());
    }

    /// <summary>Once: English (idioma 0), then ATCBotonoesIdioma.</summary>
    public void English() => ChooseLanguage(0);

    /// <summary>Once: Spanish (idioma 1), then ATCBotonoesIdioma.</summary>
    public void Spanish() => ChooseLanguage(1);

    private void ChooseLanguage(int opc)
    {
        if (idiomaElegido)
        {
            return;
        }
        idioma = opc;
        idiomaElegido = true;
        StartCoroutine(ATCBotonoesIdioma());
    }

    /// <summary>Once: hides the main buttons, shows the backdrop and the scenario choice (both scenarios always offered).</summary>
    public void Jugar()
    {
        if (jugar)
        {
            return;
        }
        controlsATC = true;
        jugar = true;
        fadeImg.SetActive(true);
        exit = true;
        SetEleccionesTXT();
        SetMainButtons(false);
        demoTxt.SetActive(false);
        terminado = 1;
        btnEscuela.SetActive(true);
        btnRedodCastle.SetActive(true);
        scenaGo.SetActive(true);
    }

    /// <summary>Once: scenario 0 chosen; the enemy buttons appear 1 s later.</summary>
    public void EscenaEscuela()
    {
        if (escTer)
        {
            return;
        }
        escTer = true;
        btnEscuela.SetActive(false);
        btnRedodCastle.SetActive(false);
        scenaGo.SetActive(false);
        StartCoroutine(BtnEnemigos(1f));
        EnviarEscenario(0);
    }

    /// <summary>Once: scenario 1 chosen; the enemy is set to 2 without asking.</summary>
    public void EscenaCastle()
    {
        if (escTer)
        {
            return;
        }
        escTer = true;
        btnEscuela.SetActive(false);
        btnRedodCastle.SetActive(false);
        EnviarEscenario(1);
        scenaGo.SetActive(false);
        StartCoroutine(EnviarEnemigo(2));
    }

    /// <summary>Once per enemy choice: enemigo 0 (Redod).</summary>
    public void EnRedod() => ChooseEnemy(0);

    /// <summary>Once per enemy choice: enemigo 1 (the Teacher).</summary>
    public void EnTeacher() => ChooseEnemy(1);

    /// <summary>Once per enemy choice: enemigo 2 (no enemy).</summary>
    public void NoEnemigo() => ChooseEnemy(2);

    private void ChooseEnemy(int opc)
    {
        if (enemigoEl)
        {
            return;
        }
        enemigo = opc;
        enemigoEl = true;
        StartCoroutine(ATCBotonoesEn(enemigo));
        enemigoElgo.SetActive(false);
    }

    /// <summary>Once per difficulty choice: dificultad 1 (five lives).</summary>
    public void DifFacil() => ChooseDifficulty(1);

    /// <summary>Once per difficulty choice: dificultad 2 (three lives).</summary>
    public void DifNormal() => ChooseDifficulty(2);

    /// <summary>Once per difficulty choice: dificultad 3 (one life).</summary>
    public void DifDificil() => ChooseDifficulty(3);

    private void ChooseDifficulty(int opc)
    {
        if (dificultadEl)
        {
            return;
        }
        dificultad = opc;
        dificultadEl = true;
        StartCoroutine(ATCBotonoesDif(dificultad));
        dificultadElgo.SetActive(false);
    }

    /// <summary>Once (Skip): loads the chosen scenario 3 s later, hides the story, fades the menu music out, shows the loading sign.</summary>
    public void ContinuarEventos()
    {
        if (continuar)
        {
            return;
        }
        continuar = true;
        var escenario = Hub.Get<Master>()?.escenario ?? 0;
        StartCoroutine(RestrasoAcciones(escenario != 0 ? 4 : 1, 3f));
        introtxt.SetActive(false);
        continuarBtn.SetActive(false);
        DetenerMusica(3, 1);
        Hub.Get<LoadingSign>()?.Show();
    }

    /// <summary>Credits: hides the main buttons and shows the credits panels and Back.</summary>
    public void Controles()
    {
        if (controlsATC)
        {
            return;
        }
        controlsATC = true;
        SetMainButtons(false);
        controlestexto1.SetActive(true);
        controlestexto2.SetActive(true);
        SetControlesTXT();
        regresarBtn.SetActive(true);
    }

    /// <summary>Back: closes the credits and shows the main buttons again.</summary>
    public void CerrarCreditos()
    {
        controlsATC = false;
        controlestexto1.SetActive(false);
        controlestexto2.SetActive(false);
        regresarBtn.SetActive(false);
        SetMainButtons(true);
    }

    /// <summary>Once: the application quits 3 seconds later.</summary>
    public void Exit()
    {
        if (exit)
        {
            return;
        }
        controlsATC = true;
        jugar = true;
        exit = true;
        StartCoroutine(RestrasoAcciones(2, 3f));
    }

    /// <summary>Unless linkAtc, opens the store page in the system's browser.</summary>
    public void LinkPC()
    {
        if (!linkAtc)
        {
            App.OpenUrl(storeLink);
        }
    }

    /// <summary>Opens the settings screen over the menu, hiding the menu's buttons while it is open.</summary>
    public void OpenSettings() => Hub.Named<SettingsMenu>(ObjectNames.MenuAjustes)?.Open(rootMenu);

    /// <summary>Waits 1 s, hides the main buttons and starts ActivarBotonoes.</summary>
    public IEnumerator DesactivarBotonoes()
    {
        yield return new WaitForSeconds(1f);
        SetMainButtons(false);
        StartCoroutine(ActivarBotonoes());
    }

    /// <summary>
    /// Waits 15 s, and then for the logo screen to have passed (the language is chosen first), shows the
    /// main buttons and demoTxt and relabels them: a late choice delays the menu, so the warning and the
    /// logo never lie over it and the language buttons are gone before it shows.
    /// </summary>
    public IEnumerator ActivarBotonoes()
    {
        yield return new WaitForSeconds(15f);
        while (!logopas)
        {
            yield return null;
        }
        SetMainButtons(true);
        demoTxt.SetActive(true);
        SetTextosMenus();
    }

    /// <summary>Waits 4 s, shows the two language buttons.</summary>
    public IEnumerator ATCIdiomas()
    {
        yield return new WaitForSeconds(4f);
        spanish.SetActive(true);
        english.SetActive(true);
    }

    /// <summary>Waits 1 s, hides the language buttons, starts the warning and FadeIMG, hands the language to GameConf and Subtitulos and starts the menu overlay's intro.</summary>
    public IEnumerator ATCBotonoesIdioma()
    {
        yield return new WaitForSeconds(1f);
        spanish.SetActive(false);
        english.SetActive(false);
        StartCoroutine(Warning(3, true));
        StartCoroutine(FadeIMG());
        Hub.Named<GameConf>(ObjectNames.MasterObj)?.SetIdioma(idioma);
        Hub.Named<FadeMenu>(ObjectNames.FadeManager)?.IniciarIntro();
        Hub.Named<Subtitulos>(ObjectNames.MasterObj)?.SetIdioma(idioma);
    }

    /// <summary>Waits 17 s, hides fadeImg.</summary>
    public IEnumerator FadeIMG()
    {
        yield return new WaitForSeconds(17f);
        fadeImg.SetActive(false);
    }

    /// <summary>Waits iOpc s; bOpc shows the warning (and schedules its close and the logo), else closes it for good.</summary>
    public IEnumerator Warning(int iOpc, bool bOpc)
    {
        yield return new WaitForSeconds(iOpc);
        if (bOpc)
        {
            warning.SetActive(true);
            SetWarningTXT();
            if (!warEnd)
            {
                StartCoroutine(Warning(4, false));
                StartCoroutine(QuiltormGO(5, true));
            }
        }
        else
        {
            warning.SetActive(false);
            warEnd = true;
        }
    }

    /// <summary>Waits iOpc s; bOpc shows the maker's logo, else hides it once and starts the menu music.</summary>
    public IEnumerator QuiltormGO(int iOpc, bool bOpc)
    {
        yield return new WaitForSeconds(iOpc);
        if (bOpc)
        {
            quiltormTitulo.SetActive(true);
            if (!logopas)
            {
                StartCoroutine(QuiltormGO(3, false));
            }
        }
        else if (!logopas)
        {
            quiltormTitulo.SetActive(false);
            EnviarMusica(1, 3);
            logopas = true;
        }
    }

    /// <summary>Waits seg s, shows the enemy caption and buttons.</summary>
    public IEnumerator BtnEnemigos(float seg)
    {
        yield return new WaitForSeconds(seg);
        enemigoElgo.SetActive(true);
        btnRedod.SetActive(true);
        btnTeacher.SetActive(true);
        btnNoEnemigo.SetActive(true);
    }

    /// <summary>Hides the enemy buttons at once, waits 0.5 s, then starts EnviarEnemigo(opc).</summary>
    public IEnumerator ATCBotonoesEn(int opc)
    {
        btnRedod.SetActive(false);
        btnTeacher.SetActive(false);
        btnNoEnemigo.SetActive(false);
        yield return new WaitForSeconds(0.5f);
        StartCoroutine(EnviarEnemigo(opc));
    }

    /// <summary>Waits 0.5 s, hands the enemy to GameConf and Eventos, shows the difficulty caption and buttons.</summary>
    public IEnumerator EnviarEnemigo(int opc)
    {
        yield return new WaitForSeconds(0.5f);
        Hub.Get<GameConf>()?.SetEnemigo(opc);
        Hub.Get<IRunChoices>()?.SetEnemigo(opc);
        dificultadElgo.SetActive(true);
        btnFacil.SetActive(true);
        btnNormal.SetActive(true);
        btnDificil.SetActive(true);
    }

    /// <summary>Next frame: hides the difficulty buttons, hands the difficulty on, darkens the menu overlay and starts Intro(1, 3).</summary>
    public IEnumerator ATCBotonoesDif(int opc)
    {
        yield return new WaitForSeconds(0f);
        btnFacil.SetActive(false);
        btnNormal.SetActive(false);
        btnDificil.SetActive(false);
        EnviarDificultad(opc);
        Hub.Named<FadeMenu>(ObjectNames.FadeManager)?.FadeCorto();
        StartCoroutine(Intro(1, 3));
    }

    /// <summary>Waits iSeg s; iOpc 1 shows the story text and starts Intro(2, 3); 2 shows Skip; others nothing.</summary>
    public IEnumerator Intro(int iOpc, int iSeg)
    {
        yield return new WaitForSeconds(iSeg);
        switch (iOpc)
        {
            case 1:
                introtxt.SetActive(true);
                SetMonologoTXT();
                StartCoroutine(Intro(2, 3));
                break;
            case 2:
                continuarBtn.SetActive(true);
                SetContinuarTXT();
                menuAtc = true;
                break;
        }
    }

    /// <summary>Waits seg s; iOpc 1 loads "Escuela", 4 "RedodPlace" (each then RestrasoAcciones(3, 2)), 2 quits, 3 fades to black and unloads "Intro".</summary>
    public IEnumerator RestrasoAcciones(int iOpc, float seg)
    {
        yield return new WaitForSeconds(seg);
        var escenas = Hub.Named<EscenaManager>(ObjectNames.EscenaManager);
        switch (iOpc)
        {
            case 1:
                escenas?.Cargar(SceneNames.Escuela);
                StartCoroutine(RestrasoAcciones(3, 2f));
                break;
            case 4:
                escenas?.Cargar(SceneNames.RedodPlace);
                StartCoroutine(RestrasoAcciones(3, 2f));
                break;
            case 2:
                App.Quit();
                break;
            case 3:
                // The fade runs on the hub: this menu goes with "Intro" while the fade is still due.
                Hub.Get<Fade>()?.StartCoroutine(EnviarFade(0, 1, 0f, 0.3f));
                escenas?.Descargar(SceneNames.Intro);
                break;
        }
    }

    /// <summary>Waits seg seconds, then for opc 0 or 1 fades the hub's overlay: fOpc 1 to black, 0 from black, over fSeg seconds.</summary>
    public IEnumerator EnviarFade(int opc, int fOpc, float seg, float fSeg) => Fade.After(opc, fOpc, seg, fSeg);

    /// <summary>Master.SetEscenario(opc) on the hub.</summary>
    public void EnviarEscenario(int opc) => Hub.Get<Master>()?.SetEscenario(opc);

    /// <summary>GameConf.SetDificultad(opc), then Eventos.SetDificultad(opc), on the hub.</summary>
    public void EnviarDificultad(int opc)
    {
        Hub.Get<GameConf>()?.SetDificultad(opc);
        Hub.Get<IRunChoices>()?.SetDificultad(opc);
    }

    /// <summary>Starts the hub's MusicaBG.ReproducirMusica(opc, seg).</summary>
    public void EnviarMusica(int opc, int seg)
    {
        var musica = Hub.Named<MusicaBG>(ObjectNames.MasterObj);
        musica?.StartCoroutine(musica.ReproducirMusica(opc, seg));
    }

    /// <summary>Starts the hub's MusicaBG.DetenerAudio(opc, seg).</summary>
    public void DetenerMusica(int opc, int seg)
    {
        var musica = Hub.Named<MusicaBG>(ObjectNames.MasterObj);
        musica?.StartCoroutine(musica.DetenerAudio(opc, seg));
    }

    /// <summary>Relabels the children of "Play", "Controls" and "Exit".</summary>
    public void SetTextosMenus()
    {
        Relabel(playbtn, MainMenuTexts.Play);
        Relabel(controlstxt, MainMenuTexts.Controls);
        Relabel(exitbtn, MainMenuTexts.Exit);
        if (settingsButton is not null)
        {
            Relabel(settingsButton, SettingsTexts.Title);
        }
    }

    /// <summary>Fills dificultadTxt and enemigoTxt.</summary>
    public void SetEleccionesTXT()
    {
        dificultadTxt.Text = MainMenuTexts.Difficulty.For(idioma);
        enemigoTxt.Text = MainMenuTexts.Enemy.For(idioma);
    }

    /// <summary>Fills controlesTXT and regresarTxt.</summary>
    public void SetControlesTXT()
    {
        controlesTXT.Text = MainMenuTexts.Creditos.For(idioma);
        regresarTxt.Text = MainMenuTexts.Back.For(idioma);
    }

    /// <summary>Fills warningTxt.</summary>
    public void SetWarningTXT() => warningTxt.Text = MainMenuTexts.Warning.For(idioma);

    /// <summary>Fills monologoTxt by scenario and language.</summary>
    public void SetMonologoTXT()
    {
        var escenario = Hub.Get<Master>()?.escenario ?? 0;
        monologoTxt.Text = (escenario == 0 ? MainMenuTexts.SchoolMonologue : MainMenuTexts.CastleMonologue).For(idioma);
    }

    /// <summary>Fills continuarTXT.</summary>
    public void SetContinuarTXT() => continuarTXT.Text = MainMenuTexts.Continuar.For(idioma);

    private void SetMainButtons(bool active)
    {
        playbtn.SetActive(active);
        exitbtn.SetActive(active);
        controlstxt.SetActive(active);
        settingsButton?.SetActive(active);
    }

    // The buttons are the objects named "Play", "Controls" and "Exit"; their labels are found even
    // while the settings screen hides the menu.
    private void Relabel(GameObject button, MenuText text)
    {
        var label = button.GetComponentInChildren<Label>(includeInactive: true);
        if (label is null)
        {
            Log.WarnOnce($"menu:{button.Name}", $"The menu's \"{button.Name}\" has no text label to relabel.");
            return;
        }
        label.Text = text.For(idioma);
    }
}
