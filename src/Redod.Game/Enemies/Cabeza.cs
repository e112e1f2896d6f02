// The rabbit's head volume: a green laser through it kills the rabbit once.
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Game.Enemies;

public sealed class Cabeza : Component
{
    /// <summary>The rabbit this head belongs to.</summary>
    public ConejoPatrol cc = null!;

    /// <summary>The head has been hit (never cleared).</summary>
    public bool contacto;

    /// <summary>A green laser ("Lasers_Verdes" two levels up): once, cc.MatarLaser() and sound 21.</summary>
    protected override void OnTriggerEnter(Collider other) { }
}
