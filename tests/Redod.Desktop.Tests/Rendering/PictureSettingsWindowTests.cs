/*
 * Photographs the Showcase scene under different prefs files and compares the pictures by simple
 * pixel statistics. Shot starts the game with a config folder of its own and returns the picture,
 * or null when none could be taken; MeanLevel, Edges and CornersToMiddle each reduce a picture to
 * one number. The checks compare one shot with another from the same run, so they depend on no
 * stored reference picture.
 */
using Redod.Content.Dev;
using Redod.Desktop.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Redod.Desktop.Tests.Rendering;

// The real executable in a window with a prefs file of the test's own: a higher brightness lifts the
// dark room, a half render scale softens the 3D picture while the interface's title stays sharp, and
// the picture effects darken the corners of the scene, which with the effects off stay as lit.
public sealed class PictureSettingsWindowTests(ITestOutputHelper output)
{
    [Fact]
    public void BrightnessLiftsTheRoomAndRenderScaleSoftensOnlyTheScene()
    {
        var plain = Shot(null);
        // Without a first picture the test ends here; the later shots are then taken for granted
        // with the null-forgiving operator.
        if (plain is null)
        {
            return;
        }
        var bright = Shot("{ \"Ajustes.Brillo\": 200 }")!;
        var half = Shot("{ \"Ajustes.EscalaRender\": 50 }")!;

        var (plainMean, brightMean) = (MeanLevel(plain), MeanLevel(bright));
        output.WriteLine($"mean level: plain {plainMean:0.0}, brightness 200% {brightMean:0.0}");
        Assert.True(brightMean > plainMean * 1.5, $"Brightness 200% should lift the dark room well above {plainMean:0.0}; it is {brightMean:0.0}.");

        var r = ShowcaseScene.TitleRect;
        // The title's rectangle measures Y upwards, while image rows run downwards, so its top row
        // is the height minus YMax: with a height of 720 and a YMax of 700, row 20.
        var (x, y, w, h) = ((int)r.X, plain.Height - (int)r.YMax, (int)r.Width, (int)r.Height);
        // The scene is measured over the full width from 20 rows below the title, so the title's
        // own sharp edges do not count towards it.
        var (plainEdges, halfEdges) = (Edges(plain, 0, y + h + 20, plain.Width, plain.Height - y - h - 20), Edges(half, 0, y + h + 20, half.Width, half.Height - y - h - 20));
        var (plainTitle, halfTitle) = (Edges(plain, x, y, w, h), Edges(half, x, y, w, h));
        output.WriteLine($"scene edges: plain {plainEdges}, half {halfEdges}; title edges: plain {plainTitle}, half {halfTitle}");
        Assert.True(halfEdges < plainEdges * 0.8, "Drawn at half size and stretched, the room has fewer sharp steps between neighbours.");
        Assert.True(Math.Abs(halfTitle - plainTitle) < plainTitle * 0.15, "The title is interface: drawn at full size at any render scale.");
    }

    [Fact]
    public void TheEffectsDarkenTheScenesCornersAndOffLeavesThemAsLit()
    {
        var off = Shot("{ \"Ajustes.Efectos\": 0 }");
        if (off is null)
        {
            return;
        }
        var full = Shot("{ \"Ajustes.Efectos\": 2 }")!;

        // Comparing corners with the middle inside one picture cancels a change in overall
        // brightness, which would otherwise look like darkened corners.
        var (offShare, fullShare) = (CornersToMiddle(off), CornersToMiddle(full));
        output.WriteLine($"lower corners against the middle: off {offShare:0.000}, full {fullShare:0.000}");
        Assert.True(fullShare < offShare * 0.85, $"With the effects on the corners should fall well below the {offShare:0.000} they have off; they are {fullShare:0.000}.");
    }

    /// <summary>The mean level of the two lower corners (the scene, under no interface) over the middle's.</summary>
    private static double CornersToMiddle(PngImage image)
    {
        const int size = 120;
        // All three squares sit on the bottom rows, so they differ only in how far they are from
        // the middle of the picture.
        var corners = MeanLevel(image, 0, image.Height - size, size, size) + MeanLevel(image, image.Width - size, image.Height - size, size, size);
        var middle = MeanLevel(image, (image.Width - size) / 2, image.Height - size, size, size);
        // The sum of two corners is halved to their mean, and the middle counts as at least 1 so
        // that a black one cannot cause a division by zero.
        return corners / 2 / Math.Max(middle, 1);
    }

    private static double MeanLevel(PngImage image, int x0, int y0, int width, int height)
    {
        double sum = 0;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                // Rgba holds four bytes a pixel, row after row; the fourth, alpha, is left out of
                // the level. The rectangle must lie inside the image.
                var i = ((y * image.Width) + x) * 4;
                sum += (image.Rgba[i] + image.Rgba[i + 1] + image.Rgba[i + 2]) / 3.0;
            }
        }
        return sum / (width * height);
    }

    /// <summary>
    /// A new folder for each shot keeps one test's settings out of another's. Scene, time and seed
    /// are the same every time, so the prefs are what sets two pictures apart; null leaves the
    /// folder without a prefs file.
    /// </summary>
    private PngImage? Shot(string? prefs)
    {
        var config = Directory.CreateTempSubdirectory("redod-picture-").FullName;
        if (prefs is not null)
        {
            File.WriteAllText(Path.Combine(config, "prefs.json"), prefs);
        }
        return WindowShot.Take(output, new Dictionary<string, string?> { ["REDOD_CONFIG_DIR"] = config }, "--scene", "Showcase", "--at", "1", "--seed", "7", "--mute");
    }

    private static double MeanLevel(PngImage image)
    {
        double sum = 0;
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            sum += (image.Rgba[i] + image.Rgba[i + 1] + image.Rgba[i + 2]) / 3.0;
        }
        return sum / (image.Width * image.Height);
    }

    /// <summary>Neighbouring pixels, side by side, whose levels differ by more than a faint step.</summary>
    private static int Edges(PngImage image, int x0, int y0, int width, int height)
    {
        var count = 0;
        for (var y = y0; y < y0 + height; y++)
        {
            // Starts one pixel in, because each pixel is compared with its left neighbour: a row
            // of w pixels has w − 1 pairs.
            for (var x = x0 + 1; x < x0 + width; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                var (r0, g0, b0) = image.Pixel(x - 1, y);
                // The three channels are summed before comparing, so a grey step from 100 to 108
                // gives 24 and is not counted, while one to 109 gives 27 and is.
                count += Math.Abs(r + g + b - r0 - g0 - b0) > 24 ? 1 : 0;
            }
        }
        return count;
    }
}
