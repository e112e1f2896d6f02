// The real main menu by keyboard: each screen opens with its first button focused, so Enter works at
// once, and exactly one button is lit; the pointer moving over a button takes the focus there, so what
// Enter presses is what is lit.
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Xunit;

namespace Redod.Content.Tests.Menus;

public sealed class MenuFocusTests : MenuFixture
{
    private static Button? Focused => World.Current.RequireSystem<InterfaceSystem>().Focus.Focused;

    /// <summary>
    /// OfType drops the nulls of objects without a button. Hidden buttons are left out, so a
    /// highlight kept by a closed screen does not count.
    /// </summary>
    private static IEnumerable<Button> Lit => World.Current.AllObjects
        .Select(o => o.GetComponent<Button>())
        .OfType<Button>()
        .Where(b => b.GameObject.ActiveInHierarchy && b.State == ButtonState.Highlighted);

    [Fact]
    public void EachScreenOpensOnItsFirstButtonAndEnterTakesIt()
    {
        OpenMenu();
        RunTo(4.1);
        AssertOnlyLit(Menu.english);

        Enter();
        RunToMenu();
        // Two more frames let the new screen take the focus before it is checked.
        Host.Step(2);
        AssertOnlyLit(Menu.playbtn);

        Enter();
        Host.Step(2);
        AssertOnlyLit(Menu.btnEscuela);

        Enter();
        RunTo(Elapsed + 1.0);
        Host.Step(2);
        AssertOnlyLit(Menu.btnRedod);

        Enter();
        RunTo(Elapsed + 1.0);
        Host.Step(2);
        AssertOnlyLit(Menu.btnFacil);
        Enter();
        RunTo(Elapsed + 0.5);
        // School, Redod and Easy, the first button of each screen, write 0, 0 and 1.
        Assert.Equal((0, 0, 1), (Master.escenario, Config.enemigo, Config.dificultad));
    }

    [Fact]
    public void ThePointerOverAButtonTakesTheFocusSoEnterPressesWhatIsLit()
    {
        OpenMenu();
        ChooseAllButDifficulty();
        AssertOnlyLit(Menu.btnFacil);

        var normal = Menu.btnNormal.GetComponent<UiRect>()!.Rect.Center;
        // The pointer first rests 200 units away, so that the next move really carries it onto the
        // button.
        Host.Input.MouseMove(normal.X, normal.Y - 200f);
        Host.Step();
        Host.Input.MouseMove(normal.X, normal.Y);
        Host.Step(2);
        AssertOnlyLit(Menu.btnNormal);

        Enter();
        RunTo(Elapsed + 0.5);
        // Normal writes 2. Had the focus stayed on Easy, this would be 1.
        Assert.Equal(2, Config.dificultad);
    }

    /// <summary>
    /// Follows ChooseAll for the school but stops with the difficulty buttons up and none pressed.
    /// </summary>
    private void ChooseAllButDifficulty()
    {
        RunTo(4.1);
        Press(Menu.english);
        RunToMenu();
        Press(Menu.playbtn);
        Press(Menu.btnEscuela);
        RunTo(Elapsed + 1.0);
        Press(Menu.btnRedod);
        RunTo(Elapsed + 1.0);
        Host.Step(2);
    }

    private void Enter()
    {
        Host.Input.PressKey(Key.Enter);
        Host.Step();
    }

    /// <summary>
    /// Checks focus and highlight apart: the focused button must be this one, and the list of lit
    /// buttons must hold its name alone, so a second lit button fails too.
    /// </summary>
    private static void AssertOnlyLit(GameObject button)
    {
        Assert.Same(button.GetComponent<Button>(), Focused);
        Assert.Equal([button.Name], Lit.Select(b => b.GameObject.Name));
    }
}
