// The relief read from a texture's pixels: a flat texture faces straight out, a surface that rises
// to the right tilts its normal to the left, a light stripe stands out with slopes on both sides, and
// the slopes are read across the edge as the texture tiles.
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Engine.Tests.Rendering;

public sealed class ReliefMapTests
{
    private const int Size = 8;

    private static Color[] Paint(Func<int, int, float> level)
    {
        var pixels = new Color[Size * Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var v = level(x, y);
                pixels[(y * Size) + x] = new Color(v, v, v);
            }
        }
        return pixels;
    }

    /// <summary>A normal map's pixel back to its direction.</summary>
    private static (float X, float Y, float Z) Normal(Color c) => ((c.R * 2f) - 1f, (c.G * 2f) - 1f, (c.B * 2f) - 1f);

    [Fact]
    public void AFlatTextureFacesStraightOut()
    {
        var map = ReliefMap.FromPixels(Paint((_, _) => 0.4f), Size, Size);

        Assert.All(map, c => Assert.Equal((0f, 0f, 1f), Normal(c)));
    }

    [Fact]
    public void ALightStripeStandsOutWithItsSidesFacingAway()
    {
        // Column 4 is light, the rest dark: a ridge running down the picture.
        var map = ReliefMap.FromPixels(Paint((x, _) => x == 4 ? 0.9f : 0.2f), Size, Size);

        var left = Normal(map[(2 * Size) + 3]);
        var right = Normal(map[(2 * Size) + 5]);
        var top = Normal(map[(2 * Size) + 4]);
        Assert.True(left.X < -0.1f, $"the ridge's left side faces left ({left.X:0.00})");
        Assert.True(right.X > 0.1f, $"the ridge's right side faces right ({right.X:0.00})");
        Assert.Equal(0f, top.X, 3);
        Assert.All(map, c => Assert.Equal(0f, Normal(c).Y, 3));
    }

    [Fact]
    public void SlopesAreReadAcrossTheEdgeAsTheTextureTiles()
    {
        var map = ReliefMap.FromPixels(Paint((x, _) => x == 0 ? 0.9f : 0.2f), Size, Size);

        // The last column is the left side of the ridge in the first column of the next tile.
        Assert.True(Normal(map[Size - 1]).X < -0.1f);
    }
}
