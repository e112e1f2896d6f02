// Path search over the walkable grid: A* (octile distance, stretched) with a binary heap, 8-connected without
// cutting corners; the same search with no heuristic is Dijkstra (the benchmark's baseline). Ties
// go to the smaller remaining estimate, then the smaller cell index, so paths are reproducible. The
// cell path is then pulled straight wherever the grid has line of sight. Buffers are reused.
using System.Numerics;

namespace Redod.Engine.Navigation;

internal sealed class PathFinder
{
    private const float Diagonal = 1.41421356f;

    private static readonly int[] Dx = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] Dz = [0, 0, 1, -1, 1, -1, 1, -1];

    private const int LongestPathCells = 4096;
    private const int WidestOpenFront = 16384;

    private readonly NavGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    // Each cell's mark from the searches: twice the search's number once opened in it, one more once
    // closed, so a new search needs no clearing and one array serves both (the grid has many cells).
    private readonly int[] marks;
    private readonly List<int> cells;
    private readonly List<int> turns;
    private HeapEntry[] heap;
    private int heapCount;
    private int search;

    private int Opened => search * 2;

    private int Closed => (search * 2) + 1;

    public PathFinder(NavGrid grid)
    {
        this.grid = grid;
        var n = grid.CellCount;
        cost = new float[n];
        parent = new int[n];
        marks = new int[n];
        // Room for the longest routes of a school and the open front of their search, made now so
        // the searches of play allocate nothing; a longer one grows them once.
        cells = new List<int>(Math.Min(n, LongestPathCells));
        turns = new List<int>(Math.Min(n, LongestPathCells));
        heap = new HeapEntry[Math.Clamp(n, 1024, WidestOpenFront)];
    }

    private struct HeapEntry
    {
        public float F;
        public float H;
        public int Cell;
    }

    /// <summary>Cells expanded by the last search (for diagnostics and the benchmark).</summary>
    public int Expanded { get; private set; }

    /// <summary>Searches from one passable cell to another; the cells of the path are in <see cref="Cells"/>.</summary>
    public bool Search(int start, int goal, bool guided = true)
    {
        cells.Clear();
        Expanded = 0;
        if (!grid.IsPassable(start) || !grid.IsPassable(goal))
        {
            return false;
        }
        search++;
        heapCount = 0;
        int gx = grid.X(goal), gz = grid.Z(goal);
        Open(start, -1, 0f, guided ? Estimate(grid.X(start), grid.Z(start), gx, gz) : 0f);
        while (heapCount > 0)
        {
            var top = Pop();
            var c = top.Cell;
            if (marks[c] == Closed)
            {
                continue;
            }
            marks[c] = Closed;
            Expanded++;
            if (c == goal)
            {
                Trace(goal);
                return true;
            }
            Expand(c, gx, gz, guided);
        }
        return false;
    }

    public List<int> Cells => cells;

    private void Expand(int c, int gx, int gz, bool guided)
    {
        var w = grid.Width;
        var d = grid.Depth;
        int x = c % w, z = c / w;
        var height = grid.Height;
        var walkable = grid.Walkable;
        var carved = grid.Carved;
        var step = grid.StepHeight;
        var h = height[c];
        var g = cost[c];
        // The four sides first (bits 0..3): a diagonal needs both sides it passes between.
        var sides = 0;
        for (var dir = 0; dir < 8; dir++)
        {
            var dx = Dx[dir];
            var dz = Dz[dir];
            int nx = x + dx, nz = z + dz;
            if ((uint)nx >= (uint)w || (uint)nz >= (uint)d)
            {
                continue;
            }
            if (dir >= 4 && ((sides >> (dx > 0 ? 0 : 1)) & (sides >> (dz > 0 ? 2 : 3)) & 1) == 0)
            {
                continue;
            }
            var n = (nz * w) + nx;
            if (!walkable[n] || carved[n] != 0 || MathF.Abs(height[n] - h) > step)
            {
                continue;
            }
            if (dir < 4)
            {
                sides |= 1 << dir;
            }
            if (marks[n] == Closed)
            {
                continue;
            }
            var ng = g + (dir >= 4 ? Diagonal : 1f);
            if (marks[n] != Opened || ng < cost[n])
            {
                Open(n, c, ng, guided ? Estimate(nx, nz, gx, gz) : 0f);
            }
        }
    }

    /// <summary>
    /// The estimate is stretched by this much: in a level of rooms behind doorways the exact estimate
    /// floods whole rooms before it finds the door; stretched, the search keeps heading for the goal
    /// and finds paths at most this factor longer (in practice a few per cent, mostly pulled straight).
    /// </summary>
    public const float HeuristicWeight = 1.5f;

    private static float Estimate(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        return HeuristicWeight * (Math.Max(dx, dz) + ((Diagonal - 1f) * Math.Min(dx, dz)));
    }

    private void Open(int cell, int from, float g, float h)
    {
        marks[cell] = Opened;
        cost[cell] = g;
        parent[cell] = from;
        Push(new HeapEntry { F = g + h, H = h, Cell = cell });
    }

    private void Trace(int goal)
    {
        for (var c = goal; c >= 0; c = parent[c])
        {
            cells.Add(c);
        }
        cells.Reverse();
    }

    private static bool Before(in HeapEntry a, in HeapEntry b)
        => a.F < b.F || (a.F == b.F && (a.H < b.H || (a.H == b.H && a.Cell < b.Cell)));

    private void Push(HeapEntry e)
    {
        if (heapCount == heap.Length)
        {
            Array.Resize(ref heap, heap.Length * 2);
        }
        var i = heapCount++;
        while (i > 0)
        {
            var up = (i - 1) >> 1;
            if (!Before(e, heap[up]))
            {
                break;
            }
            heap[i] = heap[up];
            i = up;
        }
        heap[i] = e;
    }

    private HeapEntry Pop()
    {
        var top = heap[0];
        var last = heap[--heapCount];
        var i = 0;
        while (true)
        {
            var child = (2 * i) + 1;
            if (child >= heapCount)
            {
                break;
            }
            if (child + 1 < heapCount && Before(heap[child + 1], heap[child]))
            {
                child++;
            }
            if (!Before(heap[child], last))
            {
                break;
            }
            heap[i] = heap[child];
            i = child;
        }
        if (heapCount > 0)
        {
            heap[i] = last;
        }
        return top;
    }

    /// <summary>
    /// Pulls the found cell path straight: from <paramref name="from"/> it keeps only the corners
    /// where the line of sight breaks, ending at <paramref name="to"/>.
    /// </summary>
    public void Smooth(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(from);
        if (cells.Count == 0)
        {
            return;
        }
        turns.Clear();
        for (var i = 1; i < cells.Count - 1; i++)
        {
            if (cells[i] - cells[i - 1] != cells[i + 1] - cells[i])
            {
                turns.Add(cells[i]);
            }
        }
        var anchor = from;
        var anchorCell = cells[0];
        var previous = -1;
        foreach (var turn in turns)
        {
            if (previous >= 0 && !LineOfSight(anchor, anchorCell, grid.CenterOf(turn)))
            {
                anchor = grid.CenterOf(previous);
                anchorCell = previous;
                corners.Add(anchor);
            }
            previous = turn;
        }
        if (previous >= 0 && !LineOfSight(anchor, anchorCell, to))
        {
            corners.Add(grid.CenterOf(previous));
        }
        corners.Add(to);
    }

    /// <summary>Whether every cell the segment crosses is passable and steps from the one before.</summary>
    public bool LineOfSight(Vector3 a, int startCell, Vector3 b)
    {
        var cs = grid.CellSize;
        var ax = (a.X - grid.OriginX) / cs;
        var az = (a.Z - grid.OriginZ) / cs;
        var bx = (b.X - grid.OriginX) / cs;
        var bz = (b.Z - grid.OriginZ) / cs;
        int x = grid.X(startCell), z = grid.Z(startCell);
        int endX = Math.Clamp((int)MathF.Floor(bx), 0, grid.Width - 1), endZ = Math.Clamp((int)MathF.Floor(bz), 0, grid.Depth - 1);
        float dx = bx - ax, dz = bz - az;
        int stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0, stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        var tDeltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var tDeltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var tNextX = stepX > 0 ? (x + 1 - ax) * tDeltaX : stepX < 0 ? (ax - x) * tDeltaX : float.PositiveInfinity;
        var tNextZ = stepZ > 0 ? (z + 1 - az) * tDeltaZ : stepZ < 0 ? (az - z) * tDeltaZ : float.PositiveInfinity;
        var cell = (z * grid.Width) + x;
        var guard = grid.Width + grid.Depth + 4;
        while ((x != endX || z != endZ) && guard-- > 0)
        {
            int next;
            if (MathF.Abs(tNextX - tNextZ) < 1e-6f)
            {
                // Through a corner: both side cells must be open, as a diagonal step needs.
                var side1 = (z * grid.Width) + x + stepX;
                var side2 = ((z + stepZ) * grid.Width) + x;
                if (!Crossable(cell, side1) || !Crossable(cell, side2))
                {
                    return false;
                }
                x += stepX;
                z += stepZ;
                tNextX += tDeltaX;
                tNextZ += tDeltaZ;
            }
            else if (tNextX < tNextZ)
            {
                x += stepX;
                tNextX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tNextZ += tDeltaZ;
            }
            if ((uint)x >= (uint)grid.Width || (uint)z >= (uint)grid.Depth)
            {
                return false;
            }
            next = (z * grid.Width) + x;
            if (!Crossable(cell, next))
            {
                return false;
            }
            cell = next;
        }
        return true;
    }

    private bool Crossable(int from, int to)
        => (uint)to < (uint)grid.CellCount && grid.IsPassable(to) && grid.Connected(from, to);
}
