/*
 * Checks what the main menu's choices write into the hub's components, and which calls the menu
 * refuses once a choice is made. Each test opens the menu through MenuFixture, goes forward with
 * RunToMenu or ChooseAll, and measures delays from Elapsed read right after a press. Press clicks
 * a visible button, while direct calls such as Menu.Exit() bypass the buttons and so test the
 * menu's own flags. Tests that may quit or open a link put their own handler on App before the
 * menu opens.
 */
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Engine.Services;
using Redod.Game;
using Redod.Game.Menus;
using Xunit;

namespace Redod.Content.Tests.Menus;

public sealed class MainMenuChoiceTests : MenuFixture
{
    /// <summary>
    /// A castle path names no enemy because the castle does not ask for one.
    /// </summary>
    public enum Path
    {
        SchoolRedodEasy,
        SchoolTeacherNormal,
        SchoolNoEnemyHard,
        CastleNormal,
        CastleHard,
    }

    /// <summary>
    /// After the path come scenario, enemy, difficulty and lives. Difficulty 1, 2 and 3 give 5, 3
    /// and 1 lives, and the castle rows expect enemy 2, the number that the school's no-enemy
    /// button writes.
    /// </summary>
    [Theory]
    [InlineData(Path.SchoolRedodEasy, 0, 0, 1, 5)]
    [InlineData(Path.SchoolTeacherNormal, 0, 1, 2, 3)]
    [InlineData(Path.SchoolNoEnemyHard, 0, 2, 3, 1)]
    [InlineData(Path.CastleNormal, 1, 2, 2, 3)]
    [InlineData(Path.CastleHard, 1, 2, 3, 1)]
    public void EachChoiceWritesItsNumbersIntoTheHub(Path path, int escenario, int enemigo, int dificultad, int vidas)
    {
        OpenMenu();
        var castle = escenario == 1;
        ChooseAll(5.0, 1, castle, EnemyButton(path), DifficultyButton(path));
        // The numbers are read half a second after the difficulty press, not in the same frame.
        RunTo(Elapsed + 0.5);

        Assert.Equal(1, Config.idioma);
        Assert.Equal(escenario, Master.escenario);
        Assert.Equal(enemigo, Config.enemigo);
        // The enemy is held both in Config and in Eventos, and the two must agree.
        Assert.Equal(enemigo, Eventos.enemigo);
        Assert.Equal(dificultad, Config.dificultad);
        Assert.Equal(vidas, Eventos.vidas);
    }

    /// <summary>
    /// Null for the castle paths, where ChooseAll skips the enemy step. For a school path null
    /// would make ChooseAll fall back to btnRedod.
    /// </summary>
    private GameObject? EnemyButton(Path path) => path switch
    {
        Path.SchoolRedodEasy => Menu.btnRedod,
        Path.SchoolTeacherNormal => Menu.btnTeacher,
        Path.SchoolNoEnemyHard => Menu.btnNoEnemigo,
        _ => null,
    };

    private GameObject DifficultyButton(Path path) => path switch
    {
        Path.SchoolRedodEasy => Menu.btnFacil,
        Path.SchoolNoEnemyHard or Path.CastleHard => Menu.btnDificil,
        _ => Menu.btnNormal,
    };

    [Fact]
    public void TheCastleNeverShowsTheEnemyButtonsAndItsDifficultyFollowsHalfASecondLater()
    {
        OpenMenu();
        RunToMenu();
        Press(Menu.playbtn);
        Press(Menu.btnRedodCastle);
        var c = Elapsed;
        // Hidden at 0.45 s and shown at 0.5 s: the pair of checks pins the delay to that gap.
        RunTo(c + 0.45);
        Assert.False(Menu.btnFacil.ActiveInHierarchy);
        RunTo(c + 0.5);
        Assert.True(Menu.btnFacil.ActiveInHierarchy);
        Assert.False(Menu.btnRedod.ActiveInHierarchy || Menu.btnTeacher.ActiveInHierarchy || Menu.btnNoEnemigo.ActiveInHierarchy);
        // No enemy button was pressed here, so the castle choice itself must have written the 2.
        Assert.Equal(2, Config.enemigo);
    }

    [Fact]
    public void ASecondPressOfAChoiceChangesNothing()
    {
        OpenMenu();
        RunToMenu();
        Press(Menu.playbtn);
        Press(Menu.btnEscuela);
        RunTo(Elapsed + 1.0);
        Press(Menu.btnTeacher);
        // The buttons are hidden by now; a call that reaches the menu anyway is refused by its flag.
        Menu.EnRedod();
        // Had these late calls been accepted, the enemy would end as 0 and the scenario as 1,
        // instead of 1 and 0.
        Menu.EscenaCastle();
        RunTo(Elapsed + 1.0);
        Press(Menu.btnDificil);
        // Accepted, this would replace difficulty 3 and 1 life with difficulty 1 and 5 lives.
        Menu.DifFacil();
        RunTo(Elapsed + 0.5);

        Assert.Equal(0, Master.escenario);
        Assert.Equal(1, Config.enemigo);
        Assert.Equal(3, Config.dificultad);
        Assert.Equal(1, Eventos.vidas);
    }

    [Fact]
    public void AfterPlayCreditsAndExitNoLongerRespondAndAfterExitPlayAndCreditsDoNot()
    {
        var quits = 0;
        // Quitting only raises a counter here, so the test can go on and see how often it was
        // asked for.
        App.Of(Host.World).QuitHandler = () => quits++;
        OpenMenu();
        RunToMenu();
        Press(Menu.playbtn);
        Menu.Controles();
        Menu.Exit();
        // Longer than the 3 s that Exit takes to quit, so an accepted Exit would have been counted
        // by now.
        RunTo(Elapsed + 4.0);
        Assert.False(Menu.controlestexto1.ActiveInHierarchy);
        Assert.Equal(0, quits);
    }

    [Fact]
    public void ExitQuitsThreeSecondsLaterAndLocksPlayAndCredits()
    {
        var quits = 0;
        App.Of(Host.World).QuitHandler = () => quits++;
        OpenMenu();
        RunToMenu();
        Press(Menu.exitbtn);
        var e = Elapsed;
        // Called directly, since the flags must refuse them whatever the buttons show.
        Menu.Jugar();
        Menu.Controles();
        Assert.False(Menu.btnEscuela.ActiveInHierarchy);
        Assert.False(Menu.controlestexto1.ActiveInHierarchy);
        RunTo(e + 2.95);
        Assert.Equal(0, quits);
        RunTo(e + 3.0);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void CreditsShowTheMakersAndBackBringsTheMainButtonsAgain()
    {
        OpenMenu();
        RunToMenu();
        Press(Menu.controlstxt);
        Assert.True(Menu.controlestexto2.ActiveInHierarchy);
        Assert.False(Menu.playbtn.ActiveInHierarchy);
        Assert.Contains("the Redod developers", Menu.controlesTXT.Text);
        Assert.Contains("synthesized", Menu.controlesTXT.Text);

        Host.Step();
        // Esc does the work of the Back button here. Opening the credits again afterwards proves
        // that Back also releases the lock their first opening set.
        Host.Input.PressKey(Key.Escape);
        Host.Step();
        Assert.False(Menu.controlestexto2.ActiveInHierarchy);
        Assert.True(Menu.playbtn.ActiveInHierarchy);
        Press(Menu.controlstxt);
        Assert.True(Menu.controlestexto1.ActiveInHierarchy, "Credits opens again after Back");
    }

    [Fact]
    public void TheStoreLinkOpensTheConfiguredPageAsOneArgument()
    {
        // The opener here is the one a run without a browser has; the desktop's own, which starts the
        // system's opener with the address as one argument and no shell, is pinned by the desktop's tests.
        var opened = new RecordingLinkOpener();
        App.Of(Host.World).LinkOpener = opened;
        OpenMenu();
        RunToMenu();
        Press(GameObject.Find(Content.Scenes.Intro.IntroMenuBuilder.StoreLinkName)!);
        // Assert.Single fails unless exactly one address was opened, and returns it.
        var address = Assert.Single(opened.Opened);
        Assert.Equal(StoreLink.Url, address);

        // A file address must not reach the opener: the list still holds just the first entry.
        Menu.storeLink = "file:///etc/passwd";
        Menu.LinkPC();
        Assert.Single(opened.Opened);
    }

    [Fact]
    public void TheMenuIsPlayedWithTheKeyboardTheMouseAndAGamepad()
    {
        OpenMenu();
        // The language buttons show at 4.0 s, so at 4.1 s one of them can have the focus.
        RunTo(4.1);
        // Keyboard: the screen opens on its first button, Enter presses it.
        Host.Input.PressKey(Key.Enter);
        Host.Step();
        RunToMenu();
        Assert.Equal(0, Menu.Language);

        // Mouse: a click on Play.
        var play = Menu.playbtn.GetComponent<UiRect>()!.Rect.Center;
        // The pointer moves onto the button one frame before the click, as a real mouse would.
        Host.Input.MouseMove(play.X, play.Y);
        Host.Step();
        Host.Input.MouseClick(play.X, play.Y);
        Host.Step(2);
        Assert.True(Menu.btnEscuela.ActiveInHierarchy, "the click on Play shows the scenarios");

        // Gamepad: the screen opens on the school; the d-pad moves the focus right (the castle); south presses.
        Host.Step();
        Host.Input.PressGamepadButton(GamepadButton.DPadRight);
        Host.Step();
        Host.Input.PressGamepadButton(GamepadButton.South);
        Host.Step();
        Assert.False(Menu.btnEscuela.ActiveInHierarchy);
        // Scenario 1 is the castle, so the d-pad did move the focus off the school before south
        // was pressed.
        Assert.Equal(1, Master.escenario);
    }
}
