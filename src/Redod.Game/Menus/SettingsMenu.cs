// The settings screen, shared by the main menu and the pause menu: one row per setting with a step
// down and a step up, one row per keyboard action whose button asks for a new key, Reset keys, and
// Back. Opening it hides what opened it; Back (or Esc) shows that again. It
// applies the stored settings when it wakes, so they hold from the first frame of every boot.
using System.Collections;
using System.Globalization;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Game.Flow;

namespace Redod.Game.Menus;

public sealed class SettingsMenu : Component
{
    /// <summary>The screen itself, hidden until opened.</summary>
    public GameObject panel = null!;

    public Label titulo = null!;

    public Label volverTxt = null!;

    /// <summary>The rows, one per setting.</summary>
    public SettingsRow[] filas = [];

    /// <summary>The rows of the keyboard actions' keys.</summary>
    public KeyRow[] teclas = [];

    /// <summary>Captions that only follow the language: the keys' heading, Reset keys, the brightness picture's hint.</summary>
    public Label? teclasTitulo;

    public Label? restablecerTxt;

    public Label? calibracionTxt;

    /// <summary>Why the last key was refused; empty otherwise.</summary>
    public Label? aviso;

    /// <summary>Back; it waits while a new key is asked for, so Esc only cancels the request.</summary>
    public Button? volver;

    /// <summary>The button that takes the keyboard and gamepad focus when the screen opens.</summary>
    public Button? primerBoton;

    private GameObject? oculto;

    /// <summary>The key row waiting for a new key, or -1.</summary>
    private int escuchando = -1;

    public bool IsOpen => panel.ActiveSelf;

    protected override void Awake() => PlayerSettings.ApplyAll();

    /// <summary>Shows the screen in the chosen language, hiding <paramref name="ocultar"/> until it closes.</summary>
    public void Open(GameObject? ocultar)
    {
        if (IsOpen)
        {
            return;
        }
        oculto = ocultar;
        oculto?.SetActive(false);
        panel.SetActive(true);
        Say("");
        Refresh();
        StartCoroutine(Enfocar());
    }

    /// <summary>Back: hides the screen and shows again what it hid.</summary>
    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        StopListening();
        panel.SetActive(false);
        oculto?.SetActive(true);
        oculto = null;
    }

    // The focus goes to the first button once the screen has been laid out: a button that has not
    // been laid out yet cannot hold it (a mouse click opens the screen before that frame's layout).
    private IEnumerator Enfocar()
    {
        yield return null;
        primerBoton?.Select();
    }

    /// <summary>One step down on row <paramref name="fila"/>.</summary>
    public void Bajar(int fila) => Change(fila, -1);

    /// <summary>One step up on row <paramref name="fila"/>.</summary>
    public void Subir(int fila) => Change(fila, 1);

    /// <summary>Key row <paramref name="fila"/> asks for its new key: the next key pressed (Esc cancels).</summary>
    public void Cambiar(int fila)
    {
        if (fila < 0 || fila >= teclas.Length)
        {
            return;
        }
        escuchando = fila;
        var bindings = Input.Preferences.Bindings;
        bindings.Heard = null;
        bindings.Listening = true;
        if (volver is not null)
        {
            volver.Interactable = false;
        }
        Say("");
        Refresh();
    }

    /// <summary>Every action back to its usual key.</summary>
    public void Restablecer()
    {
        StopListening();
        KeySettings.Reset();
        Say("");
        Refresh();
    }

    /// <summary>Writes every caption and value in the chosen language.</summary>
    public void Refresh()
    {
        var idioma = Idioma();
        titulo.Text = SettingsTexts.Heading.For(idioma);
        volverTxt.Text = SettingsTexts.Back.For(idioma);
        SetText(teclasTitulo, SettingsTexts.Keys.For(idioma));
        SetText(restablecerTxt, SettingsTexts.ResetKeys.For(idioma));
        SetText(calibracionTxt, SettingsTexts.Calibration.For(idioma));
        foreach (var fila in filas)
        {
            fila.Show(idioma);
        }
        for (var i = 0; i < teclas.Length; i++)
        {
            teclas[i].Show(idioma, i == escuchando);
        }
    }

    protected override void Update()
    {
        if (escuchando < 0 || Input.Preferences.Bindings.Heard is not { } key)
        {
            return;
        }
        var action = teclas[escuchando].Action;
        StopListening();
        if (key != Key.Escape)
        {
            Report(KeySettings.Set(action, key), key);
        }
        Refresh();
    }

    private void Report(KeyChange change, Key key)
    {
        var idioma = Idioma();
        var name = KeyRow.KeyName(key, idioma);
        Say(change switch
        {
            KeyChange.InUse => string.Format(CultureInfo.InvariantCulture, SettingsTexts.KeyInUse.For(idioma), name, SettingsTexts.Actions[(int)Input.Preferences.Bindings.UsedBy(key)!.Value].For(idioma)),
            KeyChange.Reserved => string.Format(CultureInfo.InvariantCulture, SettingsTexts.KeyReserved.For(idioma), name),
            _ => "",
        });
    }

    private void StopListening()
    {
        escuchando = -1;
        var bindings = Input.Preferences.Bindings;
        bindings.Listening = false;
        bindings.Heard = null;
        if (volver is not null)
        {
            volver.Interactable = true;
        }
    }

    private void Say(string text) => SetText(aviso, text);

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void Change(int fila, int direction)
    {
        if (fila < 0 || fila >= filas.Length || filas[fila].Setting is not { } setting)
        {
            return;
        }
        PlayerSettings.Change(setting, direction);
        filas[fila].Show(Idioma());
    }

    // The language chosen in the main menu; the hub's configuration holds it for the run.
    private static int Idioma() => GameObject.FindWithTag(Tags.Master)?.GetComponent<GameConf>()?.idioma ?? 0;
}
