using Redod.Desktop.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Redod.Desktop.Tests.Hosting;

// The real executable in a real window on a private X server: the picture it saves must be the
// window's size and show a lit room, not one flat colour, with the warm lamp's light on the right.
public sealed class WindowScreenshotTests(ITestOutputHelper output)
{
    [Fact]
    public void ScreenshotShowsTheLitShowcaseRoom()
    {
        // A private server even when DISPLAY is set: the test never opens windows on the developer's screen.
        var xvfb = XvfbServer.FindExecutable();
        if (xvfb is null)
        {
            output.WriteLine("SKIPPED: no Xvfb found. Install it (apt-get update && apt-get install -y xvfb) and run `dotnet test` again; CI always has it.");
            return;
        }
        using var server = XvfbServer.Start(xvfb, 1280, 720);
        var shot = Path.Combine(Directory.CreateTempSubdirectory("redod-shot-").FullName, "shot.png");

        var run = GameProcess.Run(
            ["--scene", "Showcase", "--screenshot", shot, "--at", "1", "--seed", "7"],
            new Dictionary<string, string?> { ["DISPLAY"] = server.Display, ["WAYLAND_DISPLAY"] = null },
            TimeSpan.FromMinutes(2));

        output.WriteLine(run.Errors);
        Assert.Equal(0, run.ExitCode);
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(DistinctColours(image) > 1000, $"Only {DistinctColours(image)} distinct colours: the scene is not lit.");
        var (leftRed, rightRed) = (Redness(image, 0, image.Width / 2), Redness(image, image.Width / 2, image.Width));
        output.WriteLine($"redness left {leftRed:0.0}, right {rightRed:0.0}");
        Assert.True(rightRed > leftRed, $"The warm lamp hangs at +X and must light the right half (left {leftRed:0.0}, right {rightRed:0.0}): the picture is mirrored.");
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
