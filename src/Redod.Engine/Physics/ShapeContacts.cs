// Overlap and penetration between two shapes: whether they touch, and if so the direction and depth
// that would push the first out of the second and a point where they touch. Boxes use separating
// axes; round shapes use closest points. It does not resolve anything.
using System.Numerics;

namespace Redod.Engine.Physics;

/// <summary>
/// Tells whether two shapes overlap and describes the push that would part them. Penetration picks
/// the test by the kinds of the two shapes: RoundRound and RoundBox compare the distance between
/// closest points with the radii, while BoxBox runs TestAxis over the candidate axes and keeps the
/// one with the least depth. Whatever the pair, Normal points from the second shape to the first,
/// so swapping the arguments turns it round. Contact is filled only when the result is true.
/// </summary>
internal struct Contact
{
    /// <summary>Unit direction from the second shape towards the first.</summary>
    public Vector3 Normal;
    /// <summary>
    /// Above zero for a reported contact. It includes inflate, so shapes 0.04 apart tested with
    /// inflate 0.1 still give a depth of about 0.06.
    /// </summary>
    public float Depth;
    public Vector3 Point;
}

internal static class ShapeContacts
{
    /// <summary>
    /// The bounds test spares the costlier one for distant pairs. Shapes that only touch do not
    /// overlap, as Penetration wants a depth above zero.
    /// </summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b) => a.Bounds.Intersects(b.Bounds) && Penetration(a, b, 0f, out _);

    /// <summary>
    /// Whether <paramref name="a"/>, grown by <paramref name="inflate"/>, overlaps <paramref name="b"/>; the
    /// contact's depth is measured with the grown shape.
    /// </summary>
    public static bool Penetration(in WorldShape a, in WorldShape b, float inflate, out Contact contact)
    {
        if (a.Kind == ShapeKind.Round)
        {
            return b.Kind == ShapeKind.Round
                ? RoundRound(a.P0, a.P1, a.Radius + inflate, b.P0, b.P1, b.Radius, out contact)
                : RoundBox(a.P0, a.P1, a.Radius + inflate, b, out contact);
        }
        if (b.Kind == ShapeKind.Round)
        {
            var grownB = b.Radius + inflate;
            if (!RoundBox(b.P0, b.P1, grownB, a, out contact))
            {
                return false;
            }
            // RoundBox was called with the shapes swapped, so its normal points from a to b and
            // its point lies on the box a. Going back by the depth puts the point on the grown
            // surface of b, and must happen before the normal is flipped.
            contact.Point -= contact.Normal * contact.Depth;
            contact.Normal = -contact.Normal;
            return true;
        }
        return BoxBox(a, b, inflate, out contact);
    }

    private static bool RoundRound(Vector3 a0, Vector3 a1, float ra, Vector3 b0, Vector3 b1, float rb, out Contact contact)
    {
        contact = default;
        Segments.ClosestPair(a0, a1, b0, b1, out var pa, out var pb);
        var delta = pa - pb;
        var dist2 = delta.LengthSquared();
        var reach = ra + rb;
        if (dist2 >= reach * reach)
        {
            return false;
        }
        var dist = MathF.Sqrt(dist2);
        // When the closest points coincide there is no direction to divide out, so up is used and
        // the depth is the full reach.
        contact.Normal = dist > 1e-6f ? delta / dist : Vector3.UnitY;
        contact.Depth = reach - dist;
        contact.Point = pb + (contact.Normal * rb);
        return true;
    }

    /// <summary>A round shape (segment a0-a1, radius r) against a box.</summary>
    private static bool RoundBox(Vector3 a0, Vector3 a1, float r, in WorldShape box, out Contact contact)
    {
        contact = default;
        Segments.ClosestToBox(a0, a1, box, out var onSegment, out var onBox);
        var delta = onSegment - onBox;
        var dist2 = delta.LengthSquared();
        if (dist2 >= r * r)
        {
            return false;
        }
        if (dist2 > 1e-12f)
        {
            var dist = MathF.Sqrt(dist2);
            contact.Normal = delta / dist;
            contact.Depth = r - dist;
            contact.Point = onBox;
            return true;
        }
        // The core is inside the box: leave through the nearest face.
        var local = box.ToLocal(onSegment);
        var bestAxis = 0;
        var bestGap = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            // Distance to the nearer face on this axis. With half 1 on each axis and local (0.7,
            // 0, 0.2) the gaps are 0.3, 1 and 0.8, so the way out is +X and the depth 0.3 + r.
            var gap = box.Half[axis] - MathF.Abs(local[axis]);
            if (gap < bestGap)
            {
                bestGap = gap;
                bestAxis = axis;
            }
        }
        var localNormal = Vector3.Zero;
        localNormal[bestAxis] = local[bestAxis] >= 0f ? 1f : -1f;
        contact.Normal = box.DirectionToWorld(localNormal);
        contact.Depth = bestGap + r;
        contact.Point = onSegment + (contact.Normal * bestGap);
        return true;
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b, float inflate, out Contact contact)
    {
        contact = default;
        var between = b.Center - a.Center;
        var bestDepth = float.PositiveInfinity;
        var bestAxis = Vector3.Zero;
        Span<Vector3> axes = [a.AxisX, a.AxisY, a.AxisZ, b.AxisX, b.AxisY, b.AxisZ];
        for (var i = 0; i < 6; i++)
        {
            if (!TestAxis(a, b, axes[i], between, inflate, ref bestDepth, ref bestAxis))
            {
                return false;
            }
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 3; j < 6; j++)
            {
                var axis = Vector3.Cross(axes[i], axes[j]);
                var len2 = axis.LengthSquared();
                // Near-parallel edges give a cross product too short to normalise; the face axes
                // already cover that case.
                if (len2 < 1e-8f)
                {
                    continue;
                }
                if (!TestAxis(a, b, axis / MathF.Sqrt(len2), between, inflate, ref bestDepth, ref bestAxis))
                {
                    return false;
                }
            }
        }
        contact.Normal = bestAxis;
        contact.Depth = bestDepth;
        contact.Point = (b.ClosestOnBox(a.Center) + a.ClosestOnBox(b.Center)) * 0.5f;
        return true;
    }

    private static bool TestAxis(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 between, float inflate, ref float bestDepth, ref Vector3 bestAxis)
    {
        var ra = Extent(a, axis) + inflate;
        var rb = Extent(b, axis);
        var d = Vector3.Dot(between, axis);
        // Length shared by both projections; it is a true distance only because axis is unit
        // length. With ra = rb = 1 and d = 1.5 the depth is 0.5, and as b lies further along the
        // axis, a is pushed along -axis.
        var depth = ra + rb - MathF.Abs(d);
        if (depth <= 0f)
        {
            return false;
        }
        if (depth < bestDepth)
        {
            bestDepth = depth;
            bestAxis = d > 0f ? -axis : axis;
        }
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on a unit axis. A box of half size 1 turned 45 degrees
    /// about Y reaches 0.707 + 0 + 0.707 = 1.414 along world X.
    /// </summary>
    private static float Extent(in WorldShape box, Vector3 axis)
        => (box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)))
        + (box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)))
        + (box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis)));
}
