// Closest points on segments: the distance queries every round shape (sphere, capsule) is built on.
using System.Numerics;

namespace Redod.Engine.Physics;

internal static class Segments
{
    public static Vector3 Closest(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < 1e-12f)
        {
            return a;
        }
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + (ab * t);
    }

    public static float DistanceSquared(Vector3 a, Vector3 b, Vector3 p) => Vector3.DistanceSquared(Closest(a, b, p), p);

    /// <summary>The nearest pair of points between segments p0-p1 and q0-q1.</summary>
    public static void ClosestPair(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1, out Vector3 onP, out Vector3 onQ)
    {
        var d1 = p1 - p0;
        var d2 = q1 - q0;
        var r = p0 - q0;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f)
        {
            onP = p0;
            onQ = q0;
            return;
        }
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = (a * e) - (b * b);
                // Parallel segments: any s will do; take the start and fix t from it.
                s = denom > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        onP = p0 + (d1 * s);
        onQ = q0 + (d2 * t);
    }

    /// <summary>The nearest pair between a segment and a box (alternating projections; exact for points).</summary>
    public static void ClosestToBox(Vector3 a, Vector3 b, in WorldShape box, out Vector3 onSegment, out Vector3 onBox)
    {
        onSegment = Closest(a, b, box.Center);
        onBox = box.ClosestOnBox(onSegment);
        if (Vector3.DistanceSquared(a, b) < 1e-12f)
        {
            return;
        }
        for (var i = 0; i < 6; i++)
        {
            var next = Closest(a, b, onBox);
            if (Vector3.DistanceSquared(next, onSegment) < 1e-10f)
            {
                break;
            }
            onSegment = next;
            onBox = box.ClosestOnBox(onSegment);
        }
    }
}
