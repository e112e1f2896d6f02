// The settings screen, shared by the main menu and the pause menu: one row per setting with a step
// down and a step up, and Back. Opening it hides what opened it; Back (or Esc) shows that again. It
// applies the stored settings when it wakes, so they hold from the first frame of every boot.
using System.Collections;
using Redod.Engine.Core;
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

    /// <summary>The button that takes the keyboard and gamepad focus when the screen opens.</summary>
    public Button? primerBoton;

    private GameObject? oculto;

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

    /// <summary>Writes every caption and value in the chosen language.</summary>
    public void Refresh()
    {
        var idioma = Idioma();
        titulo.Text = SettingsTexts.Heading.For(idioma);
        volverTxt.Text = SettingsTexts.Back.For(idioma);
        foreach (var fila in filas)
        {
            fila.Show(idioma);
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
