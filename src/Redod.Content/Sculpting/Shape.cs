// A solid described by its signed distance: negative inside, positive outside, zero on the skin. The
// few kinds a body is made of: spheres, capsules that taper from one end to the other, ellipsoids
// and rounded boxes, each optionally turned. A value type with a switch, not a class per kind: the
// mesher asks for hundreds of thousands of distances at start-up.
using System.Numerics;
using System.Runtime.CompilerServices;
using Redod.Engine.Rendering;

namespace Redod.Content.Sculpting;

public enum ShapeKind
{
    Sphere,
    Capsule,
    Ellipsoid,
    RoundedBox,
}

public readonly struct Shape
{
    private readonly ShapeKind kind;
    private readonly Vector3 a;
    private readonly Vector3 b;
    private readonly Vector3 size;
    private readonly float radiusA;
    private readonly float radiusB;
    private readonly Quaternion toLocal;

    private Shape(ShapeKind kind, Vector3 a, Vector3 b, Vector3 size, float radiusA, float radiusB, Quaternion rotation)
    {
        this.kind = kind;
        this.a = a;
        this.b = b;
        this.size = size;
        this.radiusA = radiusA;
        this.radiusB = radiusB;
        toLocal = Quaternion.Inverse(Quaternion.Normalize(rotation));
        Bounds = ComputeBounds(kind, a, b, size, radiusA, radiusB, rotation);
    }

    public ShapeKind Kind => kind;

    /// <summary>A box that holds the whole solid.</summary>
    public BoundingBox Bounds { get; }

    public static Shape Sphere(Vector3 center, float radius)
        => new(ShapeKind.Sphere, center, center, Vector3.Zero, radius, radius, Quaternion.Identity);

    /// <summary>A capsule from <paramref name="from"/> (radius <paramref name="fromRadius"/>) to <paramref name="to"/> (radius <paramref name="toRadius"/>).</summary>
    public static Shape Capsule(Vector3 from, Vector3 to, float fromRadius, float toRadius)
        => new(ShapeKind.Capsule, from, to, Vector3.Zero, fromRadius, toRadius, Quaternion.Identity);

    public static Shape Capsule(Vector3 from, Vector3 to, float radius) => Capsule(from, to, radius, radius);

    /// <summary>An ellipsoid with half-extents <paramref name="radii"/> along its own axes, turned by <paramref name="rotation"/>.</summary>
    public static Shape Ellipsoid(Vector3 center, Vector3 radii, Quaternion rotation)
        => new(ShapeKind.Ellipsoid, center, center, radii, 0f, 0f, rotation);

    public static Shape Ellipsoid(Vector3 center, Vector3 radii) => Ellipsoid(center, radii, Quaternion.Identity);

    /// <summary>A box of half-extents <paramref name="halfSize"/> whose edges are rounded by <paramref name="rounding"/>.</summary>
    public static Shape RoundedBox(Vector3 center, Vector3 halfSize, float rounding, Quaternion rotation)
        => new(ShapeKind.RoundedBox, center, center, halfSize, rounding, rounding, rotation);

    public static Shape RoundedBox(Vector3 center, Vector3 halfSize, float rounding) => RoundedBox(center, halfSize, rounding, Quaternion.Identity);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector3 p) => kind switch
    {
        ShapeKind.Sphere => Vector3.Distance(p, a) - radiusA,
        ShapeKind.Capsule => RoundCone(p - a, b - a, radiusA, radiusB),
        ShapeKind.Ellipsoid => EllipsoidDistance(Vector3.Transform(p - a, toLocal), size),
        _ => Box(Vector3.Transform(p - a, toLocal), size, radiusA),
    };

    /// <summary>How far <paramref name="p"/> is from <see cref="Bounds"/> at the least (0 inside it).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float BoundsDistance(Vector3 p)
    {
        var outside = Vector3.Max(Vector3.Max(Bounds.Min - p, p - Bounds.Max), Vector3.Zero);
        return outside.Length();
    }

    /// <summary>A cone with rounded ends between two spheres (a capsule when the radii match).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float RoundCone(Vector3 pa, Vector3 ba, float r1, float r2)
    {
        var l2 = Vector3.Dot(ba, ba);
        if (l2 < 1e-12f)
        {
            return pa.Length() - MathF.Max(r1, r2);
        }
        var rr = r1 - r2;
        var a2 = l2 - (rr * rr);
        var il2 = 1f / l2;
        var y = Vector3.Dot(pa, ba);
        var z = y - l2;
        var x2 = ((pa * l2) - (ba * y)).LengthSquared();
        var y2 = y * y * l2;
        var z2 = z * z * l2;
        var k = MathF.Sign(rr) * rr * rr * x2;
        if (MathF.Sign(z) * a2 * z2 > k)
        {
            return (MathF.Sqrt(x2 + z2) * il2) - r2;
        }
        if (MathF.Sign(y) * a2 * y2 < k)
        {
            return (MathF.Sqrt(x2 + y2) * il2) - r1;
        }
        return ((MathF.Sqrt(x2 * a2 * il2) + (y * rr)) * il2) - r1;
    }

    /// <summary>A close bound of the distance to an ellipsoid (exact on its surface, where it matters).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float EllipsoidDistance(Vector3 p, Vector3 r)
    {
        var k0 = (p / r).Length();
        var k1 = (p / (r * r)).Length();
        return k1 < 1e-9f ? -MathF.Min(r.X, MathF.Min(r.Y, r.Z)) : k0 * (k0 - 1f) / k1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Box(Vector3 p, Vector3 half, float rounding)
    {
        var q = Vector3.Abs(p) - half + new Vector3(rounding);
        var outside = Vector3.Max(q, Vector3.Zero).Length();
        var inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside - rounding;
    }

    private static BoundingBox ComputeBounds(ShapeKind kind, Vector3 a, Vector3 b, Vector3 size, float ra, float rb, Quaternion rotation)
    {
        switch (kind)
        {
            case ShapeKind.Sphere:
                return new BoundingBox(a - new Vector3(ra), a + new Vector3(ra));
            case ShapeKind.Capsule:
                var r = MathF.Max(ra, rb);
                return new BoundingBox(Vector3.Min(a, b) - new Vector3(r), Vector3.Max(a, b) + new Vector3(r));
            default:
                // The turned box round the solid's own box.
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var e = new Vector3(
                    (MathF.Abs(m.M11) * size.X) + (MathF.Abs(m.M21) * size.Y) + (MathF.Abs(m.M31) * size.Z),
                    (MathF.Abs(m.M12) * size.X) + (MathF.Abs(m.M22) * size.Y) + (MathF.Abs(m.M32) * size.Z),
                    (MathF.Abs(m.M13) * size.X) + (MathF.Abs(m.M23) * size.Y) + (MathF.Abs(m.M33) * size.Z));
                return new BoundingBox(a - e, a + e);
        }
    }
}
