// The running world's input, for game components: keys, mouse, touches, gamepad and the cursor.
// Reading only; hosts and tests write through InputState.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Input;

public static class Input
{
    [ThreadStatic]
    private static World? cachedWorld;

    [ThreadStatic]
    private static InputState? cachedState;

    /// <summary>The running world's state (throws when no input system is installed).</summary>
    public static InputState State
    {
        get
        {
            var world = World.Current;
            if (!ReferenceEquals(world, cachedWorld) || cachedState is null)
            {
                cachedState = world.RequireSystem<InputSystem>().State;
                cachedWorld = world;
            }
            return cachedState;
        }
    }

    /// <summary>The player's look preferences, which the host applies to its devices.</summary>
    public static InputPreferences Preferences => World.Current.RequireSystem<InputSystem>().Preferences;

    public static IReadOnlyList<Touch> Touches => State.Touches;

    public static int TouchCount => State.Touches.Count;

    public static Touch GetTouch(int index) => State.Touches[index];

    public static Vector2 MousePosition => State.MousePosition;

    public static float MouseWheel => State.MouseWheel;

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool GetMouseButton(MouseButton button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(MouseButton button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(MouseButton button) => State.GetMouseButtonUp(button);

    public static bool GetButton(GamepadButton button) => State.GetButton(button);

    public static bool GetButtonDown(GamepadButton button) => State.GetButtonDown(button);

    public static float GetAxis(GamepadAxis axis) => State.GetAxis(axis);
}

/// <summary>The cursor the game asks for; the desktop host applies it to the window.</summary>
public static class Cursor
{
    public static CursorLockMode LockState
    {
        get => Input.State.CursorLock;
        set => Input.State.CursorLock = value;
    }

    public static bool Visible
    {
        get => Input.State.CursorVisible;
        set => Input.State.CursorVisible = value;
    }
}
