// How many children the player has rescued so far, for the banner that counts them.
namespace Redod.Game.Shared;

public interface IRescueCount
{
    int RescuedChildren { get; }
}
