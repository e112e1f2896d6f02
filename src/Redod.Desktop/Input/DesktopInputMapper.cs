// Turns one frame of desktop devices into the engine's input state, so the game only ever sees its
// touch controls: the mouse is a pointer on the canvas (or, locked, turns the look area), touches
// are pointers, the player's movement keys (W A S D unless changed), the arrows and the left stick
// steer the joystick, the right stick looks, keys and pad buttons pass through for the buttons'
// shortcuts (each action's key standing for the key the game listens for). Esc frees a locked
// cursor. Losing the window's focus releases everything. No window calls: the Raylib layer hands it
// a snapshot.
using System.Numerics;
using Redod.Engine.Input;

namespace Redod.Desktop.Input;

public sealed class DesktopInputMapper
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] AllAxes = Enum.GetValues<GamepadAxis>();
    private readonly List<int> liftedTouches = new();
    private readonly bool[] keysBefore = new bool[AllKeys.Length];
    private bool focused = true;

    public InputSettings Settings { get; } = new();

    /// <summary>The player's keys; the settings copy the engine's each frame.</summary>
    public KeyBindings Bindings { get; set; } = new();

    public void Apply(DeviceSnapshot devices, InputState state)
    {
        ArgumentNullException.ThrowIfNull(devices);
        ArgumentNullException.ThrowIfNull(state);
        state.ScreenSize = devices.WindowSize;
        if (!devices.Focused)
        {
            if (focused)
            {
                state.LoseFocus();
                focused = false;
            }
            return;
        }
        if (!focused)
        {
            state.RegainFocus();
            focused = true;
        }
        MapKeys(devices, state);
        devices.KeysDown.AsSpan(0, keysBefore.Length).CopyTo(keysBefore);
        MapMouse(devices, state);
        MapTouches(devices, state);
        MapGamepad(devices, state);
        state.StickFeed = KeyboardStick(devices) + DeadZoned(LeftStick(devices));
        state.LookFeed += RightStickLook(devices);
    }

    /// <summary>A radial dead zone, rescaled so motion starts from zero at its edge.</summary>
    public static Vector2 ApplyDeadZone(Vector2 stick, float deadZone)
    {
        var length = stick.Length();
        // The zero test matters for a negative dead zone, where a centred stick would otherwise
        // reach the division by its length.
        if (length <= deadZone || length == 0f)
        {
            return Vector2.Zero;
        }
        // With a dead zone of 0.15, a deflection of 0.575 gives 0.425 / 0.85 = 0.5. Corner pushes
        // longer than 1 are capped at 1.
        var scaled = MathF.Min(1f, (length - deadZone) / (1f - deadZone));
        return stick / length * scaled;
    }

    // Each action's usual key reads the player's key for it. While the settings screen waits for a
    // new key the game gets no keys at all (no shortcut fires) and the first key pressed is reported.
    private void MapKeys(DeviceSnapshot devices, InputState state)
    {
        if (Bindings.Listening)
        {
            foreach (var key in AllKeys)
            {
                state.SetKey(key, false);
                if (Bindings.Heard is null && key != Key.None && devices.KeysDown[(int)key] && !keysBefore[(int)key])
                {
                    Bindings.Heard = key;
                }
            }
            return;
        }
        foreach (var key in AllKeys)
        {
            var source = (int)Bindings.Source(key);
            var down = devices.KeysDown[source];
            // A tap that began and ended between two frames still reaches the game, as a press of one frame.
            if (!down && devices.KeysPressed[source] && !state.GetKey(key))
            {
                state.PressKey(key);
            }
            else
            {
                state.SetKey(key, down);
            }
        }
        if (state.GetKeyDown(Key.Escape))
        {
            state.CursorLock = CursorLockMode.None;
        }
    }

    private void MapMouse(DeviceSnapshot devices, InputState state)
    {
        var delta = Flip(devices.MouseDelta);
        if (state.CursorLock == CursorLockMode.Locked)
        {
            state.MouseLeave();
            state.MouseMoveBy(delta);
            var look = delta * (Settings.MouseSensitivity * Settings.LookScale);
            if (Settings.InvertY)
            {
                look.Y = -look.Y;
            }
            state.LookFeed += look;
        }
        else if (devices.MouseOnScreen)
        {
            state.MouseMove(ToScreen(devices.MousePosition, devices.WindowSize));
        }
        else
        {
            state.MouseLeave();
        }
        MapButton(devices, state, MouseButton.Left);
        MapButton(devices, state, MouseButton.Right);
        MapButton(devices, state, MouseButton.Middle);
        state.ScrollWheel(devices.MouseWheel);
    }

    private static void MapButton(DeviceSnapshot devices, InputState state, MouseButton button)
    {
        var down = devices.MouseButtons[(int)button];
        if (!down && devices.MouseButtonsPressed[(int)button] && !state.GetMouseButton(button))
        {
            state.PressMouseButton(button);
        }
        else
        {
            state.SetMouseButton(button, down);
        }
    }

    private void MapTouches(DeviceSnapshot devices, InputState state)
    {
        liftedTouches.Clear();
        // Known fingers 1 and 2 against a snapshot of 2 and 3: 1 goes up, 2 moves, 3 goes down.
        // Lifted ids are collected first so that PointerUp is not called while state.Touches is
        // being walked.
        var known = state.Touches;
        for (var i = 0; i < known.Count; i++)
        {
            if (!known[i].IsEnding && !Contains(devices.Touches, known[i].FingerId))
            {
                liftedTouches.Add(known[i].FingerId);
            }
        }
        foreach (var id in liftedTouches)
        {
            state.PointerUp(id);
        }
        foreach (var (id, position) in devices.Touches)
        {
            var p = ToScreen(position, devices.WindowSize);
            // An id whose earlier touch is still ending counts as a new press.
            if (state.TryGetTouch(id, out var t) && !t.IsEnding)
            {
                state.PointerMove(id, p.X, p.Y);
            }
            else
            {
                state.PointerDown(id, p.X, p.Y);
            }
        }
    }

    private static void MapGamepad(DeviceSnapshot devices, InputState state)
    {
        state.GamepadConnected = devices.GamepadConnected;
        foreach (var b in AllPadButtons)
        {
            // Without a pad every button reads as up, so unplugging one releases what was held.
            state.SetGamepadButton(b, devices.GamepadConnected && devices.GamepadButtons[(int)b]);
        }
        foreach (var a in AllAxes)
        {
            var v = devices.GamepadConnected ? devices.GamepadAxes[(int)a] : 0f;
            // The pad reports stick Y downwards; the engine's +Y is up.
            state.SetGamepadAxis(a, a is GamepadAxis.LeftY or GamepadAxis.RightY ? -v : v);
        }
    }

    private Vector2 KeyboardStick(DeviceSnapshot d)
    {
        if (Bindings.Listening)
        {
            return Vector2.Zero;
        }
        var x = Axis(d, Bindings[KeyAction.Right], Key.Right) - Axis(d, Bindings[KeyAction.Left], Key.Left);
        var y = Axis(d, Bindings[KeyAction.Forward], Key.Up) - Axis(d, Bindings[KeyAction.Back], Key.Down);
        var v = new Vector2(x, y);
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }

    private static float Axis(DeviceSnapshot d, Key a, Key b) => d.KeysDown[(int)a] || d.KeysDown[(int)b] ? 1f : 0f;

    private static Vector2 LeftStick(DeviceSnapshot d)
        => d.GamepadConnected ? new Vector2(d.GamepadAxes[(int)GamepadAxis.LeftX], -d.GamepadAxes[(int)GamepadAxis.LeftY]) : Vector2.Zero;

    private Vector2 DeadZoned(Vector2 stick) => ApplyDeadZone(stick, Settings.GamepadDeadZone);

    private Vector2 RightStickLook(DeviceSnapshot d)
    {
        if (!d.GamepadConnected)
        {
            return Vector2.Zero;
        }
        var stick = DeadZoned(new Vector2(d.GamepadAxes[(int)GamepadAxis.RightX], -d.GamepadAxes[(int)GamepadAxis.RightY]));
        if (Settings.InvertY)
        {
            stick.Y = -stick.Y;
        }
        // Speed is per second, so DeltaTime makes it this frame's share: 900 at 1/60 s and scale 1
        // is 15 pixels.
        return stick * (Settings.GamepadLookSpeed * Settings.LookScale * d.DeltaTime);
    }

    private static bool Contains(List<(int Id, Vector2 Position)> touches, int id)
    {
        foreach (var t in touches)
        {
            if (t.Id == id)
            {
                return true;
            }
        }
        return false;
    }

    private static Vector2 Flip(Vector2 v) => new(v.X, -v.Y);

    /// <summary>
    /// A position flips about the window height, so y 100 in a 720 window becomes 620; a delta
    /// (Flip) only changes sign.
    /// </summary>
    private static Vector2 ToScreen(Vector2 window, Vector2 size) => new(window.X, size.Y - window.Y);
}
