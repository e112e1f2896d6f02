/*
 * Checks that MouseLook turns the body for sideways input and tilts the camera for vertical input,
 * within limits. Init takes the starting rotations of both transforms, LookAxes holds the input,
 * and each LookRotation call adds that input to the aim. The host supplies the world for the two
 * objects and the frames that smoothing needs.
 */
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Game.Players;
using Xunit;

namespace Redod.Game.Tests.Players;

public sealed class MouseLookTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Transform body;
    private readonly Transform camera;

    public MouseLookTests()
    {
        body = new GameObject("Body").Transform;
        camera = new GameObject("Camera").Transform;
        camera.SetParent(body, worldPositionStays: false);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Degrees above the horizon, positive when looking up. The clamp matters because rounding can
    /// push Forward.Y slightly past 1, where Asin gives NaN.
    /// </summary>
    private static float Elevation(Transform t) => MathF.Asin(Math.Clamp(t.Forward.Y, -1f, 1f)) * Mathx.Rad2Deg;

    /// <summary>
    /// An input turns by twice its value, so 10 gives 20 degrees. A vertical 60 would give 120 and
    /// is held at 90.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 20f, 0f)]
    [InlineData(-5f, 0f, -10f, 0f)]
    [InlineData(0f, 10f, 0f, 20f)]
    [InlineData(0f, 30f, 0f, 60f)]
    [InlineData(0f, 60f, 0f, 90f)]
    [InlineData(0f, -60f, 0f, -90f)]
    public void LookAxesTurnTheBodyAndTiltTheCameraWithinTheLimits(float x, float y, float yaw, float elevation)
    {
        var look = new MouseLook();
        look.Init(body, camera);
        look.LookAxes = new Vector2(x, y);
        look.LookRotation(body, camera);
        // The difference is taken as an angle, so a yaw of -10 matches one read back as 350.
        Assert.Equal(0f, Mathx.DeltaAngle(yaw, Mathx.ToEuler(body.Rotation).Y), 2);
        Assert.Equal(elevation, Elevation(camera), 1);
    }

    [Fact]
    public void TiltingOnPastTheLimitFrameAfterFrameStaysAtTheLimit()
    {
        var look = new MouseLook { MinimumX = -70f, MaximumX = 70f };
        look.Init(body, camera);
        // Each call asks for 40 degrees more, so the 70 degree limit is met on the second and the
        // remaining eight push against it.
        look.LookAxes = new Vector2(0f, 20f);
        for (var i = 0; i < 10; i++)
        {
            look.LookRotation(body, camera);
        }
        Assert.Equal(70f, Elevation(camera), 1);
    }

    [Fact]
    public void SmoothingEasesTowardTheTargetInsteadOfJumping()
    {
        var look = new MouseLook { smooth = true };
        look.Init(body, camera);
        look.LookAxes = new Vector2(20f, 0f);
        host.Step();
        look.LookRotation(body, camera);
        // Zero input leaves the target at 40 degrees, so the following frames show the approach to
        // it alone.
        look.LookAxes = Vector2.Zero;
        var first = Mathx.ToEuler(body.Rotation).Y;
        Assert.InRange(first, 0.1f, 39f);
        for (var i = 0; i < 120; i++)
        {
            host.Step();
            look.LookRotation(body, camera);
        }
        Assert.Equal(40f, Mathx.ToEuler(body.Rotation).Y, 1);
    }
}
