// King Redod, the castle's boss: starts chasing at once, walks, takes 101 per mine with 3 seconds
// of immunity, and ends the castle when beaten.
using Redod.Engine.Core;
using Redod.Game.Shared;

namespace Redod.Game.Enemies;

public sealed class RedodKing : PatrolEnemy
{
    /// <summary>Seconds of immunity after each hit.</summary>
    public const int ImmuneSeconds = 3;

    protected override int StartingHealth => 500;

    protected override bool StartingIdle => true;

    protected override float StartWait => 2f;

    protected override bool TalksOnStart => false;

    protected override float ChaseSpeed => 1.6f;

    protected override bool ChasesWalking => true;

    protected override bool CastleRoutes => true;

    protected override bool CastleDeath => true;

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

    /// <summary>After the start's wait, idle false and playerSeg true: the King starts chasing.</summary>
    protected override void AfterStartWait()
    {
        idle = false;
        playerSeg = true;
    }

    /// <summary>ES_01.Final() on the object tagged "EM".</summary>
    private static void EnviarFinal() => Hub.Tagged<ICastleDirector>(Tags.EM)?.Final();
}
