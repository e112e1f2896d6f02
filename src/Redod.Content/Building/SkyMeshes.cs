// Meshes for what lies far off: the walls of the sky seen from inside, each carrying one copy of a
// texture from its top to its foot (a horizon painted on it stays at the horizon), and a square that
// faces one way (a glow laid behind the moon). As every built mesh, a face's first two edges cross
// towards the side it is seen from.
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Content.Building;

public static class SkyMeshes
{
    /// <summary>The four walls of a box of <paramref name="size"/> around <paramref name="centre"/>, facing in; no top or bottom.</summary>
    public static Mesh HorizonWalls(Vector3 centre, Vector3 size)
    {
        var h = size / 2f;
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        // Each wall from its left end to its right end as seen from inside, and the way it faces.
        (Vector3 Left, Vector3 Right, Vector3 Facing)[] walls =
        [
            (new(-h.X, 0f, -h.Z), new(h.X, 0f, -h.Z), Vector3.UnitZ),
            (new(h.X, 0f, -h.Z), new(h.X, 0f, h.Z), -Vector3.UnitX),
            (new(h.X, 0f, h.Z), new(-h.X, 0f, h.Z), -Vector3.UnitZ),
            (new(-h.X, 0f, h.Z), new(-h.X, 0f, -h.Z), Vector3.UnitX),
        ];
        foreach (var (left, right, facing) in walls)
        {
            var up = new Vector3(0f, h.Y, 0f);
            Square(verts, norms, uvs, tris, centre + left + up, centre + right + up, centre + right - up, centre + left - up, facing);
        }
        return new Mesh($"sky walls {size.X:0}x{size.Y:0}x{size.Z:0}", [.. verts], [.. norms], [.. uvs], [.. tris]);
    }

    /// <summary>A square of side <paramref name="size"/> centred on the origin, seen from <paramref name="facing"/>, its texture upright.</summary>
    public static Mesh FacingSquare(Vector3 facing, float size)
    {
        var n = Vector3.Normalize(facing);
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n)) * (size / 2f);
        var up = Vector3.Normalize(Vector3.Cross(n, side)) * (size / 2f);
        var verts = new List<Vector3>();
        var norms = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        Square(verts, norms, uvs, tris, up - side, up + side, side - up, -up - side, n);
        return new Mesh("facing square", [.. verts], [.. norms], [.. uvs], [.. tris]);
    }

    /// <summary>A square from its top left corner round to its bottom left, textured once, wound to face <paramref name="facing"/>.</summary>
    private static void Square(List<Vector3> verts, List<Vector3> norms, List<Vector2> uvs, List<int> tris, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector3 bottomLeft, Vector3 facing)
    {
        var start = verts.Count;
        verts.AddRange([topLeft, topRight, bottomRight, bottomLeft]);
        norms.AddRange([facing, facing, facing, facing]);
        uvs.AddRange([new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f)]);
        var towards = Vector3.Dot(Vector3.Cross(topRight - topLeft, bottomRight - topLeft), facing) > 0f;
        tris.AddRange(towards ? [start, start + 1, start + 2, start, start + 2, start + 3] : [start, start + 2, start + 1, start, start + 3, start + 2]);
    }
}
