// A skinned vertex goes where its bones carry it: with the bones at rest it stays put, a vertex on
// one bone turns with that bone about its joint, a vertex shared by two lands between the places
// each would carry it to, and moving the whole character moves every vertex with it.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Engine.Tests.Core;
using Xunit;

namespace Redod.Engine.Tests.Rendering;

public sealed class SkeletonTests : EngineFixture
{
    private static (Transform Root, Transform Upper, Transform Lower, Skeleton Skin) Arm()
    {
        // An arm pointing down the y axis: shoulder at 1.5 m, elbow 0.3 m below it.
        var root = new GameObject("Root").Transform;
        var upper = new GameObject("Upper").Transform;
        upper.SetParent(root, worldPositionStays: false);
        upper.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var lower = new GameObject("Lower").Transform;
        lower.SetParent(upper, worldPositionStays: false);
        lower.LocalPosition = new Vector3(0f, -0.3f, 0f);
        return (root, upper, lower, new Skeleton(root, [upper, lower]));
    }

    [Fact]
    public void AtRestEveryVertexStaysWhereItWasBuilt()
    {
        OpenScene(() => { });
        var (_, _, _, skin) = Arm();
        skin.Update();
        var hand = new Vector3(0.02f, 0.9f, 0.01f);
        AssertNear(hand, skin.Deform(hand, BoneWeights.Rigid(1)));
        AssertNear(hand, skin.Deform(hand, new BoneWeights(0, 1, 0, 0, new Vector4(0.5f, 0.5f, 0f, 0f))));
    }

    [Fact]
    public void AVertexOnTheForearmTurnsWithItAboutTheElbow()
    {
        OpenScene(() => { });
        var (_, _, lower, skin) = Arm();
        // The elbow bends 90° forward: the forearm, hanging down, now points along +z.
        lower.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        skin.Update();
        var wrist = new Vector3(0f, 0.9f, 0f);
        AssertNear(new Vector3(0f, 1.2f, 0.3f), skin.Deform(wrist, BoneWeights.Rigid(1)));
        var shoulderSide = new Vector3(0f, 1.4f, 0f);
        AssertNear(shoulderSide, skin.Deform(shoulderSide, BoneWeights.Rigid(0)));
        // Half on each bone: halfway between where either bone alone would put it.
        var elbowSkin = new Vector3(0.05f, 1.15f, 0f);
        var byUpper = elbowSkin;
        var byLower = new Vector3(0.05f, 1.2f, 0.05f);
        AssertNear((byUpper + byLower) * 0.5f, skin.Deform(elbowSkin, new BoneWeights(0, 1, 0, 0, new Vector4(0.5f, 0.5f, 0f, 0f))));
    }

    [Fact]
    public void MovingAndTurningTheCharacterCarriesEveryVertex()
    {
        OpenScene(() => { });
        var (root, _, _, skin) = Arm();
        root.Position = new Vector3(10f, 0f, -4f);
        root.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        skin.Update();
        // Turned a quarter about y, +x goes to -z.
        AssertNear(new Vector3(10f, 1.4f, -4.1f), skin.Deform(new Vector3(0.1f, 1.4f, 0f), BoneWeights.Rigid(0)));
        AssertNear(new Vector3(10f, 1f, -4.1f), skin.Deform(new Vector3(0.1f, 1f, 0f), BoneWeights.Rigid(1)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
