// King Redod, the castle's boss (EnemyVariant.King): starts chasing at once, walks, takes 101 per mine
// with 3 seconds of immunity, and ends the castle when beaten.
using Redod.Game.Shared;

namespace Redod.Game.Enemies;

public sealed class RedodKing() : PatrolEnemy(EnemyVariant.King)
{
    /// <summary>Seconds of immunity after each hit.</summary>
    public const int ImmuneSeconds = 3;

    /// <summary>Drops dead in place without ragdoll (green laser through the head).</summary>
    public void MatarLaser() => FallByLaser();

    /// <summary>The King's damage: ignored while down, attacking, immune or spent; else immune 3 s, hp − iDamage, death and the ending at 0.</summary>
    public override void TakeDamage(int iDamage)
    {
        if (inmovil || atacando || inmune || hp < 1)
        {
            return;
        }
        inmune = true;
        hp -= iDamage;
        QuitarInmune(ImmuneSeconds);
        if (hp <= 0)
        {
            Muerte();
            EnviarFinal();
        }
    }

    /// <summary>ES_01.Final() on the object tagged "EM".</summary>
    private static void EnviarFinal() => Hub.Tagged<ICastleDirector>(Tags.EM)?.Final();
}
