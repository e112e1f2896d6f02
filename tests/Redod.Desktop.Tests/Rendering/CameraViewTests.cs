using System.Numerics;
using Redod.Desktop.Rendering;
using Redod.Engine.Core;
using Xunit;

namespace Redod.Desktop.Tests.Rendering;

// The picture must not be mirrored: what is to the camera's right lands on the right of the screen.
public sealed class CameraViewTests
{
    private const float Tolerance = 1e-4f;

    public static TheoryData<float, Vector3, int, int> Placements => new()
    {
        // camera yaw, world point, expected sign of screen x, expected sign of screen y
        { 0f, new Vector3(2f, 0f, 5f), 1, 0 },
        { 0f, new Vector3(-2f, 0f, 5f), -1, 0 },
        { 0f, new Vector3(0f, 2f, 5f), 0, 1 },
        { 0f, new Vector3(0f, -2f, 5f), 0, -1 },
        { 90f, new Vector3(5f, 0f, -2f), 1, 0 },
        { 90f, new Vector3(5f, 0f, 2f), -1, 0 },
        { 180f, new Vector3(2f, 0f, -5f), -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void APointLandsOnTheSideOfTheScreenItIsOfTheCamera(float yaw, Vector3 point, int signX, int signY)
    {
        var view = new CameraView(Vector3.Zero, Mathx.FromEuler(0f, yaw, 0f), 60f, 16f / 9f, 0.1f, 100f);

        var device = view.ToDevice(point);

        Assert.Equal(signX, Sign(device.X));
        Assert.Equal(signY, Sign(device.Y));
        Assert.InRange(device.Z, -1f, 1f);
    }

    [Fact]
    public void DepthRunsFromMinusOneAtTheNearPlaneToOneAtTheFarPlane()
    {
        var view = new CameraView(new Vector3(1f, 2f, 3f), Quaternion.Identity, 60f, 1f, 0.5f, 50f);

        Assert.Equal(-1f, view.ToDevice(new Vector3(1f, 2f, 3.5f)).Z, Tolerance);
        Assert.Equal(1f, view.ToDevice(new Vector3(1f, 2f, 53f)).Z, Tolerance);
    }

    [Fact]
    public void TheEdgeOfTheFieldOfViewIsTheTopOfTheScreen()
    {
        var view = new CameraView(Vector3.Zero, Quaternion.Identity, 90f, 2f, 0.1f, 100f);

        // 45° up is the top edge; 45° to the right is half-way across a screen twice as wide as tall.
        Assert.Equal(1f, view.ToDevice(new Vector3(0f, 10f, 10f)).Y, Tolerance);
        Assert.Equal(0.5f, view.ToDevice(new Vector3(10f, 0f, 10f)).X, Tolerance);
    }

    private static int Sign(float v) => MathF.Abs(v) < Tolerance ? 0 : MathF.Sign(v);
}
