/*
 * Loads the regular and bold font files through CanvasPlugin.FontPath and holds them against
 * DejaVuSansMetrics, so that a width taken from the engine's table equals the one in the font,
 * then checks kerning and the files on disk.
 */
using Redod.Desktop.Interface;
using Redod.Engine.Interface.Text;
using Xunit;

namespace Redod.Desktop.Tests.Interface;

public sealed class FontMetricsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheEngineBuiltInWidthsAreTheShippedFontsOwn(bool bold)
    {
        var face = TrueTypeFace.Load(CanvasPlugin.FontPath(bold));

        Assert.Equal(face.AdvanceUnits, DejaVuSansMetrics.AdvanceUnits(bold).ToArray());
    }

    [Fact]
    public void TheFontFileBringsKerningThatTheBuiltInTableLeavesOut()
    {
        var face = TrueTypeFace.Load(CanvasPlugin.FontPath(false));

        Assert.True(face.KerningPairs > 100);
        // A negative value pulls the pair together, as the slopes of A and V allow; the upright
        // pair n and n must give exactly zero.
        Assert.True(face.Kerning('A', 'V') < 0f);
        Assert.Equal(0f, face.Kerning('n', 'n'));
    }

    [Fact]
    public void TheFontAndItsLicenceShipBesideTheProgram()
    {
        var folder = Path.GetDirectoryName(CanvasPlugin.FontPath(false))!;

        Assert.True(File.Exists(Path.Combine(folder, "DejaVuSans.ttf")));
        Assert.True(File.Exists(Path.Combine(folder, "DejaVuSans-Bold.ttf")));
        Assert.Contains("Bitstream", File.ReadAllText(Path.Combine(folder, "LICENSE-DejaVu.txt")));
    }
}
