// The first-person control switch: turns the player's controller on or off.
using Redod.Engine.Core;

namespace Redod.Game.Players;

public sealed class FPSPlayer : Component
{
    /// <summary>The player's transform, which carries the FirstPersonController.</summary>
    public Transform Player = null!;

    /// <summary>The last value given to ATCPlayer.</summary>
    public bool activo;

    /// <summary>Enables or disables the FirstPersonController on Player and stores opc in activo.</summary>
    public void ATCPlayer(bool opc) { }
}
