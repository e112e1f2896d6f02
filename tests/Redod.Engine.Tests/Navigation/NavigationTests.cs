/*
 * Exercises grid baking, path search and agent walking in small rooms built from boxes on a floor
 * whose top is at Y 0. Tests build geometry first, then either call Nav.Bake and query the grid
 * directly, or give an agent a destination and run host frames until it arrives or the time is up.
 * The scene belongs to the test instance and is disposed with it. The randomised path test relies
 * on the static helpers at the end, which measure cell paths and check them against the grid.
 */
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Navigation;
using Redod.Engine.Physics;
using Redod.Engine.Tests.PhysicsTests;
using Xunit;
using static Redod.Engine.Tests.PhysicsTests.PhysicsScene;

namespace Redod.Engine.Tests.NavigationTests;

public sealed class NavigationTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    private NavigationWorld Nav => scene.Host.World.RequireSystem<NavigationWorld>();

    /// <summary>
    /// Sets the speed and acceleration explicitly so that the run times in the tests are
    /// predictable: at 3 m/s a 10 m walk takes about 3.4 s, well inside the 6 to 8 s they allow.
    /// </summary>
    private static NavAgent Agent(Vector3 at, float speed = 3f)
    {
        var agent = Place("Agent", at).AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.Acceleration = 20f;
        return agent;
    }

    /// <summary>
    /// Returns true once the agent is within 0.1 m of the target, or false when the seconds run out
    /// first. Height must not count here: the platform test aims at Y 0 while its agent ends at Y
    /// 0.7.
    /// </summary>
    private bool WalkUntilArrived(NavAgent agent, Vector3 target, float seconds, Action? eachFrame = null)
        => scene.Host.RunUntil(() =>
        {
            // Runs before the arrival test, so the position that ends the walk is observed too.
            eachFrame?.Invoke();
            return NavAgent.Flat(agent.Transform.Position - target).Length() < 0.1f;
        }, seconds);

    /// <summary>A 20 x 10 m floor split by a wall along x = 0 with a gap at its +Z end.</summary>
    private static void SplitRoom(float gapWidth = 2f)
    {
        Floor(20f, 10f);
        // The wall starts at the floor's -Z edge: with a gap of 2 it is 8 long, centred at z = -1,
        // and covers z from -5 to 3, leaving 3 to 5 open.
        var wallLength = 10f - gapWidth;
        Box("Wall", new Vector3(0f, 1.5f, -5f + (wallLength * 0.5f)), new Vector3(0.2f, 3f, wallLength));
    }

    [Fact]
    public void BakeMarksFloorWalkableAndKeepsTheAgentRadiusFromWalls()
    {
        SplitRoom();

        var grid = Nav.Bake();

        Assert.True(grid.IsPassable(new Vector3(-5f, 0f, 0f)));
        Assert.True(grid.TryHeight(new Vector3(-5f, 0f, 0f), out var h));
        Assert.Equal(0f, h, 3);
        Assert.False(grid.IsPassable(new Vector3(0f, 0f, 0f)), "inside the wall");
        // The wall's face is at x = -0.1, so this point is only 0.1 m from it and is blocked,
        // while -0.6 on the next line is 0.5 m away and free.
        Assert.False(grid.IsPassable(new Vector3(-0.2f, 0f, 0f)), "within the radius of the wall");
        Assert.True(grid.IsPassable(new Vector3(-0.6f, 0f, 0f)));
        Assert.False(grid.IsPassable(new Vector3(-9.9f, 0f, 0f)), "at the floor's edge");
        Assert.True(grid.IsPassable(new Vector3(0f, 0f, 4f)), "in the gap");
    }

    [Fact]
    public void BakeTakesStairsAsFloorAndALowSlabAsFloorInsteadOfTheGroundUnderIt()
    {
        Floor(20f, 10f);
        for (var i = 0; i < 4; i++)
        {
            // Step i stands on the ground with its top at 0.2 + 0.2i, and the steps are 0.5 m
            // apart: the last one covers x from 3.25 to 3.75 with its top at 0.8.
            Box("Step" + i, new Vector3(2f + (i * 0.5f), 0.1f + (i * 0.1f), 0f), new Vector3(0.5f, 0.2f + (i * 0.2f), 3f));
        }
        // The slab spans heights 1.1 to 1.3. The ground below it also exists, so the grid has to
        // choose one height for these cells, and the test expects the slab's top.
        Box("Crawlspace", new Vector3(-5f, 1.2f, 0f), new Vector3(3f, 0.2f, 3f));

        var grid = Nav.Bake();

        Assert.True(grid.TryHeight(new Vector3(3.3f, 0f, 0f), out var top));
        Assert.Equal(0.8f, top, 3);
        Assert.True(grid.IsPassable(new Vector3(3.3f, 0f, 0f)));
        // Only 0.05 m from the edge at x = 3.75, where the floor falls 0.8 m, so the agent's
        // radius rules it out although the step itself is flat there.
        Assert.False(grid.IsPassable(new Vector3(3.7f, 0f, 0f)), "at the top step's drop");
        Assert.True(grid.TryHeight(new Vector3(-5f, 0f, 0f), out var slab));
        Assert.Equal(1.3f, slab, 3);
    }

    [Fact]
    public void AnAgentWalksRoundAWallFacingWhereItWalksAndKeepingClearOfIt()
    {
        SplitRoom();
        var agent = Agent(new Vector3(-5f, 0f, -3f));
        var target = new Vector3(5f, 0f, -3f);
        var closest = float.PositiveInfinity;

        Assert.True(agent.SetDestination(target));
        Assert.True(agent.HasPath);
        // The straight line is 10 m. Going by the wall's end at (0, 3) takes two legs of about 7.8
        // m, 15.6 m together, so anything above 14 must have gone round.
        Assert.True(agent.RemainingDistance > 14f, $"the path does not go round: {agent.RemainingDistance}");
        var arrived = WalkUntilArrived(agent, target, 15f, () =>
        {
            var p = agent.Transform.Position;
            // Distance to the wall is sampled only beside it. Past z = 3 the agent crosses x = 0
            // in the gap, which would bring the minimum to nothing.
            if (p.Z < 3f)
            {
                closest = MathF.Min(closest, MathF.Abs(p.X));
            }
            // Slow frames are skipped because the direction of a tiny velocity means little. The
            // bound of -0.2 lets the agent walk sideways while it is still turning, but not
            // backwards.
            if (agent.Velocity.LengthSquared() > 1f)
            {
                Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.Normalize(agent.Velocity)) > -0.2f, "walking backwards");
            }
        });

        Assert.True(arrived, $"stuck at {agent.Transform.Position}");
        // Measured from the wall's middle, so 0.3 means 0.2 m clear of its face.
        Assert.True(closest > 0.3f, $"brushed the wall at {closest}");
        Assert.Equal(0f, agent.Transform.Position.Y, 3);
        Assert.False(agent.PathPartial);
    }

    [Fact]
    public void AnAgentTurnsToFaceItsWayAndWalksUpOntoAPlatform()
    {
        Floor(20f, 10f);
        // Tilted by 10 degrees, the ramp's top edge ends near x = 4.9 at a height of about 0.54,
        // so a lip of roughly 0.16 m remains up to the platform at 0.7.
        Box("Ramp", new Vector3(3f, 0f, 0f), new Vector3(4f, 0.4f, 3f), rotation: Mathx.FromEuler(0f, 0f, 10f));
        Box("Platform", new Vector3(7f, 0.35f, 0f), new Vector3(4f, 0.7f, 3f));
        var agent = Agent(new Vector3(-5f, 0f, 0f));
        var target = new Vector3(8f, 0f, 0f);

        agent.SetDestination(target);
        var arrived = WalkUntilArrived(agent, target, 15f);

        Assert.True(arrived, $"stuck at {agent.Transform.Position}");
        Assert.Equal(0.7f, agent.Transform.Position.Y, 2);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.95f, $"faces {agent.Transform.Forward}");
    }

    [Fact]
    public void AClosedDoorHoldsTheAgentAndAnOpenedOneLetsItThrough()
    {
        SplitRoom(gapWidth: 1.6f);
        // The wall ends at z = 3.4 and the door covers 3.4 to 5, closing the gap completely.
        var door = Box("Door", new Vector3(0f, 1.1f, 4.2f), new Vector3(0.1f, 2.2f, 1.6f));
        door.GameObject.AddComponent<NavObstacle>();
        var agent = Agent(new Vector3(-5f, 0f, 3f));
        var target = new Vector3(5f, 0f, 3f);

        agent.SetDestination(target);
        scene.Host.Run(8f);

        // With no way through, the path is partial: the agent walks as near as it can, then must
        // stand still on its own side of the door.
        Assert.True(agent.PathPartial);
        Assert.True(agent.Transform.Position.X < -0.2f, $"went through the closed door to {agent.Transform.Position}");
        Assert.True(agent.Velocity.Length() < 0.01f, "still walking at the door");
        Assert.True(NavAgent.Flat(agent.Transform.Position - new Vector3(0f, 0f, 4.2f)).Length() < 1.5f, $"waits far from the door at {agent.Transform.Position}");

        // Swing it open: the door turns about its hinge at the wall's end, out of the gap.
        door.Transform.Position = new Vector3(0.8f, 1.1f, 3.4f);
        door.Transform.Rotation = Mathx.FromEuler(0f, 90f, 0f);
        // No new destination is set, so the agent itself has to notice the opened way and plan
        // again towards the old target.
        var arrived = WalkUntilArrived(agent, target, 10f);

        Assert.True(arrived, $"did not pass the open door: {agent.Transform.Position}");
    }

    [Fact]
    public void SwitchingADoorColliderOffAndOnUncarvesAndCarvesItsCellsWithinTheFrame()
    {
        SplitRoom(gapWidth: 1.6f);
        var door = Box("Door", new Vector3(0f, 1.1f, 4.2f), new Vector3(0.1f, 2.2f, 1.6f));
        door.GameObject.AddComponent<NavObstacle>();
        // Baked once and kept: the later checks read this same grid, so carving has to change it
        // in place. A single host step after each switch must be enough.
        var grid = Nav.Bake();
        var doorway = new Vector3(0f, 0f, 4.2f);
        Assert.False(grid.IsPassable(doorway));

        door.Enabled = false;
        scene.Host.Step();
        Assert.True(grid.IsPassable(doorway));

        door.Enabled = true;
        scene.Host.Step();
        Assert.False(grid.IsPassable(doorway));
    }

    [Fact]
    public void AnUnreachableDestinationTakesTheAgentToTheNearestReachableCellWhereItStops()
    {
        Floor(20f, 10f);
        // A closed box room on the far side.
        Box("North", new Vector3(5f, 1.5f, 2f), new Vector3(4.2f, 3f, 0.2f));
        Box("South", new Vector3(5f, 1.5f, -2f), new Vector3(4.2f, 3f, 0.2f));
        Box("East", new Vector3(7f, 1.5f, 0f), new Vector3(0.2f, 3f, 4f));
        Box("West", new Vector3(3f, 1.5f, 0f), new Vector3(0.2f, 3f, 4f));
        var agent = Agent(new Vector3(-5f, 0f, 0f));

        // The target lies 0.8 m inside the west wall, whose outer face is at x = 2.9. The nearest
        // cell the agent can reach is therefore just outside that wall, at about the same Z.
        agent.SetDestination(new Vector3(3.8f, 0f, 0f));
        scene.Host.Run(8f);

        Assert.True(agent.PathPartial);
        var p = agent.Transform.Position;
        Assert.InRange(p.X, 2f, 3f);
        Assert.InRange(p.Z, -0.5f, 0.5f);
        Assert.True(agent.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void ADestinationOffTheGridGoesToTheNearestWalkableCell()
    {
        Floor(20f, 10f);
        var agent = Agent(new Vector3(0f, 0f, 0f));

        agent.SetDestination(new Vector3(0f, 0f, 30f));
        scene.Host.Run(6f);

        var p = agent.Transform.Position;
        // The floor ends at z = 5 and cells near its edge are blocked, so the agent stops a little
        // short of 5, straight ahead of where it started.
        Assert.InRange(p.Z, 4f, 4.8f);
        Assert.InRange(p.X, -0.2f, 0.2f);
    }

    [Fact]
    public void StoppingDistanceStopFlagAndWarp()
    {
        Floor(20f, 10f);
        var agent = Agent(new Vector3(-5f, 0f, 0f));
        agent.StoppingDistance = 2f;

        agent.SetDestination(new Vector3(5f, 0f, 0f));
        scene.Host.Run(6f);
        // Stopping 2 m before x = 5 leaves the agent near x = 3, with about 2 m of path remaining.
        Assert.InRange(agent.Transform.Position.X, 2.8f, 3.05f);
        Assert.InRange(agent.RemainingDistance, 1.9f, 2.2f);

        // The flag is set before the new destination, which lies the other way, so any movement
        // would show as a falling X.
        agent.IsStopped = true;
        agent.SetDestination(new Vector3(-5f, 0f, 0f));
        scene.Host.Run(1f);
        Assert.InRange(agent.Transform.Position.X, 2.8f, 3.05f);

        Assert.True(agent.Warp(new Vector3(-8f, 5f, 1f)));
        // Warp keeps X and Z but puts the agent on the floor, dropping the requested height of 5
        // to 0.
        Assert.Equal(new Vector3(-8f, 0f, 1f), agent.Transform.Position);
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0f, 0f)));
    }

    [Fact]
    public void AnAgentIsAMoverForTriggers()
    {
        Floor(20f, 10f);
        var zone = Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 4f), trigger: true);
        var log = zone.GameObject.AddComponent<ContactLog>();
        var agent = Agent(new Vector3(-5f, 0f, 0f));
        // The capsule has no Rigidbody and neither has the zone. A trigger pair needs one side
        // that moves, and here the NavAgent on the same object provides it.
        var body = agent.GameObject.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0f, 1f, 0f);
        body.Radius = 0.3f;

        agent.SetDestination(new Vector3(5f, 0f, 0f));
        scene.Host.Run(6f);

        Assert.Equal(["Zone enter Agent", "Zone exit Agent"], log.Events);
    }

    [Fact]
    public void AStarPathsAreWithinTheHeuristicWeightOfTheShortestNeverCutACornerAndPullStraightOverFloorOnly()
    {
        Floor(20f, 20f);
        // A fixed seed gives the same pillars and pairs in each run, so a failure can be repeated.
        // Next(-9, 9) yields whole numbers from -9 to 8.
        var random = new System.Random(7);
        for (var i = 0; i < 40; i++)
        {
            Box("Pillar" + i, new Vector3(random.Next(-9, 9), 1f, random.Next(-9, 9)), new Vector3(0.5f, 2f, 0.5f));
        }
        var grid = Nav.Bake();
        // Finder is nullable, so it is fetched after the bake.
        var finder = Nav.Finder!;
        for (var pair = 0; pair < 30; pair++)
        {
            var a = grid.NearestPassable(new Vector3(random.Next(-9, 9), 0f, random.Next(-9, 9)));
            var b = grid.NearestPassable(new Vector3(random.Next(-9, 9), 0f, random.Next(-9, 9)));
            // Both searches leave their result in finder.Cells, so the guided path is measured and
            // checked before the unguided search replaces it. A length of -1 marks a failed
            // search.
            var aStar = finder.Search(a, b) ? Length(grid, finder.Cells) : -1f;
            AssertNoCornerCut(grid, finder.Cells);
            AssertPulledStraightOverFloor(grid, finder, aStar);
            var dijkstra = finder.Search(a, b, guided: false) ? Length(grid, finder.Cells) : -1f;
            // The unguided search gives the shortest length. The guided one may not beat it,
            // beyond rounding, nor exceed it by more than the heuristic's weight.
            Assert.InRange(aStar, dijkstra - 1e-3f, (dijkstra * PathFinder.HeuristicWeight) + 1e-3f);
        }
    }

    /// <summary>
    /// Counts in cells, not metres: a straight step changes X and Z by 1 in total and costs 1, a
    /// diagonal one changes them by 2 and costs about 1.414. One of each gives 2.414.
    /// </summary>
    private static float Length(NavGrid grid, List<int> cells)
    {
        var total = 0f;
        for (var i = 1; i < cells.Count; i++)
        {
            var step = Math.Abs(grid.X(cells[i]) - grid.X(cells[i - 1])) + Math.Abs(grid.Z(cells[i]) - grid.Z(cells[i - 1]));
            total += step == 2 ? MathF.Sqrt(2f) : 1f;
        }
        return total;
    }

    /// <summary>
    /// The walked path, pulled straight from the cell path: every leg stays on passable cells, and it
    /// is no longer than the cell path it straightens.
    /// </summary>
    private static void AssertPulledStraightOverFloor(NavGrid grid, PathFinder finder, float cellLength)
    {
        // An empty path has no first or last cell to index and nothing to straighten.
        if (finder.Cells.Count == 0)
        {
            return;
        }
        var from = grid.CenterOf(finder.Cells[0]);
        var to = grid.CenterOf(finder.Cells[^1]);
        var corners = new List<Vector3>();
        finder.Smooth(from, to, corners);
        var walked = 0f;
        for (var i = 1; i < corners.Count; i++)
        {
            var leg = corners[i] - corners[i - 1];
            walked += leg.Length();
            // Samples sit at most a quarter of a cell apart, so a leg can hardly cross a blocked
            // cell unnoticed.
            var samples = (int)MathF.Ceiling(leg.Length() / (grid.CellSize * 0.25f));
            for (var k = 0; k <= samples; k++)
            {
                // A leg of zero length gives zero samples and still runs once with k = 0; the Max
                // keeps that from dividing zero by zero.
                var point = corners[i - 1] + (leg * (k / (float)Math.Max(1, samples)));
                Assert.True(grid.IsPassable(point), $"the pulled path crosses blocked floor at {point}");
            }
        }
        // The cell length is scaled by the cell size to compare metres with metres.
        Assert.True(walked <= (cellLength * grid.CellSize) + 1e-3f, $"the pulled path ({walked}) is longer than its cells ({cellLength * grid.CellSize})");
    }

    private static void AssertNoCornerCut(NavGrid grid, List<int> cells)
    {
        for (var i = 1; i < cells.Count; i++)
        {
            int ax = grid.X(cells[i - 1]), az = grid.Z(cells[i - 1]), bx = grid.X(cells[i]), bz = grid.Z(cells[i]);
            Assert.True(grid.IsPassable(cells[i]));
            if (ax != bx && az != bz)
            {
                // A diagonal step also needs both cells beside it free. Going from (2, 3) to (3,
                // 4) checks (3, 3) and (2, 4), each indexed as z * Width + x.
                Assert.True(grid.IsPassable((az * grid.Width) + bx) && grid.IsPassable((bz * grid.Width) + ax), "cut a corner");
            }
        }
    }
}
