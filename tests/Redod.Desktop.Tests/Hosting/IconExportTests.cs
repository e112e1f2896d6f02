/*
 * Calls the launcher in-process with --export-icon and judges it by the exit code, the two writers
 * and the file left on disk. The good case reads the PNG back and samples a few pixels with loose
 * colour bounds, so small changes to the drawing pass; the bad case aims at a path that cannot
 * exist.
 */
using Redod.Desktop.Hosting;
using Redod.Desktop.Tests.Support;
using Xunit;

namespace Redod.Desktop.Tests.Hosting;

// --export-icon draws Redod's head without a window: a square PNG, clear in the corners, the dark
// red disc at its rim, pale fur in the middle of the face, and two red eyes.
public sealed class IconExportTests
{
    [Fact]
    public void TheIconIsRedodsHeadOnADarkDiscWithClearCorners()
    {
        // The icons folder does not exist yet, so the export has to make it.
        var path = Path.Combine(Directory.CreateTempSubdirectory("redod-icon-").FullName, "icons", "redod.png");

        var code = Launcher.Run(["--export-icon", path], new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        var image = PngImage.Read(path);
        Assert.Equal((256, 256), (image.Width, image.Height));
        // Four bytes a pixel: index 3 is the alpha of the first pixel, a corner.
        Assert.Equal(0, image.Rgba[3]);
        var (rimR, rimG, _) = image.Pixel(128, 250);
        Assert.True(rimR > rimG && rimR < 100, "the rim is the dark red disc");
        var (furR, furG, furB) = image.Pixel(128, 120);
        Assert.True(furR > 180 && furG > 150 && furB > 150, "the face is pale fur");
        // The eyes sit 30 pixels either side of the centre column, 128.
        foreach (var eyeX in new[] { 98, 158 })
        {
            var (r, g, b) = image.Pixel(eyeX, 148);
            Assert.True(r > 200 && g < 80 && b < 80, $"an eye glows red at x {eyeX}");
        }
    }

    [Fact]
    public void AnIconThatCannotBeWrittenIsOneLineExitTwoAndNothingOnStandardOutput()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("redod-icon-").FullName, "taken");
        File.WriteAllText(file, "a file, not a folder");
        var output = new StringWriter();
        var errors = new StringWriter();

        // A regular file stands where the folder should be, so no icon.png can be made beneath it.
        var code = Launcher.Run(["--export-icon", Path.Combine(file, "icon.png")], output, errors);

        Assert.Equal(2, code);
        Assert.Equal("", output.ToString());
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
