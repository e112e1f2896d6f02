/*
 * Tests the built-in meshes that PrimitiveMeshes.Get returns for each PrimitiveShape. Sizes drives
 * both the bounds test and the winding test, so a shape added there gets both. The last test names
 * its shapes itself, because its check needs a shape that encloses the origin.
 */
using System.Numerics;
using Redod.Desktop.Rendering;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Desktop.Tests.Rendering;

// Every face must wind clockwise seen from outside (the renderer culls the others) and carry
// outward unit normals; the sizes are the ones scenes are laid out with.
public sealed class PrimitiveMeshTests
{
    /// <summary>
    /// Plane has no height and Quad no depth, so their size is zero on that axis.
    /// </summary>
    public static TheoryData<PrimitiveShape, Vector3> Sizes => new()
    {
        { PrimitiveShape.Cube, new Vector3(1f, 1f, 1f) },
        { PrimitiveShape.Sphere, new Vector3(1f, 1f, 1f) },
        { PrimitiveShape.Cylinder, new Vector3(1f, 2f, 1f) },
        { PrimitiveShape.Capsule, new Vector3(1f, 2f, 1f) },
        { PrimitiveShape.Plane, new Vector3(10f, 0f, 10f) },
        { PrimitiveShape.Quad, new Vector3(1f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EachShapeHasItsSizeAroundTheOrigin(PrimitiveShape shape, Vector3 size)
    {
        var bounds = PrimitiveMeshes.Get(shape).Bounds;

        Assert.True(Vector3.Distance(size, bounds.Size) < 1e-4f, $"{shape} is {bounds.Size}");
        Assert.True(bounds.Center.Length() < 1e-4f, $"{shape} is centred at {bounds.Center}");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EveryTriangleWindsClockwiseSeenFromWhereItsNormalsPoint(PrimitiveShape shape, Vector3 size)
    {
        // The shared data rows carry a size that this test has no use for.
        _ = size;
        var m = PrimitiveMeshes.Get(shape);
        var checkedFaces = 0;
        for (var i = 0; i < m.Triangles.Length; i += 3)
        {
            var (a, b, c) = (m.Triangles[i], m.Triangles[i + 1], m.Triangles[i + 2]);
            var wound = Vector3.Cross(m.Vertices[b] - m.Vertices[a], m.Vertices[c] - m.Vertices[a]);
            // The cross product is twice the triangle's area in length. A sliver's is close to
            // zero, so its direction says nothing about winding.
            if (wound.LengthSquared() < 1e-10f)
            {
                continue; // the sliver at a pole
            }
            // The three normals are summed because on a curved shape they differ from corner to
            // corner; the sum stands for the way the whole triangle faces.
            var normal = m.Normals[a] + m.Normals[b] + m.Normals[c];
            Assert.True(Vector3.Dot(wound, normal) > 0f, $"{shape} triangle {i / 3} winds the wrong way");
            checkedFaces++;
        }
        // Guards against a pass in which the loop skipped everything; a flat rectangle already has
        // two triangles.
        Assert.True(checkedFaces >= 2);
    }

    /// <summary>
    /// Plane and Quad are left out: they are flat and pass through the origin, so position and
    /// normal are at right angles and their dot product would be 0, not positive.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Cube)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Capsule)]
    public void ClosedShapesHaveUnitNormalsPointingOutwards(PrimitiveShape shape)
    {
        var m = PrimitiveMeshes.Get(shape);
        for (var i = 0; i < m.Vertices.Length; i++)
        {
            Assert.Equal(1f, m.Normals[i].Length(), 3);
            // The shape is centred on the origin, so a vertex's position doubles as its outward
            // direction.
            Assert.True(Vector3.Dot(m.Normals[i], m.Vertices[i]) > 0f, $"{shape} vertex {i} normal points inwards");
        }
    }
}
