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

    public Label title = null!;

    public Label backText = null!;

    /// <summary>The rows, one per setting.</summary>
    public SettingsRow[] settingRows = [];

    /// <summary>The rows of the keyboard actions' keys.</summary>
    public KeyRow[] keyRows = [];

    /// <summary>Captions that only follow the language: the keys' heading, Reset keys, the brightness picture's hint.</summary>
    public Label? keysTitle;

    public Label? resetKeysText;

    public Label? calibrationText;

    /// <summary>Why the last key was refused; empty otherwise.</summary>
    public Label? warningLabel;

    /// <summary>Back; it waits while a new key is asked for, so Esc only cancels the request.</summary>
    public Button? backButton;

    /// <summary>The button that takes the keyboard and gamepad focus when the screen opens.</summary>
    public Button? firstButton;

    private GameObject? hidden;

    /// <summary>The key row waiting for a new key, or -1.</summary>
    private int listening = -1;

    public bool IsOpen => panel.ActiveSelf;

    protected override void Awake() => PlayerSettings.ApplyAll();

    /// <summary>Shows the screen in the chosen language, hiding <paramref name="ocultar"/> until it closes.</summary>
    public void Open(GameObject? ocultar)
    {
        if (IsOpen)
        {
            return;
        }
        hidden = ocultar;
        hidden?.SetActive(false);
        panel.SetActive(true);
        Say("");
        Refresh();
        StartCoroutine(Focus());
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
        hidden?.SetActive(true);
        hidden = null;
    }

    // The focus goes to the first button once the screen has been laid out: a button that has not
    // been laid out yet cannot hold it (a mouse click opens the screen before that frame's layout).
    private IEnumerator Focus()
    {
        yield return null;
        firstButton?.Select();
    }

    /// <summary>One step down on row <paramref name="row"/>.</summary>
    public void StepDown(int row) => Change(row, -1);

    /// <summary>One step up on row <paramref name="row"/>.</summary>
    public void StepUp(int row) => Change(row, 1);

    /// <summary>Key row <paramref name="row"/> asks for its new key: the next key pressed (Esc cancels).</summary>
    public void AskForKey(int row)
    {
        if (row < 0 || row >= keyRows.Length)
        {
            return;
        }
        listening = row;
        var bindings = Input.Preferences.Bindings;
        bindings.Heard = null;
        bindings.Listening = true;
        if (backButton is not null)
        {
            backButton.Interactable = false;
        }
        Say("");
        Refresh();
    }

    /// <summary>Every action back to its usual key.</summary>
    public void ResetKeys()
    {
        StopListening();
        KeySettings.Reset();
        Say("");
        Refresh();
    }

    /// <summary>Writes every caption and value in the chosen language.</summary>
    public void Refresh()
    {
        var idioma = Language();
        title.Text = SettingsTexts.Heading.For(idioma);
        backText.Text = SettingsTexts.Back.For(idioma);
        SetText(keysTitle, SettingsTexts.Keys.For(idioma));
        SetText(resetKeysText, SettingsTexts.ResetKeys.For(idioma));
        SetText(calibrationText, SettingsTexts.Calibration.For(idioma));
        foreach (var row in settingRows)
        {
            row.Show(idioma);
        }
        for (var i = 0; i < keyRows.Length; i++)
        {
            keyRows[i].Show(idioma, i == listening);
        }
    }

    protected override void Update()
    {
        if (listening < 0 || Input.Preferences.Bindings.Heard is not { } key)
        {
            return;
        }
        var action = keyRows[listening].Action;
        StopListening();
        if (key != Key.Escape)
        {
            Report(KeySettings.Set(action, key), key);
        }
        Refresh();
    }

    private void Report(KeyChange change, Key key)
    {
        var idioma = Language();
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
        listening = -1;
        var bindings = Input.Preferences.Bindings;
        bindings.Listening = false;
        bindings.Heard = null;
        if (backButton is not null)
        {
            backButton.Interactable = true;
        }
    }

    private void Say(string text) => SetText(warningLabel, text);

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void Change(int row, int direction)
    {
        if (row < 0 || row >= settingRows.Length || settingRows[row].Setting is not { } setting)
        {
            return;
        }
        PlayerSettings.Change(setting, direction);
        settingRows[row].Show(Language());
    }

    // The language chosen in the main menu; the hub's configuration holds it for the run.
    private static int Language() => GameObject.FindWithTag(Tags.Master)?.GetComponent<GameConf>()?.idioma ?? 0;
}
