/*
 * Checks sphere casts and sphere overlaps, how queries treat invalid numbers, and the mapping
 * between layer names and mask bits. Each test builds its own small layout in a fresh scene and
 * queries it without stepping the host. The cast theory compares hits with distances worked out by
 * hand from the block, ball and floor it places. The invalid-input theory also listens to the log,
 * through a sink it must remove again because the log is shared beyond the test.
 */
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Xunit;
using static Redod.Engine.Tests.PhysicsTests.PhysicsScene;

namespace Redod.Engine.Tests.PhysicsTests;

using Physics = Redod.Engine.Physics.Physics;

public sealed class ShapeQueryTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The cast sphere has radius 0.5 and the block spans -0.5 to 0.5 in x and z, 0.5 to 1.5 in y.
    /// At x = 0.9 the centre passes 0.4 beside the edge, so contact comes sqrt(0.25 - 0.16) = 0.3
    /// before the front face: z = -0.8, distance 4.2, normal (0.4, 0, -0.3) / 0.5. The corner row
    /// is 0.3 off on two axes, giving sqrt(0.07) in the same way. With 0.4 off on both, the gap is
    /// 0.566 and the sphere misses.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, string?, float, Vector3> SphereCases() => new()
    {
        { "down onto the floor", new Vector3(3f, 2f, 3f), -Vector3.UnitY, "Floor", 1.5f, Vector3.UnitY },
        { "face of the block", new Vector3(0f, 1f, -5f), Vector3.UnitZ, "Block", 4f, -Vector3.UnitZ },
        { "round edge of the block", new Vector3(0.9f, 1f, -5f), Vector3.UnitZ, "Block", 4.2f, new Vector3(0.8f, 0f, -0.6f) },
        { "past the edge", new Vector3(1.01f, 1f, -5f), Vector3.UnitZ, null, 0f, default },
        { "parallel to an edge, out of reach", new Vector3(0.9f, 1.9f, -5f), Vector3.UnitZ, null, 0f, default },
        { "round corner of the block", new Vector3(0.8f, 1.8f, -5f), Vector3.UnitZ, "Block", 4.5f - MathF.Sqrt(0.07f), new Vector3(0.6f, 0.6f, -2f * MathF.Sqrt(0.07f)) },
        { "diagonal into the ball", new Vector3(6f, 1f, 0f), new Vector3(1f, 0f, 1f), "Ball", MathF.Sqrt(32f) - 1f, new Vector3(-0.70710677f, 0f, -0.70710677f) },
        { "starts overlapping the block", new Vector3(0.8f, 1f, 0f), Vector3.UnitZ, null, 0f, default },
    };

    [Theory]
    [MemberData(nameof(SphereCases))]
    public void SphereCastTouchesTheFirstSurface(string name, Vector3 origin, Vector3 direction, string? expected, float distance, Vector3 normal)
    {
        Floor();
        Box("Block", new Vector3(0f, 1f, 0f), Vector3.One);
        Sphere("Ball", new Vector3(10f, 1f, 4f), 0.5f);

        // The radius must stay 0.5 to match the table. The ball row then expects the centre
        // distance sqrt(32) less both radii.
        var found = Physics.SphereCast(origin, 0.5f, direction, out var hit, 20f, triggers: QueryTriggers.Ignore);

        Assert.True(expected is not null == found, name);
        if (expected is null)
        {
            return;
        }
        Assert.Equal(expected, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        if (normal != default)
        {
            Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"{name}: normal {hit.Normal}");
            // The point is on the surface, one radius from where the sphere stopped.
            var centre = origin + (Vector3.Normalize(direction) * distance);
            Assert.Equal(0.5f, Vector3.Distance(centre, hit.Point), 3);
        }
    }

    [Fact]
    public void OverlapSphereListsTouchingCollidersInTheOrderTheyWereAdded()
    {
        // Far and Zone each begin 0.7 from the origin, inside the radius of 1. Near is closer than
        // either but is added after them, so a list sorted by distance would fail.
        var far = Box("Far", new Vector3(0f, 0f, 1.2f), Vector3.One);
        var zone = Box("Zone", new Vector3(1.2f, 0f, 0f), Vector3.One, trigger: true);
        Box("Away", new Vector3(5f, 0f, 0f), Vector3.One);
        var near = Sphere("Near", new Vector3(-0.5f, 0f, 0f), 0.3f);
        var hidden = Box("Hidden", new Vector3(0f, -1f, 0f), Vector3.One, layer: 9);
        var off = Box("Off", new Vector3(0f, 1f, 0f), Vector3.One);
        // Off would touch the sphere too, so only its disabled state can keep it out of the
        // results.
        off.Enabled = false;
        var results = new Collider[8];

        // With the mask and trigger arguments left out, the overlap reports the trigger and the
        // object on layer 9.
        var all = Physics.OverlapSphere(Vector3.Zero, 1f, results);
        Assert.Equal([far, zone, near, hidden], results.Take(all));

        var solids = Physics.OverlapSphere(Vector3.Zero, 1f, results, ~(1 << 9), QueryTriggers.Ignore);
        // The buffer is reused, so slots past the count may still hold colliders from the first
        // call; only the first two belong to this one.
        Assert.Equal([far, near], results.Take(solids));

        Assert.Equal([far, zone, near, hidden], Physics.OverlapSphere(Vector3.Zero, 1f));
    }

    /// <summary>
    /// Each row spoils one argument and keeps the others usable.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float> BadRays() => new()
    {
        { "NaN origin", new Vector3(float.NaN, 0f, 0f), Vector3.UnitZ, 10f },
        { "infinite origin", new Vector3(0f, float.PositiveInfinity, 0f), Vector3.UnitZ, 10f },
        { "NaN direction", Vector3.Zero, new Vector3(0f, float.NaN, 1f), 10f },
        { "infinite direction", Vector3.Zero, new Vector3(0f, 0f, float.PositiveInfinity), 10f },
        { "zero direction", Vector3.Zero, Vector3.Zero, 10f },
        { "negative distance", Vector3.Zero, Vector3.UnitZ, -1f },
        { "NaN distance", Vector3.Zero, Vector3.UnitZ, float.NaN },
    };

    [Theory]
    [MemberData(nameof(BadRays))]
    public void BadInputHitsNothingAndLogsAtMostOneLine(string name, Vector3 origin, Vector3 direction, float distance)
    {
        // The cube stands straight ahead at 4.5, so a bad distance that was ignored or replaced by
        // a long reach would produce a hit and fail the test.
        Box("Cube", new Vector3(0f, 0f, 5f), Vector3.One);
        var lines = new List<string>();
        void Sink(LogLevel level, string line) => lines.Add(line);
        Log.AddSink(Sink);
        try
        {
            // Repeating the calls separates a warning given once from one given on every call.
            // With the two calls after the loop, eleven bad queries may leave five lines at most.
            for (var i = 0; i < 3; i++)
            {
                Assert.False(Physics.Raycast(origin, direction, out _, distance), name);
                Assert.False(Physics.SphereCast(origin, 0.2f, direction, out _, distance), name);
                Assert.Equal(0, Physics.RaycastAll(origin, direction, new RaycastHit[4], distance));
            }
            // Here the ray is good and only the radius is bad.
            Assert.False(Physics.SphereCast(Vector3.Zero, -1f, Vector3.UnitZ, out _, 10f));
            Assert.Equal(0, Physics.OverlapSphere(new Vector3(float.NaN, 0f, 0f), 1f, new Collider[4]));
        }
        finally
        {
            // Runs even when an assertion throws, so the sink doesn't go on collecting lines from
            // later tests. Both conversions of Sink yield equal delegates, which lets the removal
            // match the one added.
            Log.RemoveSink(Sink);
        }
        Assert.True(lines.Count <= 5, string.Join("\n", lines));
    }

    [Fact]
    public void LayerNamesAndMasks()
    {
        // The name must be registered before the lookups below can find it.
        Layers.SetName(12, "Enemy");

        Assert.Equal(12, LayerMask.NameToLayer("Enemy"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nobody"));
        Assert.Equal("Enemy", Layers.LayerToName(12));
        Assert.Equal((1 << 12) | 1, LayerMask.GetMask("Enemy", "Default"));
        // An unknown name must add no bit. Shifting by its -1 would set bit 31 in C#, so GetMask
        // can't use the lookup's result unchecked.
        Assert.Equal(1, LayerMask.GetMask("Default", "Nobody"));
        Assert.True(new LayerMask(1 << 12).Contains(12));
        Assert.False(((LayerMask)Physics.DefaultRaycastLayers).Contains(Layers.IgnoreRaycast));
    }
}
