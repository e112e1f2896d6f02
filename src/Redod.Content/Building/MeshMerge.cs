// Joins copies of a small mesh into one, so hundreds of static bits (snowflakes, gravel) cost one draw.
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Content.Building;

/// <summary>
/// Copies one piece's vertex data once per offset into flat arrays, block after block, and returns
/// them as a single new mesh.
/// </summary>
public static class MeshMerge
{
    public static Mesh Scatter(string name, Mesh piece, IReadOnlyList<Vector3> offsets)
    {
        ArgumentNullException.ThrowIfNull(piece);
        ArgumentNullException.ThrowIfNull(offsets);
        var n = piece.Vertices.Length;
        // An empty offset list leaves the arrays at length zero.
        var verts = new Vector3[n * offsets.Count];
        var norms = new Vector3[verts.Length];
        var uvs = new Vector2[verts.Length];
        var tris = new int[piece.Triangles.Length * offsets.Count];
        for (var k = 0; k < offsets.Count; k++)
        {
            for (var i = 0; i < n; i++)
            {
                verts[(k * n) + i] = piece.Vertices[i] + offsets[k];
                // Copies are only shifted, not turned or scaled, so normals carry over unchanged.
                norms[(k * n) + i] = piece.Normals[i];
                uvs[(k * n) + i] = piece.Uvs[i];
            }
            for (var i = 0; i < piece.Triangles.Length; i++)
            {
                // Indices must point into their own copy's block: with 4 vertices per piece, index
                // 2 at k = 3 becomes 14.
                tris[(k * piece.Triangles.Length) + i] = piece.Triangles[i] + (k * n);
            }
        }
        return new Mesh(name, verts, norms, uvs, tris);
    }
}
