// A security camera on the fixture level: the sweep 6 s after its start, a report when it sees the
// player inside its field (the check point moved to the player, the enemy sent there), the 3 s rest
// between reports, and no report through a wall.
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Enemies;
using Redod.Game.WorldEvents;
using Xunit;

namespace Redod.Game.Tests.Enemies;

/// <summary>
/// AddCamera builds the camera and its model, and the tests then move the player about and read the
/// camera's flags and the position of pp1. Since a report moves pp1 to the player, that position
/// tells which report came last. Most tests step two frames before the player appears, so the
/// camera is already running when it first meets the player.
/// </summary>
public sealed class SecurityCameraTests
{
    /// <summary>South of the middle wall, looking about from 1.4 m up.</summary>
    private static readonly Vector3 CameraAt = new(0f, 1.4f, -6f);

    /// <summary>
    /// About 4.7 m from the camera, well within its 12 m sphere, on the side away from the wall.
    /// </summary>
    private static readonly Vector3 InView = new(2f, 0f, -10f);

    /// <summary>North of the middle wall: inside the camera's field, out of its sight.</summary>
    private static readonly Vector3 BehindTheWall = new(0f, 0f, 3f);

    [Fact]
    public void SixSecondsAfterItsStartTheCameraSendsItsModelTheSweep()
    {
        using var level = new PatrolLevel();
        var (_, model) = AddCamera(level);
        // Runs of 5.9 s and then 0.2 s put the sweep between 5.9 and 6.1 s after the start.
        level.Host.Run(5.9f);
        Assert.False(model.GetBool("Cam"));
        level.Host.Run(0.2f);
        Assert.True(model.GetBool("Cam"));
    }

    [Fact]
    public void SeeingThePlayerItMovesItsPointToThePlayerAndSendsTheRabbitThereThenRests3S()
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", new Vector3(15f, 0f, 2f));
        var (camera, _) = AddCamera(level);
        level.Host.Step(2);
        level.PlacePlayer(InView);
        level.StepUntil(() => camera.descubierto, 0.5f, "the camera reporting the player");
        var reported = Time.TimeExact;
        Assert.Equal(InView, camera.pp1.Transform.Position);
        Assert.True(rabbit.revisar);
        // The rabbit is given the point object itself, so its goal moves along when a later report
        // moves the point.
        Assert.Same(camera.pp1, rabbit.rutaSig);

        // The player steps aside: the camera reports again only when its rest is over.
        var aside = InView + new Vector3(-3f, 0f, 0f);
        level.PlacePlayer(aside);
        // Worked out from the clock, so the run ends 2.9 s after the report; the 0.2 s that follow
        // carry it past the 3 s rest.
        level.Host.Run((float)(reported + 2.9 - Time.TimeExact));
        Assert.Equal(InView, camera.pp1.Transform.Position);
        level.Host.Run(0.2f);
        Assert.Equal(aside, camera.pp1.Transform.Position);
    }

    [Fact]
    public void BehindAWallThePlayerInItsFieldIsNotReported()
    {
        using var level = new PatrolLevel();
        var (camera, _) = AddCamera(level);
        // Kept for comparison, because a report would show as a moved point.
        var start = camera.pp1.Transform.Position;
        level.Host.Step(2);
        level.PlacePlayer(BehindTheWall);
        level.Host.Run(1f);
        // Shows that the player, about 9 m away, really was inside the sphere, so the missing
        // report is due to the wall and not to distance.
        Assert.True(camera.onTrigger);
        Assert.False(camera.descubierto);
        Assert.Equal(start, camera.pp1.Transform.Position);
    }

    [Fact]
    public void WithNoEnemyChosenItStillReportsAndMovesItsPointAndNobodyComes()
    {
        // Under this number the report finds no enemy to send. The rabbit is there to show that it
        // is not called by mistake.
        using var level = new PatrolLevel(enemigo: 2);
        var rabbit = level.AddRabbit("Redod", new Vector3(15f, 0f, 2f));
        var (camera, _) = AddCamera(level);
        level.Host.Step(2);
        level.PlacePlayer(InView);
        level.StepUntil(() => camera.descubierto, 0.5f, "the camera reporting the player");
        Assert.Equal(InView, camera.pp1.Transform.Position);
        Assert.False(rabbit.revisar);
    }

    [Fact]
    public void APlayerWhoLeavesTheFieldDuringTheRestIsNotReportedAgainUntilBackInside()
    {
        using var level = new PatrolLevel();
        var (camera, _) = AddCamera(level);
        level.Host.Step(2);
        level.PlacePlayer(InView);
        level.StepUntil(() => camera.descubierto, 0.5f, "the camera reporting the player");
        level.PlacePlayer(PatrolLevel.Away);
        // Longer than the 3 s rest, so a camera that still counted the player as inside would have
        // reported again by now.
        level.Host.Run(3.2f);
        Assert.False(camera.descubierto);
        Assert.False(camera.onTrigger);
        Assert.Equal(InView, camera.pp1.Transform.Position);

        // One metre from the first place on purpose: at InView itself the point would already
        // match without a second report.
        var back = InView + new Vector3(1f, 0f, 0f);
        level.PlacePlayer(back);
        level.StepUntil(() => camera.descubierto, 0.5f, "the camera reporting the player again");
        Assert.Equal(back, camera.pp1.Transform.Position);
    }

    private static (Camara_Vigilancia Camera, Animator Model) AddCamera(PatrolLevel level)
    {
        // The return inside this block closes the scope only after every field below has been set.
        using (level.Host.World.BeginConstruction())
        {
            var model = new GameObject("CamaraModelo1");
            var animator = model.AddComponent(new Animator { Controller = Sweep.Value });
            model.AddComponent<EventoObjetos>();
            var watcher = new GameObject("Camara_Vigilancia1") { Layer = PatrolLevel.VolumeLayer };
            watcher.Transform.Position = CameraAt;
            watcher.AddComponent(new SphereCollider { Radius = 12f, IsTrigger = true });
            var camera = watcher.AddComponent<Camara_Vigilancia>();
            // A point the level already has; reports move it, so each test needs a level of its
            // own.
            camera.pp1 = PatrolLevel.Point("PPSalon1");
            camera.camara = model;
            // Longer than the sphere's 12 m radius, so a player inside the sphere is not lost for
            // want of reach.
            camera.distanciaMax = 15f;
            camera.hitLayer = PatrolLevel.SightMask;
            return (camera, animator);
        }
    }

    /// <summary>
    /// Built on first use and shared by the tests. It has a single state and no transitions,
    /// because the tests only read the flag "Cam".
    /// </summary>
    private static readonly Lazy<AnimatorController> Sweep = new(() => AnimatorController.Create("Barrido")
        .Bool("Cam")
        .State("Quieta", AnimationClip.Looped("Quieta").WithLength(1f))
        .Build());
}
