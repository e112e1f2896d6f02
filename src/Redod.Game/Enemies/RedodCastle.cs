// A castle rabbit: patrols its section's points and kills through the castle's own death.
namespace Redod.Game.Enemies;

public sealed class RedodCastle() : PatrolEnemy(EnemyVariant.CastleRabbit)
{
    /// <summary>Drops dead in place without ragdoll (green laser through the head).</summary>
    public void MatarLaser() => FallByLaser();
}
