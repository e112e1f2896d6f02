// The one fade rule both overlays share: the position runs linearly in scaled game time from clear (0)
// to black (1) or back, and the image is transparent black blended to opaque black at that position.
using Redod.Engine.Rendering;

namespace Redod.Game.Flow;

internal static class FadeCurve
{
    /// <summary>Moves the position one frame; false once it has passed either end (it keeps the overshoot).</summary>
    public static bool Advance(ref float transition, bool isShowing, float duration, float deltaTime)
    {
        transition += isShowing ? deltaTime / duration : -deltaTime / duration;
        return transition is <= 1f and >= 0f;
    }

    /// <summary>Position where a new fade starts: clear when fading to black, black when fading from it.</summary>
    public static float StartOf(bool showing) => showing ? 0f : 1f;

    /// <summary>The image colour at a position: alpha is the position held to 0..1.</summary>
    public static Color ColorAt(float transition) => Color.Lerp(Color.Clear, Color.Black, transition);
}
