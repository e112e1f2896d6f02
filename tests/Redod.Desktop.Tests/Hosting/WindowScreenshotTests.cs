using Redod.Content.Dev;
using Redod.Desktop.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Redod.Desktop.Tests.Hosting;

// The real executable in a real window on a private X server: the picture it saves must be the
// window's size and show a lit room, not one flat colour, with the warm lamp's light on the right,
// and its floor whole from wall to wall (a mesh drawn without its indices leaves black wedges).
public sealed class WindowScreenshotTests(ITestOutputHelper output)
{
    [Fact]
    public void ScreenshotShowsTheLitShowcaseRoom()
    {
        var image = WindowShot.Take(output, "--scene", "Showcase", "--at", "1", "--seed", "7");
        if (image is null)
        {
            return;
        }
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(DistinctColours(image) > 1000, $"Only {DistinctColours(image)} distinct colours: the scene is not lit.");
        var (leftRed, rightRed) = (Redness(image, 0, image.Width / 2), Redness(image, image.Width / 2, image.Width));
        output.WriteLine($"redness left {leftRed:0.0}, right {rightRed:0.0}");
        Assert.True(rightRed > leftRed, $"The warm lamp hangs at +X and must light the right half (left {leftRed:0.0}, right {rightRed:0.0}): the picture is mirrored.");
        AssertTitleIsDrawn(image);
        AssertFloorIsWhole(image);
    }

    /// <summary>The bottom rows look down at the lit tiles: in every quarter of their width at most a few grout lines are dark.</summary>
    private void AssertFloorIsWhole(PngImage image)
    {
        const int rows = 100;
        var quarter = image.Width / 4;
        for (var q = 0; q < 4; q++)
        {
            var dark = DarkPixels(image, q * quarter, image.Height - rows, quarter, rows);
            var share = dark / (double)(quarter * rows);
            output.WriteLine($"floor quarter {q}: {share:P1} dark");
            Assert.True(share < 0.2, $"{share:P0} of the floor's quarter {q} is black: the floor is drawn with holes.");
        }
    }

    private static int DarkPixels(PngImage image, int x0, int y0, int width, int height)
    {
        var count = 0;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                count += r + g + b < 45 ? 1 : 0;
            }
        }
        return count;
    }

    /// <summary>The title's near-white letters fill its box; the same box just below it, in the dim room, has none.</summary>
    private void AssertTitleIsDrawn(PngImage image)
    {
        var r = ShowcaseScene.TitleRect;
        var top = image.Height - (int)r.YMax;
        var inTitle = BrightPixels(image, (int)r.X, top, (int)r.Width, (int)r.Height);
        var below = BrightPixels(image, (int)r.X, top + (int)r.Height, (int)r.Width, (int)r.Height);
        output.WriteLine($"bright pixels: title {inTitle}, below {below}");
        Assert.True(inTitle > 3000, $"Only {inTitle} bright pixels where the title label is.");
        Assert.True(inTitle > 20 * (below + 1), $"The title box ({inTitle}) is not brighter than the room below it ({below}).");
    }

    private static int BrightPixels(PngImage image, int x0, int y0, int width, int height)
    {
        var count = 0;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                count += r > 200 && g > 190 && b > 170 ? 1 : 0;
            }
        }
        return count;
    }

    private static int DistinctColours(PngImage image)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            seen.Add((image.Rgba[i] << 16) | (image.Rgba[i + 1] << 8) | image.Rgba[i + 2]);
        }
        return seen.Count;
    }

    /// <summary>Mean of red minus blue over a band of columns: warm light is positive, cold negative.</summary>
    private static double Redness(PngImage image, int fromX, int toX)
    {
        double sum = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = fromX; x < toX; x++)
            {
                var (r, _, b) = image.Pixel(x, y);
                sum += r - b;
            }
        }
        return sum / ((toX - fromX) * image.Height);
    }
}
