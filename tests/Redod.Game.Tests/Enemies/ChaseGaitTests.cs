// How each enemy comes after the player once it chases: the rabbits run, the King walks, slowly.
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Game.Tests.Enemies;

public sealed class ChaseGaitTests
{
    public enum Chaser
    {
        SchoolRabbit,
        CastleRabbit,
        King,
    }

    /// <summary>(who chases, its speed, the pose it chases in, the pose it must not show).</summary>
    [Theory]
    [InlineData(Chaser.SchoolRabbit, 3.5f, EnemyParameters.Corriendo, EnemyParameters.Caminando)]
    [InlineData(Chaser.CastleRabbit, 3.5f, EnemyParameters.Corriendo, EnemyParameters.Caminando)]
    [InlineData(Chaser.King, 1.6f, EnemyParameters.Caminando, EnemyParameters.Corriendo)]
    public void EachEnemyChasesAtItsOwnGait(Chaser who, float speed, string pose, string notPose)
    {
        using var level = new PatrolLevel();
        var at = PatrolLevel.PointAt("PP4");
        PatrolEnemy enemy = who switch
        {
            Chaser.SchoolRabbit => level.AddRabbit("Redod", at),
            Chaser.CastleRabbit => level.AddEnemy<RedodCastle>("CastleRabbit", at),
            _ => level.AddEnemy<RedodKing>("KingRedod", at, tag: Tags.Boss),
        };
        level.Host.Step(2);
        level.PlacePlayer(PatrolLevel.PointAt("PP1"));
        enemy.Perseguir();
        level.Host.Run(1f);

        var animator = enemy.GetComponent<Engine.Animation.Animator>()!;
        Assert.Equal(speed, enemy.nv!.Speed);
        Assert.True(animator.GetBool(pose), $"{who} does not chase {pose}");
        Assert.False(animator.GetBool(notPose), $"{who} chases {notPose}");
    }
}
