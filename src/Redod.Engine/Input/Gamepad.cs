// Gamepad buttons and axes by position (south face button = A on most pads), independent of any
// window library. Stick axes run −1..1 with +Y up; triggers run 0..1.
namespace Redod.Engine.Input;

public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Select,
    Start,
    LeftStick,
    RightStick,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}

public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
