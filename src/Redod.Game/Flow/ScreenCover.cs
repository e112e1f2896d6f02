// Whether the player can see the level: not while the loading sign's cover is up, nor while the hub's
// fade is more than half black. The player's controls wait for sight, so a key held in the dark of a
// level's start does not walk the player into an axe before the first picture.
using Redod.Engine.Core;

namespace Redod.Game.Flow;

public static class ScreenCover
{
    /// <summary>The fade's opacity above which the level counts as unseen.</summary>
    public const float SightOpacity = 0.5f;

    /// <summary>The screen hides the level from the player: the loading cover is up, or the hub's fade is mostly black.</summary>
    public static bool HidesTheLevel()
    {
        var hub = GameObject.FindWithTag(Tags.Master);
        if (hub is null)
        {
            return false;
        }
        if (hub.GetComponent<LoadingSign>() is { Showing: true })
        {
            return true;
        }
        return hub.GetComponent<Fade>()?.fadeimage is { } image && image.Color.A > SightOpacity;
    }
}
