// Turns a sculpture into an engine mesh once and keeps it: the grid's zero surface (surface nets), a normal from the
// field's gradient at every vertex (smooth over the triangles' facets), a colour and grain from the
// solids the vertex lies on, and its bones: each added solid pulls the skin towards its own bone,
// the more the nearer it is, so the flesh between two bones bends smoothly at the joint. The
// grain and its strength ride in the texture coordinates, which a sculpted mesh has no other use for.
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Content.Sculpting;

public static class SculptedMesh
{
    private static readonly Dictionary<string, Mesh> Cache = new();
    private static readonly Lock CacheLock = new();

    /// <summary>The mesh of <paramref name="sculpture"/>, built by <paramref name="sculpt"/> on first use and then shared.</summary>
    public static Mesh Cached(string name, Func<Sculpture> sculpt)
    {
        ArgumentNullException.ThrowIfNull(sculpt);
        lock (CacheLock)
        {
            if (Cache.TryGetValue(name, out var mesh))
            {
                return mesh;
            }
        }
        var built = Build(sculpt());
        lock (CacheLock)
        {
            return Cache.TryAdd(name, built) ? built : Cache[name];
        }
    }

    /// <summary>Meshes the sculpture now, uncached.</summary>
    public static Mesh Build(Sculpture sculpture)
    {
        ArgumentNullException.ThrowIfNull(sculpture);
        var grid = new FieldGrid(sculpture);
        var surface = new SurfaceNets(grid);
        var positions = surface.Positions.ToArray();
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[positions.Length];
        var colors = new Color[positions.Length];
        var bones = new BoneWeights[positions.Length];
        var painter = new SkinPainter(sculpture);
        var index = new FieldIndex(sculpture, new BoundingBox(grid.Origin, grid.Origin + (new Vector3(grid.CountX, grid.CountY, grid.CountZ) * grid.Cell)), 8f * grid.Cell, SkinPainter.Reach + grid.Cell);
        Parallel.For(0, positions.Length, i =>
        {
            // One step along the gradient puts the vertex on the surface itself, not on the mean of its cell's crossings.
            var p = positions[i];
            var near = index.At(p);
            // The step is a fraction of a cell, so the gradient there serves as the normal too.
            var gradient = Gradient(sculpture, p, grid.Cell * 0.5f, grid.Reach, near);
            p -= gradient * sculpture.Distance(p, grid.Reach, near);
            positions[i] = p;
            normals[i] = gradient;
            var (stuff, weights) = painter.At(p, near);
            colors[i] = sculpture.Weathering is { } weather ? weather(p, stuff.Color) : stuff.Color;
            uvs[i] = new Vector2((float)stuff.Grain, stuff.Roughness);
            bones[i] = weights;
        });
        return new Mesh(sculpture.Name, positions, normals, uvs, surface.Triangles.ToArray()) { Colors = colors, Bones = bones };
    }

    private static Vector3 Gradient(Sculpture s, Vector3 p, float e, float reach, ReadOnlySpan<int> near)
    {
        var g = new Vector3(
            s.Distance(p + new Vector3(e, 0f, 0f), reach, near) - s.Distance(p - new Vector3(e, 0f, 0f), reach, near),
            s.Distance(p + new Vector3(0f, e, 0f), reach, near) - s.Distance(p - new Vector3(0f, e, 0f), reach, near),
            s.Distance(p + new Vector3(0f, 0f, e), reach, near) - s.Distance(p - new Vector3(0f, 0f, e), reach, near));
        var length = g.Length();
        return length > 1e-9f ? g / length : Vector3.UnitY;
    }
}
