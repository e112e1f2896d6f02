// While a house advert covers the game, the player's keys and clicks are the advert's: the back key
// closes it (when its close button works), a click goes to its button or poster, and the frame's
// presses are then taken from the game, so the Esc that closed an advert does not also pause.
using System.Numerics;
using Redod.Engine.Input;
using Redod.Engine.Services.Ads;

namespace Redod.Desktop.Ads;

public static class AdInput
{
    /// <summary>Hands this frame's back key and click to the advert on screen; false (and nothing taken) when none shows.</summary>
    public static bool Apply(IAdScreen screen, InputState state, bool backPressed, Vector2? clickAt)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(state);
        if (screen.Current is null)
        {
            return false;
        }
        state.CursorLock = CursorLockMode.None;
        state.CursorVisible = true;
        if (backPressed)
        {
            screen.Close();
        }
        if (clickAt is { } p)
        {
            screen.Click(p.X, p.Y);
        }
        state.DropPresses();
        return true;
    }
}
