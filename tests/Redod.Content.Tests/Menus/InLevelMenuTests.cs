/*
 * Drives the pause menu and the continue menu in the running boot scene, one frame at a time
 * through Host. A test calls OpenBoot first, since the lookup properties find their objects by
 * name or tag only once the scene is open. It then acts by a key, a direct call or a button found
 * by name. The results are read from shared state: Time.TimeScale, AudioListener.Pause and the
 * Enabled flag of the player's controller, which a pause changes together and a resume normally
 * restores together.
 */
using Redod.Content.Boot;
using Redod.Content.Menus;
using Redod.Content.Tests.Boot;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Game;
using Redod.Game.Flow;
using Redod.Game.Menus;
using Redod.Game.Players;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Content.Tests.Menus;

/// <summary>The pause menu and the continue menu of the real boot scene, with the level started as a scenario starts it.</summary>
public sealed class InLevelMenuTests : GameFixture
{
    /// <summary>
    /// Looked up again at each use, as are the two below. The null-forgiving marks check nothing,
    /// so a missing object shows as a null reference in the test that reads it.
    /// </summary>
    private static Menu_Game Pause => GameObject.Find(ObjectNames.MenuController)!.GetComponent<Menu_Game>()!;

    private static FirstPersonController Controller => GameObject.FindWithTag(Tags.Player)!.GetComponent<FirstPersonController>()!;

    private static GameObject Hub => GameObject.Find(ObjectNames.MasterObj)!;

    /// <summary>
    /// Two frames pass after the scene opens before IniciarJuego is called, and two more before the
    /// caller looks at the level. With startLevel false the scene stays as it was before the game
    /// began.
    /// </summary>
    private void OpenBoot(bool startLevel)
    {
        Host.Open(BootScene.Name);
        Host.Step(2);
        if (startLevel)
        {
            Hub.GetComponent<Master>()!.IniciarJuego(false);
            Host.Step(2);
        }
    }

    /// <summary>
    /// Sends the key and runs one frame, so the caller can check the effect at once. In an
    /// expression the bare name Key means this method, which is why the tests spell key values as
    /// Engine.Input.Key.
    /// </summary>
    private void Key(Key key)
    {
        Host.Input.PressKey(key);
        Host.Step();
    }

    [Fact]
    public void TheUseButtonShowsThePlayersUseKey()
    {
        OpenBoot(startLevel: true);
        var caption = GameObject.Find(LevelInterfaceBuilder.BtnInt)!.GetComponentInChildren<Label>()!;
        Assert.Equal("E", caption.Text);

        // The key changes while the level is running and the caption is already built, so one
        // frame must be enough for the same label to follow.
        Assert.Equal(KeyChange.Done, KeySettings.Set(Engine.Input.KeyAction.Use, Engine.Input.Key.R));
        Host.Step();

        Assert.Equal("R", caption.Text);
    }

    [Fact]
    public void ThePausePanelListsThePlayersOwnKeys()
    {
        OpenBoot(startLevel: true);
        // A local function, so that each check reads the label as it is then and not a text kept
        // from the first pause.
        Label Controls() => GameObject.Find(PauseScreen.ControlsName)!.GetComponent<Label>()!;
        Key(Engine.Input.Key.Escape);
        Assert.Contains("Move W A S D or arrows", Controls().Text, StringComparison.Ordinal);
        // The space after the letter closes the match: "Use E " would not be found in "Use Enter
        // ".
        Assert.Contains("Use E ", Controls().Text, StringComparison.Ordinal);
        Key(Engine.Input.Key.Escape);

        // Both keys change while the panel is closed, so the next pause has to write the list
        // anew.
        Assert.Equal(KeyChange.Done, KeySettings.Set(Engine.Input.KeyAction.Use, Engine.Input.Key.R));
        Assert.Equal(KeyChange.Done, KeySettings.Set(Engine.Input.KeyAction.Jump, Engine.Input.Key.J));
        Key(Engine.Input.Key.Escape);

        Assert.Contains("Use R ", Controls().Text, StringComparison.Ordinal);
        Assert.Contains("Jump J ", Controls().Text, StringComparison.Ordinal);
        // A brace left in the text would mean a placeholder that was not filled in.
        Assert.DoesNotContain("{", Controls().Text, StringComparison.Ordinal);
    }

    [Fact]
    public void PauseBeforeTheLevelHasStartedDoesNothing()
    {
        OpenBoot(startLevel: false);
        Pause.Pause();
        Key(Engine.Input.Key.Escape);

        Assert.False(Pause.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
    }

    [Fact]
    public void EscPausesTimeSoundAndControlsAndEscAgainGivesThemBack()
    {
        OpenBoot(startLevel: true);
        var music = new GameObject("Probe").AddComponent<AudioSource>();
        // The samples are silent because only the playback position matters. The clip is long so
        // that looping back to the start does not spoil the last comparison with heldAt.
        music.Clip = new AudioClip("tone", new float[AudioClip.SampleRate * 4]);
        music.Loop = true;
        music.Play();
        Host.Step(30);

        Assert.True(Controller.Enabled);
        Key(Engine.Input.Key.Escape);
        Assert.True(Pause.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioListener.Pause);
        Assert.False(Controller.Enabled, "the controls are taken away");
        // Both clocks are noted while paused and compared exactly after the host has run on for a
        // second: neither may move at all.
        var heldAt = music.Time;
        var gameTime = Time.TimeExact;
        Host.Run(1f);
        Assert.Equal(heldAt, music.Time);
        Assert.Equal(gameTime, Time.TimeExact);

        Key(Engine.Input.Key.Escape);
        Assert.False(Pause.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.True(Controller.Enabled, "the controls are given back");
        Host.Run(0.5f);
        Assert.True(music.Time > heldAt);
    }

    [Fact]
    public void APauseThatADeathBlocksIsStillLeftAndTheControlsWaitForTheRespawn()
    {
        OpenBoot(startLevel: true);
        Host.Step(30);
        Key(Engine.Input.Key.Escape);
        Assert.True(Pause.IsPaused);

        // A death that came as the player paused blocks pausing and takes the controls.
        Menu_Game.AllowPause(false);
        Key(Engine.Input.Key.Escape);

        // The block stops a new pause from starting but not an open one from ending. Time and
        // sound come back, while the controller stays off, unlike after a normal resume.
        Assert.False(Pause.IsPaused, "the player is trapped in the pause");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(AudioListener.Pause);
        Assert.False(Controller.Enabled, "the controls belong to the death until the respawn");
        Key(Engine.Input.Key.Escape);
        Assert.False(Pause.IsPaused, "pausing stays blocked");
    }

    [Fact]
    public void ThePanelsResumeButtonResumesAndItsSettingsButtonOpensTheSharedSettingsScreen()
    {
        OpenBoot(startLevel: true);
        Pause.Pause();
        Host.Step();
        // Kept in a variable because the same object is checked both while hidden and after it
        // returns.
        var buttons = Pause.pauseButtons!;
        var settings = GameObject.Find(ObjectNames.MenuAjustes)!.GetComponent<SettingsMenu>()!;

        Assert.True(Find(PauseScreen.SettingsName).Press());
        Assert.True(settings.IsOpen);
        Assert.False(buttons.ActiveInHierarchy);
        Host.Step();
        // Back and the pause button both answer Esc; the settings screen is on top, so Esc goes back
        // to the pause panel and the game stays paused.
        Key(Engine.Input.Key.Escape);
        Assert.False(settings.IsOpen);
        Assert.True(Pause.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(buttons.ActiveInHierarchy, "the pause panel's buttons are back");
        Assert.True(Find(PauseScreen.ResumeName).Press());
        // No frame is run after the press: the button resumes the game within the click itself.
        Assert.False(Pause.IsPaused);
        Assert.False(AudioListener.Pause);
    }

    [Fact]
    public void TheContinueMenusVideoButtonHidesItAtOnceAndAFailedVideoBringsItBack()
    {
        OpenBoot(startLevel: true);
        var continuar = Hub.GetComponent<Eventos>()!.menuContinuar.GetComponent<MenuContinuarController>()!;
        continuar.SetMenu(true);
        Host.Step();

        Assert.True(Find(PauseScreen.VideoName).Press());
        Assert.False(continuar.menucanvas.ActiveSelf);
        // No advertising service here: the video cannot load, and the player may choose again.
        Host.Run(0.5f);
        Assert.True(continuar.menucanvas.ActiveSelf);
        // The failed video must leave neither a stopped clock nor a suspended world, or the menu
        // would come back over a frozen game.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(World.Current.Suspended);
    }

    [Fact]
    public void TheContinueMenusEndButtonHidesItAndEndsTheGame()
    {
        OpenBoot(startLevel: true);
        var eventos = Hub.GetComponent<Eventos>()!;
        // Setting the lives to 0 by hand reaches this state without playing through the deaths.
        eventos.vidas = 0;
        var continuar = eventos.menuContinuar.GetComponent<MenuContinuarController>()!;
        continuar.SetMenu(true);
        Host.Step();

        // The button is kept so that it can be pressed again once it is hidden; the second Press
        // must return false.
        var end = Find(PauseScreen.EndName);
        Assert.True(end.Press());
        Assert.False(continuar.menucanvas.ActiveSelf);
        Assert.False(end.Press(), "hidden, the button cannot end the game twice");
        Host.Run(10.2f);
        Assert.False(eventos.player.ActiveSelf, "the game over takes the player away at 10 s");
    }

    private static Button Find(string name) => GameObject.Find(name)!.GetComponent<Button>()!;
}
