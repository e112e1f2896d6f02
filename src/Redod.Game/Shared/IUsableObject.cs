// What the player's side may ask of a usable object (a door, a drawer, a key, a switch) without
// knowing the world's reactions: run the reaction of a name, and read what the use prompt shows.
namespace Redod.Game.Shared;

public interface IUsableObject
{
    /// <summary>Runs the reaction that belongs to <paramref name="opc"/>, the used object's name.</summary>
    void Eventos(string opc);

    /// <summary>A drawer, locker or cover stands open.</summary>
    bool IsOpen { get; }

    /// <summary>Whether the reaction of this name, on this object, has done the one thing it does.</summary>
    bool IsDone(string name);

    /// <summary>Whether any reaction belongs to this name.</summary>
    bool Reacts(string name);

    /// <summary>Whether this name is a thing the player takes from the world.</summary>
    bool IsPickup(string name);
}
