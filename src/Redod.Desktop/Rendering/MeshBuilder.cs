// Grows one mesh from vertices and triangles, or from other meshes placed in the world (a static
// batch). Triangles wind clockwise seen from their front, as every engine mesh does; a mirrored
// placement (negative scale) is wound back so its faces still face out.
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

public sealed class MeshBuilder
{
    /// <summary>Raylib indexes vertices with 16 bits, so one uploaded mesh holds at most this many.</summary>
    public const int MaxVertices = 65535;

    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> triangles = new();
    private List<Color>? colors;

    public int VertexCount => positions.Count;

    public int TriangleCount => triangles.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors?.Add(Color.White);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>Two triangles; the corners go clockwise seen from the front: bottom-left, top-left, top-right, bottom-right.</summary>
    public void AddQuad(int bottomLeft, int topLeft, int topRight, int bottomRight)
    {
        AddTriangle(bottomLeft, topLeft, topRight);
        AddTriangle(bottomLeft, topRight, bottomRight);
    }

    /// <summary>Copies <paramref name="mesh"/> in, placed by a row-vector world matrix, its texture repeated by <paramref name="tiling"/>.</summary>
    public void Append(Mesh mesh, Matrix4x4 world, Vector2 tiling)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var first = positions.Count;
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var meshColors = HasColors(mesh) ? mesh.Colors : null;
        if (meshColors is not null && colors is null)
        {
            colors = new List<Color>(positions.Count + mesh.Vertices.Length);
            for (var i = 0; i < positions.Count; i++)
            {
                colors.Add(Color.White);
            }
        }
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            positions.Add(Vector3.Transform(mesh.Vertices[i], world));
            normals.Add(SafeNormalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)));
            uvs.Add(mesh.Uvs[i] * tiling);
            colors?.Add(meshColors is null ? Color.White : meshColors[i]);
        }
        var mirrored = world.GetDeterminant() < 0f;
        var t = mesh.Triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            if (mirrored)
            {
                AddTriangle(first + t[i], first + t[i + 2], first + t[i + 1]);
            }
            else
            {
                AddTriangle(first + t[i], first + t[i + 1], first + t[i + 2]);
            }
        }
    }

    public Mesh ToMesh(string name)
        => new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), triangles.ToArray()) { Colors = colors?.ToArray() };

    /// <summary>A mesh's per-vertex colours count only when there is one for every vertex.</summary>
    public static bool HasColors(Mesh mesh) => mesh.Colors is { } c && c.Length == mesh.Vertices.Length;

    /// <summary>Cuts a mesh into pieces of at most <paramref name="maxVertices"/> vertices each (most meshes are one piece).</summary>
    public static IReadOnlyList<Mesh> Split(Mesh mesh, int maxVertices = MaxVertices)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVertices, 3);
        if (mesh.Vertices.Length <= maxVertices)
        {
            return [mesh];
        }
        var pieces = new List<Mesh>();
        var builder = new MeshBuilder();
        var remap = new Dictionary<int, int>();
        var t = mesh.Triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            if (builder.VertexCount + 3 > maxVertices)
            {
                pieces.Add(builder.ToMesh($"{mesh.Name} #{pieces.Count}"));
                builder = new MeshBuilder();
                remap.Clear();
            }
            builder.AddTriangle(builder.Copy(mesh, t[i], remap), builder.Copy(mesh, t[i + 1], remap), builder.Copy(mesh, t[i + 2], remap));
        }
        if (builder.VertexCount > 0)
        {
            pieces.Add(builder.ToMesh($"{mesh.Name} #{pieces.Count}"));
        }
        return pieces;
    }

    private int Copy(Mesh source, int index, Dictionary<int, int> remap)
    {
        if (remap.TryGetValue(index, out var existing))
        {
            return existing;
        }
        if (HasColors(source) && colors is null)
        {
            colors = new List<Color>();
            for (var i = 0; i < positions.Count; i++)
            {
                colors.Add(Color.White);
            }
        }
        var added = AddVertex(source.Vertices[index], source.Normals[index], source.Uvs[index]);
        if (HasColors(source))
        {
            colors![added] = source.Colors![index];
        }
        remap[index] = added;
        return added;
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        var len = v.Length();
        return len > 1e-12f ? v / len : Vector3.UnitY;
    }
}
