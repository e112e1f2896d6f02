// The player's first-person control switched on or off, as the pause menu does it.
namespace Redod.Game.Shared;

public interface IPlayerControl
{
    void ATCPlayer(bool opc);
}
