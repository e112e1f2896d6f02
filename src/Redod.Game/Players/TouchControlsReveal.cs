// The on-screen stick and buttons are for fingers: they are drawn from the first touch on and fade
// out again as soon as a key, a mouse or a gamepad is used, so on a desktop they do not cover the
// view. Hidden, they still answer (a finger on a hidden button presses it, keys stay its shortcuts).
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;

namespace Redod.Game.Players;

public sealed class TouchControlsReveal : Component
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    private static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();

    /// <summary>The groups of the touch controls (stick, buttons); their alpha is the switch.</summary>
    public UiGroup[] groups = [];

    /// <summary>Whether the controls are drawn now; they start hidden until a finger touches the screen.</summary>
    public bool Shown { get; private set; }

    protected override void Start() => Apply(false);

    protected override void Update()
    {
        if (VirtualInput.State is not { } input)
        {
            return;
        }
        if (TouchBegan(input))
        {
            Apply(true);
        }
        else if (Shown && OtherDeviceUsed(input))
        {
            Apply(false);
        }
    }

    private void Apply(bool shown)
    {
        Shown = shown;
        foreach (var group in groups)
        {
            if (group is not null)
            {
                group.Alpha = shown ? 1f : 0f;
            }
        }
    }

    private static bool TouchBegan(InputState input)
    {
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Began)
            {
                return true;
            }
        }
        return false;
    }

    private static bool OtherDeviceUsed(InputState input)
    {
        if (input.MouseDelta != System.Numerics.Vector2.Zero)
        {
            return true;
        }
        foreach (var key in Keys)
        {
            if (input.GetKeyDown(key))
            {
                return true;
            }
        }
        foreach (var button in MouseButtons)
        {
            if (input.GetMouseButtonDown(button))
            {
                return true;
            }
        }
        foreach (var button in PadButtons)
        {
            if (input.GetButtonDown(button))
            {
                return true;
            }
        }
        return false;
    }
}
