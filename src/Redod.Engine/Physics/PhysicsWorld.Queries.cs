// Ray, sphere-cast and overlap queries over statics (through their tree) and movers (all of them:
// they are few). The nearest hit wins; equal distances go to the collider registered first. Only
// live colliders are seen; inputs are checked by the Physics facade.
using System.Numerics;

namespace Redod.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The colliders a query's box meets: room for a crowded corner, so queries in play allocate nothing.</summary>
    private readonly List<ColliderProxy> queryScratch = new(256);

    /// <summary>
    /// With a radius of 0 or less this is a ray that walks the statics directly; otherwise a box
    /// round the whole sweep gathers them first and each is tested in turn. Both routes, and then
    /// the movers, feed one visitor that carries the best hit along.
    /// </summary>
    internal bool Cast(Vector3 origin, Vector3 dir, float radius, float maxDistance, int layerMask, QueryTriggers triggers, out RaycastHit hit)
    {
        // Moves and setting changes are only queued when they happen, so shapes and the filing of
        // statics can be stale until this has run.
        EnsureSynced();
        var cast = new NearestCast(origin, dir, radius, maxDistance, layerMask, triggers);
        if (radius <= 0f)
        {
            // The visitor is a struct that keeps its result in itself: passed by value, the hits
            // found here would be lost.
            statics.Raycast(origin, dir, maxDistance, NextQueryStamp(), ref cast);
        }
        else
        {
            queryScratch.Clear();
            statics.Query(SweptSphere(origin, dir, radius, maxDistance), NextQueryStamp(), queryScratch);
            foreach (var p in queryScratch)
            {
                cast.Visit(p);
            }
        }
        // Movers come after the statics, so Best is already shortened and distant ones fail at the
        // box test.
        foreach (var m in movers)
        {
            cast.Visit(m);
        }
        if (cast.Hit is null)
        {
            hit = default;
            return false;
        }
        // Best is how far the sphere's centre travelled; going back along the normal by the radius
        // gives the point touched. From x = 0 towards +X with radius 0.5, Best 3 and normal -X,
        // that is 3 + 0.5 = 3.5.
        var point = origin + (dir * cast.Best) - (cast.Normal * radius);
        hit = new RaycastHit(cast.Hit.Collider, point, cast.Normal, cast.Best);
        return true;
    }

    /// <summary>Every collider the ray meets, nearest first, up to the buffer's length; returns the count.</summary>
    internal int CastAll(Vector3 origin, Vector3 dir, float maxDistance, int layerMask, QueryTriggers triggers, RaycastHit[] results)
    {
        EnsureSynced();
        var all = new AllCast(origin, dir, maxDistance, layerMask, triggers, results);
        statics.Raycast(origin, dir, maxDistance, NextQueryStamp(), ref all);
        foreach (var m in movers)
        {
            all.Visit(m);
        }
        // Hits were stored in visiting order. Only the filled part is sorted: slots past Count may
        // hold old hits or empty ones with no collider for ByDistance to read.
        InsertionSort.Sort<RaycastHit, ByDistance>(results.AsSpan(0, all.Count));
        return all.Count;
    }

    internal int Overlap(in WorldShape probe, int layerMask, QueryTriggers triggers, Collider[] results)
    {
        EnsureSynced();
        queryScratch.Clear();
        statics.Query(probe.Bounds, NextQueryStamp(), queryScratch);
        foreach (var m in movers)
        {
            if (m.Shape.Bounds.Intersects(probe.Bounds))
            {
                queryScratch.Add(m);
            }
        }
        // Sorting before the exact test decides who gets a slot when the buffer is short: with
        // room for 2 and overlapping sequences 9, 3 and 5, the result is 3 and 5.
        InsertionSort.Sort<ColliderProxy, BySequence>(queryScratch);
        var count = 0;
        foreach (var p in queryScratch)
        {
            if (count < results.Length && p.Accepts(layerMask, triggers) && ShapeContacts.Overlaps(probe, p.Shape))
            {
                results[count++] = p.Collider;
            }
        }
        // The list outlives the call; emptying it lets go of the colliders gathered here.
        queryScratch.Clear();
        return count;
    }

    /// <summary>Live solid colliders (statics and movers) whose bounds meet <paramref name="bounds"/>, in sequence order.</summary>
    internal void GatherSolids(in Bounds bounds, List<ColliderProxy> output)
    {
        EnsureSynced();
        output.Clear();
        statics.Query(bounds, NextQueryStamp(), output);
        foreach (var m in movers)
        {
            if (m.Shape.Bounds.Intersects(bounds))
            {
                output.Add(m);
            }
        }
        // Packs the solids to the front in place; write never passes i, so no unread entry is
        // overwritten. [A, trigger, B] becomes [A, B, B] with write at 2, and the tail is cut.
        var write = 0;
        for (var i = 0; i < output.Count; i++)
        {
            if (!output[i].IsTrigger)
            {
                output[write++] = output[i];
            }
        }
        output.RemoveRange(write, output.Count - write);
        InsertionSort.Sort<ColliderProxy, BySequence>(output);
    }

    private static Bounds SweptSphere(Vector3 origin, Vector3 dir, float radius, float maxDistance)
    {
        // Infinity times a zero direction component is NaN, which would spoil the box, so an
        // unlimited cast gathers statics over a finite reach of 100000.
        var reach = float.IsFinite(maxDistance) ? maxDistance : 1e5f;
        return new Bounds(origin, origin).Swept(dir * reach).Expanded(radius);
    }

    /// <summary>
    /// A zero component (negative zero too) becomes 1e-30, so its inverse is a finite 1e30 and box
    /// tests never multiply 0 by infinity, which is NaN.
    /// </summary>
    private static Vector3 InverseOf(Vector3 d)
        => new(1f / (d.X == 0f ? 1e-30f : d.X), 1f / (d.Y == 0f ? 1e-30f : d.Y), 1f / (d.Z == 0f ? 1e-30f : d.Z));

    private struct NearestCast : IRayVisitor
    {
        private readonly Vector3 origin;
        private readonly Vector3 dir;
        private readonly Vector3 inverse;
        private readonly float radius;
        private readonly int mask;
        private readonly QueryTriggers triggers;

        public NearestCast(Vector3 origin, Vector3 dir, float radius, float maxDistance, int mask, QueryTriggers triggers)
        {
            this.origin = origin;
            this.dir = dir;
            inverse = InverseOf(dir);
            this.radius = radius;
            this.mask = mask;
            this.triggers = triggers;
            Best = maxDistance;
            Hit = null;
            Normal = default;
        }

        /// <summary>
        /// Starts as the maximum distance and takes the distance of each accepted hit, so it is
        /// both the cast's limit and the bound that prunes later candidates.
        /// </summary>
        public float Best { get; private set; }

        public ColliderProxy? Hit { get; private set; }

        public Vector3 Normal { get; private set; }

        public void Visit(ColliderProxy p)
        {
            // A moving sphere meets a box only if its centre's path meets the box grown by the
            // radius. Near corners this lets some misses through, which the exact cast then
            // rejects.
            var bounds = radius > 0f ? p.Shape.Bounds.Expanded(radius) : p.Shape.Bounds;
            if (bounds.RayEnters(origin, inverse, Best))
            {
                VisitEntered(p);
            }
        }

        /// <summary>The tree tests a ray's boxes itself (a sphere's go through Visit, grown by its radius).</summary>
        public void VisitEntered(ColliderProxy p)
        {
            if (!p.Accepts(mask, triggers))
            {
                return;
            }
            // The cast is limited to Best, so a hit that is not nearer is a tie, settled by
            // sequence whatever the visiting order: a hit at 4 from sequence 7 gives way to one at
            // 4 from sequence 2, not from 9. While Hit is null, a hit at exactly the maximum
            // distance still counts.
            if (ShapeCasts.Cast(p.Shape, origin, dir, radius, Best, out var t, out var n)
                && (Hit is null || t < Best || p.Sequence < Hit.Sequence))
            {
                Best = t;
                Hit = p;
                Normal = n;
            }
        }
    }

    private struct AllCast : IRayVisitor
    {
        private readonly Vector3 origin;
        private readonly Vector3 dir;
        private readonly Vector3 inverse;
        private readonly int mask;
        private readonly QueryTriggers triggers;
        private readonly RaycastHit[] results;

        public AllCast(Vector3 origin, Vector3 dir, float maxDistance, int mask, QueryTriggers triggers, RaycastHit[] results)
        {
            this.origin = origin;
            this.dir = dir;
            inverse = InverseOf(dir);
            this.mask = mask;
            this.triggers = triggers;
            this.results = results;
            Best = maxDistance;
            Count = 0;
        }

        /// <summary>
        /// Stays at the maximum distance, unlike in the nearest cast: a near hit must not hide the
        /// ones behind it.
        /// </summary>
        public float Best { get; }

        public int Count { get; private set; }

        public void Visit(ColliderProxy p)
        {
            if (p.Shape.Bounds.RayEnters(origin, inverse, Best))
            {
                VisitEntered(p);
            }
        }

        public void VisitEntered(ColliderProxy p)
        {
            if (Count >= results.Length || !p.Accepts(mask, triggers))
            {
                return;
            }
            if (ShapeCasts.Cast(p.Shape, origin, dir, 0f, Best, out var t, out var n))
            {
                results[Count++] = new RaycastHit(p.Collider, origin + (dir * t), n, t);
            }
        }
    }
}

internal readonly struct ByDistance : IOrder<RaycastHit>
{
    /// <summary>
    /// Both colliders must still be registered, since removal sets Proxy to null. Sequence settles
    /// exact ties, so the order does not depend on how the hits were found.
    /// </summary>
    public static bool After(in RaycastHit a, in RaycastHit b)
        => a.Distance > b.Distance || (a.Distance == b.Distance && a.Collider.Proxy!.Sequence > b.Collider.Proxy!.Sequence);
}
