using System.Numerics;
using Redod.Desktop.Rendering;
using Redod.Desktop.Tests.Support;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Desktop.Tests.Rendering;

public sealed class StaticLightBakeTests : IDisposable
{
    private readonly SceneFixture scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>A square of floor facing up, from (x0, z0) to (x1, z1) at height 0, already in the world.</summary>
    private static Mesh Floor(float x0, float z0, float x1, float z1)
        => new(
            "Floor",
            [new(x0, 0f, z0), new(x0, 0f, z1), new(x1, 0f, z1), new(x1, 0f, z0)],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX],
            [0, 1, 2, 0, 2, 3]);

    /// <summary>The game's rule for one light on a surface: how squarely it faces the light, times (1 − distance / range)².</summary>
    private static float Expected(Vector3 light, float range, Vector3 point, Vector3 normal)
    {
        var toLight = light - point;
        var distance = toLight.Length();
        var falloff = MathF.Max(0f, 1f - (distance / range));
        return MathF.Max(0f, Vector3.Dot(normal, toLight / distance)) * falloff * falloff;
    }

    [Fact]
    public void EachCornerCarriesHowMuchOfTheLightReachesIt()
    {
        // A faint light far above a small tile: its light hardly changes across the tile.
        var position = new Vector3(0.3f, 6f, -0.2f);
        var light = SceneFixture.Light("Moon", position, intensity: 0.5f, range: 20f);
        var floor = Floor(-0.5f, -0.5f, 0.5f, 0.5f);

        var (lights, reach) = StaticLightBake.Bake(floor, [light]);

        Assert.Equal([light], lights);
        for (var v = 0; v < floor.Vertices.Length; v++)
        {
            Assert.Equal(Expected(position, 20f, floor.Vertices[v], Vector3.UnitY), reach[v].X, 4);
            Assert.Equal(0f, reach[v].Y);
        }
    }

    [Theory]
    // A lamp just under a long strip: its pool falls between the far-apart corners and the points between.
    [InlineData(0.4f, false)]
    // The same lamp high above: its light spreads evenly enough for the corners.
    [InlineData(30f, true)]
    public void ALightIsBakedOnlyWhereTheCornersCanCarryIt(float height, bool baked)
    {
        var lamp = SceneFixture.Light("Lamp", new Vector3(1.3f, height, 0.9f), intensity: 0.7f, range: height + 30f);
        var strip = Floor(-5f, 0f, 5f, 3f);

        var (lights, _) = StaticLightBake.Bake(strip, [lamp]);

        Assert.Equal(baked, lights.Length == 1);
    }

    [Fact]
    public void ABatchCarriesAtMostFourLightsTheBrightestFirst()
    {
        var floor = Floor(-0.5f, -0.5f, 0.5f, 0.5f);
        // Six faint lights high above, each brighter than the one before.
        var lights = Enumerable.Range(1, 6).Select(i => SceneFixture.Light($"L{i}", new Vector3(i, 12f, 0f), intensity: 0.05f * i, range: 40f)).ToList();

        var (baked, _) = StaticLightBake.Bake(floor, lights);

        Assert.Equal([lights[5], lights[4], lights[3], lights[2]], baked);
    }

    [Fact]
    public void LitBatchesCarryTheStaticLightsAndGlowingOnesNone()
    {
        var stone = SceneFixture.Renderer("Stone", Vector3.Zero, Color.Grey, isStatic: true);
        var glow = SceneFixture.Renderer("Glow", Vector3.Zero, Color.White, isStatic: true);
        glow.Emissive = true;
        var moon = SceneFixture.Light("Moon", new Vector3(0f, 20f, 0f), intensity: 0.5f, range: 40f);

        var batches = StaticBatchPlan.Build([stone, glow], staticLights: [moon]);

        Assert.Equal([[moon], []], batches.Select(b => b.BakedLights.ToArray()));
        Assert.Equal(batches[0].Mesh.Vertices.Length, batches[0].LightReach.Length);
    }
}
