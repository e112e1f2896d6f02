/*
 * Plays the settings screen from the main menu and checks both the text a row shows and the
 * preference or engine value behind it. The tests open the menu, most press its settings button,
 * and they then work the rows through button presses, keys or the mouse. Rows are found by object
 * names built from preference keys or key actions. Input only takes effect when the host steps a
 * frame, so steps stand between an input and its check. Key changes are fed in by setting Heard on
 * the shared bindings.
 */
using Redod.Content.Menus;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Game;
using Redod.Game.Menus;
using Xunit;

namespace Redod.Content.Tests.Menus;

// The fixture's fresh world starts from the default settings, in a store of its own.
public sealed class SettingsScreenTests : MenuFixture
{
    /// <summary>
    /// Looked up anew on each use, also after the screen has closed, so the object that carries
    /// SettingsMenu must stay findable while the screen is shut.
    /// </summary>
    private static SettingsMenu Settings => GameObject.Find(ObjectNames.MenuAjustes)!.GetComponent<SettingsMenu>()!;

    private static GameObject Row(string key) => GameObject.Find($"Fila_{key}")!;

    [Fact]
    public void TheMainMenusSettingsButtonOpensTheScreenOverTheMenuAndBackReturnsToIt()
    {
        OpenMenu();
        // The language is chosen at 5 s, before the run goes on to the menu. Tests that leave this
        // out read the English texts.
        RunTo(5.0);
        Press(Menu.spanish);
        RunToMenu();
        Press(Menu.settingsButton!);

        Assert.True(Settings.IsOpen);
        Assert.False(Menu.playbtn.ActiveInHierarchy, "the menu's buttons step aside");
        Assert.Equal(SettingsTexts.Heading.Spanish, Settings.title.Text);
        var music = Row(PrefKeys.VolumenMusica).GetComponent<SettingsRow>()!;
        Assert.Equal(SettingsTexts.MusicVolume.Spanish, music.nameLabel.Text);
        Assert.Equal("80%", music.valueLabel.Text);

        // One press of the raise button adds ten points: 80% becomes 90%, and the music group's
        // volume must follow to 0.9, compared to three decimals.
        Press(music.GameObject.Transform.Find("Subir")!.GameObject);
        Assert.Equal("90%", music.valueLabel.Text);
        Assert.Equal(0.9f, AudioListener.GetGroupVolume(AudioGroup.Music), 3);

        Host.Step();
        Host.Input.PressKey(Key.Escape);
        Host.Step();
        Assert.False(Settings.IsOpen);
        Assert.True(Menu.playbtn.ActiveInHierarchy);
    }

    [Fact]
    public void TheScreenIsPlayedWithArrowsAndEnter()
    {
        OpenMenu();
        RunToMenu();
        Press(Menu.settingsButton!);
        Host.Step();
        var invert = Row(PrefKeys.InvertirVista).GetComponent<SettingsRow>()!;
        Assert.Equal("Off", invert.valueLabel.Text);

        // The first row's "<" has the focus; three rows down is the inverted look.
        for (var i = 0; i < 3; i++)
        {
            // Each Down gets a frame of its own, so that it moves the focus by one row.
            Host.Input.PressKey(Key.Down);
            Host.Step();
        }
        // Enter presses the "<" of the inverted look row. With only Off and On to choose from,
        // stepping down from Off gives On.
        Host.Input.PressKey(Key.Enter);
        Host.Step();

        Assert.Equal("On", invert.valueLabel.Text);
        Assert.True(Input.Preferences.InvertLook);
    }

    [Fact]
    public void TheEffectsRowNamesItsLevelAndStepsDownToOffInTheChosenLanguage()
    {
        OpenMenu();
        RunTo(5.0);
        Press(Menu.spanish);
        RunToMenu();
        Press(Menu.settingsButton!);
        var effects = Row(PrefKeys.Effects).GetComponent<SettingsRow>()!;
        Assert.Equal("Efectos", effects.nameLabel.Text);
        Assert.Equal("completos", effects.valueLabel.Text);

        var down = effects.GameObject.Transform.Find("Bajar")!.GameObject;
        Press(down);
        Assert.Equal("reducidos", effects.valueLabel.Text);
        Assert.Equal(Redod.Engine.Rendering.PictureEffects.Reduced, Redod.Engine.Rendering.Picture.Current.Effects);
        // Starting from full, the first press gave Reduced. After two more, with the level in
        // between left unchecked, the row reads off and the picture's effects must agree.
        Press(down);
        Press(down);
        Assert.Equal("desactivados", effects.valueLabel.Text);
        Assert.Equal(Redod.Engine.Rendering.PictureEffects.Off, Redod.Engine.Rendering.Picture.Current.Effects);
    }

    [Fact]
    public void OpenedWithAMouseClickTheScreenStillGivesTheKeyboardItsFirstButton()
    {
        OpenMenu();
        RunToMenu();
        // A real click is used here, since the mouse path must also leave the keyboard with a
        // focused button. The pointer moves onto the button's centre one frame before it clicks.
        var at = Menu.settingsButton!.GetComponent<UiRect>()!.Rect.Center;
        Host.Input.MouseMove(at.X, at.Y);
        Host.Step();
        Host.Input.MouseClick(at.X, at.Y);
        Host.Step(3);

        Assert.True(Settings.IsOpen);
        Assert.True(Settings.firstButton!.IsFocused);
    }

    [Fact]
    public void EveryRowShowsItsSettingAndTheScreenHasBack()
    {
        OpenMenu();
        // Compares the two sequences in order, so a missing, extra or misplaced row fails. The
        // screen is never opened here: its rows already exist once the menu is built.
        Assert.Equal(PlayerSettings.All.Select(s => s.Key), Settings.settingRows.Select(r => r.prefKey));
        Assert.NotNull(GameObject.Find(ObjectNames.MenuAjustes)!.GetComponentsInChildren<Button>(includeInactive: true).SingleOrDefault(b => b.Name == SettingsScreen.BackName));
    }

    [Fact]
    public void AKeyRowTakesTheNextKeyRefusesOneInUseAndEscCancelsWithoutClosing()
    {
        OpenMenu();
        RunToMenu();
        Press(Menu.settingsButton!);
        var keys = Input.Preferences.Bindings;
        var use = GameObject.Find("Tecla_Use")!.GetComponent<KeyRow>()!;
        var change = use.GameObject.Transform.Find("Cambiar")!.GameObject;
        Assert.Equal("E", use.valueLabel.Text);

        Press(change);
        Assert.True(keys.Listening);
        Assert.Equal(SettingsTexts.PressAKey.English, use.valueLabel.Text);
        // Heard stands for the key the player pressed. The row picks it up on the next frame,
        // stores it and stops listening.
        keys.Heard = Key.R;
        Host.Step();
        Assert.False(keys.Listening);
        Assert.Equal("R", use.valueLabel.Text);
        Assert.Equal(Key.R, keys[KeyAction.Use]);

        Press(change);
        // Q belongs to Mine, so it is refused: Use keeps R from the step before, and the warning
        // names the action that holds the key.
        keys.Heard = Key.Q;
        Host.Step();
        Assert.Equal(Key.R, keys[KeyAction.Use]);
        Assert.Equal("Q is already used by Mine", Settings.warningLabel!.Text);

        Press(change);
        keys.Heard = Key.Escape;
        Host.Step(2);
        Assert.True(Settings.IsOpen, "Esc answers the request; it does not close the screen");
        Assert.Equal("R", use.valueLabel.Text);

        Press(GameObject.Find(SettingsScreen.ResetKeysName)!);
        Assert.Equal("E", use.valueLabel.Text);
        Assert.Equal(Key.E, keys[KeyAction.Use]);
    }

    [Fact]
    public void ARefusedKeysMessageIsGoneWhenTheScreenOpensAgain()
    {
        OpenMenu();
        RunToMenu();
        Press(Menu.settingsButton!);
        Press(GameObject.Find("Tecla_Use")!.Transform.Find("Cambiar")!.GameObject);
        Input.Preferences.Bindings.Heard = Key.Q;
        Host.Step();
        // Makes sure there was a message to clear, as otherwise the last check would prove
        // nothing.
        Assert.NotEqual("", Settings.warningLabel!.Text);

        Settings.Close();
        Press(Menu.settingsButton!);

        Assert.Equal("", Settings.warningLabel!.Text);
    }

    [Fact]
    public void BackWhileAKeyIsAskedForStopsAsking()
    {
        OpenMenu();
        RunToMenu();
        Press(Menu.settingsButton!);
        Press(GameObject.Find("Tecla_Jump")!.Transform.Find("Cambiar")!.GameObject);

        // Closes the screen in the middle of a request. Listening must end with it, and Jump must
        // keep its Space.
        Settings.Close();

        Assert.False(Input.Preferences.Bindings.Listening);
        Assert.Equal(Key.Space, Input.Preferences.Bindings[KeyAction.Jump]);
    }
}
