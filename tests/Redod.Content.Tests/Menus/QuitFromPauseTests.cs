// Exit on the real pause panel asks before it quits: "Quit the game?" with Yes and No in the chosen
// language, opening on No; No or Esc brings the panel's buttons back and nothing quits; Yes quits.
using Redod.Content.Boot;
using Redod.Content.Menus;
using Redod.Content.Tests.Boot;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Engine.Services;
using Redod.Game;
using Redod.Game.Flow;
using Xunit;

namespace Redod.Content.Tests.Menus;

public sealed class QuitFromPauseTests : GameFixture
{
    /// <summary>
    /// Counts the calls to the quit handler that PauseInLevel installs, so Yes can be checked
    /// without ending the test run. xUnit builds a new instance for each test case, so it starts at
    /// 0.
    /// </summary>
    private int quits;

    /// <summary>
    /// Searches AllObjects rather than using GameObject.Find, because the checks also need objects
    /// that are hidden at that moment. First throws when no object has the name.
    /// </summary>
    private static GameObject Named(string name) => World.Current.AllObjects.First(o => o.Name == name);

    private static Button? Focused => World.Current.RequireSystem<InterfaceSystem>().Focus.Focused;

    [Theory]
    [InlineData(0, "Quit the game?", "Yes", "No")]
    [InlineData(1, "¿Salir del juego?", "Sí", "No")]
    public void ExitAsksFirstInTheChosenLanguage(int language, string question, string yes, string no)
    {
        PauseInLevel(language);
        Press(PauseScreen.ExitName);
        Assert.Equal(0, quits);
        Assert.True(Named(PauseScreen.QuestionName).ActiveInHierarchy);
        Assert.False(Named(PauseScreen.ResumeName).ActiveInHierarchy, "the panel's buttons give way to the question");
        Assert.Equal(question, Named("Pregunta").GetComponent<Label>()!.Text);
        Assert.Equal(yes, Caption(PauseScreen.YesName));
        Assert.Equal(no, Caption(PauseScreen.NoName));
        Assert.Same(Named(PauseScreen.NoName).GetComponent<Button>(), Focused);
    }

    [Fact]
    public void NoOrEscGoesBackAndYesQuits()
    {
        PauseInLevel(0);
        Press(PauseScreen.ExitName);
        Press(PauseScreen.NoName);
        Assert.True(Named(PauseScreen.ResumeName).ActiveInHierarchy);
        Assert.False(Named(PauseScreen.QuestionName).ActiveInHierarchy);

        // No closed the question, so Exit has to be pressed again before Esc can answer it.
        Press(PauseScreen.ExitName);
        Host.Input.PressKey(Key.Escape);
        Host.Step(2);
        Assert.True(Named(PauseScreen.ResumeName).ActiveInHierarchy, "Esc answers No");
        // Esc is also the key that opened the pause, so this checks that answering the question
        // did not close the panel too.
        Assert.True(Named(MenuControllerPanel).ActiveInHierarchy, "and the game stays paused");
        Assert.Equal(0, quits);

        Press(PauseScreen.ExitName);
        Press(PauseScreen.YesName);
        Assert.Equal(1, quits);
    }

    private const string MenuControllerPanel = PauseMenuBuilder.PausePanel;

    /// <summary>
    /// The order matters: the handler is in place before anything can quit, the language is set
    /// before the level starts, and pausing is allowed before Esc is pressed.
    /// </summary>
    private void PauseInLevel(int language)
    {
        Host.Open(BootScene.Name);
        Host.Step(2);
        App.Of(Host.World).QuitHandler = () => quits++;
        var hub = GameObject.Find(ObjectNames.MasterObj)!;
        hub.GetComponent<GameConf>()!.idioma = language;
        hub.GetComponent<Master>()!.IniciarJuego(false);
        Host.Step(2);
        Game.Menus.Menu_Game.AllowPause(true);
        Host.Input.PressKey(Key.Escape);
        Host.Step(2);
        Assert.True(Named(MenuControllerPanel).ActiveInHierarchy, "the game is paused");
    }

    private void Press(string name)
    {
        // Presses the button directly, without pointer or focus. Press returns whether the button
        // took it, so a refused press fails here by name and not in a later check.
        Host.Step();
        var button = Named(name).GetComponent<Button>()!;
        Assert.True(button.Press(), $"{name} did not take the press");
        Host.Step(2);
    }

    private static string Caption(string button) => Named(button).GetComponentInChildren<Label>()!.Text;
}
