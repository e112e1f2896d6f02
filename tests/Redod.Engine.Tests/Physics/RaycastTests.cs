/*
 * Checks single and multiple raycasts against a fixed row of shapes spread along x, so that a ray
 * aimed down one column meets only what stands there. xUnit builds a new instance for each test
 * case, so the constructor lays the row out afresh and Dispose tears the host down. Table rows
 * drive one shared theory for distance, point, normal, mask and trigger rules. The remaining tests
 * change the layout first, by moving, disabling, destroying or parenting objects, and then cast
 * again. Except after a destroy, they cast without stepping the host, so queries must see the
 * change at once.
 */
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Xunit;
using static Redod.Engine.Tests.PhysicsTests.PhysicsScene;

namespace Redod.Engine.Tests.PhysicsTests;

using Physics = Redod.Engine.Physics.Physics;

public sealed class RaycastTests : IDisposable
{
    private const int Hidden = 8;
    /// <summary>
    /// The field initialiser runs before the constructor body, so the host exists by the time the
    /// shapes are placed.
    /// </summary>
    private readonly PhysicsScene scene = new();

    public RaycastTests()
    {
        // A unit cube centred at z = 5 has its near face at z = 4.5, the distance most rows expect
        // from an origin at z = 0.
        Box("Cube", new Vector3(0f, 0f, 5f), Vector3.One);
        Sphere("Ball", new Vector3(5f, 0f, 5f), 0.5f);
        Capsule("Pill", new Vector3(-5f, 0f, 5f), 0.5f, 2f);
        // Zone stands in front of Back in the same column, near faces at 4.5 and 7.5, so the
        // distance shows whether the trigger was skipped.
        Box("Zone", new Vector3(20f, 0f, 5f), Vector3.One, trigger: true);
        Box("Back", new Vector3(20f, 0f, 8f), Vector3.One);
        Box("Secret", new Vector3(30f, 0f, 5f), Vector3.One, layer: Hidden);
        // Turned 45 degrees, the box points a corner along x and z, 0.7071 from its centre instead
        // of 0.5.
        Box("Diamond", new Vector3(10f, 0f, 20f), Vector3.One, rotation: Mathx.FromEuler(0f, 45f, 0f));
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Columns are name, origin, direction, reach, layer mask, trigger rule, expected object,
    /// distance and normal. A null object means a miss, and a default normal means the normal is
    /// not checked, as at the Diamond's corner, where two faces meet. Distances are in world units
    /// even when the direction is not unit length: (0, 0, 7) still gives 4.5. The oriented face row
    /// starts 3 units from the centre along the face's normal, so it hits at 3 - 0.5 = 2.5.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, int, QueryTriggers, string?, float, Vector3> Cases() => new()
    {
        { "box face", Vector3.Zero, Vector3.UnitZ, 100f, ~0, QueryTriggers.Ignore, "Cube", 4.5f, -Vector3.UnitZ },
        { "unnormalised direction", Vector3.Zero, new Vector3(0f, 0f, 7f), 100f, ~0, QueryTriggers.Ignore, "Cube", 4.5f, -Vector3.UnitZ },
        { "unlimited distance", Vector3.Zero, Vector3.UnitZ, float.PositiveInfinity, ~0, QueryTriggers.Ignore, "Cube", 4.5f, -Vector3.UnitZ },
        { "unlimited straight up past everything", new Vector3(0f, 1f, 5f), Vector3.UnitY, float.PositiveInfinity, ~0, QueryTriggers.Ignore, null, 0f, default },
        { "unlimited straight down onto the cube", new Vector3(0f, 3f, 5f), -Vector3.UnitY, float.PositiveInfinity, ~0, QueryTriggers.Ignore, "Cube", 2.5f, Vector3.UnitY },
        { "miss above", new Vector3(0f, 3f, 0f), Vector3.UnitZ, 100f, ~0, QueryTriggers.Ignore, null, 0f, default },
        { "too short", Vector3.Zero, Vector3.UnitZ, 4.4f, ~0, QueryTriggers.Ignore, null, 0f, default },
        { "grazing just outside", new Vector3(0.51f, 0f, 0f), Vector3.UnitZ, 100f, ~0, QueryTriggers.Ignore, null, 0f, default },
        { "grazing just inside", new Vector3(0.49f, 0f, 0f), Vector3.UnitZ, 100f, ~0, QueryTriggers.Ignore, "Cube", 4.5f, -Vector3.UnitZ },
        { "origin inside leaves unhit", new Vector3(0f, 0f, 5f), -Vector3.UnitZ, 100f, ~0, QueryTriggers.Ignore, null, 0f, default },
        { "sphere", new Vector3(5f, 0f, 0f), Vector3.UnitZ, 100f, ~0, QueryTriggers.Ignore, "Ball", 4.5f, -Vector3.UnitZ },
        { "sphere grazing outside", new Vector3(5.51f, 0f, 0f), Vector3.UnitZ, 100f, ~0, QueryTriggers.Ignore, null, 0f, default },
        { "capsule side", new Vector3(-5f, 0.4f, 0f), Vector3.UnitZ, 100f, ~0, QueryTriggers.Ignore, "Pill", 4.5f, -Vector3.UnitZ },
        { "capsule cap from above", new Vector3(-5f, 10f, 5f), -Vector3.UnitY, 100f, ~0, QueryTriggers.Ignore, "Pill", 9f, Vector3.UnitY },
        { "trigger ignored", new Vector3(20f, 0f, 0f), Vector3.UnitZ, 100f, ~0, QueryTriggers.Ignore, "Back", 7.5f, -Vector3.UnitZ },
        { "trigger asked for", new Vector3(20f, 0f, 0f), Vector3.UnitZ, 100f, ~0, QueryTriggers.Collide, "Zone", 4.5f, -Vector3.UnitZ },
        { "masked layer", new Vector3(30f, 0f, 0f), Vector3.UnitZ, 100f, ~(1 << Hidden), QueryTriggers.Ignore, null, 0f, default },
        { "layer in mask", new Vector3(30f, 0f, 0f), Vector3.UnitZ, 100f, 1 << Hidden, QueryTriggers.Ignore, "Secret", 4.5f, -Vector3.UnitZ },
        { "default mask skips ignore-raycast", new Vector3(30f, 0f, 0f), Vector3.UnitZ, 100f, Physics.DefaultRaycastLayers, QueryTriggers.Ignore, "Secret", 4.5f, -Vector3.UnitZ },
        {
            "oriented box face", new Vector3(10f - (3f * 0.70710677f), 0f, 20f - (3f * 0.70710677f)), new Vector3(1f, 0f, 1f), 100f, ~0,
            QueryTriggers.Ignore, "Diamond", 2.5f, new Vector3(-0.70710677f, 0f, -0.70710677f)
        },
        { "oriented box corner reached sooner", new Vector3(5f, 0f, 20f), Vector3.UnitX, 100f, ~0, QueryTriggers.Ignore, "Diamond", 5f - 0.70710677f, default },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RayFindsTheNearestColliderItMaySee(string name, Vector3 origin, Vector3 direction, float maxDistance, int mask,
        QueryTriggers triggers, string? expected, float distance, Vector3 normal)
    {
        var hit = Physics.Raycast(origin, direction, out var result, maxDistance, mask, triggers);

        // The pattern binds tighter than ==, so this compares "a hit was expected" with "a hit was
        // found". The row name is the failure message.
        Assert.True(expected is not null == hit, name);
        // A miss row carries only placeholder distance and normal, so there is nothing more to
        // compare.
        if (expected is null)
        {
            return;
        }
        Assert.Equal(expected, result.GameObject.Name);
        Assert.Equal(distance, result.Distance, 3);
        // The direction is normalised here because rows may pass any length; the point must lie at
        // origin plus distance along the unit direction.
        Assert.True(Vector3.Distance(origin + (Vector3.Normalize(direction) * distance), result.Point) < 1e-3f, $"{name}: point {result.Point}");
        // A zero vector can't be a unit normal, so default serves as the "don't check" mark.
        if (normal != default)
        {
            Assert.True(Vector3.Distance(normal, result.Normal) < 1e-3f, $"{name}: normal {result.Normal}");
        }
    }

    [Fact]
    public void DisabledCollidersAndInactiveObjectsAreNeverHitAndComeBackWhenSwitchedOn()
    {
        var cube = GameObject.Find("Cube")!;
        var collider = cube.GetComponent<BoxCollider>()!;

        collider.Enabled = false;
        // Cube is the only shape in the x = 0 column, so a plain false is enough to show that it
        // was skipped.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f));
        collider.Enabled = true;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f));

        // The same check through the object rather than the component: the collider itself stays
        // enabled while its object is inactive.
        cube.SetActive(false);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f));
        cube.SetActive(true);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f));
    }

    [Fact]
    public void AMovedStaticIsHitWhereItIsNow()
    {
        var cube = GameObject.Find("Cube")!;
        cube.Transform.Position = new Vector3(0f, 0f, 50f);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        // The near face is half a unit before the new centre: 50 - 0.5.
        Assert.Equal(49.5f, hit.Distance, 3);

        cube.Transform.Position = new Vector3(200f, 0f, 0f);
        // The second move leaves the z column altogether. The near face is at x = 199.5, so the
        // ray starts at 150 to have a clear run at it.
        Assert.True(Physics.Raycast(new Vector3(150f, 0f, 0f), Vector3.UnitX, out hit));
        Assert.Equal("Cube", hit.GameObject.Name);
    }

    [Theory]
    [InlineData(0.2f, 4.7f)]
    [InlineData(-0.3f, 4.2f)]
    [InlineData(1.5f, 6f)]
    // A static nudged within the grid cells it is filed in stays filed there; it must still be hit where it is now.
    public void ANudgedStaticIsHitWhereItIsNow(float nudge, float distance)
    {
        // Casting before the move makes sure the cube has already been found at its first place,
        // so a remembered position would show up below. Each expected distance is 4.5 plus the
        // nudge.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(4.5f, hit.Distance, 3);

        GameObject.Find("Cube")!.Transform.Position = new Vector3(0f, 0f, 5f + nudge);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(distance, hit.Distance, 3);
        // This ray starts 0.1 beyond the moved cube's far face and runs only 0.3, so it must find
        // nothing.
        Assert.False(Physics.Raycast(new Vector3(0f, 0f, 5f + nudge + 0.6f), Vector3.UnitZ, 0.3f));
    }

    [Fact]
    public void DestroyedColliderIsNotHitAfterTheFrame()
    {
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f));
        GameObject.Destroy(GameObject.Find("Cube"));
        // The test steps one frame between Destroy and the cast, so it makes no claim about casts
        // in the same frame.
        scene.Host.Step();

        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f));
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        var hits = new RaycastHit[8];

        // Triggers must be asked for or Zone would be missing. The buffer has more room than there
        // are hits, so the returned count tells how many slots are filled.
        var count = Physics.RaycastAll(new Vector3(20f, 0f, 0f), Vector3.UnitZ, hits, 100f, triggers: QueryTriggers.Collide);

        Assert.Equal(2, count);
        Assert.Equal("Zone", hits[0].GameObject.Name);
        Assert.Equal("Back", hits[1].GameObject.Name);
    }

    [Fact]
    public void ScaledAndParentedCollidersAreWhereTheirTransformPutsThem()
    {
        var parent = Place("Parent", new Vector3(0f, 0f, -20f));
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = Place("Child", Vector3.Zero);
        // With worldPositionStays false the child's local values are taken relative to the parent,
        // so the parent's scale of 2 applies to its offset, collider centre and size alike.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        child.AddComponent<BoxCollider>().Center = new Vector3(0f, 0f, 0.5f);

        // Centre at z = -20 + 2 * (-2 + 0.5) = -23, half size 1 after scaling.
        Assert.True(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var hit));
        Assert.Equal("Child", hit.GameObject.Name);
        // The face towards the origin is at z = -23 + 1 = -22.
        Assert.Equal(22f, hit.Distance, 3);
    }
}
