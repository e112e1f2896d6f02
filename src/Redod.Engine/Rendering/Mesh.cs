// Geometry the host draws: a built primitive or triangles made by the content. Version changes when
// the content edits the arrays, so the host knows to upload again. Triangles wind clockwise seen from
// the side they face (cross(b - a, c - a) points along the normal); the other side is not drawn.
using System.Numerics;

namespace Redod.Engine.Rendering;

public enum PrimitiveShape
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
    Custom,
}

public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(uvs);
        ArgumentNullException.ThrowIfNull(triangles);
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
        {
            throw new ArgumentException("Every vertex needs a normal and a texture coordinate.");
        }
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException("Triangles come in threes of indices.");
        }
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Triangles = triangles;
        Bounds = BoundingBox.Of(vertices);
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public int[] Triangles { get; }

    /// <summary>Optional per-vertex colours multiplied with the material colour.</summary>
    public Color[]? Colors { get; init; }

    /// <summary>Optional per-vertex bones of a skinned mesh, indexing the skeleton its renderer follows.</summary>
    public BoneWeights[]? Bones { get; init; }

    public BoundingBox Bounds { get; private set; }

    public int Version { get; private set; }

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged()
    {
        Bounds = BoundingBox.Of(Vertices);
        Version++;
    }
}

public readonly record struct BoundingBox(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    public static BoundingBox Of(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return new BoundingBox(Vector3.Zero, Vector3.Zero);
        }
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new BoundingBox(min, max);
    }

    /// <summary>The box that holds this box after a transform.</summary>
    public BoundingBox Transformed(Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        var e = Size * 0.5f;
        var ex = new Vector3(
            (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z),
            (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z),
            (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z));
        return new BoundingBox(c - ex, c + ex);
    }
}
