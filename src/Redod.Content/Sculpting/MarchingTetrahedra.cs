// Triangles of the zero surface of a sampled field. Each grid cube is cut into six tetrahedra round
// its main diagonal, the same way in every cube, so neighbouring cubes agree on every shared face
// and the surface has no cracks and no ambiguous faces: every edge is shared by exactly two
// triangles. A vertex sits where the field crosses zero on a grid edge and is shared by every
// triangle that meets that edge. Triangles wind so that cross(b - a, c - a) points out of the body.
using System.Numerics;

namespace Redod.Content.Sculpting;

internal sealed class MarchingTetrahedra
{
    // Corners of a cube by bit: 1 is +x, 2 is +y, 4 is +z. Each tetrahedron walks from corner 0 to 7.
    private static readonly int[][] Tetrahedra =
    [
        [0, 1, 3, 7], [0, 1, 5, 7], [0, 2, 3, 7], [0, 2, 6, 7], [0, 4, 5, 7], [0, 4, 6, 7],
    ];

    private readonly FieldGrid grid;
    private readonly Dictionary<long, int> vertexOfEdge = new();
    private readonly int[] cornerIndex = new int[8];
    private readonly int[] inside = new int[4];
    private readonly int[] outside = new int[4];

    public MarchingTetrahedra(FieldGrid grid)
    {
        this.grid = grid;
        for (var z = 0; z + 1 < grid.CountZ; z++)
        {
            for (var y = 0; y + 1 < grid.CountY; y++)
            {
                for (var x = 0; x + 1 < grid.CountX; x++)
                {
                    Cube(x, y, z);
                }
            }
        }
    }

    public List<Vector3> Positions { get; } = new();

    public List<int> Triangles { get; } = new();

    private void Cube(int x, int y, int z)
    {
        var negatives = 0;
        for (var c = 0; c < 8; c++)
        {
            cornerIndex[c] = grid.Index(x + (c & 1), y + ((c >> 1) & 1), z + ((c >> 2) & 1));
            negatives += grid.Values[cornerIndex[c]] < 0f ? 1 : 0;
        }
        if (negatives is 0 or 8)
        {
            return;
        }
        foreach (var tet in Tetrahedra)
        {
            Tetrahedron(tet);
        }
    }

    private void Tetrahedron(int[] tet)
    {
        int ins = 0, outs = 0;
        foreach (var corner in tet)
        {
            var index = cornerIndex[corner];
            if (grid.Values[index] < 0f)
            {
                inside[ins++] = index;
            }
            else
            {
                outside[outs++] = index;
            }
        }
        if (ins == 1)
        {
            // Facing away from the lone inside corner.
            Triangle(Vertex(inside[0], outside[0]), Vertex(inside[0], outside[1]), Vertex(inside[0], outside[2]), grid.Position(inside[0]), towards: false);
        }
        else if (ins == 3)
        {
            // Facing the lone outside corner.
            Triangle(Vertex(inside[0], outside[0]), Vertex(inside[1], outside[0]), Vertex(inside[2], outside[0]), grid.Position(outside[0]), towards: true);
        }
        else if (ins == 2)
        {
            var a = Vertex(inside[0], outside[0]);
            var b = Vertex(inside[0], outside[1]);
            var c = Vertex(inside[1], outside[1]);
            var d = Vertex(inside[1], outside[0]);
            var into = grid.Position(outside[0]) + grid.Position(outside[1]) - grid.Position(inside[0]) - grid.Position(inside[1]);
            Quad(a, b, c, d, into);
        }
    }

    private void Triangle(int a, int b, int c, Vector3 reference, bool towards)
    {
        var centre = (Positions[a] + Positions[b] + Positions[c]) / 3f;
        var outward = towards ? reference - centre : centre - reference;
        Emit(a, b, c, outward);
    }

    private void Quad(int a, int b, int c, int d, Vector3 outward)
    {
        Emit(a, b, c, outward);
        Emit(a, c, d, outward);
    }

    private void Emit(int a, int b, int c, Vector3 outward)
    {
        var cross = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        if (Vector3.Dot(cross, outward) < 0f)
        {
            (b, c) = (c, b);
        }
        Triangles.Add(a);
        Triangles.Add(b);
        Triangles.Add(c);
    }

    /// <summary>The vertex where the field crosses zero between grid points <paramref name="i"/> (inside) and <paramref name="o"/>.</summary>
    private int Vertex(int i, int o)
    {
        var key = ((long)Math.Min(i, o) << 32) | (uint)Math.Max(i, o);
        if (vertexOfEdge.TryGetValue(key, out var existing))
        {
            return existing;
        }
        var vi = grid.Values[i];
        var vo = grid.Values[o];
        var t = vi / (vi - vo);
        Positions.Add(Vector3.Lerp(grid.Position(i), grid.Position(o), t));
        vertexOfEdge[key] = Positions.Count - 1;
        return Positions.Count - 1;
    }
}
