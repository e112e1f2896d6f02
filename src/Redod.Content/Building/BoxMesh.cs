// Box meshes with texture coordinates in metres, so a painted texture keeps its real size on every
// wall, floor and prop whatever the box's size. Each face's triangles wind so that the cross product
// of its first two edges points out of the box (into it for an inside-out sky box).
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Content.Building;

public static class BoxMesh
{
    private static readonly Dictionary<(Vector3 Size, Vector3 Offset, float U, float V, bool Inward, bool Fitted), Mesh> Cache = new();
    private static readonly Lock CacheLock = new();

    /// <summary>
    /// A box of <paramref name="size"/> centred on the origin. On a face, u runs along the face's
    /// horizontal axis, (coordinate + offset) / tileU; v runs down, -(y + offset.Y) / tileV, so the
    /// top row of a texture is drawn at the top. Pass the box's world centre as offset for
    /// world-anchored tiling, or zero to anchor it on the box itself.
    /// </summary>
    public static Mesh Create(Vector3 size, Vector3 uvOffset, float tileU, float tileV, bool inward = false)
        => Cached(size, uvOffset, tileU, tileV, inward, fitted: false);

    /// <summary>One copy of the texture across each face.</summary>
    public static Mesh Fitted(Vector3 size) => Cached(size, Vector3.Zero, 1f, 1f, inward: false, fitted: true);

    private static Mesh Cached(Vector3 size, Vector3 uvOffset, float tileU, float tileV, bool inward, bool fitted)
    {
        var key = (size, uvOffset, tileU, tileV, inward, fitted);
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(key, out var mesh))
            {
                mesh = Build(size, uvOffset, tileU, tileV, inward, fitted);
                Cache[key] = mesh;
            }
            return mesh;
        }
    }

    private static Mesh Build(Vector3 size, Vector3 off, float tileU, float tileV, bool inward, bool fitted)
    {
        var h = size / 2f;
        var verts = new List<Vector3>(24);
        var norms = new List<Vector3>(24);
        var uvs = new List<Vector2>(24);
        var tris = new List<int>(36);

        void Face(Vector3 n, Vector3 axisU, Vector3 axisV, float extentU, float extentV, Func<Vector3, Vector2> uv)
        {
            var c = n * Vector3.Dot(h, Vector3.Abs(n));
            var start = verts.Count;
            Vector3[] corners =
            [
                c - (axisU * extentU) - (axisV * extentV),
                c + (axisU * extentU) - (axisV * extentV),
                c + (axisU * extentU) + (axisV * extentV),
                c - (axisU * extentU) + (axisV * extentV),
            ];
            foreach (var p in corners)
            {
                verts.Add(p);
                norms.Add(inward ? -n : n);
                uvs.Add(uv(p));
            }
            var outward = Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), n) > 0f;
            if (outward != inward)
            {
                tris.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
            }
            else
            {
                tris.AddRange([start, start + 2, start + 1, start, start + 3, start + 2]);
            }
        }

        Vector2 Side(float a, float offA, float y, float sizeA) => fitted
            ? new Vector2((a + (sizeA / 2f)) / sizeA, (h.Y - y) / size.Y)
            : new Vector2((a + offA) / tileU, -(y + off.Y) / tileV);

        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h.Z, h.Y, p => Side(-p.Z, -off.Z, p.Y, size.Z));
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h.Z, h.Y, p => Side(p.Z, off.Z, p.Y, size.Z));
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h.X, h.Y, p => Side(p.X, off.X, p.Y, size.X));
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h.X, h.Y, p => Side(-p.X, -off.X, p.Y, size.X));
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h.X, h.Z, p => fitted
            ? new Vector2((p.X + h.X) / size.X, (p.Z + h.Z) / size.Z)
            : new Vector2((p.X + off.X) / tileU, (p.Z + off.Z) / tileV));
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h.X, h.Z, p => fitted
            ? new Vector2((p.X + h.X) / size.X, (p.Z + h.Z) / size.Z)
            : new Vector2((p.X + off.X) / tileU, (p.Z + off.Z) / tileV));

        return new Mesh($"box {size.X:0.##}x{size.Y:0.##}x{size.Z:0.##}", verts.ToArray(), norms.ToArray(), uvs.ToArray(), tris.ToArray());
    }
}
