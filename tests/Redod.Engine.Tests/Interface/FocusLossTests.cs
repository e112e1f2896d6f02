/*
 * Checks what happens to held input and to the pause button when the window loses focus. The
 * constructor lays out a look area, a stick and a pause button marked PressedOnFocusLoss, whose
 * clicks are counted by menu. LoseFocus only changes the input state; the widgets react in the
 * Step that follows, so assertions on them come after it.
 */
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Xunit;

namespace Redod.Engine.Tests.Interface;

public sealed class FocusLossTests : UiFixture
{
    private readonly ClickTarget menu;
    private readonly Button pause;
    private readonly Joystick stick;
    private readonly TouchField look;

    public FocusLossTests()
    {
        menu = new GameObject("MenuController").AddComponent<ClickTarget>();
        look = Ui.TouchField(Canvas, "LookArea").Region(new Vector2(0.5f, 0f), Vector2.One);
        stick = Ui.Joystick(Canvas, "Joystick", 200).Place(UiAnchor.BottomLeft, new Vector2(60, 60), new Vector2(200, 200));
        pause = Ui.Button(Canvas, "btnPause", "II").Place(UiAnchor.TopLeft, new Vector2(20, -20), new Vector2(90, 90))
            .Bind(menu, nameof(ClickTarget.Hit)).Shortcut(Key.Escape).PressedOnFocusLoss();
        Step();
    }

    [Fact]
    public void LosingFocusReleasesEveryHeldKeyAndPointer()
    {
        In.HoldKey(Key.W);
        In.HoldKey(Key.LeftShift);
        // Pointer 0 lands on the upper rim of the stick, centred at (160, 160) with radius 100.
        // Pointer 1 lands in the right half, which belongs to the look area.
        In.PointerDown(0, 160, 260);
        In.PointerDown(1, 900, 300);
        In.SetGamepadAxis(GamepadAxis.LeftY, 1f);
        Step();
        Assert.True(stick.IsHeld, "stick");
        Assert.True(look.Pressed, "look");
        Assert.True(In.GetKey(Key.W), "key");

        In.LoseFocus();
        Assert.True(In.GetKeyUp(Key.W)); // what the next frame sees
        Step();

        Assert.False(In.GetKey(Key.W));
        Assert.False(In.GetKey(Key.LeftShift));
        Assert.Equal(0f, In.GetAxis(GamepadAxis.LeftY));
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(look.Pressed);
        Step();
        Assert.Empty(In.Touches);
    }

    [Fact]
    public void LosingFocusPressesThePauseButtonOnceWhileTheGameRuns()
    {
        In.LoseFocus();
        // Extra frames show that the press is not repeated while focus stays lost.
        Step(3);

        Assert.Equal(1, menu.Calls);
    }

    [Theory]
    [InlineData("already paused")]
    [InlineData("pause hidden")]
    [InlineData("pause blocked")]
    public void LosingFocusLeavesThePauseButtonAloneWhenItIsNotAvailable(string situation)
    {
        switch (situation)
        {
            case "already paused":
                // A time scale of 0 is what counts as already paused; no separate flag is set.
                Time.TimeScale = 0f;
                break;
            case "pause hidden":
                pause.GameObject.SetActive(false);
                break;
            default:
                pause.Interactable = false;
                break;
        }
        // The changed state goes through one frame before focus is lost, so the press is judged
        // against the new situation.
        Step();
        In.LoseFocus();
        Step();

        Assert.Equal(0, menu.Calls);
    }

    [Fact]
    public void AMouseHeldOnAButtonWhenFocusIsLostDoesNotClickIt()
    {
        // This is the centre of the pause button, which spans 20 to 110 across and 610 to 700 up.
        // Releasing the mouse there would normally click, making the count 2.
        In.MouseDown(65, 655);
        Step();
        In.LoseFocus();
        Step(2);

        Assert.Equal(1, menu.Calls); // the focus-loss press only, no click from the released mouse
    }
}
