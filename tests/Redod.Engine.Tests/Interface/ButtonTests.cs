/*
 * Checks what makes a button click and what the click then runs. The constructor binds one button
 * to a ClickTarget, with a key and a gamepad button as shortcuts, and steps once so the interface
 * has taken it in. Tests feed input and step the host, or call Press directly, and read the
 * target's call count and last arguments. That first binding stays in place, so bindings added by
 * a test run after it and its call is part of the counts.
 */
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Xunit;

namespace Redod.Engine.Tests.Interface;

public sealed class ButtonTests : UiFixture
{
    private readonly ClickTarget target;
    private readonly Button use;

    public ButtonTests()
    {
        target = new GameObject("Target").AddComponent<ClickTarget>();
        use = Build(() => Ui.Button(Canvas, "btnAccion", "Use")
            .Place(UiAnchor.BottomRight, new Vector2(-40, 40), new Vector2(160, 160))
            .Bind(target, nameof(ClickTarget.Hit))
            .Shortcut(Key.E)
            .Shortcut(GamepadButton.West));
        // A control of play, as the level's action button is: pressed, never reached by menu focus.
        use.Navigable = false;
        Step();
    }

    /// <summary>
    /// The rows reach the button by different routes: its own object, two flags on the button, a
    /// group beside it and the canvas above it. Carrying actions lets one theory cover them.
    /// </summary>
    public static TheoryData<string, Action<Button>> Unusable => new()
    {
        { "inactive", b => b.GameObject.SetActive(false) },
        { "not interactable", b => b.Interactable = false },
        { "disabled component", b => b.Enabled = false },
        { "group not interactable", b => b.GameObject.AddComponent<UiGroup>().Interactable = false },
        { "canvas inactive", b => b.GetComponent<UiRect>()!.Canvas!.GameObject.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void AShortcutIsIgnoredWhileItsButtonIsNotUsable(string why, Action<Button> makeUnusable)
    {
        makeUnusable(use);
        Step();
        In.PressKey(Key.E);
        In.PressGamepadButton(GamepadButton.West);
        Step();

        // The row's name is the failure message, and one count covers both the key and the pad
        // button.
        Assert.True(target.Calls == 0, why);
    }

    [Fact]
    public void AShortcutKeyOrPadButtonClicksOncePerPress()
    {
        In.HoldKey(Key.E);
        // Five frames with the key held make one click, as the press counts and not the holding;
        // the pad button adds the second.
        Step(5);
        In.ReleaseKey(Key.E);
        In.PressGamepadButton(GamepadButton.West);
        Step(2);

        Assert.Equal(2, target.Calls);
    }

    [Fact]
    public void AKeyPressesOnlyTheTopmostButtonItIsAShortcutOf()
    {
        var below = new GameObject("Below").AddComponent<ClickTarget>();
        // Order 50 puts this canvas over the fixture's own, so its button wins the shared Escape.
        var screen = Build(() => Ui.Canvas("Screen over the first", 50));
        Build(() => Ui.Button(Canvas, "btnPausa", "II").Bind(below, nameof(ClickTarget.Hit)).Shortcut(Key.Escape, Key.P));
        Build(() => Ui.Button(screen, "btnVolver", "Back").Bind(target, nameof(ClickTarget.Hit)).Shortcut(Key.Escape));
        Step();

        In.PressKey(Key.Escape);
        Step();
        In.PressKey(Key.P);
        Step();

        // Escape must reach the upper button alone. P belongs only to the lower one and still
        // works, so a canvas on top does not silence other shortcuts; had Escape reached both, the
        // lower count would be 2.
        Assert.Equal((1, 1), (target.Calls, below.Calls));
    }

    [Fact]
    public void ShortcutsWorkWhileThePauseHoldsTimeStill()
    {
        // With the scale at 0 game time stands still, so shortcuts cannot depend on scaled time
        // passing.
        Time.TimeScale = 0f;
        In.PressKey(Key.E);
        Step();

        Assert.Equal(1, target.Calls);
    }

    [Fact]
    public void MethodsBoundByNameAreCalledInOrderWithTheirArguments()
    {
        var panel = new GameObject("Panel");
        use.Bind(target, nameof(ClickTarget.HitWith), 7).Bind(target, nameof(ClickTarget.Say), "hola").Bind(panel, nameof(GameObject.SetActive), false);
        var order = new List<string>();
        use.Clicked += _ => order.Add($"event after {target.Calls} calls");

        Assert.True(use.Press());

        // Hit from the constructor, HitWith and Say make three calls; the fourth binding goes to
        // the panel. The event's text proves that Clicked fires after the bound methods.
        Assert.Equal(3, target.Calls);
        Assert.Equal(7, target.LastNumber);
        Assert.Equal("hola", target.LastText);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(["event after 3 calls"], order);
    }

    [Fact]
    public void AnUnknownMethodIsLoggedWhenBoundAndSkippedOnClick()
    {
        var lines = new List<string>();
        void Sink(LogLevel level, string line) => lines.Add(line);
        Log.AddSink(Sink);
        try
        {
            // Two ways to fail: a name that does not exist, and a string where the method takes a
            // number.
            use.Bind(target, "NoSuchMethod").Bind(target, nameof(ClickTarget.HitWith), "not a number");
            use.Press();
            use.Press();
        }
        finally
        {
            Log.RemoveSink(Sink);
        }

        // Two lines after two presses means the faults are reported at binding and not again per
        // click. The two calls are the constructor's Hit, which still runs beside the broken
        // bindings.
        Assert.Equal(2, lines.Count);
        Assert.Contains("NoSuchMethod", lines[0]);
        Assert.Equal(2, target.Calls);
        // Index 0 is the constructor's binding, so 1 is NoSuchMethod: a failed binding keeps its
        // place in the list.
        Assert.False(use.OnClick[1].IsBound);
    }

    [Fact]
    public void AMethodReturningADelayedActionRunsAsOne()
    {
        use.Bind(target, nameof(ClickTarget.HitLater));
        use.Press();
        // The one call so far is the constructor's Hit; HitLater adds its own on the next step.
        Assert.Equal(1, target.Calls);

        Step();
        Assert.Equal(2, target.Calls);
    }

    [Fact]
    public void TintsFollowTheButtonState()
    {
        var image = use.GetComponent<Image>()!;
        Assert.Equal(use.Colors.Normal, image.Tint);

        use.Interactable = false;
        Step();
        Assert.Equal(ButtonState.Disabled, use.State);
        Assert.Equal(use.Colors.Disabled, image.Tint);
        // Disabling shows in the drawn colour, which comes out more transparent than the image's
        // own Color.
        Assert.True(image.DrawColor.A < image.Color.A);
    }
}
