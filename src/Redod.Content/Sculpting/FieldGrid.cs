// The field of a sculpture sampled on a regular grid round it, in blocks of points worked side by
// side. Only the band round the skin is sampled point by point: a block whose middle lies far from
// the skin takes that side's sign whole. The grid reaches a few cells past every solid, so its border
// is always outside and every surface the mesher finds is closed. The hot loops are compiled fully
// optimised from their first call: start-up sculpts once, before the runtime would have done so.
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Redod.Content.Sculpting;

internal sealed class FieldGrid
{
    private const int Border = 2;

    /// <summary>Points sampled together, or skipped together when far from the skin, along each axis.</summary>
    private const int Block = 4;

    /// <summary>How much further than strictly needed a block must be from the skin to be skipped.</summary>
    private const float FarMargin = 1.5f;

    public FieldGrid(Sculpture sculpture)
    {
        var h = sculpture.CellSize;
        (Origin, CountX, CountY, CountZ) = Layout(sculpture);
        Cell = h;
        var span = new Vector3(CountX - 1, CountY - 1, CountZ - 1) * h;
        Values = new float[CountX * CountY * CountZ];
        // Beyond a few cells from the surface only the sign matters, which the near solids decide.
        Reach = 3f * h;
        var index = new FieldIndex(sculpture, new Redod.Engine.Rendering.BoundingBox(Origin, Origin + span), 8f * h, Reach + h);
        blocksX = (CountX + Block - 1) / Block;
        blocksY = (CountY + Block - 1) / Block;
        far = new bool[blocksX * blocksY * ((CountZ + Block - 1) / Block)];
        Parallel.For(0, (CountZ + Block - 1) / Block, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (bz) =>
        {
            for (var by = 0; by < blocksY; by++)
            {
                for (var bx = 0; bx < blocksX; bx++)
                {
                    SampleBlock(sculpture, index, bx * Block, by * Block, bz * Block);
                }
            }
        });
    }

    private readonly int blocksX;
    private readonly int blocksY;
    private readonly bool[] far;

    /// <summary>The box the grid of <paramref name="sculpture"/> covers, point for point.</summary>
    public static Redod.Engine.Rendering.BoundingBox Box(Sculpture sculpture)
    {
        var grid = Layout(sculpture);
        return new Redod.Engine.Rendering.BoundingBox(grid.Origin, grid.Origin + (new Vector3(grid.X, grid.Y, grid.Z) * sculpture.CellSize));
    }

    private static (Vector3 Origin, int X, int Y, int Z) Layout(Sculpture sculpture)
    {
        var h = sculpture.CellSize;
        var bounds = sculpture.Bounds();
        var span = bounds.Size + new Vector3(2 * Border * h);
        return (bounds.Min - new Vector3(Border * h), (int)MathF.Ceiling(span.X / h) + 1, (int)MathF.Ceiling(span.Y / h) + 1, (int)MathF.Ceiling(span.Z / h) + 1);
    }

    public Vector3 Origin { get; }

    public float Cell { get; }

    public int CountX { get; }

    public int CountY { get; }

    public int CountZ { get; }

    public float Reach { get; }

    /// <summary>Field values, x fastest, then y, then z.</summary>
    public float[] Values { get; }

    /// <summary>
    /// Whether point (x, y, z) lies in a block left unsampled, so far from the skin (more than two
    /// cells) that no cell with a corner there is crossed by it.
    /// </summary>
    public bool IsFar(int x, int y, int z) => far[(x / Block) + (blocksX * ((y / Block) + (blocksY * (z / Block))))];

    public int Index(int x, int y, int z) => x + (CountX * (y + (CountY * z)));

    public Vector3 Position(int index)
    {
        var x = index % CountX;
        var rest = index / CountX;
        return Origin + (new Vector3(x, rest % CountY, rest / CountY) * Cell);
    }

    /// <summary>
    /// Samples the block of points from (x0, y0, z0), unless the field at its middle shows the whole
    /// block, and every grid edge leaving it, too far from the skin for the mesher to need more than
    /// the sign there. The field changes no faster than the distance walked (smooth unions and cuts
    /// keep that), so the block then takes the middle's sign and a distance it certainly exceeds.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SampleBlock(Sculpture sculpture, FieldIndex index, int x0, int y0, int z0)
    {
        var x1 = Math.Min(x0 + Block, CountX);
        var y1 = Math.Min(y0 + Block, CountY);
        var z1 = Math.Min(z0 + Block, CountZ);
        var middle = Origin + (new Vector3(x0 + x1 - 1, y0 + y1 - 1, z0 + z1 - 1) * (0.5f * Cell));
        var halfDiagonal = new Vector3(x1 - x0 - 1, y1 - y0 - 1, z1 - z0 - 1).Length() * 0.5f * Cell;
        // An edge that crosses the skin has both ends within a cell of it; the margin allows for
        // the ellipsoids' distance, which is a close estimate rather than exact.
        var clear = FarMargin * (halfDiagonal + Cell);
        var d = sculpture.Distance(middle, clear + Reach);
        if (MathF.Abs(d) > clear)
        {
            far[(x0 / Block) + (blocksX * ((y0 / Block) + (blocksY * (z0 / Block))))] = true;
            Fill(x0, y0, z0, x1, y1, z1, MathF.CopySign(MathF.Abs(d) - halfDiagonal, d));
            return;
        }
        for (var z = z0; z < z1; z++)
        {
            for (var y = y0; y < y1; y++)
            {
                for (var x = x0; x < x1; x++)
                {
                    var p = Origin + (new Vector3(x, y, z) * Cell);
                    var v = sculpture.Distance(p, Reach, index.At(p));
                    // Exactly zero would put a vertex on a grid point, shared by edges of other cells.
                    Values[Index(x, y, z)] = v == 0f ? 1e-7f : v;
                }
            }
        }
    }

    private void Fill(int x0, int y0, int z0, int x1, int y1, int z1, float value)
    {
        for (var z = z0; z < z1; z++)
        {
            for (var y = y0; y < y1; y++)
            {
                Array.Fill(Values, value, Index(x0, y, z), x1 - x0);
            }
        }
    }
}
