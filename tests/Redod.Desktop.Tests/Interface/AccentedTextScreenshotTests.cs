using Redod.Content.Dev;
using Redod.Desktop.Interface;
using Redod.Desktop.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Redod.Desktop.Tests.Interface;

// The real executable draws "¿Qué pasó? Año, niño, ¡corre!" on a private X server. Each letter's
// cell is found from the font's own advances; an accented letter must be its plain letter (the same
// ink in the x-height band) with a mark above it where the plain letter has none, and the inverted
// marks must carry their weight low where the upright ones carry it high. A missing glyph (a box or
// a '?') fails the first check.
public sealed class AccentedTextScreenshotTests(ITestOutputHelper output)
{
    // DejaVu Sans in font units: ascent 1901 and descent 483 make the line box; x-height 1120.
    private const float Ascent = 1901f / 2384f;
    private const float XHeight = 1120f / 2384f;

    [Fact]
    public void AccentedLettersAndInvertedMarksAreDrawnFromTheFont()
    {
        var image = WindowShot.Take(output, "--scene", TextSampleScene.Name, "--at", "0.5", "--seed", "1", "--no-ads");
        if (image is null)
        {
            return;
        }

        using var glyphs = new GlyphCells(image, TextSampleScene.Text);
        foreach (var (accented, plain) in new[] { ('ñ', 'n'), ('ó', 'o'), ('é', 'e') })
        {
            var a = glyphs.Cell(accented);
            var p = glyphs.Cell(plain);
            var lower = Overlap(a.XBand, p.XBand);
            output.WriteLine($"{accented}/{plain}: x-band overlap {lower:0.00}, ink above {a.InkAbove}/{p.InkAbove}");
            Assert.True(lower > 0.7, $"'{accented}' does not look like '{plain}' with a mark (overlap {lower:0.00}): it is not drawn from the font.");
            Assert.True(a.InkAbove > 40 && p.InkAbove < a.InkAbove / 4, $"'{accented}' has no mark above it ({a.InkAbove} against {p.InkAbove}).");
        }
        foreach (var (inverted, upright) in new[] { ('¿', '?'), ('¡', '!') })
        {
            var (i, u) = (glyphs.Cell(inverted), glyphs.Cell(upright));
            output.WriteLine($"{inverted}/{upright}: weight at {i.CentreOfInk:0.0} / {u.CentreOfInk:0.0} px below the line top");
            Assert.True(i.CentreOfInk > u.CentreOfInk + 10, $"'{inverted}' is not drawn as the inverted '{upright}'.");
        }
    }

    private static double Overlap(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (var i = 0; i < a.Length; i++)
        {
            both += a[i] && b[i] ? 1 : 0;
            either += a[i] || b[i] ? 1 : 0;
        }
        return either == 0 ? 0 : (double)both / either;
    }

    private sealed record Cell(bool[] XBand, int InkAbove, double CentreOfInk);

    /// <summary>The ink of each letter's advance box, laid out with the same metrics the window draws with.</summary>
    private sealed class GlyphCells(PngImage image, string text) : IDisposable
    {
        private readonly CanvasPlugin metricsSource = new();

        public void Dispose() => metricsSource.Dispose();

        public Cell Cell(char letter)
        {
            var metrics = metricsSource.Metrics;
            var size = TextSampleScene.FontSize;
            var top = image.Height - TextSampleScene.LineOrigin.Y;
            var pen = TextSampleScene.LineOrigin.X;
            var previous = -1;
            foreach (var c in text)
            {
                if (previous >= 0)
                {
                    pen += metrics.Kerning(previous, c, false) * size;
                }
                var advance = metrics.Advance(c, false) * size;
                if (c == letter)
                {
                    return Measure((int)pen, (int)MathF.Ceiling(advance), (int)top, size);
                }
                pen += advance;
                previous = c;
            }
            throw new ArgumentException($"'{letter}' is not in the sample.");
        }

        private Cell Measure(int x0, int width, int top, float size)
        {
            var baseline = top + (int)(Ascent * size);
            var xTop = baseline - (int)(XHeight * size) - 2;
            var band = new List<bool>();
            int above = 0, inkRows = 0;
            double rowSum = 0;
            for (var y = top; y < top + (int)size; y++)
            {
                for (var x = x0; x < x0 + width; x++)
                {
                    var ink = image.Pixel(x, y).R > 128;
                    if (y >= xTop && y <= baseline)
                    {
                        band.Add(ink);
                    }
                    if (ink)
                    {
                        above += y < xTop - 2 ? 1 : 0;
                        inkRows++;
                        rowSum += y - top;
                    }
                }
            }
            return new Cell([.. band], above, inkRows == 0 ? 0 : rowSum / inkRows);
        }
    }
}
