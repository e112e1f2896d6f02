// Whether the pause button works now: the level's start allows it once the player stands in it.
namespace Redod.Game.Shared;

public interface IPauseMenu
{
    void SetPauseAllowed(bool allowed);
}
