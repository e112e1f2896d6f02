// The broad phase for colliders that do not move by themselves: a bounding-volume tree over their
// boxes, built in one go when asked after a level's statics came, and refitted in place when one
// moves (an opening door), so the tree keeps its shape while doors swing. A static that goes leaves
// its leaf at once; one that comes in play (a volume switched back on) waits among a few loose ones
// tested one by one, until there are enough of them to build again. Nothing is allocated after the
// first build of a level's size. A ray walks it
// nearer child first with slab tests on whole vectors, and stops at the visitor's best hit. Colliders
// without finite bounds are kept aside and always tested. It does not keep pairs and does not order
// results: callers order by sequence. The tree is built from the members in the order they came, so
// the same level always gives the same tree.
using System.Numerics;

namespace Redod.Engine.Physics;

internal interface IRayVisitor
{
    /// <summary>The nearest hit so far: boxes beyond it are not visited.</summary>
    float Best { get; }

    void Visit(ColliderProxy proxy);

    /// <summary>As Visit, for a collider whose box the ray was already seen to enter before <see cref="Best"/>.</summary>
    void VisitEntered(ColliderProxy proxy);
}

internal sealed class StaticTree
{
    /// <summary>Colliders a leaf holds at the most: few enough that their own box tests stay cheap.</summary>
    private const int LeafSize = 4;

    private readonly List<ColliderProxy> members = new();
    private readonly List<ColliderProxy> unbounded = new();
    private readonly List<ColliderProxy> loose = new();
    private readonly List<ColliderProxy> building = new();
    private Node[] nodes = [];
    private int[] parents = [];
    private ColliderProxy[] items = [];

    // The items' boxes beside them, in the same order: a leaf's misses are told without touching the colliders.
    private Node[] itemBoxes = [];
    private int nodeCount;
    private (int Node, float Enter)[] stack = new (int, float)[64];
    private float[] surfaces = [];
    private bool dirty = true;

    /// <summary>A box of the tree: a leaf holds Count colliders from items[First]; an inner node's children are First and First + 1.</summary>
    private struct Node
    {
        public Vector3 Min;
        public int First;
        public Vector3 Max;
        public int Count;

        /// <summary>Inner nodes have a Count of -1; a leaf whose colliders all went has 0 and an empty box.</summary>
        public readonly bool IsLeaf => Count >= 0;
    }

    public List<ColliderProxy> Members => members;

    public void Add(ColliderProxy p)
    {
        p.Slot = members.Count;
        members.Add(p);
        p.Leaf = -1;
        if (dirty)
        {
            return;
        }
        (p.Shape.IsFinite ? loose : unbounded).Add(p);
        // Loose ones cost every query a test each: past a handful, the tree is built again.
        dirty = loose.Count > 16 + (members.Count / 32);
    }

    public void Remove(ColliderProxy p)
    {
        var last = members[^1];
        members[p.Slot] = last;
        last.Slot = p.Slot;
        members.RemoveAt(members.Count - 1);
        p.Slot = -1;
        if (!dirty)
        {
            TakeOut(p);
        }
        p.Leaf = -1;
    }

    /// <summary>Takes a static out of its leaf (refitting the boxes above) or out of the loose or unbounded ones.</summary>
    private void TakeOut(ColliderProxy p)
    {
        if (p.Leaf < 0)
        {
            if (!loose.Remove(p))
            {
                unbounded.Remove(p);
            }
            return;
        }
        ref var leaf = ref nodes[p.Leaf];
        var end = leaf.First + leaf.Count - 1;
        var at = Array.IndexOf(items, p, leaf.First, leaf.Count);
        items[at] = items[end];
        itemBoxes[at] = itemBoxes[end];
        items[end] = null!;
        leaf.Count--;
        for (var node = p.Leaf; node >= 0; node = parents[node])
        {
            Fit(node);
        }
    }

    /// <summary>The proxy's bounds changed: its leaf and the boxes above it grow or shrink to fit.</summary>
    public void Moved(ColliderProxy p)
    {
        if (dirty)
        {
            return;
        }
        if (p.Leaf < 0 || !p.Shape.IsFinite)
        {
            // A loose one is tested as it is; into or out of the unbounded ones, only a rebuild files it anew.
            dirty |= p.Shape.IsFinite ? unbounded.Contains(p) : !unbounded.Contains(p);
            return;
        }
        for (var node = p.Leaf; node >= 0; node = parents[node])
        {
            Fit(node);
        }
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
        foreach (var p in unbounded)
        {
            Take(p, bounds, stamp, output);
        }
        foreach (var p in loose)
        {
            Take(p, bounds, stamp, output);
        }
        if (nodeCount == 0)
        {
            return;
        }
        var top = 0;
        stack[top++] = (0, 0f);
        while (top > 0)
        {
            ref readonly var node = ref nodes[stack[--top].Node];
            if (!Overlaps(node, bounds))
            {
                continue;
            }
            if (node.IsLeaf)
            {
                for (var i = 0; i < node.Count; i++)
                {
                    Take(items[node.First + i], bounds, stamp, output);
                }
                continue;
            }
            stack[top++] = (node.First, 0f);
            stack[top++] = (node.First + 1, 0f);
        }
    }

    /// <summary>Visits the statics whose boxes the ray enters, nearer boxes first, until the visitor's best hit.</summary>
    public void Raycast<T>(Vector3 origin, Vector3 dir, float maxDistance, int stamp, ref T visitor) where T : struct, IRayVisitor
    {
        EnsureBuilt();
        foreach (var p in unbounded)
        {
            Visit(p, stamp, ref visitor);
        }
        foreach (var p in loose)
        {
            Visit(p, stamp, ref visitor);
        }
        if (nodeCount == 0)
        {
            return;
        }
        var inverse = new Vector3(Inverse(dir.X), Inverse(dir.Y), Inverse(dir.Z));
        var reach = MathF.Min(maxDistance, visitor.Best);
        if (!Enters(nodes[0], origin, inverse, reach, out var rootEnter))
        {
            return;
        }
        var top = 0;
        stack[top++] = (0, rootEnter);
        while (top > 0)
        {
            var (index, enter) = stack[--top];
            reach = MathF.Min(maxDistance, visitor.Best);
            if (enter > reach)
            {
                continue;
            }
            ref readonly var node = ref nodes[index];
            if (node.IsLeaf)
            {
                for (var i = node.First; i < node.First + node.Count; i++)
                {
                    if (Enters(itemBoxes[i], origin, inverse, MathF.Min(maxDistance, visitor.Best), out _))
                    {
                        VisitEntered(items[i], stamp, ref visitor);
                    }
                }
                continue;
            }
            var hitsA = Enters(nodes[node.First], origin, inverse, reach, out var enterA);
            var hitsB = Enters(nodes[node.First + 1], origin, inverse, reach, out var enterB);
            // The nearer child goes on top, so it is walked first and its hits cut the farther one short.
            if (hitsA && hitsB)
            {
                var nearA = enterA <= enterB;
                stack[top++] = nearA ? (node.First + 1, enterB) : (node.First, enterA);
                stack[top++] = nearA ? (node.First, enterA) : (node.First + 1, enterB);
            }
            else if (hitsA)
            {
                stack[top++] = (node.First, enterA);
            }
            else if (hitsB)
            {
                stack[top++] = (node.First + 1, enterB);
            }
        }
    }

    // A direction with a zero part gets a huge finite inverse, so no slab test meets 0 × ∞.
    private static float Inverse(float d) => 1f / (d == 0f ? 1e-30f : d);

    /// <summary>Whether the ray meets the box before <paramref name="reach"/>, and where it enters it (0 when it starts inside).</summary>
    private static bool Enters(in Node box, Vector3 origin, Vector3 inverse, float reach, out float enter)
    {
        var t1 = (box.Min - origin) * inverse;
        var t2 = (box.Max - origin) * inverse;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        enter = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        var exit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, reach));
        return enter <= exit;
    }

    private static bool Overlaps(in Node box, in Bounds b)
        => box.Min.X <= b.Max.X && box.Max.X >= b.Min.X
        && box.Min.Y <= b.Max.Y && box.Max.Y >= b.Min.Y
        && box.Min.Z <= b.Max.Z && box.Max.Z >= b.Min.Z;

    private static void Take(ColliderProxy p, in Bounds bounds, int stamp, List<ColliderProxy> output)
    {
        if (p.QueryStamp == stamp)
        {
            return;
        }
        p.QueryStamp = stamp;
        if (p.Shape.Bounds.Intersects(bounds))
        {
            output.Add(p);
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

    private static void VisitEntered<T>(ColliderProxy p, int stamp, ref T visitor) where T : struct, IRayVisitor
    {
        if (p.QueryStamp != stamp)
        {
            p.QueryStamp = stamp;
            visitor.VisitEntered(p);
        }
    }

    private void Rebuild()
    {
        dirty = false;
        unbounded.Clear();
        loose.Clear();
        building.Clear();
        foreach (var p in members)
        {
            p.Leaf = -1;
            (p.Shape.IsFinite ? building : unbounded).Add(p);
        }
        nodeCount = 0;
        if (building.Count == 0)
        {
            return;
        }
        // Every leaf holds one collider at least, and a tree of n leaves has 2n - 1 boxes.
        var most = 2 * building.Count;
        if (nodes.Length < most)
        {
            nodes = new Node[most];
            parents = new int[most];
        }
        if (items.Length < building.Count)
        {
            items = new ColliderProxy[building.Count];
            itemBoxes = new Node[building.Count];
        }
        building.CopyTo(items);
        nodeCount = 1;
        parents[0] = -1;
        var depth = Split(0, 0, building.Count, 1);
        if (stack.Length < depth + 2)
        {
            stack = new (int, float)[depth + 2];
        }
    }

    /// <summary>Makes node <paramref name="index"/> hold items[first..first+count), splitting it while it holds too many; returns the depth reached.</summary>
    private int Split(int index, int first, int count, int depth)
    {
        if (count <= LeafSize)
        {
            nodes[index] = new Node { First = first, Count = count };
            for (var i = 0; i < count; i++)
            {
                items[first + i].Leaf = index;
            }
            Fit(index);
            return depth;
        }
        // Cut along the longest side of the centres' box where the two halves' boxes, weighed by what
        // they hold, have the least surface: a ray meets a box about as often as its surface says.
        var centres = CentreBox(first, count);
        var size = centres.Max - centres.Min;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        items.AsSpan(first, count).Sort(ByCentre.On(axis));
        var left = nodeCount;
        nodeCount += 2;
        nodes[index] = new Node { First = left, Count = -1 };
        parents[left] = index;
        parents[left + 1] = index;
        var half = CheapestCut(first, count);
        var reached = Math.Max(Split(left, first, half, depth + 1), Split(left + 1, first + half, count - half, depth + 1));
        Fit(index);
        return reached;
    }

    /// <summary>How many of items[first..first+count) (sorted along the cut's axis) go to the first half.</summary>
    private int CheapestCut(int first, int count)
    {
        if (surfaces.Length < count)
        {
            surfaces = new float[count];
        }
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        // surfaces[i]: the surface of the box around the first i + 1 items.
        for (var i = 0; i < count; i++)
        {
            var b = items[first + i].Shape.Bounds;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
            surfaces[i] = Surface(min, max);
        }
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        var best = count / 2;
        var bestCost = float.PositiveInfinity;
        for (var i = count - 1; i >= 1; i--)
        {
            var b = items[first + i].Shape.Bounds;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
            var cost = (surfaces[i - 1] * i) + (Surface(min, max) * (count - i));
            if (cost < bestCost)
            {
                (best, bestCost) = (i, cost);
            }
        }
        return best;
    }

    private static float Surface(Vector3 min, Vector3 max)
    {
        var d = max - min;
        return (d.X * d.Y) + (d.Y * d.Z) + (d.Z * d.X);
    }

    private Bounds CentreBox(int first, int count)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var i = first; i < first + count; i++)
        {
            var c = items[i].Shape.Bounds.Center;
            min = Vector3.Min(min, c);
            max = Vector3.Max(max, c);
        }
        return new Bounds(min, max);
    }

    /// <summary>Shrinks or grows a box to hold exactly what is under it.</summary>
    private void Fit(int index)
    {
        ref var node = ref nodes[index];
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        if (node.IsLeaf)
        {
            for (var i = node.First; i < node.First + node.Count; i++)
            {
                var b = items[i].Shape.Bounds;
                itemBoxes[i] = new Node { Min = b.Min, Max = b.Max };
                min = Vector3.Min(min, b.Min);
                max = Vector3.Max(max, b.Max);
            }
        }
        else
        {
            min = Vector3.Min(nodes[node.First].Min, nodes[node.First + 1].Min);
            max = Vector3.Max(nodes[node.First].Max, nodes[node.First + 1].Max);
        }
        node.Min = min;
        node.Max = max;
    }

    /// <summary>Orders colliders along one axis by the centres of their boxes; at a tie, the one registered first.</summary>
    private static class ByCentre
    {
        // Made once: a sort given a comparer object would make a delegate of it each time.
        private static readonly Comparison<ColliderProxy>[] Axes = [(a, b) => Compare(0, a, b), (a, b) => Compare(1, a, b), (a, b) => Compare(2, a, b)];

        public static Comparison<ColliderProxy> On(int axis) => Axes[axis];

        private static int Compare(int axis, ColliderProxy a, ColliderProxy b)
        {
            var ca = a.Shape.Bounds.Center;
            var cb = b.Shape.Bounds.Center;
            var byCentre = (axis == 0 ? ca.X : axis == 1 ? ca.Y : ca.Z).CompareTo(axis == 0 ? cb.X : axis == 1 ? cb.Y : cb.Z);
            return byCentre != 0 ? byCentre : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
