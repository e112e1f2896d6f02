// Exact ray and swept-sphere tests against one shape. A cast that starts inside a shape does not
// hit that shape (it can only leave it). Directions are unit length; distances are along them.
using System.Numerics;

namespace Redod.Engine.Physics;

/// <summary>
/// Finds where a ray or a moving sphere first touches one shape, and the surface normal there. Cast
/// grows the shape by the sphere's radius, so that only the path of the centre has to be tested.
/// Round shapes go to RayCapsule in world space; boxes are tested in their local frame by RayAabb
/// for a ray or RayRoundedBox for a sphere, which turns to RoundedBoxUnion near edges and corners.
/// The out values describe a hit only when the method returns true.
/// </summary>
internal static class ShapeCasts
{
    /// <summary>First contact of a sphere of <paramref name="castRadius"/> (0: a ray) moving from <paramref name="origin"/>.</summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 dir, float castRadius, float maxDistance, out float distance, out Vector3 normal)
    {
        if (shape.Kind == ShapeKind.Round)
        {
            // A sphere touches a capsule when its centre is as far from the segment as both radii
            // together: radius 0.3 cast at radius 0.5 is a ray against radius 0.8.
            return RayCapsule(origin, dir, shape.P0, shape.P1, shape.Radius + castRadius, maxDistance, out distance, out normal);
        }
        // The local distance is handed back unchanged, which relies on the local frame keeping
        // lengths; only the normal has to be turned back.
        var lo = shape.ToLocal(origin);
        var ld = shape.DirectionToLocal(dir);
        bool hit;
        Vector3 localNormal;
        if (castRadius <= 0f)
        {
            hit = RayAabb(lo, ld, shape.Half, maxDistance, out distance, out localNormal);
        }
        else
        {
            hit = RayRoundedBox(lo, ld, shape.Half, castRadius, maxDistance, out distance, out localNormal);
        }
        normal = hit ? shape.DirectionToWorld(localNormal) : default;
        return hit;
    }

    /// <summary>A ray against a box centred on the origin; misses when it starts inside.</summary>
    public static bool RayAabb(Vector3 o, Vector3 d, Vector3 half, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var oi = o[axis];
            var di = d[axis];
            var hi = half[axis];
            if (MathF.Abs(di) < 1e-12f)
            {
                // Parallel to this pair of faces: a start outside them never gets in, and a start
                // between them leaves the decision to the other axes.
                if (oi < -hi || oi > hi)
                {
                    return false;
                }
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            // The box is entered when the last slab is entered and left when the first is left.
            // With o.X = -5, d.X = 1 and half.X = 1, t1 is 4 and t2 is 6, so X offers a hit at 4
            // with normal -X.
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
                enterSign = sign;
            }
            exit = MathF.Min(exit, t2);
        }
        // A negative enter means a start inside or a box behind the ray; a start on a face moving
        // inwards gives 0 and does hit.
        if (enterAxis < 0 || enter > exit || enter < 0f || enter > maxDistance)
        {
            return false;
        }
        distance = enter;
        normal = enterAxis switch
        {
            0 => new Vector3(enterSign, 0f, 0f),
            1 => new Vector3(0f, enterSign, 0f),
            _ => new Vector3(0f, 0f, enterSign),
        };
        return true;
    }

    /// <summary>A moving sphere against a box (local frame): the box grown by the radius with rounded edges.</summary>
    private static bool RayRoundedBox(Vector3 o, Vector3 d, Vector3 half, float r, float maxDistance, out float distance, out Vector3 normal)
    {
        normal = default;
        distance = 0f;
        var gap = Vector3.Clamp(o, -half, half) - o;
        if (gap.LengthSquared() < r * r)
        {
            return false;
        }
        var grown = half + new Vector3(r);
        if (!RayAabb(o, d, grown, maxDistance, out var t, out var n))
        {
            // Outside the grown box's corner regions a ray that starts within it may still hit.
            if (Vector3.Clamp(o, -grown, grown) != o)
            {
                return false;
            }
            return RoundedBoxUnion(o, d, half, r, maxDistance, out distance, out normal);
        }
        var p = o + (d * t);
        // Counts the axes on which the entry point lies past the ungrown box. One means a flat
        // face, where the grown box is exact. With half 1 and r 0.5, an entry at (-1.5, 1.2, 0)
        // counts two: there the grown box's square edge sticks out past the rounded one.
        var outside = (MathF.Abs(p.X) > half.X ? 1 : 0) + (MathF.Abs(p.Y) > half.Y ? 1 : 0) + (MathF.Abs(p.Z) > half.Z ? 1 : 0);
        if (outside <= 1)
        {
            distance = t;
            normal = n;
            return true;
        }
        return RoundedBoxUnion(o, d, half, r, maxDistance, out distance, out normal);
    }

    /// <summary>The rounded box as the union of three slabs and twelve edge capsules: the first entry is the least.</summary>
    private static bool RoundedBoxUnion(Vector3 o, Vector3 d, Vector3 half, float r, float maxDistance, out float distance, out Vector3 normal)
    {
        // The least entry over the parts is the entry into the union only because the caller has
        // ruled out a start inside it; a part that holds the start reports a miss.
        distance = float.PositiveInfinity;
        normal = default;
        var found = false;
        for (var axis = 0; axis < 3; axis++)
        {
            var slab = half;
            slab[axis] += r;
            if (RayAabb(o, d, slab, maxDistance, out var t, out var n) && t < distance)
            {
                distance = t;
                normal = n;
                found = true;
            }
        }
        for (var axis = 0; axis < 3; axis++)
        {
            var u = (axis + 1) % 3;
            var v = (axis + 2) % 3;
            for (var corner = 0; corner < 4; corner++)
            {
                var a = Vector3.Zero;
                // The two bits of corner choose the sides on u and v: for axis 0, corner 3 is the
                // edge at +Y and +Z.
                a[u] = (corner & 1) == 0 ? -half[u] : half[u];
                a[v] = (corner & 2) == 0 ? -half[v] : half[v];
                var b = a;
                a[axis] = -half[axis];
                b[axis] = half[axis];
                if (RayCapsule(o, d, a, b, r, maxDistance, out var t, out var n) && t < distance)
                {
                    distance = t;
                    normal = n;
                    found = true;
                }
            }
        }
        return found;
    }

    /// <summary>A ray against a capsule (a sphere when the ends coincide); misses when it starts inside.</summary>
    public static bool RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (Segments.DistanceSquared(a, b, o) < r * r)
        {
            return false;
        }
        var best = float.PositiveInfinity;
        var ba = b - a;
        var baba = ba.LengthSquared();
        if (baba > 1e-12f)
        {
            var oa = o - a;
            var bard = Vector3.Dot(ba, d);
            var baoa = Vector3.Dot(ba, oa);
            // Quadratic for the endless cylinder around the segment; qb is half the usual middle
            // term, so disc has no factor 4. As d is unit length, qa nears 0 when the ray runs
            // along the axis, and then only the end spheres matter.
            var qa = baba - (bard * bard);
            if (qa > 1e-9f)
            {
                var qb = (baba * Vector3.Dot(d, oa)) - (baoa * bard);
                var qc = (baba * oa.LengthSquared()) - (baoa * baoa) - (r * r * baba);
                var disc = (qb * qb) - (qa * qc);
                if (disc >= 0f)
                {
                    var t = (-qb - MathF.Sqrt(disc)) / qa;
                    // y is the place along the segment scaled by baba, so a side hit counts only
                    // between 0 and baba; past that the end spheres decide.
                    var y = baoa + (t * bard);
                    if (t >= 0f && y > 0f && y < baba)
                    {
                        best = t;
                        var p = o + (d * t);
                        normal = (p - (a + (ba * (y / baba)))) / r;
                    }
                }
            }
        }
        CapSphere(o, d, a, r, ref best, ref normal);
        if (baba > 1e-12f)
        {
            CapSphere(o, d, b, r, ref best, ref normal);
        }
        if (best > maxDistance)
        {
            return false;
        }
        distance = best;
        return true;
    }

    /// <summary>
    /// Keeps the nearer root if it beats best. With o = (-5, 0, 0), d = +X, c at zero and r = 1: b
    /// = -5, cc = 24, disc = 1, so t = 4.
    /// </summary>
    private static void CapSphere(Vector3 o, Vector3 d, Vector3 c, float r, ref float best, ref Vector3 normal)
    {
        var oc = o - c;
        var b = Vector3.Dot(oc, d);
        var cc = oc.LengthSquared() - (r * r);
        var disc = (b * b) - cc;
        if (disc < 0f)
        {
            return;
        }
        var t = -b - MathF.Sqrt(disc);
        if (t >= 0f && t < best)
        {
            best = t;
            normal = (o + (d * t) - c) / r;
        }
    }
}
