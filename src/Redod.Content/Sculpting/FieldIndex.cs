// Which of a sculpture's solids matter where: the space round the body cut into blocks, each with
// the list of operations whose solids come within a margin of it. Sampling a point then visits a
// handful of solids instead of all of them; a head with its teeth, stitches and glasses has hundreds.
using System.Numerics;
using System.Runtime.CompilerServices;
using Redod.Engine.Rendering;

namespace Redod.Content.Sculpting;

internal sealed class FieldIndex
{
    private readonly Vector3 origin;
    private readonly float block;
    private readonly int countX;
    private readonly int countY;
    private readonly int countZ;
    private readonly int[][] lists;

    /// <param name="margin">How far past a block a solid still counts for it.</param>
    public FieldIndex(Sculpture sculpture, BoundingBox bounds, float blockSize, float margin)
    {
        origin = bounds.Min;
        block = blockSize;
        countX = Math.Max(1, (int)MathF.Ceiling(bounds.Size.X / blockSize));
        countY = Math.Max(1, (int)MathF.Ceiling(bounds.Size.Y / blockSize));
        countZ = Math.Max(1, (int)MathF.Ceiling(bounds.Size.Z / blockSize));
        lists = new int[countX * countY * countZ][];
        var ops = sculpture.Operations;
        var picked = new List<int>();
        for (var z = 0; z < countZ; z++)
        {
            for (var y = 0; y < countY; y++)
            {
                for (var x = 0; x < countX; x++)
                {
                    var min = origin + (new Vector3(x, y, z) * block) - new Vector3(margin);
                    var max = min + new Vector3(block + (2f * margin));
                    picked.Clear();
                    for (var i = 0; i < ops.Count; i++)
                    {
                        var b = ops[i].Shape.Bounds;
                        var grow = new Vector3(ops[i].Blend);
                        if (b.Min.X - grow.X <= max.X && b.Max.X + grow.X >= min.X && b.Min.Y - grow.Y <= max.Y && b.Max.Y + grow.Y >= min.Y && b.Min.Z - grow.Z <= max.Z && b.Max.Z + grow.Z >= min.Z)
                        {
                            picked.Add(i);
                        }
                    }
                    lists[x + (countX * (y + (countY * z)))] = [.. picked];
                }
            }
        }
    }

    /// <summary>The operations that matter at <paramref name="p"/> (the nearest block's, outside the box).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ReadOnlySpan<int> At(Vector3 p)
    {
        var f = (p - origin) / block;
        var x = Math.Clamp((int)MathF.Floor(f.X), 0, countX - 1);
        var y = Math.Clamp((int)MathF.Floor(f.Y), 0, countY - 1);
        var z = Math.Clamp((int)MathF.Floor(f.Z), 0, countZ - 1);
        return lists[x + (countX * (y + (countY * z)))];
    }
}
