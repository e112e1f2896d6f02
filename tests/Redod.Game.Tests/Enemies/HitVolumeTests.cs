// The rabbit's small volumes: its head on a green laser (one death, one crackle; red lasers leave
// it be) and its locker feeler, which works a locker only while the rabbit chases a living player.
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Enemies;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Game.Tests.Enemies;

/// <summary>
/// Moves a trigger volume onto a rabbit's head or locker feeler and checks what the contact sets
/// off. PatrolLevel's rabbits carry neither volume, so each test adds its own and steps the level
/// before any contact. The laser beam and the locker are first placed far off and then moved in, so
/// that the contact begins under the state being tested. The result is read from the rabbit's death
/// flag and sound count, or from the locker's animator.
/// </summary>
public sealed class HitVolumeTests
{
    private static readonly Vector3 RabbitAt = new(15f, 0f, 2f);

    [Theory]
    [InlineData("Lasers_Verdes", true)]
    [InlineData("Lasers_Rojos", false)]
    public void ALaserThroughTheHeadKillsTheRabbitOnceWhenItIsGreen(string group, bool kills)
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", RabbitAt);
        var head = rabbit.cabeza;
        head.AddComponent(new SphereCollider { Center = new Vector3(0f, 0.2f, 0f), Radius = 0.26f, IsTrigger = true });
        head.AddComponent<Cabeza>().cc = rabbit;
        level.Host.Step(2);
        // Counted before the first contact, so a green beam passing twice must leave exactly one
        // sound more.
        var sounds = level.SoundsPlaying;
        var beam = Beam(group, far: true);

        // Through the head, away, and through it again.
        foreach (var _ in (int[])[1, 2])
        {
            // The offset matches the sphere's centre, so the beam crosses its middle. The head's
            // position is read anew on each pass, in case the rabbit has moved. Raised by 5, the
            // beam is 4.8 above that centre and well clear of the 0.26 radius, which lets the
            // second pass be a new contact.
            beam.Transform.Position = head.Transform.Position + new Vector3(0f, 0.2f, 0f);
            level.Host.Run(0.1f);
            beam.Transform.Position = head.Transform.Position + new Vector3(0f, 5f, 0f);
            level.Host.Run(0.1f);
        }
        Assert.Equal(kills, rabbit.muerto);
        Assert.Equal(kills, rabbit.GetComponent<Animator>()!.GetBool(EnemyParameters.Muerto));
        Assert.Equal(kills ? sounds + 1 : sounds, level.SoundsPlaying);
    }

    public enum Rabbit
    {
        Patrolling,
        Chasing,
        ChasingAfterItsKill,
        ChasingFeltByAnotherVolume,
    }

    [Theory]
    [InlineData(Rabbit.Patrolling, false)]
    [InlineData(Rabbit.Chasing, true)]
    [InlineData(Rabbit.ChasingAfterItsKill, false)]
    [InlineData(Rabbit.ChasingFeltByAnotherVolume, false)] // only the rabbit's feeler works lockers, not its body's other volumes
    public void ALockerTheRabbitRunsIntoIsWorkedOnceOnlyWhileItChasesALivingPlayer(Rabbit state, bool worked)
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", RabbitAt, yaw: 180f);
        // Both objects get the same RedodCol component and the same box; only the name differs, so
        // the last case shows that the name decides.
        var feeler = new GameObject(state == Rabbit.ChasingFeltByAnotherVolume ? "RedodCuerpo" : ObjectNames.RedodCol) { Layer = PatrolLevel.EnemyLayer };
        feeler.Transform.SetParent(rabbit.Transform, worldPositionStays: false);
        feeler.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.65f, 0.5f), Size = new Vector3(0.7f, 0.9f, 0.45f), IsTrigger = true });
        feeler.AddComponent<RedodCol>();
        level.Host.Step(2);
        if (state == Rabbit.ChasingAfterItsKill)
        {
            // The rabbit faces -Z, so the player stands 2.5 m ahead, within the 3.0 reach. The
            // first step marks the kill as due and the second carries it out, which clears
            // playervivo.
            level.PlacePlayer(RabbitAt + new Vector3(0f, 0f, -2.5f));
            rabbit.Perseguir();
            level.Host.Step(2);
            Assert.False(rabbit.playervivo);
            level.PlacePlayer(PatrolLevel.Away);
        }
        if (state != Rabbit.Patrolling)
        {
            // PP1 is about 30 m away, so the chase cannot end in a kill during the short contact.
            // After a kill this call comes a second time, and the locker must still stay shut.
            level.PlacePlayer(PatrolLevel.PointAt("PP1"));
            rabbit.Perseguir();
        }
        var locker = Locker(level, rabbit.Transform.Position + new Vector3(0f, 0f, 40f));
        level.Host.Step();
        // The feeler's box is centred 0.5 ahead of its object, so the locker, set the same
        // distance ahead, overlaps it. Moving it only now, after a step at 40 m, makes the contact
        // start with the rabbit's state already set.
        locker.Transform.Position = feeler.Transform.Position + (rabbit.Transform.Forward * 0.5f);
        level.Host.Run(0.1f);
        Assert.Equal(worked, locker.GetComponent<Animator>()!.GetBool("Casilleros"));
    }

    /// <summary>A beam tagged "Laser" under an emitter under its colour's group, first placed far off.</summary>
    private static GameObject Beam(string group, bool far)
    {
        // The group's name is the only thing that differs between a green and a red beam, and it
        // sits two levels above the volume: group, emitter, beam.
        var colour = new GameObject(group);
        var emitter = new GameObject("Emisor");
        emitter.Transform.SetParent(colour.Transform, worldPositionStays: false);
        var beam = new GameObject("Laser1") { Tag = Tags.Laser, Layer = PatrolLevel.VolumeLayer };
        beam.Transform.SetParent(emitter.Transform, worldPositionStays: false);
        beam.Transform.Position = far ? new Vector3(0f, 50f, 0f) : Vector3.Zero;
        beam.AddComponent(new BoxCollider { Size = new Vector3(3f, 0.06f, 0.06f), IsTrigger = true });
        return beam;
    }

    /// <summary>A locker's inside: the volume tagged "Casillero" carrying the locker's own rows and door animator.</summary>
    private static GameObject Locker(PatrolLevel level, Vector3 at)
    {
        // The volume, the animator and EventoObjetos are all in place before the construction
        // scope closes on return.
        using (level.Host.World.BeginConstruction())
        {
            var locker = new GameObject("PuertaCasillero2") { Tag = Tags.Casillero, Layer = PatrolLevel.VolumeLayer };
            locker.Transform.Position = at;
            locker.AddComponent(new BoxCollider { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(0.6f, 2f, 0.5f), IsTrigger = true });
            locker.AddComponent(new Animator { Controller = LockerDoor.Value });
            locker.AddComponent<EventoObjetos>();
            return locker;
        }
    }

    /// <summary>
    /// Built on first use and shared by the test cases. It has one state and no transitions, so the
    /// bools move no door; they only keep what was set for the test to read.
    /// </summary>
    private static readonly Lazy<AnimatorController> LockerDoor = new(() => AnimatorController.Create("Casillero")
        .Bool("Casilleros").Bool("Casilleros2")
        .State("Cerrado", AnimationClip.Looped("Quieto").WithLength(1f))
        .Build());
}
