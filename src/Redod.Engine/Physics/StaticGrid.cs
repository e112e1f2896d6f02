// The broad phase for colliders that do not move by themselves: a uniform grid over the ground
// plane (X and Z), each cell listing the statics whose bounds reach into it. Filed once; a static
// that moves (an opening door) is taken out of its old cells and put in its new ones. Colliders too
// big for the grid are kept aside and always tested. It does not keep pairs and does not order
// results: callers order by sequence.
using System.Numerics;

namespace Redod.Engine.Physics;

/// <summary>
/// The walk hands over candidates and reads Best again after each cell. A visitor that lowers Best
/// ends the walk early; one that leaves it alone sees everything up to the maximum distance.
/// </summary>
internal interface IRayVisitor
{
    /// <summary>The nearest hit so far: cells beyond it are not visited.</summary>
    float Best { get; }

    void Visit(ColliderProxy proxy);
}

/// <summary>
/// Built lazily: while dirty is set the cells are out of date, adding, removing and moving touch
/// only the member list, and the next query refiles everybody. Once built, each change is filed at
/// once, unless it falls outside the grid, which sets dirty again.
/// </summary>
internal sealed class StaticGrid
{
    /// <summary>
    /// With the default cell size of 2 this is 64 by 64 cells, or 128 by 128 units of ground.
    /// </summary>
    private const int MaxCellsPerProxy = 4096;
    /// <summary>
    /// Spare room on each side of the statics, so one added or moved a little outside them can be
    /// filed without a rebuild.
    /// </summary>
    private const float Margin = 8f;

    private readonly List<ColliderProxy> members = new();
    private readonly List<ColliderProxy> oversize = new();
    /// <summary>
    /// One list per cell, row by row: cell (x, z) is at z * width + x. Only the first counts[index]
    /// entries of a cell are valid; whatever lies past them is left over.
    /// </summary>
    private ColliderProxy[][] cells = [];
    private int[] counts = [];
    private float originX;
    private float originZ;
    private int width;
    private int depth;
    private bool dirty = true;

    public StaticGrid(float cellSize = 2f) => CellSize = cellSize;

    public float CellSize { get; }

    public List<ColliderProxy> Members => members;

    public void Add(ColliderProxy p)
    {
        // Slot is the proxy's index in the member list, kept exact so that Remove needs no search.
        p.Slot = members.Count;
        members.Add(p);
        if (!dirty)
        {
            File(p);
        }
    }

    public void Remove(ColliderProxy p)
    {
        if (!dirty)
        {
            Unfile(p);
        }
        // The last member fills the gap, so order is not kept: removing A from [A, B, C] leaves
        // [C, B]. When p is itself the last it is moved onto itself, which is why its Slot is set
        // to -1 only at the end.
        var last = members[^1];
        members[p.Slot] = last;
        last.Slot = p.Slot;
        members.RemoveAt(members.Count - 1);
        p.Slot = -1;
    }

    /// <summary>The proxy's bounds changed: file it where it is now.</summary>
    public void Moved(ColliderProxy p)
    {
        // Taking it out relies on the cell range recorded at filing, not on the bounds, which have
        // already changed by now.
        if (dirty || StillInItsCells(p))
        {
            return;
        }
        Unfile(p);
        File(p);
    }

    /// <summary>True when the proxy's bounds still cover exactly the cells it is filed in: a door swinging inside its cells stays put.</summary>
    private bool StillInItsCells(ColliderProxy p)
    {
        // An oversize static is always refiled, as it may have shrunk enough for the cells. A
        // maximum below the minimum marks one that is in no cell.
        if (p.Oversize || p.CellMaxX < p.CellMinX || !p.Shape.IsFinite)
        {
            return false;
        }
        var b = p.Shape.Bounds;
        // With the grid's origin at 0 and cells of 2, bounds from 2.1 to 3.9 lie in cell 1 only;
        // shifted to 2.5 to 4.3 they reach cell 2 and the static is refiled.
        return (int)MathF.Floor((b.Min.X - originX) / CellSize) == p.CellMinX
            && (int)MathF.Floor((b.Max.X - originX) / CellSize) == p.CellMaxX
            && (int)MathF.Floor((b.Min.Z - originZ) / CellSize) == p.CellMinZ
            && (int)MathF.Floor((b.Max.Z - originZ) / CellSize) == p.CellMaxZ;
    }

    public void EnsureBuilt()
    {
        if (dirty)
        {
            Rebuild();
        }
    }

    /// <summary>Adds each static whose bounds meet <paramref name="bounds"/> once to <paramref name="output"/>.</summary>
    public void Query(in Bounds bounds, int stamp, List<ColliderProxy> output)
    {
        EnsureBuilt();
        // The stamp must be new for each query: a proxy that already carries it is skipped as
        // seen.
        foreach (var p in oversize)
        {
            Take(p, bounds, stamp, output);
        }
        if (width == 0)
        {
            return;
        }
        // A box beyond the grid is clamped to the border cells; that adds candidates but no wrong
        // results, as Take compares the real bounds.
        var x0 = CellX(bounds.Min.X);
        var x1 = CellX(bounds.Max.X);
        var z0 = CellZ(bounds.Min.Z);
        var z1 = CellZ(bounds.Max.Z);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var index = (z * width) + x;
                var items = cells[index];
                var n = counts[index];
                for (var i = 0; i < n; i++)
                {
                    Take(items[i], bounds, stamp, output);
                }
            }
        }
    }

    private static void Take(ColliderProxy p, in Bounds bounds, int stamp, List<ColliderProxy> output)
    {
        if (p.QueryStamp == stamp)
        {
            return;
        }
        // Marked before the bounds test, so a static filed in many cells is tested once even when
        // it is rejected.
        p.QueryStamp = stamp;
        if (p.Shape.Bounds.Intersects(bounds))
        {
            output.Add(p);
        }
    }

    /// <summary>Visits the statics in the cells a ray crosses, nearest cells first, until the visitor's best hit.</summary>
    public void Raycast<T>(Vector3 origin, Vector3 dir, float maxDistance, int stamp, ref T visitor) where T : struct, IRayVisitor
    {
        EnsureBuilt();
        // Oversize statics go first: a hit on one lowers Best and can shorten the walk through the
        // cells.
        foreach (var p in oversize)
        {
            Visit(p, stamp, ref visitor);
        }
        if (width == 0 || !ClipToGrid(origin, dir, maxDistance, out var tStart, out var tEnd))
        {
            return;
        }
        // A ray from outside starts where it enters the grid. That point can fall just past the
        // border through rounding, or exactly on the far edge; CellX and CellZ clamp it to a real
        // cell.
        var start = origin + (dir * tStart);
        var cx = CellX(start.X);
        var cz = CellZ(start.Z);
        var stepX = dir.X > 0f ? 1 : dir.X < 0f ? -1 : 0;
        var stepZ = dir.Z > 0f ? 1 : dir.Z < 0f ? -1 : 0;
        // How far along the ray one cell's width takes: with cells of 2 and dir.X of 0.5, 4 units.
        // An axis the ray does not move along gets infinity and is never stepped.
        var deltaX = stepX != 0 ? CellSize / MathF.Abs(dir.X) : float.PositiveInfinity;
        var deltaZ = stepZ != 0 ? CellSize / MathF.Abs(dir.Z) : float.PositiveInfinity;
        // Distance from the ray's origin, not from the entry point, to the next X border, so it
        // compares directly with tEnd and Best. Going up that is the cell's far edge, going down
        // its near one: with originX 0, cells of 2 and origin.X 3 (cell 1), either direction of
        // length 1 gives 1.
        var nextX = stepX > 0 ? (originX + ((cx + 1) * CellSize) - origin.X) / dir.X
            : stepX < 0 ? (originX + (cx * CellSize) - origin.X) / dir.X : float.PositiveInfinity;
        var nextZ = stepZ > 0 ? (originZ + ((cz + 1) * CellSize) - origin.Z) / dir.Z
            : stepZ < 0 ? (originZ + (cz * CellSize) - origin.Z) / dir.Z : float.PositiveInfinity;
        while (true)
        {
            var index = (cz * width) + cx;
            var items = cells[index];
            var n = counts[index];
            for (var i = 0; i < n; i++)
            {
                Visit(items[i], stamp, ref visitor);
            }
            // Where the ray leaves this cell. A static reaches into several cells, so its hit may
            // lie further on: with a hit at 9 and the exit at 4 the walk continues, since a cell
            // between may hold something nearer.
            var exit = MathF.Min(nextX, nextZ);
            // A vertical ray never leaves its column: once it is visited, an unlimited ray is done too.
            if (exit > tEnd || exit > visitor.Best || float.IsPositiveInfinity(exit))
            {
                return;
            }
            // When the ray passes exactly through a corner, Z is stepped first and X on the next
            // turn at the same distance, so no cell is jumped.
            if (nextX < nextZ)
            {
                cx += stepX;
                nextX += deltaX;
                // As an unsigned number -1 is huge, so one comparison catches leaving on either
                // side.
                if ((uint)cx >= (uint)width)
                {
                    return;
                }
            }
            else
            {
                cz += stepZ;
                nextZ += deltaZ;
                if ((uint)cz >= (uint)depth)
                {
                    return;
                }
            }
        }
    }

    private static void Visit<T>(ColliderProxy p, int stamp, ref T visitor) where T : struct, IRayVisitor
    {
        if (p.QueryStamp != stamp)
        {
            p.QueryStamp = stamp;
            visitor.Visit(p);
        }
    }

    /// <summary>
    /// Clips on X and Z only, as the grid has no height. Starting from 0 keeps the part behind the
    /// origin out.
    /// </summary>
    private bool ClipToGrid(Vector3 o, Vector3 d, float maxDistance, out float tStart, out float tEnd)
    {
        tStart = 0f;
        tEnd = maxDistance;
        return Clip(o.X, d.X, originX, originX + (width * CellSize), ref tStart, ref tEnd)
            && Clip(o.Z, d.Z, originZ, originZ + (depth * CellSize), ref tStart, ref tEnd);
    }

    private static bool Clip(float o, float d, float lo, float hi, ref float tStart, ref float tEnd)
    {
        // Almost parallel to the strip: the ray is inside it for its whole length or not at all,
        // and dividing by d would be meaningless.
        if (MathF.Abs(d) < 1e-12f)
        {
            return o >= lo && o <= hi;
        }
        var t1 = (lo - o) / d;
        var t2 = (hi - o) / d;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }
        // Each axis narrows what the other left. With a strip from 0 to 20, origin -5, direction 1
        // and a limit of 100, the range becomes 5 to 25; an empty range means the ray misses the
        // grid or stops short of it.
        tStart = MathF.Max(tStart, t1);
        tEnd = MathF.Min(tEnd, t2);
        return tStart <= tEnd;
    }

    /// <summary>
    /// For queries only: File computes its cells unclamped, because it has to notice a static
    /// outside the grid. Needs a width of at least 1, as Math.Clamp throws when the maximum is
    /// below the minimum.
    /// </summary>
    private int CellX(float x) => Math.Clamp((int)MathF.Floor((x - originX) / CellSize), 0, width - 1);

    private int CellZ(float z) => Math.Clamp((int)MathF.Floor((z - originZ) / CellSize), 0, depth - 1);

    private void File(ColliderProxy p)
    {
        var b = p.Shape.Bounds;
        var x0 = (int)MathF.Floor((b.Min.X - originX) / CellSize);
        var x1 = (int)MathF.Floor((b.Max.X - originX) / CellSize);
        var z0 = (int)MathF.Floor((b.Min.Z - originZ) / CellSize);
        var z1 = (int)MathF.Floor((b.Max.Z - originZ) / CellSize);
        // Checked before the grid's borders, so a huge or non-finite static is set aside and never
        // causes a rebuild. The product is taken as a long, as two large spans would overflow an
        // int.
        if (!p.Shape.IsFinite || ((long)(x1 - x0 + 1) * (z1 - z0 + 1)) > MaxCellsPerProxy)
        {
            p.Oversize = true;
            oversize.Add(p);
            return;
        }
        // Does not fit the present grid: nothing is filed, and the next query rebuilds around all
        // members.
        if (x0 < 0 || z0 < 0 || x1 >= width || z1 >= depth)
        {
            dirty = true;
            return;
        }
        p.CellMinX = x0;
        p.CellMaxX = x1;
        p.CellMinZ = z0;
        p.CellMaxZ = z1;
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var index = (z * width) + x;
                // By reference, so that the array Resize allocates lands in the cell table and not
                // in a local. Capacity goes from 0 to 8, then doubles.
                ref var items = ref cells[index];
                if (counts[index] == items.Length)
                {
                    Array.Resize(ref items, Math.Max(8, items.Length * 2));
                }
                items[counts[index]++] = p;
            }
        }
    }

    private void Unfile(ColliderProxy p)
    {
        if (p.Oversize)
        {
            p.Oversize = false;
            oversize.Remove(p);
            return;
        }
        for (var z = p.CellMinZ; z <= p.CellMaxZ; z++)
        {
            for (var x = p.CellMinX; x <= p.CellMaxX; x++)
            {
                var index = (z * width) + x;
                var items = cells[index];
                var n = counts[index];
                for (var i = 0; i < n; i++)
                {
                    if (items[i] == p)
                    {
                        // The cell's last entry fills the gap, and the freed place is nulled so
                        // the array does not hold on to a removed collider.
                        items[i] = items[n - 1];
                        items[n - 1] = null!;
                        counts[index] = n - 1;
                        break;
                    }
                }
            }
        }
        // Leaves an empty range, since the minimum is 0 or more: unfiling again does nothing, and
        // StillInItsCells answers false.
        p.CellMaxX = -1;
        p.CellMaxZ = -1;
    }

    private void Rebuild()
    {
        // Cleared before filing, because File sets it again when a member does not fit.
        dirty = false;
        oversize.Clear();
        var any = false;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in members)
        {
            p.Oversize = false;
            p.CellMaxX = -1;
            p.CellMaxZ = -1;
            var b = p.Shape.Bounds;
            // Big members must not stretch the grid. One left out here covers more ground than
            // 4096 cells hold, so File sets it aside as well.
            if (!p.Shape.IsFinite || (b.Max.X - b.Min.X) * (b.Max.Z - b.Min.Z) > MaxCellsPerProxy * CellSize * CellSize)
            {
                continue;
            }
            any = true;
            // These vectors hold ground coordinates: their Y is the world's Z.
            min = Vector2.Min(min, new Vector2(b.Min.X, b.Min.Z));
            max = Vector2.Max(max, new Vector2(b.Max.X, b.Max.Z));
        }
        if (!any)
        {
            min = Vector2.Zero;
            max = Vector2.Zero;
        }
        originX = min.X - Margin;
        originZ = min.Y - Margin;
        // Bounds from 0 to 10 with cells of 2 give an origin of -8 and a width of 26 / 2 = 13.
        // With no members the margins alone make a grid 16 units across.
        width = (int)MathF.Ceiling((max.X - min.X + (2 * Margin)) / CellSize);
        depth = (int)MathF.Ceiling((max.Y - min.Y + (2 * Margin)) / CellSize);
        var total = width * depth;
        // The table only grows, and cells keep their arrays for reuse. After a smaller rebuild it
        // is longer than width * depth, and the surplus is not addressed.
        if (cells.Length < total)
        {
            var grown = new ColliderProxy[total][];
            Array.Copy(cells, grown, cells.Length);
            for (var i = cells.Length; i < total; i++)
            {
                grown[i] = [];
            }
            cells = grown;
            counts = new int[total];
        }
        // Zero counts are what empties the cells; their old entries stay until they are
        // overwritten.
        Array.Clear(counts);
        foreach (var p in members)
        {
            File(p);
        }
        if (dirty)
        {
            // A member's bounds changed while filing (cannot happen); start again next time.
            dirty = false;
        }
    }
}
