// Cylinders and spheres of a given size, built here so their proportions do not depend on how a
// renderer sizes its own primitives. Cached by size; winding as in BoxMesh (outward cross product).
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Content.Building;

/// <summary>
/// Generates cylinder and ellipsoid meshes on first request and hands back the same instance for
/// the same size afterwards. Both public methods go through Cached, which runs the matching builder
/// only on a miss. The builders fill parallel lists of positions, normals and texture coordinates,
/// then pass each triangle through AddOutward, which settles its winding. Because meshes are
/// shared, changing one in place would alter every object using it.
/// </summary>
public static class RoundMesh
{
    /// <summary>
    /// Steps round the circle for both shapes, 30 degrees each. Loops over vertices run to 12
    /// inclusive, repeating the first column so the texture coordinate can end at 1 instead of
    /// wrapping back to 0.
    /// </summary>
    private const int Segments = 12;
    private static readonly Dictionary<(string Kind, Vector3 Size), Mesh> Cache = new();
    private static readonly Lock CacheLock = new();

    /// <summary>An upright cylinder centred on the origin, <paramref name="radius"/> round and <paramref name="height"/> tall.</summary>
    public static Mesh Cylinder(float radius, float height) => Cached("cyl", new Vector3(radius, height, radius), () => BuildCylinder(radius, height));

    /// <summary>An ellipsoid centred on the origin with the given half-extents (a sphere when they are equal).</summary>
    public static Mesh Sphere(Vector3 radii) => Cached("sph", radii, () => BuildSphere(radii));

    private static Mesh Cached(string kind, Vector3 size, Func<Mesh> build)
    {
        // Held while building too, so two threads asking for the same new size cannot both make
        // it. Keys compare floats exactly, and entries are never removed, so continuously varying
        // sizes would grow the cache.
        lock (CacheLock)
        {
            if (!Cache.TryGetValue((kind, size), out var mesh))
            {
                mesh = build();
                Cache[(kind, size)] = mesh;
            }
            return mesh;
        }
    }

    private static Mesh BuildCylinder(float r, float height)
    {
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        var hy = height / 2f;
        for (var i = 0; i <= Segments; i++)
        {
            var a = MathF.Tau * i / Segments;
            var n = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            verts.Add((n * r) + new Vector3(0f, -hy, 0f));
            verts.Add((n * r) + new Vector3(0f, hy, 0f));
            norms.Add(n);
            norms.Add(n);
            uvs.Add(new Vector2((float)i / Segments, 1f));
            uvs.Add(new Vector2((float)i / Segments, 0f));
        }
        for (var i = 0; i < Segments; i++)
        {
            // Each column stores a bottom and then a top vertex, so column i starts at 2i and the
            // next one at 2i + 2.
            var b = i * 2;
            AddOutward(tris, verts, b, b + 2, b + 3, norms[b]);
            AddOutward(tris, verts, b, b + 3, b + 1, norms[b]);
        }
        foreach (var sign in new[] { -1f, 1f })
        {
            // Caps get their own vertices instead of reusing the rim, since a vertex holds one
            // normal and the edge needs both a sideways and a vertical one.
            var centre = verts.Count;
            var n = new Vector3(0f, sign, 0f);
            verts.Add(new Vector3(0f, sign * hy, 0f));
            norms.Add(n);
            uvs.Add(new Vector2(0.5f, 0.5f));
            for (var i = 0; i <= Segments; i++)
            {
                var a = MathF.Tau * i / Segments;
                verts.Add(new Vector3(MathF.Sin(a) * r, sign * hy, MathF.Cos(a) * r));
                norms.Add(n);
                uvs.Add(new Vector2(0.5f + (MathF.Sin(a) * 0.5f), 0.5f + (MathF.Cos(a) * 0.5f)));
            }
            for (var i = 0; i < Segments; i++)
            {
                AddOutward(tris, verts, centre, centre + 1 + i, centre + 2 + i, n);
            }
        }
        return new Mesh($"cylinder {r:0.##}x{height:0.##}", verts.ToArray(), norms.ToArray(), uvs.ToArray(), tris.ToArray());
    }

    private static Mesh BuildSphere(Vector3 radii)
    {
        const int rings = 8;
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        for (var y = 0; y <= rings; y++)
        {
            var phi = MathF.PI * y / rings;
            for (var x = 0; x <= Segments; x++)
            {
                var theta = MathF.Tau * x / Segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                verts.Add(n * radii);
                // Dividing by the radii gives the true normal of a stretched sphere, where n alone
                // would shade it wrongly. The floor of 1e-4 avoids dividing by zero when a radius
                // is zero.
                norms.Add(Vector3.Normalize(n / Vector3.Max(radii, new Vector3(1e-4f))));
                uvs.Add(new Vector2((float)x / Segments, (float)y / rings));
            }
        }
        for (var y = 0; y < rings; y++)
        {
            for (var x = 0; x < Segments; x++)
            {
                var a = (y * (Segments + 1)) + x;
                // Rows hold 13 vertices, so the one directly below is 13 further on: a = 29 (row
                // 2, column 3) gives b = 42.
                var b = a + Segments + 1;
                var mid = Vector3.Normalize(norms[a] + norms[b + 1] + new Vector3(0f, 1e-6f, 0f));
                // Row 0 collapses to a single point at the pole, so this triangle would have no
                // area; the last row skips its other triangle for the same reason.
                if (y > 0)
                {
                    AddOutward(tris, verts, a, b, a + 1, mid);
                }
                if (y < rings - 1)
                {
                    AddOutward(tris, verts, a + 1, b, b + 1, mid);
                }
            }
        }
        return new Mesh($"sphere {radii.X:0.##}", verts.ToArray(), norms.ToArray(), uvs.ToArray(), tris.ToArray());
    }

    private static void AddOutward(List<int> tris, List<Vector3> verts, int a, int b, int c, Vector3 outward)
    {
        var cross = Vector3.Cross(verts[b] - verts[a], verts[c] - verts[a]);
        // Swaps two corners when the face points inward. Cap corners run from +Z towards +X, which
        // faces up, so the top keeps its order and the bottom is flipped.
        if (Vector3.Dot(cross, outward) >= 0f)
        {
            tris.AddRange([a, b, c]);
        }
        else
        {
            tris.AddRange([a, c, b]);
        }
    }
}
