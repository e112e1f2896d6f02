/*
 * Runs the test room with its rabbit left in and checks two things over game time: that the patrol
 * passes near every listed point, and that a kill ends in a respawn with a new rabbit. The tests
 * step the fixture's host through RunUntil, whose condition also takes the samples. The rabbit is
 * looked up by tag at each sample, because a respawn replaces the object and an old reference
 * would go stale.
 */
using System.Numerics;
using Redod.Content.TestRoom;
using Redod.Engine.Core;
using Redod.Game;
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Content.Tests.TestRoom;

public sealed class TestRoomRabbitTests : IDisposable
{
    private readonly TestRoomFixture f = new(withRabbit: true);

    public void Dispose() => f.Dispose();

    private static ConejoPatrol Rabbit() => GameObject.FindWithTag(Tags.Conejo)!.GetComponent<ConejoPatrol>()!;

    [Fact]
    public void RedodWalksTheRoomsLoopFromItsFirstPoint()
    {
        // Out of its way, in the locker, so it only patrols.
        f.Player.GetComponent<Redod.Engine.Physics.CharacterController>()!.Enabled = false;
        f.Player.Transform.Position = new Vector3(5.2f, 0.95f, 12f);
        var reached = new HashSet<string>();

        var walked = f.Host.RunUntil(() =>
        {
            var at = Rabbit().Transform.Position;
            foreach (var (name, point) in TestRoomEnemies.Points)
            {
                // Only X and Z are compared, so the rabbit's height cannot keep a point from
                // counting as reached.
                if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(point.X, point.Z)) < 1.2f)
                {
                    reached.Add(name);
                }
            }
            return reached.Count == TestRoomEnemies.Points.Length;
        }, maxSeconds: 60f);

        Assert.True(walked, $"reached only {string.Join(", ", reached)}");
    }

    [Fact]
    public void AKillIsFollowedByTheRoomsRespawnWithAFreshRabbitAtTheFirstPoint()
    {
        var first = Rabbit();
        // Ahead of the rabbit along its own forward, so it need not patrol first to meet the
        // player.
        f.Player.Transform.Position = first.Transform.Position + (first.Transform.Forward * 2.5f) + new Vector3(0f, 0.95f, 0f);

        var log = new List<string>();
        var caught = f.Host.RunUntil(() =>
        {
            var r = Rabbit();
            if (Time.FrameCount % 60 == 0)
            {
                log.Add($"t={Time.TimeSinceStart:0} rabbit {r.Transform.Position} player {f.Player.Transform.Position} patrol={r.patrol} seg={r.playerSeg} idle={r.idle} atacando={r.atacando} vivo={f.State.vivo}");
            }
            return !f.State.vivo;
        }, maxSeconds: 30f);
        Assert.True(caught, "the rabbit never caught the player standing before it\n" + string.Join("\n", log));
        Assert.True(f.Host.RunUntil(() => f.State.vivo, maxSeconds: TestRoomRespawn.RespawnSeconds + 1f));
        f.Host.Step();

        var fresh = Rabbit();
        // A different component instance shows a new rabbit was made; the single tagged object
        // shows the old one did not stay beside it.
        Assert.NotSame(first, fresh);
        Assert.Single(GameObject.FindGameObjectsWithTag(Tags.Conejo));
        Assert.True(Vector3.Distance(fresh.Transform.Position, TestRoomEnemies.Points[0].At) < 1f);
    }
}
