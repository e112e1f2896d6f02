/*
 * Covers StaticBatchPlan.Build, which merges static renderers into world-space meshes, grouped by
 * material and by square of ground and split again at a vertex limit. The tests hand their
 * renderers straight to Build, without a RenderList, and compare the batches' counts, bounds,
 * materials and texture coordinates.
 */
using System.Numerics;
using Redod.Desktop.Rendering;
using Redod.Desktop.Tests.Support;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Desktop.Tests.Rendering;

public sealed class StaticBatchPlanTests : IDisposable
{
    private readonly SceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void RenderersSharingAMaterialAndSquareBecomeOneWorldSpaceMesh()
    {
        var a = SceneFixture.Renderer("A", new Vector3(1f, 0f, 1f), Color.Grey, isStatic: true);
        var b = SceneFixture.Renderer("B", new Vector3(5f, 2f, 3f), Color.Grey, isStatic: true);

        var batch = Assert.Single(StaticBatchPlan.Build([a, b]));

        Assert.Equal(2, batch.RendererCount);
        // Twice a single cube's vertices: merging appends each renderer's vertices and does not
        // weld or share them.
        Assert.Equal(2 * PrimitiveMeshes.Get(PrimitiveShape.Cube).Vertices.Length, batch.Mesh.Vertices.Length);
        // Unit cubes reach 0.5 from their middles: A's low corner is (0.5, -0.5, 0.5) and B's high
        // corner (5.5, 2.5, 3.5). Bounds left in local space would be -0.5 to 0.5.
        Assert.Equal(new BoundingBox(new Vector3(0.5f, -0.5f, 0.5f), new Vector3(5.5f, 2.5f, 3.5f)), batch.Mesh.Bounds);
    }

    [Fact]
    public void DifferentMaterialsOrFarApartSquaresAreBatchedApartInCreationOrder()
    {
        var grey = SceneFixture.Renderer("Grey", Vector3.Zero, Color.Grey, isStatic: true);
        var red = SceneFixture.Renderer("Red", Vector3.Zero, Color.Red, isStatic: true);
        // Same material as the first, so the 40 m in Z is all that keeps them apart. The others
        // share the origin and differ by colour, glow or finish.
        var greyFar = SceneFixture.Renderer("Grey far", new Vector3(0f, 0f, 40f), Color.Grey, isStatic: true);
        var lamp = SceneFixture.Renderer("Lamp", Vector3.Zero, Color.Grey, isStatic: true);
        lamp.Emissive = true;
        // Wet stone beside dry stone of the same colour: merged, the dry would shine too.
        var wet = SceneFixture.Renderer("Wet", Vector3.Zero, Color.Grey, isStatic: true);
        wet.Finish = new SurfaceFinish(Shine: 0.5f, Puddles: 0.6f);

        var batches = StaticBatchPlan.Build([grey, red, greyFar, lamp, wet]);

        // Five renderers give five batches in the order passed in, so position i in each of these
        // lists belongs to renderer i.
        Assert.Equal([Color.Grey, Color.Red, Color.Grey, Color.Grey, Color.Grey], batches.Select(b => b.Material.Color));
        Assert.Equal([false, false, false, true, false], batches.Select(b => b.Material.Emissive));
        Assert.Equal([false, false, false, false, true], batches.Select(b => b.Material.Finish.Shines));
    }

    [Fact]
    public void ABatchNeverHoldsMoreVerticesThanOneUploadTakes()
    {
        var renderers = Enumerable.Range(0, 10).Select(i => SceneFixture.Renderer($"C{i}", new Vector3(i, 0f, 0f), Color.Grey, isStatic: true)).ToList();

        var batches = StaticBatchPlan.Build(renderers, maxVertices: 100);

        Assert.All(batches, b => Assert.True(b.Mesh.Vertices.Length <= 100));
        // A split must neither drop nor repeat anything: the batches still add up to 10 renderers
        // and, at 12 triangles a cube, 120 triangles.
        Assert.Equal(10, batches.Sum(b => b.RendererCount));
        Assert.Equal(10 * 12, batches.Sum(b => b.Mesh.Triangles.Length / 3));
    }

    [Fact]
    public void TilingIsBakedIntoTheTextureCoordinates()
    {
        var floor = SceneFixture.Renderer("Floor", Vector3.Zero, Color.Grey, isStatic: true, shape: PrimitiveShape.Quad);
        floor.TextureTiling = new Vector2(4f, 2f);

        var batch = Assert.Single(StaticBatchPlan.Build([floor]));

        // The quad's coordinates are multiplied by its tiling, reaching 4 in X and 2 in Y, so the
        // tiling lives on in the merged mesh.
        Assert.Equal(4f, batch.Mesh.Uvs.Max(uv => uv.X));
        Assert.Equal(2f, batch.Mesh.Uvs.Max(uv => uv.Y));
    }
}
