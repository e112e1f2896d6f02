// The chasing rabbit's locker volume: touching a locker while chasing works the locker, so hiding can fail.
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Game.Enemies;

public sealed class RedodCol : Component
{
    /// <summary>Copy of the chasing flag read at the contact.</summary>
    public bool playerSeg;

    /// <summary>Copy of the rabbit's playervivo read at the contact.</summary>
    public bool playervivo;

    /// <summary>A locker's inside ("Casillero"): while the first rabbit chases a living player, works that locker.</summary>
    protected override void OnTriggerEnter(Collider other) { }
}
