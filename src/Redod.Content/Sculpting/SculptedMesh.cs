// Turns a sculpture into an engine mesh once and keeps it: the grid's zero surface (surface nets), a normal from the
// field's gradient at every vertex (smooth over the triangles' facets), a colour and grain from the
// solids the vertex lies on, and its bones: each added solid pulls the skin towards its own bone,
// the more the nearer it is, so the flesh between two bones bends smoothly at the joint. The
// grain and its strength ride in the texture coordinates, which a sculpted mesh has no other use for.
using System.Numerics;
using System.Runtime.CompilerServices;
using Redod.Engine.Rendering;

namespace Redod.Content.Sculpting;

public static class SculptedMesh
{
    // Lazy, so that a mesh asked for from two threads at once is sculpted once, the second asker waiting.
    private static readonly Dictionary<string, Lazy<Mesh>> Cache = new();
    private static readonly Lock CacheLock = new();

    /// <summary>The mesh of <paramref name="sculpt"/>'s sculpture, built on first use and then shared.</summary>
    public static Mesh Cached(string name, Func<Sculpture> sculpt)
    {
        ArgumentNullException.ThrowIfNull(sculpt);
        return Shared(name, () => Build(sculpt()));
    }

    /// <summary>
    /// As <see cref="Cached"/> for a sculpture whose solids are <paramref name="shape"/>'s own, only
    /// in other colours: the shape's skin is painted again rather than sculpted again.
    /// </summary>
    public static Mesh CachedRepaint(string name, Func<Mesh> shape, Func<Sculpture> sculpt)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(sculpt);
        return Shared(name, () => Repaint(shape(), sculpt()));
    }

    private static Mesh Shared(string name, Func<Mesh> build)
    {
        Lazy<Mesh> entry;
        lock (CacheLock)
        {
            if (!Cache.TryGetValue(name, out entry!))
            {
                entry = new Lazy<Mesh>(build, LazyThreadSafetyMode.ExecutionAndPublication);
                Cache.Add(name, entry);
            }
        }
        return entry.Value;
    }

    /// <summary>Meshes the sculpture now, uncached.</summary>
    public static Mesh Build(Sculpture sculpture)
    {
        ArgumentNullException.ThrowIfNull(sculpture);
        var grid = new FieldGrid(sculpture);
        var surface = new SurfaceNets(grid);
        var positions = surface.Positions.ToArray();
        var normals = new Vector3[positions.Length];
        var index = PaintIndex(sculpture);
        Parallel.For(0, positions.Length, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (i) =>
        {
            // One step along the gradient puts the vertex on the surface itself, not on the mean of its cell's crossings.
            var p = positions[i];
            var near = index.At(p);
            // The step is a fraction of a cell, so the gradient there serves as the normal too.
            var gradient = Gradient(sculpture, p, grid.Cell * 0.5f, grid.Reach, near);
            positions[i] = p - (gradient * sculpture.Distance(p, grid.Reach, near));
            normals[i] = gradient;
        });
        return Painted(sculpture, index, positions, normals, surface.Triangles.ToArray());
    }

    /// <summary><paramref name="shape"/>'s surface in the colours, grain and bones of <paramref name="sculpture"/>, uncached.</summary>
    public static Mesh Repaint(Mesh shape, Sculpture sculpture)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(sculpture);
        return Painted(sculpture, PaintIndex(sculpture), shape.Vertices, shape.Normals, shape.Triangles);
    }

    private static FieldIndex PaintIndex(Sculpture sculpture)
        => new(sculpture, FieldGrid.Box(sculpture), 8f * sculpture.CellSize, SkinPainter.Reach + sculpture.CellSize);

    private static Mesh Painted(Sculpture sculpture, FieldIndex index, Vector3[] positions, Vector3[] normals, int[] triangles)
    {
        var uvs = new Vector2[positions.Length];
        var colors = new Color[positions.Length];
        var bones = new BoneWeights[positions.Length];
        var painter = new SkinPainter(sculpture);
        Parallel.For(0, positions.Length, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (i) =>
        {
            var p = positions[i];
            var (stuff, weights) = painter.At(p, index.At(p));
            colors[i] = sculpture.Weathering is { } weather ? weather(p, stuff.Color) : stuff.Color;
            uvs[i] = new Vector2((float)stuff.Grain, stuff.Roughness);
            bones[i] = weights;
        });
        return new Mesh(sculpture.Name, positions, normals, uvs, triangles) { Colors = colors, Bones = bones };
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
