// The throne room's runner as it lies on its box: its border runs along both long edges and its red
// field down the middle, where feet have worn the pile paler than the field beside the border.
using System.Numerics;
using Redod.Content.Building;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Content.Tests.Building;

public class CarpetTests
{
    private const float Width = 2.2f;
    private const float Length = 38f;

    [Theory]
    [InlineData(-1.08f)]
    [InlineData(1.08f)]
    public void TheBorderRunsAlongBothEdges(float across)
    {
        for (var along = -10f; along < 10f; along += 0.37f)
        {
            var c = ColourAt(across, along);
            Assert.True(c.R < 0.3f && c.G > c.B * 0.9f, $"At {across} m across, {along} m along, the edge should be the dark bound border, not the red field: {c}.");
        }
    }

    [Fact]
    public void TheMiddleIsTheRedFieldWornPalerThanBesideTheBorder()
    {
        var (middle, beside) = (Mean(0f), Mean(0.7f));
        Assert.True(middle.R > middle.G * 2f && beside.R > beside.G * 3f, $"Both down the middle ({middle}) and beside the border ({beside}) the carpet is red.");
        Assert.True(Saturation(middle) < Saturation(beside) * 0.95f, $"The worn middle ({middle}) should be greyer than the field beside the border ({beside}).");
    }

    /// <summary>The carpet's colour averaged along 20 m at <paramref name="across"/> metres from its middle line.</summary>
    private static Color Mean(float across)
    {
        var (r, g, b, n) = (0f, 0f, 0f, 0);
        for (var along = -10f; along < 10f; along += 0.05f)
        {
            var c = ColourAt(across, along);
            (r, g, b, n) = (r + c.R, g + c.G, b + c.B, n + 1);
        }
        return new Color(r / n, g / n, b / n);
    }

    private static float Saturation(Color c) => (MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B))) / MathF.Max(c.R, 1e-4f);

    /// <summary>The texture's pixel under a point of the carpet's top face, the way the box maps it.</summary>
    private static Color ColourAt(float across, float along)
    {
        var surface = CastleSurfaces.Carpet;
        var mesh = BoxMesh.Create(new Vector3(Width, 0.02f, Length), Vector3.Zero, surface.TileU, surface.TileV);
        var uv = UvOnTop(mesh, across, along);
        var texture = surface.Texture!;
        var x = (int)MathF.Floor(Wrap(uv.X) * texture.Width);
        var y = (int)MathF.Floor(Wrap(uv.Y) * texture.Height);
        return texture.Pixels()[(y * texture.Width) + x];
    }

    /// <summary>Texture coordinates on the top face at (x, z), blended from its corners.</summary>
    private static Vector2 UvOnTop(Mesh mesh, float x, float z)
    {
        var top = Enumerable.Range(0, mesh.Vertices.Length).Where(i => mesh.Normals[i].Y > 0.9f).ToArray();
        var (x0, x1) = (top.Min(i => mesh.Vertices[i].X), top.Max(i => mesh.Vertices[i].X));
        var (z0, z1) = (top.Min(i => mesh.Vertices[i].Z), top.Max(i => mesh.Vertices[i].Z));
        Vector2 At(float cx, float cz) => mesh.Uvs[top.First(i => MathF.Abs(mesh.Vertices[i].X - cx) < 1e-4f && MathF.Abs(mesh.Vertices[i].Z - cz) < 1e-4f)];
        var (tx, tz) = ((x - x0) / (x1 - x0), (z - z0) / (z1 - z0));
        var low = Vector2.Lerp(At(x0, z0), At(x1, z0), tx);
        var high = Vector2.Lerp(At(x0, z1), At(x1, z1), tx);
        return Vector2.Lerp(low, high, tz);
    }

    private static float Wrap(float v) => v - MathF.Floor(v);
}
