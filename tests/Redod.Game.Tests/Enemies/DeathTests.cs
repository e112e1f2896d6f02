// The deaths that weapons and traps deal, and the damage operations offered to the scene: what
// stops, which way the ragdoll is thrown, what freezes six seconds later, what goes down for good.
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Physics;
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Game.Tests.Enemies;

/// <summary>
/// Runs rabbits in a headless PatrolLevel, deals each a death or damage through the patrol
/// component's own methods, then steps the host and reads flags, volumes and animator. Timing is
/// the core of it: some effects must show right after the call, others only after one step, others
/// seconds later, so the order of asserts and steps is part of each test. Tests that need a running
/// rabbit get it from a shared helper; the others start theirs on PP7. Each test disposes its
/// level.
/// </summary>
public sealed class DeathTests
{
    /// <summary>
    /// At x 15 the run south to z -12 is clear: the volumes of PP7 and PP8 at x 12 reach only to
    /// 12.5, and the middle wall ends at x 3.
    /// </summary>
    private static readonly Vector3 RabbitAt = new(15f, 0f, 2f);

    /// <summary>
    /// Hands back a rabbit already running. The player stands 14 m behind it, so Perseguir starts
    /// the chase, and half a second at 3.5 m/s covers at most 1.75 m, far short of the 3.0 reach of
    /// a kill. The caller owns the level and must dispose it.
    /// </summary>
    private static (PatrolLevel Level, ConejoPatrol Rabbit) Chasing()
    {
        var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", RabbitAt);
        level.Host.Step(2);
        level.PlacePlayer(new Vector3(15f, 0f, -12f));
        rabbit.Perseguir();
        level.Host.Run(0.5f);
        return (level, rabbit);
    }

    public enum Death
    {
        Mine,
        Rocket,
    }

    [Theory]
    [InlineData(Death.Mine)]
    [InlineData(Death.Rocket)]
    public void ARagdollDeathStopsTheChaseThrowsTheHipsAndFreezesThemWithoutVolumes6SLater(Death death)
    {
        var (level, rabbit) = Chasing();
        using (level)
        {
            var hips = rabbit.hips.GetComponent<Rigidbody>()!;
            var bone = rabbit.hips.GetComponent<SphereCollider>()!;
            // Alive, the bones ride the body and carry no volume of their own.
            Assert.True(hips.IsKinematic);
            Assert.False(bone.Enabled);
            // Taken before the death, because the rocket's push is measured against the heading
            // the rabbit had when it was hit.
            var backward = -rabbit.Transform.Forward;
            // The bone carries the running body's speed into the fall; the push comes on top.
            var before = hips.Velocity;
            if (death == Death.Mine)
            {
                rabbit.Muerte();
            }
            else
            {
                rabbit.MuerteCohete();
            }
            Assert.True(rabbit.muerto);
            // Both deaths set muerto at once, but only the rocket also sets inmovil.
            Assert.Equal(death == Death.Rocket, rabbit.inmovil);
            Assert.False(rabbit.playerSeg);
            Assert.False(rabbit.nv!.Enabled);
            Assert.False(rabbit.GetComponent<Animator>()!.Enabled);
            Assert.False(hips.IsKinematic);
            Assert.True(bone.Enabled);

            level.Host.Step();
            var push = death == Death.Mine ? Vector3.UnitY : backward;
            // Only the change of velocity along the push counts. A bone going from (0, 0, -3.5) to
            // (0, 5, -3.5) gains 5 upward and passes for the mine, whatever its running speed.
            Assert.True(Vector3.Dot(hips.Velocity - before, push) > 4f, $"hips velocity {before} then {hips.Velocity}");

            level.Host.Run(5.9f);
            Assert.False(hips.IsKinematic);
            // The bone's volume caught the fall on the floor.
            Assert.True(bone.Bounds.Min.Y > -0.05f, $"the hips' volume sank to {bone.Bounds.Min.Y}");
            // The step and 5.9 s before this stay short of the 6 s mark; this run crosses it.
            level.Host.Run(0.15f);
            Assert.True(hips.IsKinematic);
            Assert.All(rabbit.GameObject.GetComponentsInChildren<Collider>(includeInactive: true), c => Assert.False(c.Enabled));
        }
    }

    [Fact]
    public void AGreenLaserShowsTheDeadPoseNextFrameWithoutRagdoll()
    {
        var (level, rabbit) = Chasing();
        using (level)
        {
            rabbit.MatarLaser();
            // The volumes go off inside the call, while muerto and the pose wait for the next
            // step, so this must be read before stepping.
            Assert.False(rabbit.muerto);
            Assert.False(rabbit.GetComponent<BoxCollider>()!.Enabled);
            Assert.False(rabbit.GetComponent<CapsuleCollider>()!.Enabled);
            level.Host.Step();
            Assert.True(rabbit.muerto);
            Assert.True(rabbit.GetComponent<Animator>()!.GetBool(EnemyParameters.Muerto));
            Assert.True(rabbit.hips.GetComponent<Rigidbody>()!.IsKinematic);
        }
    }

    [Fact]
    public void AHitThatLeavesHealthStartsAChaseAndOneThatSpendsItTakesTheRabbitDownForGood()
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", PatrolLevel.PointAt("PP7"));
        level.StepUntil(() => rabbit.patrol, 6f, "walking on from PP7");
        rabbit.TakeDamage(30);
        Assert.Equal(70, rabbit.hp);
        Assert.True(rabbit.playerSeg);
        Assert.False(rabbit.patrol);

        // 70 health less 100 spends it all, so this hit takes the other branch: inmovil is set and
        // the chase dropped at once, muerto a step later.
        rabbit.TakeDamage(100);
        Assert.True(rabbit.inmovil);
        Assert.False(rabbit.playerSeg);
        level.Host.Step();
        Assert.True(rabbit.muerto);
        Assert.True(rabbit.GetComponent<Animator>()!.GetBool(EnemyParameters.Muerto));
        // Standing up again 5 s later changes nothing for a dead rabbit: it does not walk on.
        var lying = rabbit.Transform.Position;
        level.Host.Run(8f);
        Assert.True(rabbit.muerto);
        Assert.InRange(Vector3.Distance(lying, rabbit.Transform.Position), 0f, 0.1f);
    }

    [Fact]
    public void InmovilIsFinalAndASecondOneWithin8SDoesNothing()
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", PatrolLevel.PointAt("PP7"));
        level.Host.Step(2);
        var box = rabbit.GetComponent<BoxCollider>()!;
        rabbit.Inmovil();
        Assert.True(rabbit.muerto);
        Assert.True(rabbit.inmune);
        Assert.False(box.Enabled);
        // The volume is back after 5 s while inmune lasts 8 s. The second call falls in that gap,
        // at 5.1 s, and must leave the box on; the third, past 8.1 s, switches it off again.
        level.Host.Run(5.1f);
        Assert.True(box.Enabled);
        rabbit.Inmovil();
        Assert.True(box.Enabled);
        level.Host.Run(3f);
        Assert.False(rabbit.inmune);
        rabbit.Inmovil();
        Assert.False(box.Enabled);
    }

    [Fact]
    public void ADeadRabbitIgnoresPointsNoisesAndTheChase()
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", PatrolLevel.PointAt("PP7"));
        level.Host.Step(2);
        // The rabbit still stands in PP7's volume when it dies, so the second that follows tests
        // the point as well as the noise.
        rabbit.Muerte();
        rabbit.Perseguir();
        Assert.False(rabbit.playerSeg);
        NoiseMessage.EnviarRuta(PatrolLevel.Point("PPSalon2"));
        level.Host.Run(1f);
        Assert.False(rabbit.playerSeg);
        Assert.False(rabbit.idle);
    }
}
