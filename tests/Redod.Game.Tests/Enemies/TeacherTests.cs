// The Teacher on the fixture level: her own route through "PP7" and "PP8", her speeds, the daze that
// is not a death, the noises she obeys even when a kill is due, any check point ending her check,
// and her kill through the camera's turn.
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Game.Tests.Enemies;

/// <summary>
/// Every level here is built with enemy number 1, the one under which the Teacher is the enemy in
/// play. The tests drive her either through the world (points, noises, the player's place) or by
/// calling Perseguir, Inmovil and TakeDamage directly, then step frames and read her flags. Her
/// route is recorded with PatrolTests.Record, and ChasingWithinReach sets up the two tests that
/// depend on the exact frame of her kill.
/// </summary>
public sealed class TeacherTests
{
    private static readonly Vector3 OpenFloor = new(15f, 0f, 2f);

    [Fact]
    public void FromPP7SheWalksPP8PP5PP6PP5PP7WithPP7SwitchedOffBetweenPP8AndPP5()
    {
        using var level = new PatrolLevel(enemigo: 1);
        // PP8 just beyond PP7, so her way back from PP8 to PP5 leads straight over PP7.
        PatrolLevel.Point("PP8").Transform.Position = PatrolLevel.PointAt("PP7") + new Vector3(6f, 0f, 0f);
        // Placed off every point and sent to PP7, so no walk-on step of her start cuts a wait short.
        var teacher = level.AddTeacher("Teacher", PatrolLevel.PointAt("PP7") + new Vector3(0f, 0f, -4f));
        var pp7 = PatrolLevel.Point("PP7");
        // She stands 4 m short of PP7, so her first stop there is a true arrival with a full wait.
        teacher.rutaSig = pp7;
        // Both flags only ever go from false to true, so a single wrong frame anywhere on the walk
        // is enough to fail the test.
        var pp7SeenOnWayToPP5 = false;
        var pp7OffOnWayToPP6 = false;
        var stops = PatrolTests.Record(level, teacher, 7, maxSeconds: 200f, () =>
        {
            // While she walks, nombreSP still names the point she left, so this picks out the way
            // from PP8 to PP5.
            if (teacher.patrol && teacher.nombreSP == "PP8")
            {
                pp7SeenOnWayToPP5 |= pp7.ActiveSelf;
            }
            // Here the goal is tested instead, because she leaves PP5 both for PP6 and for PP7.
            if (teacher.patrol && teacher.rutaSig?.Name == "PP6")
            {
                pp7OffOnWayToPP6 |= !pp7.ActiveSelf;
            }
        });
        // PP7 comes up again as the sixth stop, which needs it switched back on by then.
        Assert.Equal(["PP7", "PP8", "PP5", "PP6", "PP5", "PP7", "PP8"], stops.Select(s => s.Point).ToArray());
        // Six waits for seven stops, as the last may still be open: 4 s at PP7 and PP8, 5 s at PP5
        // and PP6.
        int[] waits = [4, 4, 5, 5, 5, 4];
        for (var i = 0; i < waits.Length; i++)
        {
            Assert.InRange(stops[i].Left - stops[i].Arrived, waits[i] - 0.05, waits[i] + 0.05);
        }
        Assert.False(pp7SeenOnWayToPP5, "PP7 was on while she walked from PP8 to PP5.");
        Assert.False(pp7OffOnWayToPP6, "PP7 was still off once she had turned for PP6.");
        Assert.Same(pp7, teacher.pp7);
    }

    /// <summary>
    /// Each row holds whether she chases, the speed expected and the animator flag that must be on.
    /// </summary>
    public static TheoryData<bool, float, string> Speeds => new()
    {
        { false, 2.0f, EnemyParameters.Caminando },
        { true, 3.0f, EnemyParameters.Corriendo },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void ShePatrolsAt2AndChasesAt3(bool chasing, float speed, string pose)
    {
        using var level = new PatrolLevel(enemigo: 1);
        var teacher = level.AddTeacher("Teacher", PatrolLevel.PointAt("PP7"));
        level.StepUntil(() => teacher.patrol, 6f, "walking on from PP7");
        if (chasing)
        {
            // The player is put in place before the chase starts, so she has a goal from its first
            // frame.
            level.PlacePlayer(PatrolLevel.PointAt("PP1"));
            teacher.Perseguir();
        }
        level.Host.Run(1f);
        Assert.Equal(speed, teacher.nv!.Speed);
        Assert.True(teacher.GetComponent<Animator>()!.GetBool(pose));
    }

    /// <summary>
    /// The two ways to bring her down: the direct call, and damage equal to her full health of 100.
    /// Both must end in the same daze.
    /// </summary>
    public enum Down
    {
        Inmovil,
        HealthSpent,
    }

    [Theory]
    [InlineData(Down.Inmovil)]
    [InlineData(Down.HealthSpent)]
    public void GoingDownOnlyDazesHerAnd5SLaterSheWalksOnWithFullHealth(Down how)
    {
        using var level = new PatrolLevel(enemigo: 1);
        var teacher = level.AddTeacher("Teacher", PatrolLevel.PointAt("PP7"));
        // She has to be walking first, or the later check that the walking pose went off would
        // prove nothing.
        level.StepUntil(() => teacher.patrol, 6f, "walking on from PP7");
        level.Host.Run(1f);
        if (how == Down.Inmovil)
        {
            teacher.Inmovil();
        }
        else
        {
            teacher.TakeDamage(100);
        }
        level.Host.Step();
        var animator = teacher.GetComponent<Animator>()!;
        Assert.True(animator.GetBool(EnemyParameters.Mareado));
        Assert.False(animator.GetBool(EnemyParameters.Caminando), "She walks on while dazed.");
        Assert.False(animator.GetBool(EnemyParameters.Muerto));
        Assert.False(teacher.muerto);
        Assert.Equal(0f, teacher.nv!.Speed);

        // With the single step above this comes to just over 4.8 s, still inside the 5 s daze; the
        // next 0.4 s end it at about 5.2 s.
        level.Host.Run(4.8f);
        Assert.True(teacher.inmovil);
        level.Host.Run(0.4f);
        Assert.False(teacher.inmovil);
        Assert.True(teacher.patrol);
        Assert.Equal(100, teacher.hp);
        // Gives her time to take up her walking speed and pose again after the daze.
        level.Host.Run(0.5f);
        Assert.Equal(2.0f, teacher.nv.Speed);
        Assert.True(animator.GetBool(EnemyParameters.Caminando));
    }

    [Fact]
    public void ASecondDazeWithin8SDoesNothingAndOneAfter8SDazesHerAgain()
    {
        using var level = new PatrolLevel(enemigo: 1);
        var teacher = level.AddTeacher("Teacher", OpenFloor);
        level.Host.Step(2);
        teacher.Inmovil();
        // After 6 s the first daze is over, but the 8 s in which no new one is taken are not.
        level.Host.Run(6f);
        Assert.False(teacher.inmovil);
        teacher.Inmovil();
        Assert.False(teacher.inmovil);
        // Now 8.1 s after the first daze and only 2.1 s after the refused one, so a refused call
        // does not start the 8 s afresh.
        level.Host.Run(2.1f);
        teacher.Inmovil();
        Assert.True(teacher.inmovil);
    }

    [Fact]
    public void ANoiseInTheFrameBetweenComingWithinReachAndTheKillSendsHerToLookInstead()
    {
        using var level = new PatrolLevel(enemigo: 1);
        var teacher = ChasingWithinReach(level);
        // One frame brings her to the attack; the kill itself would fall in the next, so the noise
        // has to be sent between the two.
        level.Host.Step();
        Assert.True(teacher.atacando);

        NoiseMessage.EnviarRuta(PatrolLevel.Point("PPSalon1"));
        // More frames than the kill needs, so a player still alive means it was called off, not
        // just late.
        level.Host.Step(3);
        Assert.True(teacher.revisar);
        Assert.False(teacher.primerContacto);
        Assert.True(level.Player.vivo);
    }

    [Fact]
    public void ANoiseDuringHerChaseIsIgnored()
    {
        using var level = new PatrolLevel(enemigo: 1);
        var teacher = level.AddTeacher("Teacher", OpenFloor);
        level.Host.Step(2);
        level.PlacePlayer(PatrolLevel.PointAt("PP1"));
        teacher.Perseguir();
        // No frame is stepped before the checks, so the noise must be accepted or refused within
        // this call.
        NoiseMessage.EnviarRuta(PatrolLevel.Point("PPSalon1"));
        Assert.False(teacher.revisar);
        Assert.True(teacher.playerSeg);
    }

    [Fact]
    public void AnotherCheckPointOnTheWayEndsHerCheck()
    {
        using var level = new PatrolLevel(enemigo: 1);
        // North of PPSalon2, sent to PPSalon3 beyond it.
        var teacher = level.AddTeacher("Teacher", new Vector3(8f, 0f, 8f));
        level.Host.Step(2);
        NoiseMessage.EnviarRuta(PatrolLevel.Point("PPSalon3"));
        level.StepUntil(() => !teacher.revisar, 10f, "the check ending");
        Assert.True(teacher.idle);
        // Ending close to PPSalon2 shows that she stopped at the point on her way and did not go
        // on to PPSalon3.
        Assert.InRange(Vector3.Distance(teacher.Transform.Position, PatrolLevel.Point("PPSalon2").Transform.Position), 0f, 1.3f);
    }

    [Fact]
    public void HerKillTurnsTheCameraToHerHead()
    {
        using var level = new PatrolLevel(enemigo: 1);
        var teacher = ChasingWithinReach(level);
        // The first frame starts the attack, the second carries out the kill.
        level.Host.Step(2);
        Assert.True(teacher.primerContacto);
        Assert.Same(teacher.cabeza, level.Camara.cabeza);
        Assert.False(level.Player.vivo);
    }

    /// <summary>A Teacher facing away from the player 2.5 m behind her, told to chase: the next frame her kill is due.</summary>
    private static TeacherPatrol ChasingWithinReach(PatrolLevel level)
    {
        var teacher = level.AddTeacher("Teacher", OpenFloor, yaw: 180f);
        level.Host.Step(2);
        level.PlacePlayer(OpenFloor + new Vector3(0f, 0f, 2.5f));
        // Called last, once she has started and the player is in place, so that the caller's next
        // step is the first frame of the chase.
        teacher.Perseguir();
        return teacher;
    }

    [Fact]
    public void SheSpeaksWhateverHerNameTheFirstLine15SAfterHerStartThenEvery13S()
    {
        using var level = new PatrolLevel(enemigo: 1);
        var teacher = level.AddTeacher("Teacher2", OpenFloor);
        // One short clip serves as all three lines, since the test reads only the counter dlg and
        // not what is played.
        teacher.dlg_01 = new Engine.Audio.AudioClip("linea", new float[100]);
        teacher.dlg_02 = teacher.dlg_01;
        teacher.dlg_03 = teacher.dlg_01;
        level.Host.Run(14.9f);
        Assert.Equal(0, teacher.dlg);
        level.Host.Run(0.2f);
        Assert.Equal(1, teacher.dlg);
        // This reaches 27.9 s, just before the second line due at 15 + 13 = 28 s; the next 0.2 s
        // pass it.
        level.Host.Run(12.8f);
        Assert.Equal(1, teacher.dlg);
        level.Host.Run(0.2f);
        Assert.Equal(2, teacher.dlg);
    }
}
