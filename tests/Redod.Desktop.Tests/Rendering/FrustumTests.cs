/*
 * Tests which axis-aligned boxes the frustum of a CameraView keeps. Each test builds a view, takes
 * its Frustum and asks Intersects about boxes given by their two corners. The first runs a table
 * of boxes against a fixed camera, and the second turns the camera to show that the planes follow
 * its rotation.
 */
using System.Numerics;
using Redod.Desktop.Rendering;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Desktop.Tests.Rendering;

public sealed class FrustumTests
{
    /// <summary>
    /// At z = 10 the view reaches 10 * tan 30° = 5.8 up and 5.8 * 16 / 9 = 10.3 sideways, so x = 40
    /// and y = 30 are well outside. The box at x = 10 spans 5 to 15 and crosses that edge.
    /// </summary>
    public static TheoryData<Vector3, float, bool> Boxes => new()
    {
        // centre, half size, seen by a camera at the origin looking along +Z (60°, 16:9, 0.1..100 m)
        { new Vector3(0f, 0f, 10f), 0.5f, true },
        { new Vector3(0f, 0f, -10f), 0.5f, false },
        { new Vector3(0f, 0f, 150f), 0.5f, false },
        { new Vector3(40f, 0f, 10f), 0.5f, false },
        { new Vector3(-40f, 0f, 10f), 0.5f, false },
        { new Vector3(0f, 30f, 10f), 0.5f, false },
        // A box round the camera, or one straddling the edge of the view, is kept.
        { Vector3.Zero, 2f, true },
        { new Vector3(10f, 0f, 10f), 5f, true },
        { new Vector3(0f, 0f, 99.8f), 0.5f, true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void ABoxIsKeptExactlyWhenPartOfItMayBeInView(Vector3 centre, float half, bool kept)
    {
        var view = new CameraView(Vector3.Zero, Quaternion.Identity, 60f, 16f / 9f, 0.1f, 100f);
        var box = new BoundingBox(centre - new Vector3(half), centre + new Vector3(half));

        Assert.Equal(kept, view.Frustum.Intersects(box));
    }

    [Fact]
    public void TheFrustumTurnsWithTheCamera()
    {
        // A yaw of 90° turns the view from +Z to +X.
        var view = new CameraView(Vector3.Zero, Mathx.FromEuler(0f, 90f, 0f), 60f, 1f, 0.1f, 100f);
        var ahead = new BoundingBox(new Vector3(9f, -1f, -1f), new Vector3(11f, 1f, 1f));
        var formerlyAhead = new BoundingBox(new Vector3(-1f, -1f, 9f), new Vector3(1f, 1f, 11f));

        Assert.True(view.Frustum.Intersects(ahead));
        Assert.False(view.Frustum.Intersects(formerlyAhead));
    }
}
