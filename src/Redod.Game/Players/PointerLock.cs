// The one place the player's code locks or frees the pointer: locked means hidden and held in the
// window (mouse motion then turns the view), free means visible over the interface.
using Redod.Engine.Input;

namespace Redod.Game.Players;

public static class PointerLock
{
    public static void Apply(bool locked)
    {
        if (VirtualInput.State is not { } state)
        {
            return;
        }
        state.CursorLock = locked ? CursorLockMode.Locked : CursorLockMode.None;
        state.CursorVisible = !locked;
    }
}
