/*
 * Checks which button holds the menu focus and how keys, gamepad and pointer move it. A fixture
 * column of three buttons, Play over Controls over Exit, gives the numbers 1, 2 and 3 to one
 * shared target, so LastNumber tells which button was clicked. Input is queued and takes effect on
 * the next step, so tests alternate the two before reading the focus. A second class covers the
 * choice of the first focus when creation order and position disagree.
 */
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Xunit;

namespace Redod.Engine.Tests.Interface;

public sealed class FocusTests : UiFixture
{
    private readonly ClickTarget target;
    private readonly Button play;
    private readonly Button credits;
    private readonly Button exit;

    public FocusTests()
    {
        target = new GameObject("Target").AddComponent<ClickTarget>();
        play = MenuButton("Play", 100, 1);
        credits = MenuButton("Controls", 0, 2);
        exit = MenuButton("Exit", -100, 3);
        // The step gives the menu its first focus, so tests begin with Play focused.
        Step();
    }

    [Fact]
    public void AMenuOpensWithItsTopButtonFocusedAndEnterClicksIt()
    {
        Assert.True(play.IsFocused);
        Assert.Equal(ButtonState.Highlighted, play.State);
        In.PressKey(Key.Enter);
        Step();
        Assert.Equal(1, target.LastNumber);
    }

    [Fact]
    public void ArrowsMoveTheFocusAndEnterClicksIt()
    {
        In.PressKey(Key.Down);
        Step();
        Assert.True(credits.IsFocused);
        Assert.Equal(ButtonState.Highlighted, credits.State);
        Assert.Equal(ButtonState.Normal, play.State);

        In.PressKey(Key.Down);
        Step();
        Assert.True(exit.IsFocused);

        In.PressKey(Key.Up);
        Step();
        In.PressKey(Key.Enter);
        Step();
        // The path is Play, Controls, Exit and back up to Controls, whose number is 2.
        Assert.Equal(2, target.LastNumber);
    }

    [Fact]
    public void TabStepsInHierarchyOrderAndSkipsUnusableButtons()
    {
        // Controls sits between the other two, so Tab has to pass over it both forwards and, with
        // Shift held, backwards.
        credits.Interactable = false;
        Step();

        In.PressKey(Key.Tab);
        Step();
        Assert.True(exit.IsFocused);

        In.HoldKey(Key.LeftShift);
        In.PressKey(Key.Tab);
        Step();
        Assert.True(play.IsFocused);
    }

    [Fact]
    public void TheDPadAndTheSouthButtonWorkLikeArrowsAndEnter()
    {
        In.PressGamepadButton(GamepadButton.DPadDown);
        Step();
        In.PressGamepadButton(GamepadButton.South);
        Step();

        Assert.Equal(2, target.LastNumber);
    }

    [Fact]
    public void HoverMovesTheFocusSoOneButtonIsLitAndEnterPressesIt()
    {
        // Starts the pointer on an empty spot, so that reaching Exit is a real movement onto it.
        In.MouseMove(10f, 10f);
        Step();
        In.MouseMove(ScreenCenter(exit));
        Step(2);
        Assert.True(exit.IsFocused);
        Assert.Equal([ButtonState.Normal, ButtonState.Normal, ButtonState.Highlighted], new[] { play.State, credits.State, exit.State });

        // The pointer leaves the buttons: the focus stays where it left, still the one lit.
        In.MouseMove(10f, 10f);
        Step(2);
        Assert.True(exit.IsFocused);
        In.PressKey(Key.Enter);
        Step();
        Assert.Equal(3, target.LastNumber);
    }

    [Fact]
    public void APointerRestingWhereANewButtonAppearsTakesNoFocus()
    {
        In.MouseMove(10f, 10f);
        Step();
        // Where a button two steps below Exit will be, as the column's buttons stand 100 apart.
        var spot = ScreenCenter(exit) + (2f * (ScreenCenter(exit) - ScreenCenter(credits)));
        // Measured on the screen: Exit at -100 plus twice the step of -100 gives -300, the height
        // of the button added below. The pointer is already at rest when that button appears, and
        // hovering without movement must not take the focus.
        In.MouseMove(spot);
        Step(2);
        var appearing = MenuButton("Later", -300, 4);
        Step(3);
        Assert.True(play.IsFocused, "the focus stays on the screen's first button");
        Assert.False(appearing.IsFocused);
    }

    [Fact]
    public void InPlayTheArrowsSteerTheStickNotTheFocus()
    {
        var focusedBefore = Interface.Focus.Focused;
        // Cleared first, so that any focus seen after the arrow key would have come from that key.
        Interface.Focus.Select(null);
        Ui.Joystick(Canvas, "Joystick").Place(UiAnchor.BottomLeft, new Vector2(40, 40), new Vector2(200, 200));
        Step();

        In.PressKey(Key.Down);
        Step();
        Assert.False(play.IsFocused || credits.IsFocused || exit.IsFocused);

        // The joystick is still there; stopping time is what turns the screen back into a menu,
        // and the focus returns without a key press.
        Time.TimeScale = 0f;
        Step();
        Assert.True(play.IsFocused, "paused, the menu's top button takes the focus");
        Assert.Same(play, focusedBefore);
    }

    [Fact]
    public void AFocusedButtonThatGoesAwayHandsTheFocusToTheTopOfWhatIsLeft()
    {
        play.GameObject.SetActive(false);
        // The focus moves on during this step, before Enter is pressed, so the click goes to
        // Controls.
        Step();
        In.PressKey(Key.Enter);
        Step();

        Assert.True(credits.IsFocused);
        Assert.Equal(2, target.LastNumber);
    }

    /// <summary>
    /// Height grows upwards from the canvas centre, and the order of the calls is the hierarchy
    /// order that Tab follows. The number is passed to HitWith on a click.
    /// </summary>
    private Button MenuButton(string name, float y, int number)
        => Ui.Button(Canvas, name, name).Place(UiAnchor.Center, new Vector2(0, y), new Vector2(300, 80)).Bind(target, nameof(ClickTarget.HitWith), number);
}

// A menu whose corner link was built before its column of buttons, as the main menu's store link is:
// the screen opens with the column's top button focused, where a reader starts.
public sealed class FirstFocusTests : UiFixture
{
    [Fact]
    public void AMenuOpensOnItsTopButtonNotACornerLinkBuiltBeforeIt()
    {
        // Built first but standing lowest, so a choice by creation order would pick this link and
        // a choice by height picks Play.
        var corner = Ui.Button(Canvas, "Store", "Store").Place(UiAnchor.BottomRight, new Vector2(-20, 20), new Vector2(200, 60));
        var top = Ui.Button(Canvas, "Play", "Play").Place(UiAnchor.Center, new Vector2(-200, 100), new Vector2(300, 80));
        Ui.Button(Canvas, "Exit", "Exit").Place(UiAnchor.Center, new Vector2(-200, 0), new Vector2(300, 80));
        Step();

        Assert.True(top.IsFocused);
        Assert.False(corner.IsFocused);
    }
}
