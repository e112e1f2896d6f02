// The thin layer over Raylib's device calls: reads keyboard, mouse, touches and the first gamepad
// into a snapshot, and applies the cursor lock and visibility the game asked for. Nothing else.
using System.Numerics;
using Raylib_cs;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Key = Redod.Engine.Input.Key;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;

namespace Redod.Desktop.Input;

/// <summary>
/// Fills the caller's snapshot in Read and hands the cursor state back to Raylib in ApplyCursor.
/// Read takes the window and mouse first, then lets queued X11 presses replace the polled ones
/// where that queue opened, then reads keys, touches and the pad. Static tables pair engine values
/// with Raylib's, and the engine value's number is the index into the snapshot's arrays. The two
/// directions share appliedLock: ApplyCursor records the lock it last set, and Read uses it to
/// decide whether queued clicks count.
/// </summary>
internal sealed class RaylibDevices : IDisposable
{
    private const int Pad = 0;

    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    /// <summary>
    /// Must stay below Keys, since static fields are initialised in the order they are written.
    /// ToDictionary throws on a duplicate, so a Raylib key may be listed only once.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> KeyOf = Keys.ToDictionary(k => k.Raylib, k => k.Key);

    private static readonly (Engine.Input.GamepadButton Button, RlButton Raylib)[] PadButtons =
    [
        (Engine.Input.GamepadButton.South, RlButton.RightFaceDown),
        (Engine.Input.GamepadButton.East, RlButton.RightFaceRight),
        (Engine.Input.GamepadButton.West, RlButton.RightFaceLeft),
        (Engine.Input.GamepadButton.North, RlButton.RightFaceUp),
        (Engine.Input.GamepadButton.LeftShoulder, RlButton.LeftTrigger1),
        (Engine.Input.GamepadButton.RightShoulder, RlButton.RightTrigger1),
        (Engine.Input.GamepadButton.LeftTrigger, RlButton.LeftTrigger2),
        (Engine.Input.GamepadButton.RightTrigger, RlButton.RightTrigger2),
        (Engine.Input.GamepadButton.Select, RlButton.MiddleLeft),
        (Engine.Input.GamepadButton.Start, RlButton.MiddleRight),
        (Engine.Input.GamepadButton.LeftStick, RlButton.LeftThumb),
        (Engine.Input.GamepadButton.RightStick, RlButton.RightThumb),
        (Engine.Input.GamepadButton.DPadUp, RlButton.LeftFaceUp),
        (Engine.Input.GamepadButton.DPadDown, RlButton.LeftFaceDown),
        (Engine.Input.GamepadButton.DPadLeft, RlButton.LeftFaceLeft),
        (Engine.Input.GamepadButton.DPadRight, RlButton.LeftFaceRight),
    ];

    /// <summary>
    /// Values pass through unflipped: stick Y stays positive downwards here, and the mapper negates
    /// it.
    /// </summary>
    private static readonly (Engine.Input.GamepadAxis Axis, RlAxis Raylib)[] PadAxes =
    [
        (Engine.Input.GamepadAxis.LeftX, RlAxis.LeftX),
        (Engine.Input.GamepadAxis.LeftY, RlAxis.LeftY),
        (Engine.Input.GamepadAxis.RightX, RlAxis.RightX),
        (Engine.Input.GamepadAxis.RightY, RlAxis.RightY),
        (Engine.Input.GamepadAxis.LeftTrigger, RlAxis.LeftTrigger),
        (Engine.Input.GamepadAxis.RightTrigger, RlAxis.RightTrigger),
    ];

    private static readonly string[] ButtonNames = ["left", "right", "middle"];

    /// <summary>
    /// Null both before the first try and after a failed one; buttonEventsOpened tells the two
    /// apart.
    /// </summary>
    private X11ButtonEvents? buttonEvents;
    private bool buttonEventsOpened;
    private CursorLockMode appliedLock;
    private bool appliedVisible = true;

    public void Read(DeviceSnapshot s, float deltaTime)
    {
        s.WindowSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        s.Focused = Raylib.IsWindowFocused();
        s.DeltaTime = deltaTime;
        s.MouseOnScreen = Raylib.IsCursorOnScreen();
        s.MousePosition = Raylib.GetMousePosition();
        s.MouseDelta = Raylib.GetMouseDelta();
        s.MouseWheel = Raylib.GetMouseWheelMove();
        // The order left 0, right 1, middle 2 must match ButtonNames and the bits of TakePressed.
        ReadMouseButton(s, 0, Raylib_cs.MouseButton.Left);
        ReadMouseButton(s, 1, Raylib_cs.MouseButton.Right);
        ReadMouseButton(s, 2, Raylib_cs.MouseButton.Middle);
        // Runs after the polled reads because it overwrites their pressed flags, and after Focused
        // and MouseOnScreen because it tests both.
        ReadQueuedClicks(s);
        LogPresses(s);
        foreach (var (key, raylib) in Keys)
        {
            s.KeysDown[(int)key] = Raylib.IsKeyDown(raylib);
        }
        ReadPressedKeys(s);
        s.Touches.Clear();
        // A lone touch reaches us as the mouse; only several fingers at once are read as touches.
        var touches = Raylib.GetTouchPointCount();
        // With one touch the first test fails at once and the list stays empty; with two, both are
        // added. When two fingers become one, the list empties and the mapper lifts both pointers.
        for (var i = 0; touches > 1 && i < touches; i++)
        {
            s.Touches.Add((Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i)));
        }
        s.GamepadConnected = Raylib.IsGamepadAvailable(Pad);
        foreach (var (button, raylib) in PadButtons)
        {
            // Without a pad each listed button reads as up, so unplugging one releases what was
            // held.
            s.GamepadButtons[(int)button] = s.GamepadConnected && Raylib.IsGamepadButtonDown(Pad, raylib);
        }
        foreach (var (axis, raylib) in PadAxes)
        {
            s.GamepadAxes[(int)axis] = s.GamepadConnected ? Raylib.GetGamepadAxisMovement(Pad, raylib) : 0f;
        }
    }

    /// <summary>
    /// Raylib queues every key that went down since the last frame, even one already let go again;
    /// the down state alone misses a tap shorter than a frame.
    /// </summary>
    private static void ReadPressedKeys(DeviceSnapshot s)
    {
        Array.Clear(s.KeysPressed);
        // Zero means the queue is empty. Keys missing from the table are dropped, and two taps of
        // one key in a frame become a single flag.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (KeyOf.TryGetValue((KeyboardKey)code, out var key))
            {
                s.KeysPressed[(int)key] = true;
            }
        }
    }

    /// <summary>
    /// Where the X server's button events are queued, they alone say which buttons were pressed (the
    /// frame's own polling would count a press that spans two frames twice). A press counts only over
    /// this window, or with the pointer locked to it.
    /// </summary>
    private void ReadQueuedClicks(DeviceSnapshot s)
    {
        if (!buttonEventsOpened)
        {
            // Set before the attempt, so a failed open is not repeated every frame.
            buttonEventsOpened = true;
            buttonEvents = X11ButtonEvents.Open();
        }
        if (buttonEvents is null)
        {
            // The polled pressed flags stand as they are.
            return;
        }
        // Taken even when clicks do not count, so a press made over another window is used up
        // instead of firing here later.
        var clicks = buttonEvents.TakePressed();
        var counts = s.Focused && (s.MouseOnScreen || appliedLock == CursorLockMode.Locked);
        for (var i = 0; i < s.MouseButtonsPressed.Length; i++)
        {
            // Clicks of 5 (binary 101) set left and middle and clear right, whatever polling had
            // found.
            s.MouseButtonsPressed[i] = counts && (clicks & (1 << i)) != 0;
        }
    }

    private static void LogPresses(DeviceSnapshot s)
    {
        for (var i = 0; i < s.MouseButtonsPressed.Length; i++)
        {
            if (s.MouseButtonsPressed[i])
            {
                Log.Debug($"Mouse {ButtonNames[i]} button pressed.");
            }
        }
    }

    /// <summary>
    /// Waits up to 100 ms for the watcher thread, which closes the X connection itself as it ends.
    /// </summary>
    public void Dispose() => buttonEvents?.Dispose();

    private static void ReadMouseButton(DeviceSnapshot s, int index, Raylib_cs.MouseButton button)
    {
        s.MouseButtons[index] = Raylib.IsMouseButtonDown(button);
        s.MouseButtonsPressed[index] = Raylib.IsMouseButtonPressed(button);
    }

    /// <summary>
    /// Acts only on differences from what was last applied, so calling it both before and after a
    /// frame repeats no Raylib call.
    /// </summary>
    public void ApplyCursor(InputState state)
    {
        if (state.CursorLock != appliedLock)
        {
            appliedLock = state.CursorLock;
            if (appliedLock == CursorLockMode.Locked)
            {
                Raylib.DisableCursor();
            }
            else
            {
                Raylib.EnableCursor();
                // EnableCursor also shows the cursor. Recording that lets the check below hide it
                // again in the same call if the game wants it hidden.
                appliedVisible = true;
            }
        }
        // A visibility change made while locked waits here until the lock is None.
        if (appliedLock == CursorLockMode.None && state.CursorVisible != appliedVisible)
        {
            appliedVisible = state.CursorVisible;
            if (appliedVisible)
            {
                Raylib.ShowCursor();
            }
            else
            {
                Raylib.HideCursor();
            }
        }
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Relies on both enums numbering the letters in one unbroken run: C is A + 2 in each. The
        // digit and function key loops need the same.
        for (var k = Key.A; k <= Key.Z; k++)
        {
            list.Add((k, KeyboardKey.A + (k - Key.A)));
        }
        for (var k = Key.Digit0; k <= Key.Digit9; k++)
        {
            list.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        }
        for (var k = Key.F1; k <= Key.F12; k++)
        {
            list.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        }
        // Paired one by one, with no reliance on numbering. Read never writes the KeysDown slot of
        // a key left out of the table.
        list.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Insert, KeyboardKey.Insert), (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home),
            (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period),
        ]);
        return list.ToArray();
    }
}
