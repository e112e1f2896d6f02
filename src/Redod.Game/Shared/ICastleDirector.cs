// What the castle's players, enemies and start-up ask of its director: the castle death, the
// ending after the King's defeat, and the player placed at the stretch's start.
namespace Redod.Game.Shared;

public interface ICastleDirector
{
    /// <summary>The player died in the castle: a life lost and a respawn at the stretch's start.</summary>
    void Muerte();

    /// <summary>The King is defeated: the ending.</summary>
    void Final();

    /// <summary>Sets the lives from the difficulty and places the player at the current checkpoint seg seconds later.</summary>
    void PosPlayer(float seg);
}
