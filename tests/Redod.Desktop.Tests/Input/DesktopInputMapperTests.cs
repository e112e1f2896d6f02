/*
 * Feeds a hand-filled DeviceSnapshot through a DesktopInputMapper and checks what reaches a HUD of
 * joystick, look area and pause button in a headless host. A test edits the shared snapshot, calls
 * Frame, then reads the widgets, the press counter or the host's InputState. Held keys, buttons
 * and touches stay in the snapshot from frame to frame, so a release needs a Clear or a reset
 * followed by another Frame. xUnit builds a new instance for each test case, so no device state or
 * binding carries over.
 */
using System.Numerics;
using Redod.Desktop.Input;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Xunit;
using GamepadAxis = Redod.Engine.Input.GamepadAxis;
using GamepadButton = Redod.Engine.Input.GamepadButton;

namespace Redod.Desktop.Tests.Input;

/// <summary>The desktop mapping fed with fake device snapshots, driving a real headless frame.</summary>
public sealed class DesktopInputMapperTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DesktopInputMapper mapper = new();
    private readonly DeviceSnapshot devices = new() { MouseOnScreen = true };
    private readonly Joystick stick;
    private readonly TouchField look;
    private readonly Counter menu;
    private readonly Button pause;

    public DesktopInputMapperTests()
    {
        var hud = Ui.Canvas("HUD");
        // Covers the right half of the canvas; the tests reach it with pointers at x = 900.
        look = Ui.TouchField(hud, "LookArea").Region(new Vector2(0.5f, 0f), Vector2.One);
        // A 200-unit square set 60 units in from the bottom-left corner has its centre at (160,
        // 160), the point the mouse and touch tests press.
        stick = Ui.Joystick(hud, "Joystick", 200).Place(UiAnchor.BottomLeft, new Vector2(60, 60), new Vector2(200, 200));
        menu = new GameObject("MenuController").AddComponent<Counter>();
        // Keys, gamepad button, click and focus loss all end in the same Counter.Add, so
        // menu.Count tells how often the button was pressed, whatever the source.
        pause = Ui.Button(hud, "btnPause", "II").Place(UiAnchor.TopLeft, new Vector2(20, -20), new Vector2(90, 90))
            .Bind(menu, nameof(Counter.Add)).Shortcut(Key.Escape, Key.P).Shortcut(GamepadButton.Start).PressedOnFocusLoss();
        // One frame with nothing held, so that whatever a test sets next is a new press.
        Frame();
    }

    private InputState In => host.Input;

    /// <summary>
    /// W with D is (1, 1), of length √2, so each part becomes 1/√2 ≈ 0.7071. Opposite keys cancel
    /// to 0, and two keys for the same direction still give 1, not 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.W, Key.D }, 0.7071f, 0.7071f)]
    [InlineData(new[] { Key.Left, Key.S }, -0.7071f, -0.7071f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.Up, Key.W }, 0f, 1f)]
    public void MovementKeysSteerTheJoystickWithDiagonalsNormalized(Key[] keys, float x, float y)
    {
        foreach (var k in keys)
        {
            devices.SetKey(k, true);
        }
        Frame();

        Assert.Equal(x, stick.Horizontal, 3);
        Assert.Equal(y, stick.Vertical, 3);

        devices.Clear();
        Frame();
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    /// <summary>
    /// The dead zone is measured on the stick's length: (0.1, 0.1) is about 0.141 long and gives
    /// nothing. Past it the rest is stretched to the full range: (0.575 − 0.15) / (1 − 0.15) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0f, 0f)] // inside the 0.15 dead zone
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, 1f)] // the pad's Y runs down; pushed up is forward
    [InlineData(0.575f, 0f, 0.5f, 0f)] // rescaled from the dead zone's edge
    public void TheLeftStickSteersTheJoystickPastItsDeadZone(float padX, float padY, float x, float y)
    {
        devices.GamepadConnected = true;
        devices.SetAxis(GamepadAxis.LeftX, padX);
        devices.SetAxis(GamepadAxis.LeftY, padY);
        Frame();

        Assert.Equal(x, stick.Horizontal, 3);
        Assert.Equal(y, stick.Vertical, 3);
    }

    /// <summary>
    /// At 900 units a second, a frame of 1/60 s turns the look by 15. On the full diagonal each
    /// part is 15/√2 ≈ 10.607, with Y negative because the pad is pushed down.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false, 15f, 0f)]
    [InlineData(0f, -1f, false, 0f, 15f)] // pushed up looks up
    [InlineData(0f, -1f, true, 0f, -15f)]
    [InlineData(1f, 1f, false, 10.607f, -10.607f)] // a full diagonal is as fast as straight
    public void TheRightStickLooksWithSensitivityAndOptionalInvertedY(float padX, float padY, bool invert, float x, float y)
    {
        mapper.Settings.GamepadLookSpeed = 900f;
        mapper.Settings.InvertY = invert;
        devices.DeltaTime = 1f / 60f;
        devices.GamepadConnected = true;
        devices.SetAxis(GamepadAxis.RightX, padX);
        devices.SetAxis(GamepadAxis.RightY, padY);
        Frame();

        Assert.Equal(x, look.Delta.X, 2);
        Assert.Equal(y, look.Delta.Y, 2);
    }

    [Fact]
    public void TheMouseIsAPointerOnTheCanvasAtAnyWindowSize()
    {
        devices.WindowSize = new Vector2(1920, 1080);
        Frame();
        // The stick's centre (160, 160) in reference units is (240, 1080 − 240) in window pixels.
        devices.MousePosition = new Vector2(240, 840);
        // The press has a frame of its own at the stick's centre, so the move in the next frame is
        // a drag that the stick already holds.
        devices.MouseButtons[0] = true;
        Frame();
        // 150 window pixels up are 100 reference units at this 1.5 scale, half the stick's width,
        // which is full deflection.
        devices.MousePosition = new Vector2(240, 690);
        Frame();

        Assert.Equal(new Vector2(0, 1), stick.Direction);
    }

    [Fact]
    public void ClickingTheLookAreaLocksTheCursorAndMouseMotionThenLooks()
    {
        mapper.Settings.MouseSensitivity = 0.5f;
        devices.MousePosition = new Vector2(900, 300);
        devices.MouseButtons[0] = true;
        Frame();
        Assert.Equal(CursorLockMode.Locked, In.CursorLock);

        // The button is up again, so the motion that follows looks around through the cursor lock
        // and not through a drag.
        devices.MouseButtons[0] = false;
        // Half of (10, 4) is (5, 2), and Y changes sign because mouse motion counts downwards
        // while the look counts upwards.
        devices.MouseDelta = new Vector2(10, 4);
        Frame();
        Assert.Equal(new Vector2(5, -2), look.Delta);

        devices.MouseDelta = Vector2.Zero;
        devices.SetKey(Key.Escape, true);
        Frame();
        Assert.Equal(CursorLockMode.None, In.CursorLock);
        Assert.Equal(1, menu.Count); // Esc is also the pause shortcut
    }

    [Fact]
    public void AShortcutPressesItsButtonOnlyWhileTheButtonIsUsable()
    {
        // P goes down and up while the button is disabled and must not be counted or saved for
        // later, so the single press at the end can only be Start's.
        pause.Interactable = false;
        devices.SetKey(Key.P, true);
        Frame();
        devices.Clear();
        Frame();
        pause.Interactable = true;
        devices.GamepadConnected = true;
        devices.SetButton(GamepadButton.Start, true);
        Frame();

        Assert.Equal(1, menu.Count);
    }

    public static TheoryData<string> QuickTaps => new() { "key", "click" };

    /// <summary>A press and release that both fall between two frames still press the button once.</summary>
    [Theory]
    [MemberData(nameof(QuickTaps))]
    public void ATapShorterThanAFrameStillPressesOnce(string tap)
    {
        if (tap == "key")
        {
            // Records a press without leaving the key held, as the click branch does by setting
            // MouseButtonsPressed and not MouseButtons.
            devices.TapKey(Key.P);
        }
        else
        {
            // The pause button's centre, (65, 655) in reference units, is (65, 65) from the window's top-left.
            devices.MousePosition = new Vector2(65, 65);
            devices.MouseButtonsPressed[0] = true;
        }
        Frame();
        // The tap is wiped from the snapshot, and two more frames run to show that the press
        // neither repeats nor leaves the key or mouse button down.
        devices.Clear();
        Frame();
        Frame();

        Assert.Equal(1, menu.Count);
        Assert.False(In.GetKey(Key.P) || In.GetMouseButton(MouseButton.Left));
    }

    [Fact]
    public void FocusLossReleasesHeldKeysAndPointersAndPressesPauseOnce()
    {
        devices.SetKey(Key.W, true);
        // Touch positions count from the top of the window: y = 560 of 720 is 160 units up, the
        // stick's centre. The second finger rests on the look area.
        devices.Touches.Add((0, new Vector2(160, 560)));
        devices.Touches.Add((1, new Vector2(900, 300)));
        Frame();
        Assert.True(stick.IsHeld && look.Pressed);

        // Only the focus changes; W and both touches are still in the snapshot, so the mapper
        // itself has to drop them. The second frame without focus shows that pause is not pressed
        // again.
        devices.Focused = false;
        Frame();
        Frame();

        Assert.False(In.GetKey(Key.W));
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(look.Pressed);
        Assert.Empty(In.Touches);
        Assert.Equal(1, menu.Count);

        devices.Clear();
        devices.Focused = true;
        Frame();
        Assert.True(In.HasFocus);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void TouchesArePointersAndALiftedFingerEndsItsPress()
    {
        devices.Touches.Add((5, new Vector2(900, 300)));
        Frame();
        // Index 0 is the place in the list, 5 the finger's id; keeping the id makes this a move of
        // the same finger. It goes 20 right and 10 up, hence (20, 10).
        devices.Touches[0] = (5, new Vector2(920, 290));
        Frame();
        Assert.Equal(new Vector2(20, 10), look.Delta);

        devices.Touches.Clear();
        Frame();
        Assert.False(look.Pressed);
    }

    public void Dispose() => host.Dispose();

    /// <summary>(the pause key the player chose, the key pressed, whether the pause button is pressed).</summary>
    public static TheoryData<Key, Key, bool> PauseKeys => new()
    {
        { Key.P, Key.P, true },
        { Key.K, Key.K, true },
        { Key.K, Key.P, false },
        { Key.K, Key.Escape, true },
        { Key.Digit1, Key.Digit1, true },
    };

    /// <summary>
    /// Binding K takes P's place, so P stops firing, while Escape still presses pause beside the
    /// chosen key.
    /// </summary>
    [Theory]
    [MemberData(nameof(PauseKeys))]
    public void TheChosenKeyPressesItsActionsButtonAndTheUsualOneNoLonger(Key chosen, Key pressed, bool fires)
    {
        Assert.True(mapper.Bindings.TrySet(KeyAction.Pause, chosen));

        devices.SetKey(pressed, true);
        Frame();
        devices.Clear();
        Frame();

        Assert.Equal(fires ? 1 : 0, menu.Count);
    }

    [Fact]
    public void TheChosenMovementKeysSteerTheStickAndTheArrowsStillDo()
    {
        Assert.True(mapper.Bindings.TrySet(KeyAction.Forward, Key.I));
        Assert.True(mapper.Bindings.TrySet(KeyAction.Left, Key.J));

        devices.SetKey(Key.I, true);
        Frame();
        Assert.Equal(1f, stick.Vertical, 3);
        devices.Clear();
        // W lost its meaning when Forward went to I. The Up arrow below still steers, and together
        // with J it gives the normalized diagonal.
        devices.SetKey(Key.W, true);
        Frame();
        Assert.Equal(0f, stick.Vertical, 3);
        devices.Clear();
        devices.SetKey(Key.J, true);
        devices.SetKey(Key.Up, true);
        Frame();
        Assert.Equal(-0.7071f, stick.Horizontal, 3);
        Assert.Equal(0.7071f, stick.Vertical, 3);
    }

    [Fact]
    public void WhileListeningNoKeyReachesTheGameAndTheFirstNewPressIsHeard()
    {
        var keys = mapper.Bindings;
        // Enter stays down to the end of the test, so every later frame also checks that a key
        // held from before is passed over.
        devices.SetKey(Key.Enter, true);
        Frame();
        keys.Listening = true;

        // Enter was already down when listening began: it is not the answer.
        Frame();
        Assert.Null(keys.Heard);
        // P would press pause and W would push the stick, so a leak to the game would show in
        // either. Both go down in the same frame, so either may be the one heard.
        devices.SetKey(Key.P, true);
        devices.SetKey(Key.W, true);
        Frame();

        Assert.Equal(0, menu.Count);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(In.GetKey(Key.P));
        Assert.True(keys.Heard is Key.P or Key.W);
    }

    /// <summary>
    /// Apply must come before Step: it writes the snapshot into the host's input, which the step
    /// then acts on. The other way round, the widgets would lag a frame behind the devices.
    /// </summary>
    private void Frame()
    {
        mapper.Apply(devices, In);
        host.Step();
    }

    /// <summary>
    /// Count only grows, so a press delivered twice shows up as 2 and cannot be hidden by a later
    /// release.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Count { get; private set; }

        public void Add() => Count++;
    }
}
