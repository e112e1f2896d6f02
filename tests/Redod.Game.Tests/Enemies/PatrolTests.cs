// The rabbit's routes on the fixture level: the points it visits in order, the wait at each, the
// walking speed and pose between them.
using System.Numerics;
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Navigation;
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Game.Tests.Enemies;

/// <summary>
/// Every test builds its own PatrolLevel, puts one rabbit in it, advances the host's simulated
/// frames and then reads the rabbit's flags, speed and current point. The route tests go through
/// Record, which turns the changes of idle and patrol into a list of stops; TeacherTests uses it
/// too. Waits are measured on the game clock, never in real time.
/// </summary>
public sealed class PatrolTests
{
    /// <summary>One stop: the point reached, when it stopped there and when it walked on.</summary>
    internal sealed record Stop(string Point, double Arrived, double Left);

    /// <summary>
    /// Each row holds the starting point, the stops expected in order and the wait in seconds. The
    /// first route is a loop (PP3 leads back to PP1), the second turns round at both ends (PP6 back
    /// to PP5, PP4 back to PP5), the third goes to and fro between two points.
    /// </summary>
    public static TheoryData<string, string[], int> Routes => new()
    {
        { "PP1", ["PP1", "PP2", "PP3", "PP1", "PP2"], 5 },
        { "PP4", ["PP4", "PP5", "PP6", "PP5", "PP4", "PP5"], 5 },
        { "PP7", ["PP7", "PP8", "PP7", "PP8"], 4 },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void ARabbitPlacedOnAPointWalksItsRouteAndWaitsAtEveryPoint(string start, string[] expected, int wait)
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", PatrolLevel.PointAt(start));
        // The limit is game time. If it runs out early the list comes back shorter, and the
        // comparison of the names below fails.
        var stops = Record(level, rabbit, expected.Length, maxSeconds: 160f);
        Assert.Equal(expected, stops.Select(s => s.Point).ToArray());
        // The last stop is left out because it may still be open, with NaN as its end. For PP1
        // that means five stops and four measured waits, each from 4.95 to 5.05 s.
        foreach (var stop in stops.Take(expected.Length - 1))
        {
            Assert.InRange(stop.Left - stop.Arrived, wait - 0.05, wait + 0.05);
        }
    }

    /// <summary>The castle's shuttles: (one end, the other end).</summary>
    public static TheoryData<string, string> CastleShuttles => new()
    {
        { "PT_01", "PT_03" },
        { "PT_03", "PT_01" },
        { "PT_05", "PT_07" },
        { "PT_06", "PT_08" },
        { "PT_09", "PT_10" },
        { "PT_10", "PT_09" },
    };

    [Theory]
    [MemberData(nameof(CastleShuttles))]
    public void ACastleRabbitShuttlesBetweenItsTwoPointsWaiting6SecondsAtEachEnd(string start, string other)
    {
        using var level = new PatrolLevel();
        // On the open strip along the east wall, clear of the school's routes.
        PatrolLevel.AddPoint(start, new Vector3(17f, 0f, -14f));
        // The ends lie 6 m apart, and the rabbit starts 4 m short of the first, so it has to walk
        // before its first stop.
        PatrolLevel.AddPoint(other, new Vector3(17f, 0f, -8f));
        // Spawned short of its first point, which the scene names as the way to go.
        var rabbit = level.AddEnemy<RedodCastle>("RedodCastle", new Vector3(17f, 0f, -18f));
        // Standing on no point, the rabbit takes its first goal from this field.
        rabbit.rutaSig = PatrolLevel.Point(start);
        var stops = Record(level, rabbit, 4, maxSeconds: 80f);
        Assert.Equal([start, other, start, other], stops.Select(s => s.Point).ToArray());
        // Four stops give three waits that are sure to have ended.
        foreach (var stop in stops.Take(3))
        {
            Assert.InRange(stop.Left - stop.Arrived, 6 - 0.05, 6 + 0.05);
        }
    }

    [Fact]
    public void BetweenPointsItWalksAt12InTheWalkingPose()
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", PatrolLevel.PointAt("PP7"));
        // The wait at PP7 is 4 s, so 6 s leaves room for it to end.
        level.StepUntil(() => rabbit.patrol, 6f, "walking on from PP7");
        // One second of walking lets the velocity build up before it is measured.
        level.Host.Run(1f);
        var animator = rabbit.GetComponent<Animator>()!;
        Assert.Equal(1.2f, rabbit.nv!.Speed);
        Assert.True(animator.GetBool(EnemyParameters.Caminando));
        Assert.False(animator.GetBool(EnemyParameters.Idle));
        Assert.Equal("PP8", rabbit.rutaSig?.Name);
        // The real velocity may lie a little under the set 1.2, while the upper bound only leaves
        // room for rounding.
        Assert.InRange(rabbit.nv.Velocity.Length(), 1.1f, 1.21f);
    }

    [Fact]
    public void StandingAtAPointItIsIdleWithSpeed0()
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", PatrolLevel.PointAt("PP1"));
        // Three frames are enough to notice the point and far too few to end the 5 s wait there.
        level.Host.Step(3);
        var animator = rabbit.GetComponent<Animator>()!;
        Assert.True(rabbit.idle);
        Assert.Equal("PP1", rabbit.nombreSP);
        Assert.Equal(0f, rabbit.nv!.Speed);
        Assert.True(animator.GetBool(EnemyParameters.Idle));
        Assert.False(animator.GetBool(EnemyParameters.Caminando));
    }

    [Fact]
    public void AwayFromEveryPointItWaits5SecondsThenWalksToThePointSetInTheScene()
    {
        using var level = new PatrolLevel();
        var rabbit = level.AddRabbit("Redod", new System.Numerics.Vector3(-8f, 0f, 8f));
        rabbit.rutaSig = PatrolLevel.Point("PP5");
        // Runs of 4.9 s and then 0.2 s put the end of the wait between 4.9 and 5.1 s.
        level.Host.Run(4.9f);
        Assert.False(rabbit.patrol);
        level.Host.Run(0.2f);
        Assert.True(rabbit.patrol);
        level.StepUntil(() => rabbit.nombreSP == "PP5", 20f, "reaching PP5");
        // The next goal is already set once the point is reached, before the wait there is over.
        Assert.Equal("PP6", rabbit.rutaSig?.Name);
    }

    /// <summary>Steps until <paramref name="count"/> points were reached, noting when each stop began and ended.</summary>
    internal static List<Stop> Record(PatrolLevel level, PatrolEnemy rabbit, int count, float maxSeconds, Action? eachFrame = null)
    {
        // Call this before the rabbit's first stop begins. If it is already idle, its arrival goes
        // unseen and that stop is recorded with an empty name and the time -1.
        var stops = new List<Stop>();
        var arrivedAt = -1.0;
        var point = "";
        var frames = (int)(maxSeconds / level.Host.FrameTime);
        for (var i = 0; i < frames && stops.Count < count; i++)
        {
            // Read before the step, so that comparing it with the flags afterwards shows the very
            // frame in which a stop began or ended.
            var wasWaiting = rabbit.idle;
            level.Host.Step();
            // Runs after the frame and before the stop is noted, so the callback sees the state
            // the frame left behind.
            eachFrame?.Invoke();
            if (!wasWaiting && rabbit.idle)
            {
                arrivedAt = Time.TimeExact;
                point = rabbit.nombreSP;
            }
            else if (wasWaiting && rabbit.patrol)
            {
                // A stop enters the list only when the rabbit walks on, so the count is reached at
                // the departure from the last point, not at the arrival.
                stops.Add(new Stop(point, arrivedAt, Time.TimeExact));
            }
        }
        // Time ran out during a wait. The point was reached, so it counts as a stop, but with NaN
        // as its end no range check on its length can pass.
        if (stops.Count < count && rabbit.idle)
        {
            stops.Add(new Stop(point, arrivedAt, double.NaN));
        }
        return stops;
    }
}
