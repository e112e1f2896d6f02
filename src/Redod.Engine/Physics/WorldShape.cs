// One collider's geometry in world space, rebuilt from its transform and settings when either
// changes. Spheres and capsules are a segment with a radius (a sphere's segment is one point);
// boxes are oriented, with unit axes and half extents. It holds no reference to the collider.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Physics;

internal enum ShapeKind : byte
{
    Box,
    Round,
}

internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;
    public Vector3 P0;
    public Vector3 P1;
    public float Radius;
    public Bounds Bounds;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        var s = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            Half = half,
            P0 = center,
            P1 = center,
        };
        var extent = (Vector3.Abs(s.AxisX) * half.X) + (Vector3.Abs(s.AxisY) * half.Y) + (Vector3.Abs(s.AxisZ) * half.Z);
        s.Bounds = new Bounds(center - extent, center + extent);
        return s;
    }

    /// <summary>A capsule from <paramref name="p0"/> to <paramref name="p1"/>; a sphere when they coincide.</summary>
    public static WorldShape Round(Vector3 p0, Vector3 p1, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Round,
            Center = (p0 + p1) * 0.5f,
            P0 = p0,
            P1 = p1,
            Radius = radius,
            Bounds = new Bounds(Vector3.Min(p0, p1) - r, Vector3.Max(p0, p1) + r),
        };
    }

    public void Translate(Vector3 delta)
    {
        Center += delta;
        P0 += delta;
        P1 += delta;
        Bounds = Bounds.Translated(delta);
    }

    /// <summary>The collider's shape where its transform puts it now.</summary>
    public static WorldShape Of(Collider collider)
    {
        var t = collider.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var rotation = t.Rotation;
        var center = t.TransformPoint(collider.Center);
        switch (collider)
        {
            case BoxCollider box:
                return Box(center, rotation, Vector3.Abs(box.Size) * 0.5f * scale);
            case SphereCollider sphere:
                return Round(center, center, MathF.Abs(sphere.Radius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
            case CapsuleCollider capsule:
                return Capsule(center, rotation, scale, capsule.Direction, capsule.Radius, capsule.Height);
            case CharacterController controller:
                return Capsule(center, rotation, scale, CapsuleAxis.Y, controller.Radius, controller.Height);
            default:
                return Round(center, center, 0f);
        }
    }

    private static WorldShape Capsule(Vector3 center, Quaternion rotation, Vector3 scale, CapsuleAxis axis, float radius, float height)
    {
        var (local, along, across) = axis switch
        {
            CapsuleAxis.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        var r = MathF.Abs(radius) * across;
        var halfSegment = MathF.Max(0f, (MathF.Abs(height) * 0.5f * along) - r);
        var dir = Vector3.Transform(local, rotation) * halfSegment;
        return Round(center - dir, center + dir, r);
    }

    /// <summary>A point in the box's own frame (box shapes only).</summary>
    public readonly Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 DirectionToLocal(Vector3 world)
        => new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));

    public readonly Vector3 ToWorld(Vector3 local) => Center + DirectionToWorld(local);

    public readonly Vector3 DirectionToWorld(Vector3 local) => (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    /// <summary>The point of the box nearest to <paramref name="p"/>.</summary>
    public readonly Vector3 ClosestOnBox(Vector3 p)
    {
        var l = ToLocal(p);
        return ToWorld(Vector3.Clamp(l, -Half, Half));
    }

    public readonly bool IsFinite => Mathx.IsFinite(Bounds.Min) && Mathx.IsFinite(Bounds.Max);
}
