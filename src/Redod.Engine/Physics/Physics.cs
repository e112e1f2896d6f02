// The game's door to the physics world: ray casts, sphere casts and overlaps against a layer mask.
// Bad input (not a finite number, a zero direction, a negative distance or radius) finds nothing,
// moves nothing and writes one log line; it never throws into the game.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Physics;

public static class Physics
{
    public const int AllLayers = LayerMask.Everything;
    public const int DefaultRaycastLayers = LayerMask.DefaultRaycastLayers;

    public static Vector3 Gravity
    {
        get => PhysicsWorld.Current?.Gravity ?? new Vector3(0f, -9.81f, 0f);
        set
        {
            if (PhysicsWorld.Current is { } w && Mathx.IsFinite(value))
            {
                w.Gravity = value;
            }
        }
    }

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/> (unlimited by default).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        return Ready(origin, direction, maxDistance, 0f, "raycast", out var w, out var dir)
            && w.Cast(origin, dir, 0f, maxDistance, layerMask, triggers, out hit);
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
        => Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/>; returns how many.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        ArgumentNullException.ThrowIfNull(results);
        return Ready(origin, direction, maxDistance, 0f, "raycastall", out var w, out var dir)
            ? w.CastAll(origin, dir, maxDistance, layerMask, triggers, results)
            : 0;
    }

    /// <summary>A sphere of <paramref name="radius"/> swept along the direction: the first collider it touches.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        return Ready(origin, direction, maxDistance, radius, "spherecast", out var w, out var dir)
            && w.Cast(origin, dir, radius, maxDistance, layerMask, triggers, out hit);
    }

    /// <summary>The colliders touching the sphere, in the order they were added, into <paramref name="results"/>; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!Ready(center, Vector3.UnitY, 0f, radius, "overlapsphere", out var w, out _))
        {
            return 0;
        }
        return w.Overlap(WorldShape.Round(center, center, radius), layerMask, triggers, results);
    }

    /// <summary>As the buffered OverlapSphere, into a new array (allocates: not for every frame).</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, QueryTriggers triggers = QueryTriggers.Collide)
    {
        var buffer = new Collider[64];
        int count;
        while ((count = OverlapSphere(center, radius, buffer, layerMask, triggers)) == buffer.Length)
        {
            buffer = new Collider[buffer.Length * 4];
        }
        return buffer.AsSpan(0, count).ToArray();
    }

    /// <summary>Brings every collider up to date with its transform now (queries do this themselves).</summary>
    public static void SyncTransforms() => PhysicsWorld.Current?.SyncTransforms();

    private static bool Ready(Vector3 origin, Vector3 direction, float maxDistance, float radius, string query, out PhysicsWorld world, out Vector3 dir)
    {
        world = null!;
        dir = default;
        var length = direction.Length();
        if (!Mathx.IsFinite(origin) || !Mathx.IsFinite(direction) || length < 1e-9f || float.IsNaN(maxDistance) || maxDistance < 0f
            || !float.IsFinite(radius) || radius < 0f)
        {
            Log.WarnOnce("physics.badinput." + query, $"Physics {query} given origin {origin}, direction {direction}, distance {maxDistance}, radius {radius}: nothing is hit.");
            return false;
        }
        if (PhysicsWorld.Current is not { } w)
        {
            Log.WarnOnce("physics.noworld", "Physics was asked a question with no physics world installed: nothing is hit.");
            return false;
        }
        world = w;
        dir = direction / length;
        return true;
    }
}
