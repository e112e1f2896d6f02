// The virtual input of one frame: keys, mouse, touches, gamepad, cursor lock and the stick and look
// feeds. The host (or a test) writes it between frames; the game reads it during the frame. Edges
// (pressed, released, began, ended) last one frame. Positions are screen pixels, origin bottom-left,
// +Y up. It does not read any device itself.
using System.Numerics;

namespace Redod.Engine.Input;

public sealed class InputState
{
    /// <summary>The pointer id the mouse uses in interface events; touches use their finger ids (0 and up).</summary>
    public const int MousePointerId = -1;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int PadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly EdgeSet keys = new(KeyCount);
    private readonly EdgeSet mouseButtons = new(3);
    private readonly EdgeSet padButtons = new(PadButtonCount);
    private readonly float[] padAxes = new float[PadAxisCount];
    private readonly List<Touch> touches = new();
    private readonly List<int> touchesToLift = new();
    private Vector2 mousePosition;
    private Vector2 stickFeed;
    private Vector2 lookFeed;

    /// <summary>The window's size in pixels; the canvas scales to it. Headless it stays 1280×720.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);

    public IReadOnlyList<Touch> Touches => touches;

    public Vector2 MousePosition => mousePosition;

    /// <summary>The mouse is over the window (a pointer on the canvas unless the cursor is locked).</summary>
    public bool MousePresent { get; private set; }

    /// <summary>Mouse motion this frame in pixels, +Y up (also while the cursor is locked).</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float MouseWheel { get; private set; }

    public bool GamepadConnected { get; set; }

    /// <summary>Asked by the game or the look area; the host applies it to the real cursor.</summary>
    public CursorLockMode CursorLock { get; set; }

    public bool CursorVisible { get; set; } = true;

    public bool HasFocus { get; private set; } = true;

    /// <summary>The window lost focus before this frame: keys and pointers were released.</summary>
    public bool FocusLostThisFrame { get; private set; }

    /// <summary>Keyboard or gamepad movement for the active joystick this frame, components −1..1.</summary>
    public Vector2 StickFeed
    {
        get => stickFeed;
        set => stickFeed = ClampLength(value);
    }

    /// <summary>Look movement for the active look area this frame, in screen pixels (+Y up).</summary>
    public Vector2 LookFeed
    {
        get => lookFeed;
        set => lookFeed = value;
    }

    public bool GetKey(Key key) => keys.Down(Code(key));

    public bool GetKeyDown(Key key) => keys.Pressed(Code(key));

    public bool GetKeyUp(Key key) => keys.Released(Code(key));

    public bool GetMouseButton(MouseButton button) => mouseButtons.Down((int)button);

    public bool GetMouseButtonDown(MouseButton button) => mouseButtons.Pressed((int)button);

    public bool GetMouseButtonUp(MouseButton button) => mouseButtons.Released((int)button);

    public bool GetButton(GamepadButton button) => padButtons.Down((int)button);

    public bool GetButtonDown(GamepadButton button) => padButtons.Pressed((int)button);

    public bool GetButtonUp(GamepadButton button) => padButtons.Released((int)button);

    public float GetAxis(GamepadAxis axis) => padAxes[(int)axis];

    public bool TryGetTouch(int fingerId, out Touch touch)
    {
        var i = IndexOfTouch(fingerId);
        touch = i >= 0 ? touches[i] : default;
        return i >= 0;
    }

    // ---- writing: the host each frame, tests the same way ----

    public void SetKey(Key key, bool down) => keys.Set(Code(key), down);

    /// <summary>Down for this frame only: pressed now, released on the next frame.</summary>
    public void PressKey(Key key) => keys.Tap(Code(key));

    public void HoldKey(Key key) => SetKey(key, true);

    public void ReleaseKey(Key key) => SetKey(key, false);

    public void MouseMove(Vector2 position)
    {
        if (MousePresent)
        {
            MouseDelta += position - mousePosition;
        }
        mousePosition = position;
        MousePresent = true;
    }

    public void MouseMove(float x, float y) => MouseMove(new Vector2(x, y));

    /// <summary>Motion of a locked cursor, which has no position on the canvas.</summary>
    public void MouseMoveBy(Vector2 delta) => MouseDelta += delta;

    public void MouseLeave() => MousePresent = false;

    public void SetMouseButton(MouseButton button, bool down) => mouseButtons.Set((int)button, down);

    /// <summary>A button press that lasts one frame, wherever the mouse is (or while it is locked).</summary>
    public void PressMouseButton(MouseButton button) => mouseButtons.Tap((int)button);

    public void MouseDown(float x, float y)
    {
        MouseMove(x, y);
        SetMouseButton(MouseButton.Left, true);
    }

    public void MouseUp() => SetMouseButton(MouseButton.Left, false);

    /// <summary>A left click that lasts one frame.</summary>
    public void MouseClick(float x, float y)
    {
        MouseMove(x, y);
        mouseButtons.Tap((int)MouseButton.Left);
    }

    public void ScrollWheel(float notches) => MouseWheel += notches;

    public void SetGamepadButton(GamepadButton button, bool down) => padButtons.Set((int)button, down);

    public void PressGamepadButton(GamepadButton button) => padButtons.Tap((int)button);

    public void SetGamepadAxis(GamepadAxis axis, float value)
        => padAxes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    /// <summary>A finger touches the screen (or a pointer presses) at a position in screen pixels.</summary>
    public void PointerDown(int fingerId, float x, float y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(fingerId);
        var i = IndexOfTouch(fingerId);
        if (i >= 0 && !touches[i].IsEnding)
        {
            PointerMove(fingerId, x, y);
            return;
        }
        var touch = new Touch { FingerId = fingerId, Position = new Vector2(x, y), Phase = TouchPhase.Began };
        if (i >= 0)
        {
            touches[i] = touch;
        }
        else
        {
            touches.Add(touch);
        }
    }

    public void PointerMove(int fingerId, float x, float y)
    {
        var i = IndexOfTouch(fingerId);
        if (i < 0 || touches[i].IsEnding)
        {
            return;
        }
        var t = touches[i];
        var position = new Vector2(x, y);
        t.DeltaPosition += position - t.Position;
        t.Position = position;
        if (t.Phase != TouchPhase.Began && t.DeltaPosition != Vector2.Zero)
        {
            t.Phase = TouchPhase.Moved;
        }
        touches[i] = t;
    }

    public void PointerUp(int fingerId) => EndTouch(fingerId, TouchPhase.Ended);

    /// <summary>A tap that lasts one frame: down now, lifted on the next frame.</summary>
    public void PointerTap(int fingerId, float x, float y)
    {
        PointerDown(fingerId, x, y);
        touchesToLift.Add(fingerId);
    }

    /// <summary>The window lost focus: every held key, button and pointer is let go, feeds stop, the cursor is freed.</summary>
    public void LoseFocus()
    {
        keys.ReleaseAll();
        mouseButtons.ReleaseAll();
        padButtons.ReleaseAll();
        Array.Clear(padAxes);
        for (var i = 0; i < touches.Count; i++)
        {
            if (!touches[i].IsEnding)
            {
                EndTouch(touches[i].FingerId, TouchPhase.Canceled);
            }
        }
        touchesToLift.Clear();
        stickFeed = Vector2.Zero;
        lookFeed = Vector2.Zero;
        CursorLock = CursorLockMode.None;
        CursorVisible = true;
        HasFocus = false;
        FocusLostThisFrame = true;
    }

    public void RegainFocus() => HasFocus = true;

    /// <summary>
    /// Something over the game took this frame's presses (an advert's close key or click): the game sees
    /// no key, mouse or pad button pressed this frame. What is held stays held, so no new press follows.
    /// </summary>
    public void DropPresses()
    {
        keys.DropPresses();
        mouseButtons.DropPresses();
        padButtons.DropPresses();
    }

    /// <summary>Called once at the end of every frame: edges expire, ended touches leave the list, taps lift.</summary>
    internal void EndFrame()
    {
        keys.EndFrame();
        mouseButtons.EndFrame();
        padButtons.EndFrame();
        for (var i = touches.Count - 1; i >= 0; i--)
        {
            var t = touches[i];
            if (t.IsEnding)
            {
                touches.RemoveAt(i);
                continue;
            }
            t.Phase = TouchPhase.Stationary;
            t.DeltaPosition = Vector2.Zero;
            touches[i] = t;
        }
        foreach (var id in touchesToLift)
        {
            PointerUp(id);
        }
        touchesToLift.Clear();
        MouseDelta = Vector2.Zero;
        MouseWheel = 0f;
        stickFeed = Vector2.Zero;
        lookFeed = Vector2.Zero;
        FocusLostThisFrame = false;
    }

    private void EndTouch(int fingerId, TouchPhase phase)
    {
        var i = IndexOfTouch(fingerId);
        if (i < 0 || touches[i].IsEnding)
        {
            return;
        }
        var t = touches[i];
        t.Phase = phase;
        touches[i] = t;
    }

    private int IndexOfTouch(int fingerId)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId)
            {
                return i;
            }
        }
        return -1;
    }

    private static int Code(Key key) => (int)key;

    private static Vector2 ClampLength(Vector2 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
        {
            return Vector2.Zero;
        }
        var length = v.Length();
        return length > 1f ? v / length : v;
    }

    /// <summary>Down state with the frame's press and release edges; a tap is released at the next frame.</summary>
    private sealed class EdgeSet(int count)
    {
        private readonly bool[] down = new bool[count];
        private readonly bool[] pressed = new bool[count];
        private readonly bool[] released = new bool[count];
        private readonly bool[] liftNextFrame = new bool[count];

        public bool Down(int code) => (uint)code < (uint)down.Length && down[code];

        public bool Pressed(int code) => (uint)code < (uint)down.Length && pressed[code];

        public bool Released(int code) => (uint)code < (uint)down.Length && released[code];

        public void Set(int code, bool value)
        {
            if ((uint)code >= (uint)down.Length || down[code] == value)
            {
                return;
            }
            down[code] = value;
            if (value)
            {
                pressed[code] = true;
            }
            else
            {
                released[code] = true;
            }
        }

        public void Tap(int code)
        {
            Set(code, true);
            if ((uint)code < (uint)down.Length)
            {
                liftNextFrame[code] = true;
            }
        }

        public void DropPresses() => Array.Clear(pressed);

        public void ReleaseAll()
        {
            for (var i = 0; i < down.Length; i++)
            {
                Set(i, false);
                liftNextFrame[i] = false;
            }
        }

        public void EndFrame()
        {
            Array.Clear(pressed);
            Array.Clear(released);
            for (var i = 0; i < down.Length; i++)
            {
                if (liftNextFrame[i])
                {
                    liftNextFrame[i] = false;
                    Set(i, false);
                }
            }
        }
    }
}
