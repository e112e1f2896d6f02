// An axis-aligned box in world space: the broad phase's unit of "might touch". It answers overlap
// and ray-entry questions; it knows nothing of the shape inside it.
using System.Numerics;

namespace Redod.Engine.Physics;

public struct Bounds
{
    public Vector3 Min;
    public Vector3 Max;

    public Bounds(Vector3 min, Vector3 max)
    {
        Min = min;
        Max = max;
    }

    public readonly Vector3 Center => (Min + Max) * 0.5f;

    public readonly Vector3 Size => Max - Min;

    public readonly bool Intersects(in Bounds other)
        => Min.X <= other.Max.X && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public readonly bool Contains(Vector3 p)
        => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public readonly Bounds Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>The box swept along a displacement.</summary>
    public readonly Bounds Swept(Vector3 delta)
        => new(Vector3.Min(Min, Min + delta), Vector3.Max(Max, Max + delta));

    public readonly Bounds Translated(Vector3 delta) => new(Min + delta, Max + delta);

    /// <summary>Whether a ray (given by origin and 1/direction) enters the box before <paramref name="maxT"/>.</summary>
    public readonly bool RayEnters(Vector3 origin, Vector3 inverseDirection, float maxT)
    {
        var t1 = (Min - origin) * inverseDirection;
        var t2 = (Max - origin) * inverseDirection;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        var enter = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        var exit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxT));
        return enter <= exit;
    }

    public override readonly string ToString() => $"[{Min} .. {Max}]";
}
