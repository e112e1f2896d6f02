// A body modelled as a signed-distance field: solids added with a smooth blend (flesh growing into
// flesh), carved out with a smooth edge (eye sockets, mouths, seams), and colours painted on. Each
// added solid belongs to one bone of the character's rig and carries its own colour and grain; the
// mesher turns the field into triangles once, when the character's look is first built.
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Redod.Engine.Rendering;

namespace Redod.Content.Sculpting;

/// <summary>The fine surface grain the character shader adds on top of a solid's colour.</summary>
public enum Grain
{
    None = 0,
    Fabric = 1,
    Skin = 2,
    Cloth = 3,
    Metal = 4,
}

/// <summary>One colour, one grain and its strength: what a part of a body is made of.</summary>
public readonly record struct Stuff(Color Color, Grain Grain = Grain.None, float Roughness = 1f)
{
    public static implicit operator Stuff(Color color) => new(color);
}

public sealed class Sculpture
{
    internal enum Kind
    {
        Add,
        Carve,
        Paint,
    }

    internal readonly record struct Operation(Kind Kind, Shape Shape, float Blend, Stuff Stuff, int Bone, bool Lined);

    private readonly List<Operation> operations = new();

    /// <param name="name">Names the mesh (and its cache entry).</param>
    /// <param name="cellSize">The mesher's grid step in metres: the smallest detail it keeps.</param>
    public Sculpture(string name, float cellSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cellSize, 0.002f);
        Name = name;
        CellSize = cellSize;
    }

    public string Name { get; }

    public float CellSize { get; }

    internal IReadOnlyList<Operation> Operations => operations;

    /// <summary>Dirt and wear laid over every colour at a rest-pose point (null: clean).</summary>
    public Func<Vector3, Color, Color>? Weathering { get; set; }

    /// <summary>Grows <paramref name="shape"/> out of the body, blended over <paramref name="blend"/> metres, moved by <paramref name="bone"/>.</summary>
    public Sculpture Add(Shape shape, Stuff stuff, int bone, float blend = 0.02f)
    {
        operations.Add(new Operation(Kind.Add, shape, MathF.Max(blend, 1e-4f), stuff, bone, Lined: true));
        return this;
    }

    /// <summary>Cuts <paramref name="shape"/> out of what is there so far, its edge rounded over <paramref name="blend"/> metres.</summary>
    public Sculpture Carve(Shape shape, float blend = 0.01f) => CarveCore(shape, blend, default, lined: false);

    /// <summary>Cuts <paramref name="shape"/> out and lines the hollow with <paramref name="lining"/> (a dark socket, a mouth).</summary>
    public Sculpture Carve(Shape shape, Stuff lining, float blend = 0.01f) => CarveCore(shape, blend, lining, lined: true);

    /// <summary>Colours the skin inside <paramref name="shape"/> without changing its form; <paramref name="softness"/> blurs the edge.</summary>
    public Sculpture Paint(Shape shape, Stuff stuff, float softness = 0.004f)
    {
        operations.Add(new Operation(Kind.Paint, shape, MathF.Max(softness, 1e-4f), stuff, -1, Lined: true));
        return this;
    }

    private Sculpture CarveCore(Shape shape, float blend, Stuff lining, bool lined)
    {
        operations.Add(new Operation(Kind.Carve, shape, MathF.Max(blend, 1e-4f), lining, -1, lined));
        return this;
    }

    /// <summary>The field at <paramref name="p"/>: negative inside the body.</summary>
    public float Distance(Vector3 p) => Distance(p, float.PositiveInfinity);

    /// <summary>
    /// The field, with solids further than <paramref name="reach"/> left out: exact wherever the
    /// surface is within <paramref name="reach"/>, and of the right sign elsewhere.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal float Distance(Vector3 p, float reach)
    {
        var d = float.PositiveInfinity;
        var ops = CollectionsMarshal.AsSpan(operations);
        for (var i = 0; i < ops.Length; i++)
        {
            Apply(ref d, in ops[i], p, reach);
        }
        return float.IsPositiveInfinity(d) ? reach : d;
    }

    /// <summary>As <see cref="Distance(Vector3, float)"/>, visiting only the operations <paramref name="near"/> lists (in order).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal float Distance(Vector3 p, float reach, ReadOnlySpan<int> near)
    {
        var d = float.PositiveInfinity;
        var ops = CollectionsMarshal.AsSpan(operations);
        foreach (var i in near)
        {
            Apply(ref d, in ops[i], p, reach);
        }
        return float.IsPositiveInfinity(d) ? reach : d;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Apply(ref float d, in Operation op, Vector3 p, float reach)
    {
        if (op.Kind == Kind.Paint || op.Shape.BoundsDistance(p) > reach + op.Blend)
        {
            return;
        }
        var s = op.Shape.Distance(p);
        d = op.Kind == Kind.Add ? SmoothUnion(d, s, op.Blend) : SmoothSubtract(d, s, op.Blend);
    }

    /// <summary>
    /// Where a ray from <paramref name="from"/> (outside) along <paramref name="direction"/> first meets
    /// the body so far: for laying stitches and seams on the skin. Returns <paramref name="from"/> on a miss.
    /// </summary>
    public Vector3 SurfaceAlong(Vector3 from, Vector3 direction)
    {
        var dir = Vector3.Normalize(direction);
        var t = 0f;
        for (var i = 0; i < 256 && t < 3f; i++)
        {
            var d = Distance(from + (dir * t));
            if (d < 0.0005f)
            {
                return from + (dir * t);
            }
            t += MathF.Max(d * 0.8f, 0.0005f);
        }
        return from;
    }

    /// <summary>The union of two solids with the seam between them filled over <paramref name="k"/>.</summary>
    public static float SmoothUnion(float a, float b, float k)
    {
        if (float.IsPositiveInfinity(a))
        {
            return b;
        }
        var h = MathF.Max(k - MathF.Abs(a - b), 0f) / k;
        return MathF.Min(a, b) - (h * h * k * 0.25f);
    }

    /// <summary>Solid <paramref name="a"/> with <paramref name="b"/> cut out, the cut's rim rounded over <paramref name="k"/>.</summary>
    public static float SmoothSubtract(float a, float b, float k)
    {
        if (float.IsPositiveInfinity(a))
        {
            return a;
        }
        var h = MathF.Max(k - MathF.Abs(a + b), 0f) / k;
        return MathF.Max(a, -b) + (h * h * k * 0.25f);
    }

    /// <summary>The box round every added solid.</summary>
    internal BoundingBox Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var op in operations)
        {
            if (op.Kind == Kind.Add)
            {
                min = Vector3.Min(min, op.Shape.Bounds.Min - new Vector3(op.Blend));
                max = Vector3.Max(max, op.Shape.Bounds.Max + new Vector3(op.Blend));
            }
        }
        return new BoundingBox(min, max);
    }
}
