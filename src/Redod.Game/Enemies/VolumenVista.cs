// The enemy's awareness volume, on a child of the enemy that does not turn: it tells the enemy above
// when the player's volume comes into it and leaves it. Patrol and check points it meets are not
// passed on, so the enemy's body, not its reach of sight, decides where it stops.
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Game.Enemies;

public sealed class VolumenVista : Component
{
    /// <summary>The enemy this volume belongs to; the nearest one above when not set.</summary>
    public EnemigoPatrulla? enemigo;

    protected override void Awake() => enemigo ??= Transform.Parent?.GameObject.GetComponentInParent<EnemigoPatrulla>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
        {
            enemigo?.JugadorEntra(other);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player))
        {
            enemigo?.JugadorSale(other);
        }
    }
}
