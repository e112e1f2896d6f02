// The launcher and its rockets: no rocket once the bus is driving off, a rocket at the muzzle, its
// straight flight, the blast on the first solid thing it meets, the rabbit thrown back, and the two
// timers that remove it.
using System.Numerics;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game.Flow;
using Redod.Game.Tests.Enemies;
using Redod.Game.Weapons;
using Xunit;

namespace Redod.Game.Tests.Weapons;

/// <summary>
/// Launcher tests go through Bazuca; the flight and impact tests place a rocket directly with Fire.
/// Both use a template built by RocketHeard, and StepUntil waits for activado, the flag that marks
/// the blast, before the effects are checked.
/// </summary>
public sealed class RocketTests
{
    /// <summary>
    /// Shared by the template and the flight check, so the expected distance follows the rocket's
    /// speed.
    /// </summary>
    private const float Speed = 20f;

    /// <summary>Open floor in the east half: the rim wall stands 5.5 m east of it at x = 20.</summary>
    private static readonly Vector3 FireFrom = new(15f, 1.2f, 2f);

    /// <summary>
    /// Has no launch clip, so a test that counts playing sounds sees only the blast added.
    /// </summary>
    private static readonly Template Rocket = RocketHeard(launch: null);

    /// <summary>A rocket whose launch is heard for as long as a test watches.</summary>
    private static readonly Template LoudRocket = RocketHeard(new AudioClip("disparo", new float[AudioClip.SampleRate * 30]));

    /// <summary>
    /// The lambda builds a fresh object with its own blast, trail and scorch children, so rockets
    /// share no parts that a test could switch off or destroy.
    /// </summary>
    private static Template RocketHeard(AudioClip? launch) => new("CoheteDePrueba", () =>
    {
        var go = new GameObject("CoheteDePrueba");
        go.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Sphere });
        // The box is 0.6 m long, so its nose meets a wall about 0.3 m before the rocket's centre
        // does; position checks at the wall allow for that.
        go.AddComponent(new BoxCollider { Size = new Vector3(0.14f, 0.14f, 0.6f) });
        // Without gravity the flight stays level, which the straight-line check relies on.
        go.AddComponent(new Rigidbody { UseGravity = false, Mass = 3f });
        go.AddComponent<AudioSource>();
        var rocket = go.AddComponent<Cohete>();
        rocket.vel = Speed;
        rocket.disparo = launch;
        // Thirty seconds of clip outlasts the runs here, so a sound does not drop out of the count
        // by ending on its own.
        rocket.explosion = new AudioClip("explosion", new float[AudioClip.SampleRate * 30]);
        rocket.blast = new GameObject("Explosion");
        rocket.blast.Transform.SetParent(go.Transform, worldPositionStays: false);
        rocket.blast.SetActive(false);
        rocket.trail = new GameObject("Humo");
        rocket.trail.Transform.SetParent(go.Transform, worldPositionStays: false);
        rocket.quemadura = new GameObject("Quemadura");
        rocket.quemadura.Transform.SetParent(go.Transform, worldPositionStays: false);
        // The scorch starts hidden under the rocket; the impact tests expect it to be shown after
        // the hit, and the wall test expects it to have no parent by then.
        rocket.quemadura.SetActive(false);
        return go;
    });

    [Fact]
    public void TheLauncherFiresARocketNamedCoheteFromItsMuzzleAlongTheMuzzle()
    {
        using var level = new PatrolLevel();
        // A yaw of -90 degrees points the muzzle towards negative X, into the open floor and away
        // from the rim wall.
        var launcher = Launcher(level, FireFrom, yaw: -90f);
        launcher.DispararCohete();
        var rocket = launcher.ch!;
        Assert.Equal("Cohete", rocket.Name);
        Assert.Equal(FireFrom, rocket.Transform.Position);
        level.Host.Run(0.1f);
        // Westwards, level, at its speed.
        var moved = rocket.Transform.Position - FireFrom;
        // 20 m/s for 0.1 s is 2 m; the bounds accept 1.8 to 2.2 m, which leaves room for frame
        // rounding.
        Assert.InRange(moved.X, -Speed * 0.11f, -Speed * 0.09f);
        Assert.InRange(MathF.Abs(moved.Y) + MathF.Abs(moved.Z), 0f, 0.01f);
    }

    [Fact]
    public void TheRocketIsHeardLeavingTheMuzzle()
    {
        using var level = new PatrolLevel();
        var launcher = Launcher(level, FireFrom, yaw: -90f, LoudRocket);
        launcher.DispararCohete();
        level.Host.Run(0.1f);

        // Still in flight over the open floor: what the rocket's own source plays is its launch.
        Assert.False(launcher.ch!.GetComponent<Cohete>()!.activado);
        // The check that the rocket has not exploded comes first, because a playing source could
        // otherwise be sounding the blast.
        Assert.True(launcher.ch.GetComponent<AudioSource>()!.IsPlaying, "The rocket left in silence.");
    }

    [Fact]
    public void OnceTheBusEscapeHasBegunTheLauncherFiresNothing()
    {
        using var level = new PatrolLevel();
        var start = new GameObject(ObjectNames.InicioCarga).AddComponent<InicioCarga>();
        var launcher = Launcher(level, FireFrom, yaw: -90f);
        // Set on the scene object only; the launcher is given no reference to it by this test.
        start.busE = true;
        launcher.DispararCohete();
        Assert.Null(launcher.ch);
        // Looks through the scene as well as at the launcher's field, so a rocket that was created
        // but not kept in ch would still be caught.
        Assert.Null(GameObject.Find("Cohete"));
    }

    [Fact]
    public void ARocketIntoAWallExplodesThereHiddenAndIsRemoved5SLater()
    {
        using var level = new PatrolLevel();
        // Stands 30 m away on the far side, to show that a blast at the east wall does not kill
        // across the level.
        var rabbit = level.AddRabbit("Redod", new Vector3(-15f, 0f, 2f));
        var rocket = Fire(level, FireFrom, yaw: 90f);
        var sounds = level.SoundsPlaying;
        // The wall is 5 m off, about a quarter of a second at 20 m/s, so the 1 s limit is reached
        // only if the hit is missed.
        level.StepUntil(() => rocket.activado, 1f, "the rocket hitting the east wall");
        // The removal time is measured from this moment, not from the launch, so the later waits
        // are worked out from it.
        var hitAt = Time.TimeExact;
        Assert.InRange(rocket.Transform.Position.X, 19f, 20.2f);
        Assert.False(rocket.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(rocket.blast!.ActiveSelf);
        Assert.Equal(sounds + 1, level.SoundsPlaying);
        Assert.False(rabbit.muerto);
        Assert.False(rocket.trail!.ActiveSelf, "The smoke trail burns on after the blast.");
        // The scorch lies flat on the wall's face where the rocket struck, facing into the room.
        var scorch = GameObject.Find("Quemadura")!;
        Assert.True(scorch.ActiveSelf);
        // Having no parent is what lets the scorch outlive the rocket, as the last check of this
        // test requires.
        Assert.Null(scorch.Transform.Parent);
        Assert.InRange(scorch.Transform.Position.X, 19.9f, 20f);
        Assert.InRange(scorch.Transform.Position.Y, 1.1f, 1.3f);
        Assert.InRange(scorch.Transform.Position.Z, 1.9f, 2.1f);
        // The wall's inner face looks west, so the scorch's up axis must point almost exactly
        // along negative X.
        Assert.True(scorch.Transform.Up.X < -0.99f, $"The scorch faces {scorch.Transform.Up}, not the room.");

        // The blast burns on at the wall while the hidden rocket is gone on.
        level.Host.Run(1f);
        Assert.True(rocket.blast.ActiveSelf);
        Assert.InRange(rocket.blast.Transform.Position.X, 19f, 20.2f);

        // Runs whatever is left until 4.9 s after the hit; the next 0.2 s then crosses the 5 s
        // mark.
        level.Host.Run((float)(hitAt + 4.9 - Time.TimeExact));
        Assert.False(rocket.GameObject.IsDestroyed);
        level.Host.Run(0.2f);
        Assert.True(rocket.GameObject.IsDestroyed);
        // The blast must go with the rocket at 5 s even though it stayed at the wall, while the
        // scorch remains.
        Assert.True(rocket.blast.IsDestroyed, "The blast is left behind in the world.");
        Assert.False(scorch.IsDestroyed);
    }

    [Fact]
    public void ARocketIntoTheFloorLeavesItsScorchLyingOnTheFloor()
    {
        using var level = new PatrolLevel();
        // A pitch of 90 degrees fires straight down from 1.2 m, and the yaw of 30 keeps the
        // rocket's roll off the world axes.
        var rocket = Fire(level, FireFrom, yaw: 30f, pitch: 90f);
        level.StepUntil(() => rocket.activado, 1f, "the rocket hitting the floor");

        var scorch = GameObject.Find("Quemadura")!;
        Assert.InRange(scorch.Transform.Position.Y, 0f, 0.05f);
        Assert.True(scorch.Transform.Up.Y > 0.99f, $"The scorch faces {scorch.Transform.Up}, not up off the floor.");
    }

    [Fact]
    public void TheHiddenRocketFliesOnThroughWhatItHitWithoutShovingIt()
    {
        using var level = new PatrolLevel();
        var crate = new GameObject("Caja");
        crate.Transform.Position = new Vector3(17f, 0.5f, 2f);
        crate.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 1f) });
        crate.AddComponent(new Rigidbody { Mass = 20f });
        // Gives the crate half a second to settle, so later movement comes from the rocket and not
        // from its own landing.
        level.Host.Run(0.5f);
        // Fired at the height of the crate's centre; its near face is 1.5 m from the muzzle, at x
        // = 16.5.
        var rocket = Fire(level, FireFrom with { Y = 0.5f }, yaw: 90f);
        level.StepUntil(() => rocket.activado, 1f, "the rocket hitting the crate");
        // Taken after the hit, so only what the hidden rocket does to the crate during the next
        // second is measured.
        var struck = crate.Transform.Position;

        level.Host.Run(1f);

        // The 0.3 m of slack admits a small drift left over from the impact itself.
        Assert.True(Vector3.Distance(struck, crate.Transform.Position) < 0.3f, $"the crate was shoved from {struck} to {crate.Transform.Position}");
    }

    [Fact]
    public void ARocketThatHitsNothingIsRemoved10SAfterLaunch()
    {
        using var level = new PatrolLevel();
        // Straight up, out of the roofless level.
        var rocket = Fire(level, FireFrom, yaw: 0f, pitch: -90f);
        // Checks at 9.9 s and 10.1 s bracket the removal; activado staying false shows that the
        // flight timer ended the rocket, not a hit.
        level.Host.Run(9.9f);
        Assert.False(rocket.activado);
        Assert.False(rocket.GameObject.IsDestroyed);
        level.Host.Run(0.2f);
        Assert.True(rocket.GameObject.IsDestroyed);
    }

    public enum Target
    {
        Rabbit,
        Teacher,
    }

    [Theory]
    [InlineData(Target.Rabbit, true)]
    [InlineData(Target.Teacher, false)]
    public void ARocketIntoAnEnemyThrowsTheSchoolRabbitBackAndOnlyExplodesOnAnythingElse(Target target, bool killed)
    {
        using var level = new PatrolLevel();
        // On the floor 6 m ahead along positive Z, which is where a yaw of 0 points.
        var at = FireFrom with { Y = 0f } + new Vector3(0f, 0f, 6f);
        Game.Enemies.PatrolEnemy enemy = target == Target.Rabbit ? level.AddRabbit("Redod", at) : level.AddTeacher("Teacher", at);
        // Two frames let the enemy start up before the rocket is fired at it.
        level.Host.Step(2);
        var rocket = Fire(level, FireFrom, yaw: 0f);
        level.StepUntil(() => rocket.activado, 1f, "the rocket hitting the enemy");
        Assert.Equal(killed, enemy.muerto);
        // The rabbit is both dead and immobilised; the Teacher is hit, since the rocket did
        // explode, but takes on neither state.
        Assert.Equal(killed, enemy.inmovil);
    }

    [Fact]
    public void LaterContactsOfAnExplodedRocketDoNothing()
    {
        using var level = new PatrolLevel();
        var rocket = Fire(level, FireFrom, yaw: 90f);
        level.StepUntil(() => rocket.activado, 1f, "the rocket hitting the east wall");
        // Put on the spot where the rocket blew up, after the blast. The rocket object lasts
        // another 5 s, so for the half second that follows it could still touch the rabbit.
        var rabbit = level.AddRabbit("Redod", rocket.Transform.Position with { Y = 0f });
        level.Host.Run(0.5f);
        Assert.False(rabbit.muerto);
    }

    /// <summary>
    /// Falls back to the silent rocket when no template is given. Only the muzzle and the template
    /// are set, which is all these tests hand the launcher.
    /// </summary>
    private static Bazuca Launcher(PatrolLevel level, Vector3 at, float yaw, Template? rocket = null)
    {
        var launcher = new GameObject("Bazuca").AddComponent<Bazuca>();
        launcher.pos_coh = new GameObject("pos_coh");
        launcher.pos_coh.Transform.Position = at;
        launcher.pos_coh.Transform.Rotation = Mathx.FromEuler(0f, yaw, 0f);
        launcher.cohete = rocket ?? Rocket;
        return launcher;
    }

    /// <summary>
    /// Skips the launcher and so its bus check. Positive pitch aims down and negative pitch up; the
    /// rocket leaves from the given point.
    /// </summary>
    private static Cohete Fire(PatrolLevel level, Vector3 at, float yaw, float pitch = 0f)
    {
        using (level.Host.World.BeginConstruction())
        {
            return Rocket.Instantiate(at, Mathx.FromEuler(pitch, yaw, 0f)).GetComponent<Cohete>()!;
        }
    }
}
