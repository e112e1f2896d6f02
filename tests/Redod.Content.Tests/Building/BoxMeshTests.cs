// Built meshes: faces wind outward (inward for a sky box and the sky's walls, towards the side it is
// seen from for a square turned to face one way), normals agree with the winding, and a
// world-anchored wall shows its texture at real height (the dado rail one metre up).
using System.Numerics;
using Redod.Content.Building;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Content.Tests.Building;

public class BoxMeshTests
{
    public static TheoryData<string> Meshes() => ["box", "inward box", "cylinder", "sphere", "sky walls", "facing square"];

    private static Mesh Make(string kind) => kind switch
    {
        "box" => BoxMesh.Create(new Vector3(2f, 3f, 0.2f), new Vector3(5f, 1.5f, 0f), 1f, 3f),
        "inward box" => BoxMesh.Create(new Vector3(4f), Vector3.Zero, 1f, 1f, inward: true),
        "cylinder" => RoundMesh.Cylinder(0.5f, 2f),
        "sky walls" => SkyMeshes.HorizonWalls(new Vector3(3f, 0f, -2f), new Vector3(40f, 20f, 30f)),
        "facing square" => SkyMeshes.FacingSquare(new Vector3(-1f, 0.6f, -2f), 5f),
        _ => RoundMesh.Sphere(new Vector3(1f, 0.5f, 1f)),
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void TrianglesWindTheWayTheirNormalsPoint(string kind)
    {
        var mesh = Make(kind);
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var a = mesh.Vertices[t[i]];
            var cross = Vector3.Cross(mesh.Vertices[t[i + 1]] - a, mesh.Vertices[t[i + 2]] - a);
            if (cross.LengthSquared() < 1e-12f)
            {
                continue;
            }
            var normal = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            Assert.True(Vector3.Dot(cross, normal) > 0f, $"Triangle {i / 3} of the {kind} winds against its normals.");
        }
        var centre = mesh.Bounds.Center;
        var outward = kind is not ("inward box" or "sky walls");
        for (var v = 0; v < mesh.Vertices.Length; v++)
        {
            var away = Vector3.Dot(mesh.Normals[v], mesh.Vertices[v] - centre);
            Assert.True(outward ? away >= -1e-4f : away <= 1e-4f, $"Vertex {v} of the {kind} has its normal the wrong way.");
        }
    }

    [Fact]
    public void AWallAnchoredInTheWorldShowsTheRailOneMetreAboveTheFloor()
    {
        // A 3 m wall standing on the floor (centre 1.5 m up): v runs down from the top, one copy per 3 m.
        var mesh = BoxMesh.Create(new Vector3(2f, 3f, 0.2f), new Vector3(5f, 1.5f, 0f), 1f, 3f);
        for (var v = 0; v < mesh.Vertices.Length; v++)
        {
            if (MathF.Abs(mesh.Normals[v].Y) > 0.5f)
            {
                continue;
            }
            var worldY = mesh.Vertices[v].Y + 1.5f;
            var row = mesh.Uvs[v].Y - MathF.Floor(mesh.Uvs[v].Y);
            var expected = worldY is 0f or 3f ? 0f : 1f - (worldY / 3f);
            Assert.Equal(expected, row, 3);
        }
    }
}
