// The kill: the reach of 3.0, the kill carried out on the frame after it comes due, what it tells
// the camera and the pause menu, and that it happens once per rabbit and never on a dead player.
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Audio;
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Game.Tests.Enemies;

public sealed class KillTests
{
    /// <summary>Open floor east of the middle, away from every point and volume.</summary>
    private static readonly Vector3 RabbitAt = new(15f, 0f, 2f);

    private static (PatrolLevel Level, ConejoPatrol Rabbit) ChasingAt(float distance)
    {
        var level = new PatrolLevel();
        // Facing away: the chase, not the eyes, brings it to the player.
        var rabbit = level.AddRabbit("Redod", RabbitAt, yaw: 180f);
        level.Host.Step(2);
        level.PlacePlayer(RabbitAt + new Vector3(0f, 0f, distance));
        rabbit.Perseguir();
        return (level, rabbit);
    }

    [Theory]
    [InlineData(3.0f, true)]
    [InlineData(3.01f, false)]
    public void AChasingRabbitMarksTheKillAsDueWithin3(float distance, bool due)
    {
        var (level, rabbit) = ChasingAt(distance);
        using (level)
        {
            level.Host.Step();
            Assert.Equal(due, rabbit.atacando);
            Assert.Equal(!due, rabbit.playerSeg);
            Assert.False(rabbit.primerContacto);
            if (!due)
            {
                Assert.Equal(3.5f, rabbit.nv!.Speed);
            }
        }
    }

    [Fact]
    public void TheKillRunsOnTheNextFrameTurnsTheCameraToTheHeadAndBlocksThePauseMenu()
    {
        var (level, rabbit) = ChasingAt(3f);
        using (level)
        {
            level.Camara.speed = 8f;
            level.Host.Step();
            Assert.True(rabbit.atacando);
            Assert.Null(level.Camara.cabeza);
            // The rabbit comes from behind the player.
            Assert.True(FacingHead(level.Camara, rabbit) < -0.5f);

            level.Host.Step();
            var animator = rabbit.GetComponent<Animator>()!;
            Assert.True(rabbit.primerContacto);
            Assert.False(rabbit.playervivo);
            Assert.Same(rabbit.cabeza, level.Camara.cabeza);
            Assert.Equal(0f, rabbit.nv!.Speed);
            Assert.True(animator.GetBool(EnemyParameters.Ataque));
            Assert.False(animator.GetBool(EnemyParameters.Corriendo));
            Assert.True(level.Menu.Menu_Active);

            level.Host.Step();
            Assert.False(level.Menu.Menu_Active);

            level.Host.Run(0.7f);
            Assert.True(FacingHead(level.Camara, rabbit) > 0.95f);

            level.Host.Run(0.7f);
            Assert.False(rabbit.idle);
            level.Host.Run(0.1f);
            Assert.True(rabbit.idle);
            Assert.True(animator.GetBool(EnemyParameters.Idle));
        }
    }

    [Fact]
    public void TheKillSoundsTheStingAndScreamAtOnceAndTheFallFourAndAHalfSecondsLater()
    {
        var (level, _) = ChasingAt(3f);
        using (level)
        {
            // Only the kill's three clips, each long enough to be still playing when counted.
            level.Effects.jumpscare = LongClip("jumpscare");
            level.Effects.gritoRedod = LongClip("gritoRedod");
            level.Effects.caida = LongClip("caida");
            level.Host.Step();
            level.Host.Step();
            Assert.Equal(0, level.SoundsPlaying);

            level.Host.Run(0.5f);
            Assert.Equal(2, level.SoundsPlaying);
            level.Host.Run(3.85f);
            Assert.Equal(2, level.SoundsPlaying);
            level.Host.Run(0.2f);
            Assert.Equal(3, level.SoundsPlaying);
        }
    }

    private static AudioClip LongClip(string name) => new(name, new float[AudioClip.SampleRate * 30]);

    /// <summary>The cosine between where the camera looks and the way to the rabbit's head.</summary>
    private static float FacingHead(Redod.Game.Players.Camara camara, ConejoPatrol rabbit)
        => Vector3.Dot(camara.Transform.Forward, Vector3.Normalize(rabbit.cabeza!.Transform.Position - camara.Transform.Position));

    /// <summary>Caught from behind, the player still sees the rabbit's face: it turns to the player as it strikes.</summary>
    [Fact]
    public void TheRabbitFacesThePlayerItStrikesAndKeepsFacingIt()
    {
        var (level, rabbit) = ChasingAt(3f);
        using (level)
        {
            level.Host.Step(2);
            Assert.True(rabbit.primerContacto);
            Assert.True(Facing(rabbit, level) > 0.99f, $"facing {Facing(rabbit, level)}");

            level.Host.Run(1.5f);
            Assert.True(Facing(rabbit, level) > 0.99f, $"facing {Facing(rabbit, level)} after the strike");
        }
    }

    /// <summary>The cosine between the rabbit's heading and the way to the player, on the floor.</summary>
    private static float Facing(ConejoPatrol rabbit, PatrolLevel level)
    {
        var to = level.PlayerObject.Transform.Position - rabbit.Transform.Position;
        to.Y = 0f;
        var forward = rabbit.Transform.Forward;
        forward.Y = 0f;
        return Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(to));
    }

    [Fact]
    public void AfterItsKillARabbitNeverKillsAgainAndNeverWalksOn()
    {
        var (level, rabbit) = ChasingAt(3f);
        using (level)
        {
            level.Host.Run(2f);
            level.Camara.cabeza = null;
            rabbit.Perseguir();
            // Until the world rules take the rabbits away, 7 s after the death.
            level.Host.Run(4.5f);
            Assert.Null(level.Camara.cabeza);
            Assert.False(rabbit.patrol);
        }
    }

    [Fact]
    public void ARabbitReachingAPlayerAnotherOneKilledStrikesItsPoseButStartsNoDeath()
    {
        var (level, rabbit) = ChasingAt(3f);
        using (level)
        {
            level.Player.vivo = false;
            level.Host.Step(2);
            Assert.True(rabbit.GetComponent<Animator>()!.GetBool(EnemyParameters.Ataque));
            Assert.False(rabbit.playervivo);
            Assert.False(rabbit.primerContacto);
            Assert.Null(level.Camara.cabeza);
            level.Host.Step();
            Assert.True(level.Menu.Menu_Active);
        }
    }

    [Fact]
    public void AChaseFromAfarEndsInTheKill()
    {
        var (level, rabbit) = ChasingAt(9f);
        using (level)
        {
            level.StepUntil(() => rabbit.primerContacto, 4f, "the kill");
            Assert.InRange(Vector3.Distance(rabbit.Transform.Position, level.PlayerObject.Transform.Position), 2.7f, 3.0f);
        }
    }
}
