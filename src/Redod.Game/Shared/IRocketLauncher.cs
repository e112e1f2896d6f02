// The held rocket launcher, fired by the player's use of it.
namespace Redod.Game.Shared;

public interface IRocketLauncher
{
    void DispararCohete();
}
