/*
 * Runs rigid bodies through the headless host and checks where they end up and how fast they move.
 * Each test places its colliders, adds a Rigidbody to the object that carries one, advances time
 * with Step or Run, and then reads the transform and velocity. Bodies must be configured before
 * the first step, since stepping is what applies gravity, forces and contacts. Tests that depend
 * on exact speeds also set the host's frame time to 0.02.
 */
using System.Numerics;
using Redod.Engine.Physics;
using Xunit;
using static Redod.Engine.Tests.PhysicsTests.PhysicsScene;

namespace Redod.Engine.Tests.PhysicsTests;

public sealed class RigidbodyTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The crate is a unit cube, so at rest on a floor at y = 0 its centre is at 0.5.
    /// </summary>
    private static Rigidbody Crate(Vector3 position, float restitution = 0f)
    {
        var body = Box("Crate", position, Vector3.One).GameObject.AddComponent<Rigidbody>();
        body.Restitution = restitution;
        return body;
    }

    [Fact]
    public void ADroppedCrateComesToRestOnTheFloor()
    {
        Floor();
        var crate = Crate(new Vector3(0f, 3f, 0f));

        scene.Host.Run(3f);

        Assert.Equal(0.5f, crate.Transform.Position.Y, 2);
        Assert.True(crate.Velocity.Length() < 0.05f, $"still moving at {crate.Velocity}");
    }

    [Fact]
    public void ABouncyBallBouncesAndADeadOneDoesNot()
    {
        Floor();
        var bouncy = Sphere("Bouncy", new Vector3(0f, 3f, 0f), 0.25f).GameObject.AddComponent<Rigidbody>();
        bouncy.Restitution = 0.8f;
        var dead = Sphere("Dead", new Vector3(5f, 3f, 0f), 0.25f).GameObject.AddComponent<Rigidbody>();
        var bouncyPeak = 0f;
        var deadPeak = 0f;
        // Both balls start at y = 3, so peaks count only once the bouncy one has come down;
        // otherwise the drop itself would be the highest point.
        var landed = false;

        for (var i = 0; i < 150; i++)
        {
            scene.Host.Step();
            // A resting ball's centre is at its radius, 0.25, so below 0.3 means it has reached
            // the floor.
            landed |= bouncy.Transform.Position.Y < 0.3f;
            if (landed)
            {
                bouncyPeak = MathF.Max(bouncyPeak, bouncy.Transform.Position.Y);
                deadPeak = MathF.Max(deadPeak, dead.Transform.Position.Y);
            }
        }

        Assert.True(bouncyPeak > 1.2f, $"bounced only to {bouncyPeak}");
        Assert.True(deadPeak < 0.3f, $"the dead ball bounced to {deadPeak}");
    }

    [Fact]
    public void ACratePushedAlongTheFloorSlidesThenStopsByFriction()
    {
        Floor();
        var crate = Crate(new Vector3(0f, 0.5f, 0f));
        // Ten steps let the crate settle into contact before it is pushed.
        scene.Host.Step(10);

        crate.AddForce(new Vector3(3f, 0f, 0f), ForceMode.VelocityChange);
        scene.Host.Run(3f);

        // Without friction 3 units a second for 3 seconds would carry it 9 units. The lower bound
        // shows that it did slide.
        Assert.InRange(crate.Transform.Position.X, 0.5f, 2f);
        Assert.True(crate.Velocity.Length() < 0.05f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 2);
    }

    /// <summary>
    /// Expected speeds assume mass 2 and one step of 0.02 s. Impulse divides by mass: 2 / 2 = 1.
    /// Force uses both: 100 * 0.02 / 2 = 1. Acceleration uses only time: 50 * 0.02 = 1.
    /// VelocityChange uses neither.
    /// </summary>
    public static TheoryData<ForceMode, float, float> Forces() => new()
    {
        { ForceMode.VelocityChange, 2f, 2f },
        { ForceMode.Impulse, 2f, 1f },
        { ForceMode.Force, 100f, 1f },
        { ForceMode.Acceleration, 50f, 1f },
    };

    [Theory]
    [MemberData(nameof(Forces))]
    public void ForceModesChangeTheVelocityAsTheySay(ForceMode mode, float amount, float expectedSpeed)
    {
        var body = Crate(new Vector3(0f, 10f, 0f));
        // With gravity off and no floor, the applied force is the only thing acting on the body.
        body.UseGravity = false;
        body.Mass = 2f;

        scene.Host.FrameTime = 0.02f;
        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        scene.Host.Step();

        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
    }

    [Fact]
    public void AKinematicBodyFollowsItsTransformAndReportsItsSpeed()
    {
        var body = Crate(new Vector3(0f, 10f, 0f));
        body.IsKinematic = true;
        scene.Host.FrameTime = 0.02f;

        for (var i = 0; i < 30; i++)
        {
            // Moving 0.06 per 0.02 s frame is 3 units a second, the speed the body must report
            // although nobody sets its velocity.
            body.Transform.Position += new Vector3(0.06f, 0f, 0f);
            scene.Host.Step();
        }

        Assert.Equal(10f, body.Transform.Position.Y, 3);
        Assert.Equal(3f, body.Velocity.X, 1);
    }

    [Fact]
    public void AFastBodyDoesNotPassThroughAThinWall()
    {
        Box("Wall", new Vector3(5f, 0f, 0f), new Vector3(0.2f, 4f, 4f));
        var shot = Sphere("Shot", Vector3.Zero, 0.1f).GameObject.AddComponent<Rigidbody>();
        shot.UseGravity = false;
        // At 40 units a second a 0.02 s step would cover 0.8, four times the wall's thickness, so
        // checking only end positions could miss the wall.
        shot.Velocity = new Vector3(40f, 0f, 0f);

        scene.Host.Run(1f);

        Assert.True(shot.Transform.Position.X < 5f, $"went through to {shot.Transform.Position}");
    }
}
