/*
 * Tests the merging and splitting of meshes by MeshBuilder. Append adds a mesh under a transform
 * and a texture tiling, and ToMesh returns everything appended so far as one mesh; the static
 * Split goes the other way and cuts a mesh into pieces under a vertex limit. The tests look at
 * what such steps can spoil: winding, normals, colours and the set of triangles.
 */
using System.Numerics;
using Redod.Desktop.Rendering;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Desktop.Tests.Rendering;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// The two scales with one negative factor mirror the cube, which reverses its winding unless
    /// the builder swaps corners back.
    /// </summary>
    public static TheoryData<Vector3> Scales => new() { new Vector3(2f, 1f, 1f), new Vector3(-1f, 1f, 1f), new Vector3(1f, -3f, 1f) };

    [Theory]
    [MemberData(nameof(Scales))]
    public void PlacedFacesStillWindClockwiseSeenFromOutside(Vector3 scale)
    {
        var builder = new MeshBuilder();
        // Scale comes first in the product because System.Numerics multiplies row vectors from the
        // left; the cube therefore stays centred on (3, 0, 0).
        builder.Append(PrimitiveMeshes.Get(PrimitiveShape.Cube), Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(3f, 0f, 0f), Vector2.One);
        var m = builder.ToMesh("placed");

        for (var i = 0; i < m.Triangles.Length; i += 3)
        {
            var (a, b, c) = (m.Triangles[i], m.Triangles[i + 1], m.Triangles[i + 2]);
            var wound = Vector3.Cross(m.Vertices[b] - m.Vertices[a], m.Vertices[c] - m.Vertices[a]);
            Assert.True(Vector3.Dot(wound, m.Normals[a]) > 0f, $"triangle {i / 3} is inside out under scale {scale}");
            // Winding and normal could both be flipped and still agree with each other, so the
            // normal is also checked against the direction from the cube's centre.
            Assert.True(Vector3.Dot(m.Normals[a], m.Vertices[a] - new Vector3(3f, 0f, 0f)) > 0f, "normals must point out of the placed cube");
        }
    }

    [Fact]
    public void PerVertexColoursSurviveMergingWithColourlessMeshes()
    {
        var cube = PrimitiveMeshes.Get(PrimitiveShape.Cube);
        var tinted = new Mesh("tinted", cube.Vertices, cube.Normals, cube.Uvs, cube.Triangles) { Colors = Enumerable.Repeat(Color.Red, cube.Vertices.Length).ToArray() };
        var builder = new MeshBuilder();

        builder.Append(cube, Matrix4x4.Identity, Vector2.One);
        builder.Append(tinted, Matrix4x4.Identity, Vector2.One);
        var merged = builder.ToMesh("merged");

        Assert.NotNull(merged.Colors);
        // Vertices keep the order of the Append calls, and those from a mesh without colours are
        // filled in with white.
        Assert.All(merged.Colors.Take(cube.Vertices.Length), c => Assert.Equal(Color.White, c));
        Assert.All(merged.Colors.Skip(cube.Vertices.Length), c => Assert.Equal(Color.Red, c));
    }

    [Fact]
    public void SplittingKeepsEveryTriangleAndStaysUnderTheLimit()
    {
        var sphere = PrimitiveMeshes.Get(PrimitiveShape.Sphere);

        var pieces = MeshBuilder.Split(sphere, maxVertices: 60);

        Assert.True(pieces.Count > 1);
        Assert.All(pieces, p => Assert.True(p.Vertices.Length <= 60));
        var original = Triangles(sphere).Order().ToList();
        // Both lists are sorted because splitting may change the order of triangles; duplicates
        // stay in, so a triangle lost or repeated shows up.
        Assert.Equal(original, pieces.SelectMany(Triangles).Order().ToList());
    }

    /// <summary>
    /// Describes each triangle by its corner positions, since a piece numbers its vertices afresh
    /// and indices cannot be compared. Corner order is part of the text.
    /// </summary>
    private static IEnumerable<string> Triangles(Mesh m)
    {
        for (var i = 0; i < m.Triangles.Length; i += 3)
        {
            yield return $"{m.Vertices[m.Triangles[i]]}{m.Vertices[m.Triangles[i + 1]]}{m.Vertices[m.Triangles[i + 2]]}";
        }
    }
}
