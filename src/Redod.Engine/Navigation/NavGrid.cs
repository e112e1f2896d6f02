// The baked walkable floor: a grid over the ground plane with, per cell, the floor height and
// whether an agent fits there (after growing obstacles by its radius), plus the cells doors cover
// right now. Neighbouring cells connect when their heights differ by at most the step height.
// It answers cell questions; it does not search.
using System.Numerics;

namespace Redod.Engine.Navigation;

public sealed class NavGrid
{
    internal NavGrid(float originX, float originZ, int width, int depth, float cellSize, float stepHeight)
    {
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        StepHeight = stepHeight;
        var n = width * depth;
        Height = new float[n];
        Walkable = new bool[n];
        Carved = new int[n];
        Label = new int[n];
    }

    public float OriginX { get; }

    public float OriginZ { get; }

    public int Width { get; }

    public int Depth { get; }

    public float CellSize { get; }

    public float StepHeight { get; }

    public int CellCount => Width * Depth;

    internal float[] Height { get; }

    internal bool[] Walkable { get; }

    /// <summary>How many obstacles cover each cell now.</summary>
    internal int[] Carved { get; }

    /// <summary>Which connected region each passable cell is in (0: none); rebuilt when the carving changes.</summary>
    internal int[] Label { get; }

    internal bool LabelsDirty { get; set; } = true;

    public int WalkableCount
    {
        get
        {
            var n = 0;
            foreach (var w in Walkable)
            {
                n += w ? 1 : 0;
            }
            return n;
        }
    }

    public bool IsPassable(int cell) => (uint)cell < (uint)Walkable.Length && Walkable[cell] && Carved[cell] == 0;

    /// <summary>Whether the point's cell is walkable and not covered by a closed door.</summary>
    public bool IsPassable(Vector3 position) => TryCell(position, out var cell) && IsPassable(cell);

    public bool TryCell(Vector3 position, out int cell)
    {
        cell = -1;
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Z))
        {
            return false;
        }
        var x = (int)MathF.Floor((position.X - OriginX) / CellSize);
        var z = (int)MathF.Floor((position.Z - OriginZ) / CellSize);
        if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth)
        {
            return false;
        }
        cell = (z * Width) + x;
        return true;
    }

    public int X(int cell) => cell % Width;

    public int Z(int cell) => cell / Width;

    public Vector3 CenterOf(int cell)
        => new(OriginX + ((X(cell) + 0.5f) * CellSize), Height[cell], OriginZ + ((Z(cell) + 0.5f) * CellSize));

    /// <summary>The floor height under the point, if its cell has one.</summary>
    public bool TryHeight(Vector3 position, out float height)
    {
        height = 0f;
        if (!TryCell(position, out var cell) || float.IsNaN(Height[cell]))
        {
            return false;
        }
        height = Height[cell];
        return true;
    }

    internal bool Connected(int a, int b) => MathF.Abs(Height[a] - Height[b]) <= StepHeight;

    /// <summary>The passable cell nearest to the point, searched in growing rings; -1 when none within reach.</summary>
    public int NearestPassable(Vector3 position, int maxRing = 400) => Nearest(position, maxRing, -1);

    /// <summary>The nearest passable cell in region <paramref name="label"/> (any region when -1).</summary>
    internal int Nearest(Vector3 position, int maxRing, int label)
    {
        var fx = (position.X - OriginX) / CellSize;
        var fz = (position.Z - OriginZ) / CellSize;
        var cx = Math.Clamp((int)MathF.Floor(fx), 0, Width - 1);
        var cz = Math.Clamp((int)MathF.Floor(fz), 0, Depth - 1);
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        var lastRing = maxRing;
        for (var ring = 0; ring <= lastRing; ring++)
        {
            for (var dz = -ring; dz <= ring; dz++)
            {
                var edge = dz == -ring || dz == ring;
                for (var dx = -ring; dx <= ring; dx += edge ? 1 : 2 * ring)
                {
                    var x = cx + dx;
                    var z = cz + dz;
                    if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth)
                    {
                        if (ring == 0)
                        {
                            break;
                        }
                        continue;
                    }
                    var cell = (z * Width) + x;
                    if (!IsPassable(cell) || (label >= 0 && Label[cell] != label))
                    {
                        continue;
                    }
                    var ddx = x + 0.5f - fx;
                    var ddz = z + 0.5f - fz;
                    var d = (ddx * ddx) + (ddz * ddz);
                    if (d < bestDistance || (d == bestDistance && cell < best))
                    {
                        bestDistance = d;
                        best = cell;
                    }
                    if (ring == 0)
                    {
                        break;
                    }
                }
            }
            if (best >= 0 && lastRing == maxRing)
            {
                // A nearer cell can still sit in a later ring's corner: look a little further.
                lastRing = Math.Min(maxRing, (int)MathF.Ceiling((ring + 1) * 1.4143f));
            }
        }
        return best;
    }

    /// <summary>Numbers the connected regions of passable cells (after a bake or a door change).</summary>
    internal void RelabelIfDirty(Queue<int> scratch)
    {
        if (!LabelsDirty)
        {
            return;
        }
        LabelsDirty = false;
        Array.Clear(Label);
        var next = 0;
        for (var start = 0; start < Label.Length; start++)
        {
            if (Label[start] != 0 || !IsPassable(start))
            {
                continue;
            }
            next++;
            Label[start] = next;
            scratch.Enqueue(start);
            while (scratch.Count > 0)
            {
                var c = scratch.Dequeue();
                var x = X(c);
                var z = Z(c);
                Spread(c, x - 1, z, next, scratch);
                Spread(c, x + 1, z, next, scratch);
                Spread(c, x, z - 1, next, scratch);
                Spread(c, x, z + 1, next, scratch);
            }
        }
    }

    private void Spread(int from, int x, int z, int label, Queue<int> queue)
    {
        if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth)
        {
            return;
        }
        var c = (z * Width) + x;
        if (Label[c] == 0 && IsPassable(c) && Connected(from, c))
        {
            Label[c] = label;
            queue.Enqueue(c);
        }
    }
}
