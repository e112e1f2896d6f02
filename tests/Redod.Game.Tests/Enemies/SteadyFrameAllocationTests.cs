// Enemies at work must leave the garbage collector nothing to do: a collection in the middle of a
// chase is a stutter the player feels. After a warm-up (first paths, first sounds, the first route's
// waits), whole stretches of patrolling, watching through a wall, being sighted and chasing allocate
// not one byte on the frame's thread.
using System.Numerics;
using Redod.Game.Enemies;
using Xunit;

namespace Redod.Game.Tests.Enemies;

[Collection(AllocationCounts.Name)]
public sealed class SteadyFrameAllocationTests
{
    private const float WarmUpSeconds = 12f;
    private const int MeasuredFrames = 300;

    /// <summary>South of the middle wall, looking north into it.</summary>
    private static readonly Vector3 WatcherAt = new(0f, 0f, -6f);

    /// <summary>North of the wall, inside the watcher's awareness volume, out of its line of sight.</summary>
    private static readonly Vector3 BehindTheWall = new(0f, 0f, 2f);

    /// <summary>Inside the watcher's awareness volume with nothing in between.</summary>
    private static readonly Vector3 InClearLine = new(2f, 0f, -2f);

    public enum Stretch
    {
        /// <summary>A rabbit and a Teacher walking their routes, arriving and waiting, the player far away.</summary>
        Patrolling,

        /// <summary>The player in the volume behind the wall: the eyes cast at the player every frame and see the wall.</summary>
        WatchingThroughAWall,

        /// <summary>The player steps into view: the sighting, its sting and the start of the chase.</summary>
        Sighted,

        /// <summary>The player keeps running ahead of the chasing rabbit, which plans a path to the player every frame.</summary>
        Chasing,
    }

    [Theory]
    [InlineData(Stretch.Patrolling)]
    [InlineData(Stretch.WatchingThroughAWall)]
    [InlineData(Stretch.Sighted)]
    [InlineData(Stretch.Chasing)]
    public void AStretchOfEnemyFramesAllocatesNothing(Stretch stretch)
    {
        using var level = new PatrolLevel();
        var watcher = level.AddRabbit("Redod", WatcherAt);
        level.AddRabbit("Redod2", PatrolLevel.PointAt("PP1"));
        level.AddTeacher("Teacher", PatrolLevel.PointAt("PP4"));
        Arrange(level, watcher, stretch);

        var before = GC.GetAllocatedBytesForCurrentThread();
        level.Host.Step(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(stretch is Stretch.Sighted or Stretch.Chasing, watcher.playerSeg);
        Assert.True(watcher.playervivo, "the measured stretch ended in a catch");
        Assert.Equal(0, allocated);
    }

    private static void Arrange(PatrolLevel level, ConejoPatrol watcher, Stretch stretch)
    {
        switch (stretch)
        {
            case Stretch.Patrolling:
                level.Host.Run(WarmUpSeconds);
                break;
            case Stretch.WatchingThroughAWall:
                level.PlacePlayer(BehindTheWall);
                level.Host.Run(WarmUpSeconds);
                break;
            case Stretch.Sighted:
                level.PlacePlayer(BehindTheWall);
                level.Host.Run(WarmUpSeconds);
                level.PlacePlayer(InClearLine);
                KeepAhead(level, watcher);
                break;
            case Stretch.Chasing:
                level.PlacePlayer(InClearLine);
                level.StepUntil(() => watcher.playerSeg, 2f, "the sighting");
                KeepAhead(level, watcher);
                level.Host.Run(WarmUpSeconds);
                break;
        }
    }

    /// <summary>Every frame of the chase, puts the player 6 m from the chaser, circling it slowly, so it never ends in a catch.</summary>
    private static void KeepAhead(PatrolLevel level, ConejoPatrol chaser)
    {
        var angle = 0f;
        level.Host.BeforeFrame += _ =>
        {
            if (!chaser.playerSeg)
            {
                return;
            }
            angle += 0.01f;
            var from = chaser.Transform.Position;
            var at = from + (6f * new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)));
            level.PlacePlayer(new Vector3(Math.Clamp(at.X, -18f, 18f), 0f, Math.Clamp(at.Z, -18f, 18f)));
        };
    }
}
