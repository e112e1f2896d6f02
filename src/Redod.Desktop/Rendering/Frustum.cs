// The six planes of a view, taken from a row-vector view-projection matrix, and a box test that is
// conservative: a box it rejects is wholly outside; one it keeps may still be just outside a corner.
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

public readonly struct Frustum
{
    private readonly Vector4 left;
    private readonly Vector4 right;
    private readonly Vector4 bottom;
    private readonly Vector4 top;
    private readonly Vector4 near;
    private readonly Vector4 far;

    public Frustum(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = w + x;
        right = w - x;
        bottom = w + y;
        top = w - y;
        near = w + z;
        far = w - z;
    }

    public bool Intersects(BoundingBox box)
        => Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    private static bool Inside(Vector4 plane, BoundingBox box)
    {
        // The corner furthest along the plane's normal: if even it is behind, the whole box is.
        var p = new Vector3(
            plane.X >= 0f ? box.Max.X : box.Min.X,
            plane.Y >= 0f ? box.Max.Y : box.Min.Y,
            plane.Z >= 0f ? box.Max.Z : box.Min.Z);
        return (plane.X * p.X) + (plane.Y * p.Y) + (plane.Z * p.Z) + plane.W >= 0f;
    }
}
