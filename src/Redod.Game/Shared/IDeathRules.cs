// The school's rules for a death, as the player and the enemies report it: a life lost, the death
// scene and the respawn (or the game over) follow from there.
namespace Redod.Game.Shared;

public interface IDeathRules
{
    void EventoMuerte();
}
