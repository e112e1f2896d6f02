// Triangles of the zero surface of a sampled field, one vertex per grid cell the surface passes
// through (at the mean of the cell's edge crossings) and one quad across every grid edge the
// surface crosses, joining the four cells round that edge. Far fewer triangles than cutting every
// cell into tetrahedra, and evenly shaped. A face whose corners alternate in sign would make its
// two cells' edge shared by four triangles; those faces are counted (Ambiguous) so the sculptor
// can refine the grid. Triangles wind so that cross(b - a, c - a) points out of the body.
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Redod.Content.Sculpting;

internal sealed class SurfaceNets
{
    private readonly FieldGrid grid;
    private readonly int[] vertexOfCell;

    public SurfaceNets(FieldGrid grid)
    {
        this.grid = grid;
        vertexOfCell = new int[grid.CountX * grid.CountY * grid.CountZ];
        Array.Fill(vertexOfCell, -1);
        while (SettleAlternatingFaces() > 0)
        {
        }
        // Slices of the grid are worked side by side, each into lists of its own, joined in order after.
        var slices = grid.CountZ - 1;
        var vertices = new List<Vector3>[slices];
        Parallel.For(0, slices, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (z) =>
        {
            vertices[z] = new List<Vector3>();
            for (var y = 0; y + 1 < grid.CountY; y++)
            {
                for (var x = 0; x + 1 < grid.CountX; x++)
                {
                    if (!grid.IsFar(x, y, z))
                    {
                        CellVertex(x, y, z, vertices[z]);
                    }
                }
            }
        });
        var first = new int[slices];
        for (var z = 0; z < slices; z++)
        {
            first[z] = Positions.Count;
            Positions.AddRange(vertices[z]);
        }
        Parallel.For(0, slices, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (z) =>
        {
            var from = grid.Index(0, 0, z);
            for (var i = from; i < from + (grid.CountX * grid.CountY); i++)
            {
                vertexOfCell[i] += vertexOfCell[i] >= 0 ? first[z] : 0;
            }
        });
        var triangles = new List<int>[slices];
        Parallel.For(0, slices, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (z) =>
        {
            triangles[z] = new List<int>();
            for (var y = 1; z > 0 && y + 1 < grid.CountY; y++)
            {
                for (var x = 1; x + 1 < grid.CountX; x++)
                {
                    if (!grid.IsFar(x, y, z))
                    {
                        Quads(x, y, z, triangles[z]);
                    }
                }
            }
        });
        foreach (var slice in triangles)
        {
            Triangles.AddRange(slice);
        }
    }

    public List<Vector3> Positions { get; } = new();

    public List<int> Triangles { get; } = new();

    private float Value(int x, int y, int z) => grid.Values[grid.Index(x, y, z)];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CellVertex(int x, int y, int z, List<Vector3> slice)
    {
        Span<float> v = stackalloc float[8];
        var negatives = 0;
        for (var c = 0; c < 8; c++)
        {
            v[c] = Value(x + (c & 1), y + ((c >> 1) & 1), z + ((c >> 2) & 1));
            negatives += v[c] < 0f ? 1 : 0;
        }
        if (negatives is 0 or 8)
        {
            return;
        }
        var sum = Vector3.Zero;
        var crossings = 0;
        for (var a = 0; a < 8; a++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((a & bit) != 0)
                {
                    continue;
                }
                var b = a | bit;
                if ((v[a] < 0f) == (v[b] < 0f))
                {
                    continue;
                }
                var t = v[a] / (v[a] - v[b]);
                sum += Vector3.Lerp(Corner(a), Corner(b), t);
                crossings++;
            }
        }
        vertexOfCell[grid.Index(x, y, z)] = slice.Count;
        slice.Add(grid.Origin + ((new Vector3(x, y, z) + (sum / crossings)) * grid.Cell));
    }

    /// <summary>One pass over every cell face; returns how many alternating faces it settled.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int SettleAlternatingFaces()
    {
        var settled = 0;
        var v = grid.Values;
        for (var z = 0; z < grid.CountZ; z++)
        {
            for (var y = 0; y < grid.CountY; y++)
            {
                for (var x = 0; x < grid.CountX; x++)
                {
                    // A face that alternates has the skin between its corners, so none lies in a far block.
                    if (grid.IsFar(x, y, z))
                    {
                        continue;
                    }
                    var i = grid.Index(x, y, z);
                    if (x + 1 < grid.CountX && y + 1 < grid.CountY)
                    {
                        settled += Settle(v, i, grid.Index(x + 1, y, z), grid.Index(x + 1, y + 1, z), grid.Index(x, y + 1, z));
                    }
                    if (x + 1 < grid.CountX && z + 1 < grid.CountZ)
                    {
                        settled += Settle(v, i, grid.Index(x + 1, y, z), grid.Index(x + 1, y, z + 1), grid.Index(x, y, z + 1));
                    }
                    if (y + 1 < grid.CountY && z + 1 < grid.CountZ)
                    {
                        settled += Settle(v, i, grid.Index(x, y + 1, z), grid.Index(x, y + 1, z + 1), grid.Index(x, y, z + 1));
                    }
                }
            }
        }
        return settled;
    }

    /// <summary>Corners a, b, c, d go round a face; if a and c are in while b and d are out (or the reverse), the nearer outside one is taken in.</summary>
    private static int Settle(float[] v, int a, int b, int c, int d)
    {
        bool In(int i) => v[i] < 0f;
        if (In(a) == In(c) && In(b) == In(d) && In(a) != In(b))
        {
            var (p, q) = In(a) ? (b, d) : (a, c);
            v[v[p] <= v[q] ? p : q] = -1e-6f;
            return 1;
        }
        return 0;
    }

    private static Vector3 Corner(int c) => new(c & 1, (c >> 1) & 1, (c >> 2) & 1);

    /// <summary>
    /// A quad across each of the three grid edges leaving point (x, y, z) in +x, +y and +z, where the
    /// surface crosses it. The four cells are listed turning right-handed about +x, -y and +z in turn,
    /// so the quad faces along that axis; it is turned round when the inside is at the far end.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Quads(int x, int y, int z, List<int> triangles)
    {
        var inside = Value(x, y, z) < 0f;
        if (inside != (Value(x + 1, y, z) < 0f))
        {
            Quad(Cell(x, y - 1, z - 1), Cell(x, y, z - 1), Cell(x, y, z), Cell(x, y - 1, z), inside, triangles);
        }
        if (inside != (Value(x, y + 1, z) < 0f))
        {
            Quad(Cell(x - 1, y, z - 1), Cell(x, y, z - 1), Cell(x, y, z), Cell(x - 1, y, z), !inside, triangles);
        }
        if (inside != (Value(x, y, z + 1) < 0f))
        {
            Quad(Cell(x - 1, y - 1, z), Cell(x, y - 1, z), Cell(x, y, z), Cell(x - 1, y, z), inside, triangles);
        }
    }

    private int Cell(int x, int y, int z) => vertexOfCell[grid.Index(x, y, z)];

    private static void Triangle(List<int> triangles, int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    private void Quad(int a, int b, int c, int d, bool facesAsListed, List<int> triangles)
    {
        if (!facesAsListed)
        {
            (b, d) = (d, b);
        }
        // The shorter diagonal makes the flatter pair of triangles.
        if (Vector3.DistanceSquared(Positions[a], Positions[c]) <= Vector3.DistanceSquared(Positions[b], Positions[d]))
        {
            Triangle(triangles, a, b, c);
            Triangle(triangles, a, c, d);
        }
        else
        {
            Triangle(triangles, a, b, d);
            Triangle(triangles, b, c, d);
        }
    }
}
