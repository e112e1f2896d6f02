// The player's virtual buttons that have no on-screen widget: the jump, on Space or the gamepad's
// south face button (A). Read once per frame by the controller.
using Redod.Engine.Core;
using Redod.Engine.Input;

namespace Redod.Game.Players;

public static class VirtualInput
{
    public const Key JumpKey = Key.Space;
    public const GamepadButton JumpPadButton = GamepadButton.South;

    /// <summary>The jump button went down this frame.</summary>
    public static bool JumpPressed()
    {
        var state = State;
        return state is not null && (state.GetKeyDown(JumpKey) || state.GetButtonDown(JumpPadButton));
    }

    /// <summary>The running world's input, or null when no input system is installed.</summary>
    public static InputState? State => World.Current.GetSystem<InputSystem>()?.State;
}
