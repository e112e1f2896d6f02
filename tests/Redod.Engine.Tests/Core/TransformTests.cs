/*
 * Checks how a Transform turns Euler angles in degrees into directions, how poses carry through a
 * parent chain, and when Version changes. The constructor opens an empty scene, and xUnit builds
 * the class anew for every case, so a case starts without the objects of the one before. Tests
 * build a small hierarchy, change something and read the result back. Vectors go through
 * AssertNear because rotations in floats are inexact, while Version is compared exactly.
 */
using System.Numerics;
using Redod.Engine.Core;
using Xunit;

namespace Redod.Engine.Tests.Core;

public sealed class TransformTests : EngineFixture
{
    public TransformTests() => OpenScene(() => { });

    /// <summary>
    /// The rows fix the handedness: forward is +Z at yaw 0, and a positive yaw swings it towards
    /// +X, so 90 gives (1, 0, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f, 0f)]
    [InlineData(-90f, -1f, 0f, 0f)]
    [InlineData(180f, 0f, 0f, -1f)]
    public void YawTurnsForwardTowardsTheRight(float yaw, float x, float y, float z)
    {
        var t = new GameObject().Transform;
        t.EulerAngles = new Vector3(0, yaw, 0);

        AssertNear(new Vector3(x, y, z), t.Forward);
    }

    [Fact]
    public void PositivePitchLooksDown()
    {
        var t = new GameObject().Transform;
        t.EulerAngles = new Vector3(30, 0, 0);

        // A pitch of 30 gives a forward Y of -sin 30 = -0.5, so the bound of -0.4 checks the sign
        // with some slack.
        Assert.True(t.Forward.Y < -0.4f);
    }

    /// <summary>
    /// Angles come back in the form they were set: 350 must return as 350, not as the equal turn
    /// -10.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 0f)]
    [InlineData(350f, 45f, 0f)]
    [InlineData(15f, 200f, 30f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var t = new GameObject().Transform;
        t.EulerAngles = new Vector3(x, y, z);

        AssertNear(new Vector3(x, y, z), t.EulerAngles, 0.01f);
    }

    [Fact]
    public void SetParentKeepsTheWorldPose()
    {
        var parent = new GameObject("P").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("C").Transform;
        child.Position = new Vector3(3, 1, 4);
        child.EulerAngles = new Vector3(0, 30, 0);

        // The local pose has to be worked out again here. The offset (-7, 1, 4), with the yaw of
        // 90 undone and halved for the scale, becomes a local position of (-2, 0.5, -3.5).
        child.SetParent(parent);

        AssertNear(new Vector3(3, 1, 4), child.Position);
        AssertNear(new Vector3(0, 30, 0), child.EulerAngles, 0.01f);
        // Moving the parent afterwards proves the child is really attached, which the unchanged
        // pose alone would not show.
        parent.Position += new Vector3(0, 5, 0);
        AssertNear(new Vector3(3, 6, 4), child.Position);
    }

    [Fact]
    public void LookAtFacesTheTarget()
    {
        var t = new GameObject().Transform;
        t.Position = new Vector3(1, 1, 1);

        t.LookAt(new Vector3(4, 1, 5));

        // The offset to the target is (3, 0, 4), of length 5, so forward is (0.6, 0, 0.8); it is
        // level, so up stays +Y.
        AssertNear(Vector3.Normalize(new Vector3(3, 0, 4)), t.Forward);
        AssertNear(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void LocalToWorldMatchesTransformPoint()
    {
        var parent = new GameObject("P").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.EulerAngles = new Vector3(10, 40, 5);
        var child = new GameObject("C").Transform;
        // With worldPositionStays false the child takes no compensating local pose; position and
        // scale are then set in the parent's space.
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0.5f, 0, 2);
        child.LocalScale = new Vector3(1, 2, 1);

        var viaMatrix = Vector3.Transform(new Vector3(0, 1, 0), child.LocalToWorldMatrix);

        // Both routes must scale, then rotate, then translate: (0, 1, 0) becomes (0.5, 2, 2) in
        // the parent's space before the parent's own pose applies.
        AssertNear(child.TransformPoint(new Vector3(0, 1, 0)), viaMatrix);
    }

    [Fact]
    public void RotateTurnsAboutLocalAxes()
    {
        var t = new GameObject().Transform;
        t.Rotate(new Vector3(0, 90, 0));
        // The second turn adds to the first, 90 + 90 = 180; a call that replaced the rotation
        // would leave forward at +X.
        t.Rotate(new Vector3(0, 90, 0));

        AssertNear(new Vector3(0, 0, -1), t.Forward);
    }

    /// <summary>
    /// Compares by straight distance, strictly below the tolerance. Angles get no wrapping, so
    /// 359.99 and 0 degrees count as far apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData("itself moved", true)]
    [InlineData("parent rotated", true)]
    [InlineData("grandparent scaled", true)]
    [InlineData("reparented", true)]
    [InlineData("sibling moved", false)]
    [InlineData("child moved", false)]
    [InlineData("other tree moved", false)]
    // Caches (physics shapes, the draw list) trust Version: a change it misses leaves them stale.
    public void VersionChangesWhenTheTransformOrAnAncestorMovesOnly(string change, bool changes)
    {
        var grandparent = new GameObject("Grandparent").Transform;
        var parent = Child("Parent", grandparent);
        var t = Child("T", parent);
        var sibling = Child("Sibling", parent);
        var child = Child("Child", t);
        var other = new GameObject("Other").Transform;
        var before = t.Version;

        switch (change)
        {
            case "itself moved": t.LocalPosition = new Vector3(1f, 0f, 0f); break;
            case "parent rotated": parent.LocalRotation = Mathx.FromEuler(0f, 30f, 0f); break;
            case "grandparent scaled": grandparent.LocalScale = new Vector3(2f); break;
            // Both trees stand at the origin, so the world pose stays the same here; the change of
            // parent alone must show in Version.
            case "reparented": t.SetParent(other); break;
            case "sibling moved": sibling.LocalPosition = Vector3.One; break;
            case "child moved": child.LocalPosition = Vector3.One; break;
            default: other.LocalPosition = Vector3.One; break;
        }

        Assert.Equal(changes, t.Version != before);
    }

    [Theory]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("scale")]
    [InlineData("world position")]
    // A door's animator or a script that keeps setting the pose it already has moves nothing: caches and
    // the physics grid that trust Version must not be made to redo their work for it.
    public void SettingTheValueAlreadyHeldIsNoChange(string property)
    {
        var parent = new GameObject("Parent").Transform;
        parent.LocalPosition = new Vector3(3f, 0f, 1f);
        var t = Child("T", parent);
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        t.LocalRotation = Mathx.FromEuler(0f, 40f, 0f);
        t.LocalScale = new Vector3(2f, 1f, 1f);
        var before = t.Version;

        switch (property)
        {
            case "position": t.LocalPosition = new Vector3(1f, 2f, 3f); break;
            case "rotation": t.LocalRotation = t.LocalRotation; break;
            case "scale": t.LocalScale = new Vector3(2f, 1f, 1f); break;
            // The parent only shifts by (3, 0, 1), so the world position is (4, 2, 4) and converts
            // back to exactly (1, 2, 3), with no rounding to pass for a change.
            default: t.Position = parent.TransformPoint(t.LocalPosition); break;
        }
        Assert.Equal(before, t.Version);

        // A different value still moves it.
        t.LocalPosition = new Vector3(1f, 2f, 3.5f);
        Assert.NotEqual(before, t.Version);
    }

    /// <summary>
    /// SetParent keeps the world pose by default, so the child's local position offsets the
    /// parent's; tests that need a given local pose set it after this call.
    /// </summary>
    private static Transform Child(string name, Transform parent)
    {
        var t = new GameObject(name).Transform;
        t.SetParent(parent);
        return t;
    }
}
