// Bakes the walkable grid from the solid static colliders: under each cell centre it finds the solid
// spans, takes the lowest top that faces up and has the agent's height free above it, and then
// keeps only cells at least the agent's radius from any wall, hole or ledge higher than a step.
// Colliders carried by obstacles (doors) are left out: they are carved at run time.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Engine.Navigation;

internal static class NavBaker
{
    private const float HugeArea = 1e5f;
    private const float MergeGap = 0.01f;

    public static NavGrid Bake(IReadOnlyList<ColliderProxy> statics, NavBakeSettings settings)
    {
        var sources = new List<ColliderProxy>();
        foreach (var p in statics)
        {
            if (p.Live && !p.IsTrigger && p.Shape.IsFinite && p.Collider.GetComponentInParent<NavObstacle>() is null)
            {
                sources.Add(p);
            }
        }
        var grid = CreateGrid(sources, settings);
        // Room for every span at once: grown by doubling, the table and its copies once came to
        // several times what it holds, at the busiest moment of a level's load.
        long most = 0;
        foreach (var p in sources)
        {
            var (x0, x1, z0, z1) = CellRange(grid, p.Shape);
            most += (long)Math.Max(0, x1 - x0 + 1) * Math.Max(0, z1 - z0 + 1);
        }
        var spans = new SpanTable(grid.CellCount, (int)Math.Clamp(most, 16, Array.MaxLength));
        foreach (var p in sources)
        {
            AddSpans(grid, spans, p.Shape, settings);
        }
        var open = PickFloors(grid, spans, settings);
        Erode(grid, open, settings);
        grid.LabelsDirty = true;
        return grid;
    }

    private static NavGrid CreateGrid(List<ColliderProxy> sources, NavBakeSettings settings)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var pass in (ReadOnlySpan<bool>)[false, true])
        {
            foreach (var p in sources)
            {
                var b = p.Shape.Bounds;
                var huge = (b.Max.X - b.Min.X) * (b.Max.Z - b.Min.Z) > HugeArea;
                if (huge == pass)
                {
                    min = Vector2.Min(min, new Vector2(b.Min.X, b.Min.Z));
                    max = Vector2.Max(max, new Vector2(b.Max.X, b.Max.Z));
                }
            }
            if (min.X <= max.X)
            {
                break;
            }
        }
        if (min.X > max.X)
        {
            min = Vector2.Zero;
            max = Vector2.One;
        }
        var cell = MathF.Max(0.05f, settings.CellSize);
        var size = max - min;
        while ((double)MathF.Ceiling(size.X / cell) * MathF.Ceiling(size.Y / cell) > settings.MaxCells)
        {
            cell *= 2f;
            Log.WarnOnce("nav.bake.coarse", $"The walkable area {size.X:0} x {size.Y:0} m is too large for {settings.CellSize} m cells; baked at {cell} m.");
        }
        var width = Math.Max(1, (int)MathF.Ceiling(size.X / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling(size.Y / cell));
        return new NavGrid(min.X, min.Y, width, depth, cell, settings.StepHeight);
    }

    /// <summary>
    /// Files the vertical span the shape occupies in each cell it reaches into: under the cell centre,
    /// or, for a shape thinner than a cell that misses the centre, at the cell's point nearest the shape.
    /// </summary>
    private static void AddSpans(NavGrid grid, SpanTable spans, in WorldShape shape, NavBakeSettings settings)
    {
        var cs = grid.CellSize;
        var (x0, x1, z0, z1) = CellRange(grid, shape);
        var cosSlope = MathF.Cos(Math.Clamp(settings.MaxSlope, 0f, 90f) * Mathx.Deg2Rad);
        for (var z = z0; z <= z1; z++)
        {
            var cellZ = grid.OriginZ + (z * cs);
            for (var x = x0; x <= x1; x++)
            {
                var cellX = grid.OriginX + (x * cs);
                if (VerticalSpan(shape, cellX + (cs * 0.5f), cellZ + (cs * 0.5f), out var bottom, out var top, out var topNormalY)
                    || VerticalSpan(shape, Math.Clamp(shape.Center.X, cellX, cellX + cs), Math.Clamp(shape.Center.Z, cellZ, cellZ + cs), out bottom, out top, out topNormalY))
                {
                    spans.Add((z * grid.Width) + x, bottom, top, topNormalY >= cosSlope - 1e-4f);
                }
            }
        }
    }

    /// <summary>The columns and rows of cells a shape's box reaches into (empty when none).</summary>
    private static (int X0, int X1, int Z0, int Z1) CellRange(NavGrid grid, in WorldShape shape)
    {
        // Shapes that only touch a cell's side do not reach into it.
        var b = shape.Bounds.Expanded(-1e-3f);
        var cs = grid.CellSize;
        return (
            Math.Max(0, (int)MathF.Floor((b.Min.X - grid.OriginX) / cs)),
            Math.Min(grid.Width - 1, (int)MathF.Floor((b.Max.X - grid.OriginX) / cs)),
            Math.Max(0, (int)MathF.Floor((b.Min.Z - grid.OriginZ) / cs)),
            Math.Min(grid.Depth - 1, (int)MathF.Floor((b.Max.Z - grid.OriginZ) / cs)));
    }

    /// <summary>Where a vertical line through (x, z) enters and leaves the shape, and the slope at the top.</summary>
    private static bool VerticalSpan(in WorldShape shape, float x, float z, out float bottom, out float top, out float topNormalY)
    {
        bottom = top = topNormalY = 0f;
        var below = shape.Bounds.Min.Y - 1f;
        var above = shape.Bounds.Max.Y + 1f;
        var length = above - below;
        if (!ShapeCasts.Cast(shape, new Vector3(x, below, z), Vector3.UnitY, 0f, length, out var up, out _)
            || !ShapeCasts.Cast(shape, new Vector3(x, above, z), -Vector3.UnitY, 0f, length, out var down, out var normal))
        {
            return false;
        }
        bottom = below + up;
        top = above - down;
        topNormalY = normal.Y;
        return top >= bottom;
    }

    /// <summary>The floor height of each cell (NaN where there is none); returns which cells have one.</summary>
    private static bool[] PickFloors(NavGrid grid, SpanTable spans, NavBakeSettings settings)
    {
        var open = new bool[grid.CellCount];
        Span<float> bottoms = stackalloc float[64];
        Span<float> tops = stackalloc float[64];
        Span<bool> flat = stackalloc bool[64];
        for (var cell = 0; cell < grid.CellCount; cell++)
        {
            grid.Height[cell] = float.NaN;
            var n = spans.Collect(cell, bottoms, tops, flat);
            n = Merge(bottoms, tops, flat, n);
            for (var i = 0; i < n; i++)
            {
                var headroom = i + 1 < n ? bottoms[i + 1] - tops[i] : float.PositiveInfinity;
                if (flat[i] && headroom >= settings.AgentHeight)
                {
                    grid.Height[cell] = tops[i];
                    open[cell] = true;
                    break;
                }
            }
        }
        return open;
    }

    /// <summary>Sorts the spans by bottom and joins those that touch; a joined span's top slope is its highest part's.</summary>
    private static int Merge(Span<float> bottoms, Span<float> tops, Span<bool> flat, int n)
    {
        for (var i = 1; i < n; i++)
        {
            var (b, t, f) = (bottoms[i], tops[i], flat[i]);
            var j = i - 1;
            while (j >= 0 && bottoms[j] > b)
            {
                bottoms[j + 1] = bottoms[j];
                tops[j + 1] = tops[j];
                flat[j + 1] = flat[j];
                j--;
            }
            bottoms[j + 1] = b;
            tops[j + 1] = t;
            flat[j + 1] = f;
        }
        var write = 0;
        for (var i = 0; i < n; i++)
        {
            if (write > 0 && bottoms[i] <= tops[write - 1] + MergeGap)
            {
                if (tops[i] > tops[write - 1])
                {
                    tops[write - 1] = tops[i];
                    flat[write - 1] = flat[i];
                }
                continue;
            }
            bottoms[write] = bottoms[i];
            tops[write] = tops[i];
            flat[write] = flat[i];
            write++;
        }
        return write;
    }

    /// <summary>Keeps the open cells whose distance to the nearest wall, hole or ledge is at least the radius.</summary>
    private static void Erode(NavGrid grid, bool[] open, NavBakeSettings settings)
    {
        int w = grid.Width, d = grid.Depth;
        var dist = new float[grid.CellCount];
        for (var cell = 0; cell < dist.Length; cell++)
        {
            dist[cell] = IsEdge(grid, open, cell) ? 0f : float.PositiveInfinity;
        }
        const float Diagonal = 1.41421356f;
        for (var z = 0; z < d; z++)
        {
            for (var x = 0; x < w; x++)
            {
                var c = (z * w) + x;
                var v = dist[c];
                if (x > 0) { v = MathF.Min(v, dist[c - 1] + 1f); }
                if (z > 0) { v = MathF.Min(v, dist[c - w] + 1f); }
                if (x > 0 && z > 0) { v = MathF.Min(v, dist[c - w - 1] + Diagonal); }
                if (x < w - 1 && z > 0) { v = MathF.Min(v, dist[c - w + 1] + Diagonal); }
                dist[c] = v;
            }
        }
        for (var z = d - 1; z >= 0; z--)
        {
            for (var x = w - 1; x >= 0; x--)
            {
                var c = (z * w) + x;
                var v = dist[c];
                if (x < w - 1) { v = MathF.Min(v, dist[c + 1] + 1f); }
                if (z < d - 1) { v = MathF.Min(v, dist[c + w] + 1f); }
                if (x < w - 1 && z < d - 1) { v = MathF.Min(v, dist[c + w + 1] + Diagonal); }
                if (x > 0 && z < d - 1) { v = MathF.Min(v, dist[c + w - 1] + Diagonal); }
                dist[c] = v;
            }
        }
        // An edge cell's centre lies half a cell inside the free side of the edge.
        var needed = (settings.AgentRadius / grid.CellSize) - 0.5f;
        for (var cell = 0; cell < dist.Length; cell++)
        {
            grid.Walkable[cell] = open[cell] && dist[cell] > 0f && dist[cell] + 1e-4f >= needed;
        }
    }

    /// <summary>No floor, or a neighbour (or the outside of the grid) that a step does not reach.</summary>
    private static bool IsEdge(NavGrid grid, bool[] open, int cell)
    {
        if (!open[cell])
        {
            return true;
        }
        int x = grid.X(cell), z = grid.Z(cell);
        return Breaks(grid, open, cell, x - 1, z) || Breaks(grid, open, cell, x + 1, z)
            || Breaks(grid, open, cell, x, z - 1) || Breaks(grid, open, cell, x, z + 1);
    }

    private static bool Breaks(NavGrid grid, bool[] open, int cell, int x, int z)
    {
        if ((uint)x >= (uint)grid.Width || (uint)z >= (uint)grid.Depth)
        {
            return true;
        }
        var other = (z * grid.Width) + x;
        return !open[other] || !grid.Connected(cell, other);
    }

    /// <summary>Per cell, a linked list of solid spans (bottom, top, whether the top is walkable).</summary>
    private sealed class SpanTable
    {
        private readonly int[] head;
        private float[] bottom;
        private float[] top;
        private bool[] flat;
        private int[] next;
        private int count;

        public SpanTable(int cells, int capacity)
        {
            head = new int[cells];
            Array.Fill(head, -1);
            bottom = new float[capacity];
            top = new float[capacity];
            flat = new bool[capacity];
            next = new int[capacity];
        }

        public void Add(int cell, float b, float t, bool f)
        {
            if (count == next.Length)
            {
                var size = next.Length * 2;
                Array.Resize(ref bottom, size);
                Array.Resize(ref top, size);
                Array.Resize(ref flat, size);
                Array.Resize(ref next, size);
            }
            bottom[count] = b;
            top[count] = t;
            flat[count] = f;
            next[count] = head[cell];
            head[cell] = count++;
        }

        public int Collect(int cell, Span<float> bottoms, Span<float> tops, Span<bool> flats)
        {
            var n = 0;
            for (var i = head[cell]; i >= 0 && n < bottoms.Length; i = next[i])
            {
                bottoms[n] = bottom[i];
                tops[n] = top[i];
                flats[n] = flat[i];
                n++;
            }
            return n;
        }
    }
}
