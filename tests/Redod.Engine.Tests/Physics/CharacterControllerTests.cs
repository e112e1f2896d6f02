/*
 * Drives a CharacterController against floors, walls, ledges and slopes, and checks where it ends
 * up and what it reports. Most tests call Move directly through the Walk helper, without running
 * host frames. The velocity test steps the host once first to get a frame time, and the SimpleMove
 * test leaves the driving to a component updated by the host. The floor's top is at Y 0, so
 * heights can be read straight from the walker's position.
 */
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Xunit;
using static Redod.Engine.Tests.PhysicsTests.PhysicsScene;

namespace Redod.Engine.Tests.PhysicsTests;

public sealed class CharacterControllerTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Adds 0.05 m of downward motion to each step, so the walker stays pressed to the floor and
    /// follows it down. The flags returned are those of the last Move alone; earlier contacts are
    /// not gathered.
    /// </summary>
    private static CollisionFlags Walk(CharacterController walker, Vector3 perStep, int steps)
    {
        var flags = CollisionFlags.None;
        for (var i = 0; i < steps; i++)
        {
            flags = walker.Move(perStep + new Vector3(0f, -0.05f, 0f));
        }
        return flags;
    }

    [Fact]
    public void StandsGroundedOnAFloorAndIsNotGroundedInTheAir()
    {
        Floor();
        var walker = Controller("Walker", new Vector3(0f, 0.2f, 0f));

        // Twenty steps push down by 1 m in all, far more than the 0.2 m the walker starts above
        // the floor.
        var flags = Walk(walker, Vector3.Zero, 20);

        Assert.True(walker.IsGrounded);
        Assert.Equal(CollisionFlags.Below, flags);
        Assert.InRange(walker.Transform.Position.Y, 0f, walker.SkinWidth + 0.01f);

        // The first move lifts it well clear. The second both starts and ends in the air, so
        // nothing from the floor can still count as ground.
        walker.Move(new Vector3(0f, 2f, 0f));
        walker.Move(new Vector3(0f, 0.1f, 0f));
        Assert.False(walker.IsGrounded);
    }

    [Fact]
    public void SlidesAlongAWallItWalksIntoAtAnAngle()
    {
        Floor();
        Box("Wall", new Vector3(1.5f, 1.5f, 0f), new Vector3(1f, 3f, 20f));
        var walker = Controller("Walker", Vector3.Zero);
        var log = walker.GameObject.AddComponent<ContactLog>();

        // Asks for 3 m along both X and Z. The wall's face at x = 1 stops the X part about a
        // radius and a skin width before it, while Z must keep nearly its full 3 m.
        var flags = Walk(walker, new Vector3(0.05f, 0f, 0.05f), 60);

        var p = walker.Transform.Position;
        Assert.True(p.X <= 1f - walker.Radius + 1e-3f, $"went into the wall: {p}");
        Assert.True(p.X > 1f - walker.Radius - walker.SkinWidth - 0.05f, $"did not reach the wall: {p}");
        Assert.True(p.Z > 2.8f, $"did not slide along it: {p}");
        Assert.True((flags & CollisionFlags.Sides) != 0);
        Assert.Contains(log.ControllerHits, h => h.Name == "Wall" && Vector3.Distance(h.Normal, -Vector3.UnitX) < 1e-3f);
        Assert.Contains(log.ControllerHits, h => h.Name == "Floor");
    }

    /// <summary>
    /// The offset is 0.3, so 0.29 tests just under the limit and 0.5 clearly above it.
    /// </summary>
    public static TheoryData<string, float, bool> Ledges() => new()
    {
        { "low step", 0.2f, true },
        { "step at the offset", 0.29f, true },
        { "knee-high block", 0.5f, false },
        { "wall", 3f, false },
    };

    [Theory]
    [MemberData(nameof(Ledges))]
    public void ClimbsAStepUpToItsOffsetButNotHigher(string name, float height, bool climbs)
    {
        Floor();
        // The ledge covers x from 2 to 4. The walk asks for 3 m, so a climber ends on top beyond
        // 2.5, and a blocked walker stays a radius short of 2.
        Box("Ledge", new Vector3(3f, height * 0.5f, 0f), new Vector3(2f, height, 4f));
        var walker = Controller("Walker", Vector3.Zero);
        walker.StepOffset = 0.3f;

        Walk(walker, new Vector3(0.05f, 0f, 0f), 60);

        var p = walker.Transform.Position;
        if (climbs)
        {
            Assert.True(p.X > 2.5f, $"{name}: stopped at {p}");
            Assert.InRange(p.Y, height - 0.01f, height + walker.SkinWidth + 0.02f);
            Assert.True(walker.IsGrounded, name);
        }
        else
        {
            Assert.True(p.X < 2f - walker.Radius + 0.01f, $"{name}: got onto it at {p}");
            Assert.True(p.Y < 0.1f, $"{name}: climbed to {p}");
        }
    }

    [Fact]
    public void ASlopeSteeperThanTheLimitIsAWallAndAGentleOneIsWalkedUp()
    {
        Floor();
        // Both slopes are centred at floor height, so their surfaces rise out of the floor without
        // a step in front, and only the angle decides. They lie in separate lanes around z = -5
        // and z = 5.
        Box("Steep", new Vector3(3f, 0f, -5f), new Vector3(4f, 0.2f, 4f), rotation: Mathx.FromEuler(0f, 0f, 60f));
        Box("Gentle", new Vector3(3f, 0f, 5f), new Vector3(8f, 0.2f, 4f), rotation: Mathx.FromEuler(0f, 0f, 20f));
        var steep = Controller("OnSteep", new Vector3(0f, 0f, -5f));
        var gentle = Controller("OnGentle", new Vector3(0f, 0f, 5f));

        Walk(steep, new Vector3(0.05f, 0f, 0f), 150);
        Walk(gentle, new Vector3(0.05f, 0f, 0f), 150);

        Assert.True(steep.Transform.Position.Y < 0.5f, $"climbed the steep slope to {steep.Transform.Position}");
        Assert.True(gentle.Transform.Position.Y > 0.8f, $"did not climb the gentle slope: {gentle.Transform.Position}");
    }

    [Fact]
    public void ItsVelocityIsHowFastItReallyMovedThisFrame()
    {
        // Footsteps and the head's bob are paced by it: walking freely it is the walk's speed,
        // pressed into a wall it drops to nothing.
        Floor();
        Box("Wall", new Vector3(1.5f, 1.5f, 0f), new Vector3(1f, 3f, 20f));
        var walker = Controller("Walker", Vector3.Zero);
        // A frame has to pass first so that Time.DeltaTime is positive; the expected speed below
        // is divided by it.
        scene.Host.Step();
        var dt = Time.DeltaTime;
        Assert.True(dt > 0f);

        walker.Move(new Vector3(0.02f, -0.01f, 0f));
        // The small downward push is not part of the walking speed, so Y is dropped.
        var free = walker.Velocity with { Y = 0f };
        Assert.Equal(0.02f / dt, free.Length(), 2);
        Assert.True(free.X > 0f);

        // Forty steps ask for 2 m with the wall's face only 1 m ahead, so the walker is already
        // against it when the next Move is measured.
        Walk(walker, new Vector3(0.05f, 0f, 0f), 40);
        walker.Move(new Vector3(0.05f, -0.01f, 0f));
        Assert.True((walker.Velocity with { Y = 0f }).Length() < 0.01f, $"pressed into the wall it still moves at {walker.Velocity}");
    }

    [Fact]
    public void ADisabledControllerAndBadMotionDoNotMove()
    {
        Floor();
        var walker = Controller("Walker", Vector3.Zero);

        // Motion that is not finite is refused as a whole, reporting no contact. The walker starts
        // at the origin, so the exact comparison at the end covers these calls as well as the
        // disabled one.
        Assert.Equal(CollisionFlags.None, walker.Move(new Vector3(float.NaN, 0f, 0f)));
        Assert.Equal(CollisionFlags.None, walker.Move(new Vector3(0f, 0f, float.PositiveInfinity)));
        walker.Enabled = false;
        walker.Move(new Vector3(1f, 0f, 0f));

        Assert.Equal(Vector3.Zero, walker.Transform.Position);
    }

    [Fact]
    public void SimpleMoveFallsToTheFloorAndWalks()
    {
        Floor();
        var walker = Controller("Walker", new Vector3(0f, 3f, 0f));
        var mover = walker.GameObject.AddComponent<SimpleWalker>();
        // Must be set before the host runs, since FixedUpdate uses it without a null check.
        mover.Controller = walker;

        scene.Host.Run(2f);

        Assert.True(walker.IsGrounded);
        Assert.InRange(walker.Transform.Position.Y, 0f, 0.1f);
        Assert.True(walker.Transform.Position.Z > 1.5f);
    }

    private sealed class SimpleWalker : Component
    {
        public CharacterController Controller { get; set; } = null!;

        /// <summary>
        /// Passes no downward part, so the fall the test expects has to come from SimpleMove
        /// itself.
        /// </summary>
        protected internal override void FixedUpdate() => Controller.SimpleMove(new Vector3(0f, 0f, 1f));
    }
}
