// The field of a sculpture sampled on a regular grid round it, one slice of the grid per task. The
// grid reaches a few cells past every solid, so its border is always outside and every surface the
// mesher finds is closed.
using System.Numerics;

namespace Redod.Content.Sculpting;

internal sealed class FieldGrid
{
    private const int Border = 2;

    public FieldGrid(Sculpture sculpture)
    {
        var h = sculpture.CellSize;
        var bounds = sculpture.Bounds();
        Origin = bounds.Min - new Vector3(Border * h);
        Cell = h;
        var span = bounds.Size + new Vector3(2 * Border * h);
        CountX = (int)MathF.Ceiling(span.X / h) + 1;
        CountY = (int)MathF.Ceiling(span.Y / h) + 1;
        CountZ = (int)MathF.Ceiling(span.Z / h) + 1;
        Values = new float[CountX * CountY * CountZ];
        // Beyond a few cells from the surface only the sign matters, which the near solids decide.
        Reach = 3f * h;
        var index = new FieldIndex(sculpture, new Redod.Engine.Rendering.BoundingBox(Origin, Origin + span), 8f * h, Reach + h);
        Parallel.For(0, CountZ, z => SampleSlice(sculpture, index, z));
    }

    public Vector3 Origin { get; }

    public float Cell { get; }

    public int CountX { get; }

    public int CountY { get; }

    public int CountZ { get; }

    public float Reach { get; }

    /// <summary>Field values, x fastest, then y, then z.</summary>
    public float[] Values { get; }

    public int Index(int x, int y, int z) => x + (CountX * (y + (CountY * z)));

    public Vector3 Position(int index)
    {
        var x = index % CountX;
        var rest = index / CountX;
        return Origin + (new Vector3(x, rest % CountY, rest / CountY) * Cell);
    }

    private void SampleSlice(Sculpture sculpture, FieldIndex index, int z)
    {
        for (var y = 0; y < CountY; y++)
        {
            for (var x = 0; x < CountX; x++)
            {
                var p = Origin + (new Vector3(x, y, z) * Cell);
                var d = sculpture.Distance(p, Reach, index.At(p));
                // Exactly zero would put a vertex on a grid point, shared by edges of other cells.
                Values[Index(x, y, z)] = d == 0f ? 1e-7f : d;
            }
        }
    }
}
