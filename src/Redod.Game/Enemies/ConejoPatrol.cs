// Redod, the toy rabbit that patrols the school: the enemy machine with its reference settings.
namespace Redod.Game.Enemies;

public sealed class ConejoPatrol() : PatrolEnemy(EnemyVariant.Rabbit)
{
    /// <summary>Drops dead in place without ragdoll (green laser through the head).</summary>
    public void MatarLaser() => FallByLaser();
}
