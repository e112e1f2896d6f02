// What the devices said this frame, in the window's own terms (pixels from the top-left, +Y down;
// gamepad stick Y positive downwards). The Raylib layer fills it; tests fill it by hand.
using System.Numerics;
using Redod.Engine.Input;

namespace Redod.Desktop.Input;

public sealed class DeviceSnapshot
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public Vector2 WindowSize { get; set; } = new(1280, 720);

    public bool Focused { get; set; } = true;

    public float DeltaTime { get; set; } = 1f / 60f;

    public bool MouseOnScreen { get; set; }

    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; set; }

    public float MouseWheel { get; set; }

    public bool[] MouseButtons { get; } = new bool[3];

    /// <summary>Fingers on a touch screen (raylib reports a lone touch as the mouse).</summary>
    public List<(int Id, Vector2 Position)> Touches { get; } = new();

    public bool[] KeysDown { get; } = new bool[KeyCount];

    /// <summary>Keys that went down since the last snapshot, even those already up again (a quick tap).</summary>
    public bool[] KeysPressed { get; } = new bool[KeyCount];

    /// <summary>Mouse buttons that went down since the last snapshot, even those already up again.</summary>
    public bool[] MouseButtonsPressed { get; } = new bool[3];

    public bool GamepadConnected { get; set; }

    public float[] GamepadAxes { get; } = new float[Enum.GetValues<GamepadAxis>().Length];

    public bool[] GamepadButtons { get; } = new bool[Enum.GetValues<GamepadButton>().Length];

    public void SetKey(Key key, bool down) => KeysDown[(int)key] = down;

    /// <summary>A key pressed and let go again between two snapshots.</summary>
    public void TapKey(Key key) => KeysPressed[(int)key] = true;

    public void SetAxis(GamepadAxis axis, float value) => GamepadAxes[(int)axis] = value;

    public void SetButton(GamepadButton button, bool down) => GamepadButtons[(int)button] = down;

    /// <summary>Everything released and centred, as a fresh frame with no one at the controls.</summary>
    public void Clear()
    {
        Array.Clear(MouseButtons);
        Array.Clear(KeysDown);
        Array.Clear(KeysPressed);
        Array.Clear(MouseButtonsPressed);
        Array.Clear(GamepadAxes);
        Array.Clear(GamepadButtons);
        Touches.Clear();
        MouseDelta = Vector2.Zero;
        MouseWheel = 0f;
    }
}
