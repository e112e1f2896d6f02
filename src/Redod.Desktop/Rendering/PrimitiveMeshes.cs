// The built-in shapes, made once and shared: a 1 m cube, a sphere 1 m across, a cylinder and a capsule
// 2 m tall and 1 m across, a 10 m plane facing up and a 1 m quad facing -Z, all centred on the origin.
// Texture row 0 is at the top of each face; faces wind clockwise seen from outside.
using System.Numerics;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

public static class PrimitiveMeshes
{
    private const int Segments = 24;
    private const int Rings = 16;

    private static readonly Lazy<Mesh> CubeMesh = new(BuildCube);
    private static readonly Lazy<Mesh> SphereMesh = new(BuildSphere);
    private static readonly Lazy<Mesh> CylinderMesh = new(BuildCylinder);
    private static readonly Lazy<Mesh> CapsuleMesh = new(BuildCapsule);
    private static readonly Lazy<Mesh> PlaneMesh = new(() => BuildFlat("Plane", Vector3.UnitY, Vector3.UnitZ, 10f));
    private static readonly Lazy<Mesh> QuadMesh = new(() => BuildFlat("Quad", -Vector3.UnitZ, Vector3.UnitY, 1f));

    public static Mesh Get(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => CubeMesh.Value,
        PrimitiveShape.Sphere => SphereMesh.Value,
        PrimitiveShape.Cylinder => CylinderMesh.Value,
        PrimitiveShape.Capsule => CapsuleMesh.Value,
        PrimitiveShape.Plane => PlaneMesh.Value,
        PrimitiveShape.Quad => QuadMesh.Value,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "Custom shapes bring their own mesh."),
    };

    /// <summary>What a renderer draws: its own mesh when Custom, else the shared shape; null when it has none.</summary>
    public static Mesh? For(MeshRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return renderer.Shape == PrimitiveShape.Custom ? renderer.Mesh : Get(renderer.Shape);
    }

    private static Mesh BuildCube()
    {
        var b = new MeshBuilder();
        AddFace(b, Vector3.UnitX, Vector3.UnitY, 1f);
        AddFace(b, -Vector3.UnitX, Vector3.UnitY, 1f);
        AddFace(b, Vector3.UnitY, Vector3.UnitZ, 1f);
        AddFace(b, -Vector3.UnitY, -Vector3.UnitZ, 1f);
        AddFace(b, Vector3.UnitZ, Vector3.UnitY, 1f);
        AddFace(b, -Vector3.UnitZ, Vector3.UnitY, 1f);
        return b.ToMesh("Cube");
    }

    private static Mesh BuildFlat(string name, Vector3 normal, Vector3 up, float size)
    {
        var b = new MeshBuilder();
        AddFace(b, normal, up, size, offset: 0f);
        return b.ToMesh(name);
    }

    /// <summary>A square face of side <paramref name="size"/> facing <paramref name="normal"/>, its texture upright along <paramref name="up"/>.</summary>
    private static void AddFace(MeshBuilder b, Vector3 normal, Vector3 up, float size, float offset = 0.5f)
    {
        // Seen from outside, looking back along -normal, the right-hand direction is normal × up.
        var right = Vector3.Cross(normal, up);
        var centre = normal * offset;
        var h = size * 0.5f;
        int Corner(float s, float t) => b.AddVertex(centre + (right * s * h) + (up * t * h), normal, new Vector2((s + 1f) * 0.5f, (1f - t) * 0.5f));
        b.AddQuad(Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1));
    }

    private static Mesh BuildSphere()
    {
        var rings = new List<(float Y, float Radius, float NormalY, float V)>();
        for (var j = 0; j <= Rings; j++)
        {
            var phi = -MathF.PI / 2f + (MathF.PI * j / Rings);
            rings.Add((0.5f * MathF.Sin(phi), 0.5f * MathF.Cos(phi), MathF.Sin(phi), 1f - ((float)j / Rings)));
        }
        return BuildRevolved("Sphere", rings, caps: false);
    }

    private static Mesh BuildCapsule()
    {
        var rings = new List<(float Y, float Radius, float NormalY, float V)>();
        var half = Rings / 2;
        for (var j = 0; j <= half; j++)
        {
            var phi = -MathF.PI / 2f + (MathF.PI / 2f * j / half);
            rings.Add((-0.5f + (0.5f * MathF.Sin(phi)), 0.5f * MathF.Cos(phi), MathF.Sin(phi), 1f - (0.25f * j / half)));
        }
        for (var j = 0; j <= half; j++)
        {
            var phi = MathF.PI / 2f * j / half;
            rings.Add((0.5f + (0.5f * MathF.Sin(phi)), 0.5f * MathF.Cos(phi), MathF.Sin(phi), 0.25f - (0.25f * j / half)));
        }
        return BuildRevolved("Capsule", rings, caps: false);
    }

    private static Mesh BuildCylinder()
        => BuildRevolved("Cylinder", [(-1f, 0.5f, 0f, 1f), (1f, 0.5f, 0f, 0f)], caps: true);

    /// <summary>
    /// A surface turned about the Y axis through the given rings (bottom to top). The angle runs from
    /// +Z towards +X, which is leftwards seen from outside, so each cell's corners are taken right to left.
    /// </summary>
    private static Mesh BuildRevolved(string name, List<(float Y, float Radius, float NormalY, float V)> rings, bool caps)
    {
        var b = new MeshBuilder();
        var grid = new int[rings.Count, Segments + 1];
        for (var j = 0; j < rings.Count; j++)
        {
            var (y, radius, ny, v) = rings[j];
            var horizontal = MathF.Sqrt(MathF.Max(0f, 1f - (ny * ny)));
            for (var i = 0; i <= Segments; i++)
            {
                var theta = MathF.Tau * i / Segments;
                var around = new Vector3(MathF.Sin(theta), 0f, MathF.Cos(theta));
                var normal = Vector3.Normalize((around * horizontal) + new Vector3(0f, ny, 0f));
                grid[j, i] = b.AddVertex((around * radius) + new Vector3(0f, y, 0f), normal, new Vector2(1f - ((float)i / Segments), v));
            }
        }
        for (var j = 0; j + 1 < rings.Count; j++)
        {
            for (var i = 0; i < Segments; i++)
            {
                b.AddQuad(grid[j, i + 1], grid[j + 1, i + 1], grid[j + 1, i], grid[j, i]);
            }
        }
        if (caps)
        {
            AddCap(b, rings[^1].Y, rings[^1].Radius, top: true);
            AddCap(b, rings[0].Y, rings[0].Radius, top: false);
        }
        return b.ToMesh(name);
    }

    private static void AddCap(MeshBuilder b, float y, float radius, bool top)
    {
        var normal = top ? Vector3.UnitY : -Vector3.UnitY;
        var centre = b.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var ring = new int[Segments + 1];
        for (var i = 0; i <= Segments; i++)
        {
            var theta = MathF.Tau * i / Segments;
            var (s, c) = MathF.SinCos(theta);
            ring[i] = b.AddVertex(new Vector3(s * radius, y, c * radius), normal, new Vector2(0.5f + (s * 0.5f), 0.5f - (c * 0.5f)));
        }
        for (var i = 0; i < Segments; i++)
        {
            if (top)
            {
                b.AddTriangle(centre, ring[i], ring[i + 1]);
            }
            else
            {
                b.AddTriangle(centre, ring[i + 1], ring[i]);
            }
        }
    }
}
