using System.Text.RegularExpressions;
using Redod.Desktop.Tests.Support;
using Redod.Xvfb;
using Xunit;
using Xunit.Abstractions;

namespace Redod.Desktop.Tests.Rendering;

// Every wall of every room is drawn: the real executable tours each level in a window, standing in
// the middle of every room and looking along the four compass directions, a picture a view. The tour
// paints nothing (and the sky) in magenta, a colour no level shows, so a magenta pixel is a hole: a
// wall, floor or ceiling not drawn, or drawn over by the sky. Where a room is open to the sky, the sky
// belongs above the horizon, so only the lower half of its pictures must be whole.
public sealed partial class EveryWallDrawnWindowTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("Escuela:rooms")]
    [InlineData("RedodPlace:rooms")]
    public void EveryRoomIsWholeFromItsMiddleInFourDirections(string tour)
    {
        var xvfb = XvfbServer.FindExecutable();
        if (xvfb is null)
        {
            output.WriteLine("SKIPPED: no Xvfb found. Install it (apt-get update && apt-get install -y xvfb) and run `dotnet test` again; CI always has it.");
            return;
        }
        using var server = XvfbServer.Start(xvfb, 1280, 720);
        var folder = Directory.CreateTempSubdirectory("redod-rooms-").FullName;
        var log = Path.Combine(folder, "tour.log");
        var run = GameProcess.Run(
            ["--scene", tour, "--screenshot", Path.Combine(folder, "view.png"), "--at", "0", "--every", "0", "--seconds", "300", "--mute", "--log", log],
            new Dictionary<string, string?> { ["DISPLAY"] = server.Display, ["WAYLAND_DISPLAY"] = null },
            TimeSpan.FromMinutes(4));
        output.WriteLine(run.Errors);
        Assert.Equal(0, run.ExitCode);

        var shots = ShotsOfViews(File.ReadLines(log));
        var total = shots.Max(s => s.Total);
        Assert.Equal(Enumerable.Range(0, total), shots.Select(s => s.View).Distinct().Order());
        var holes = new List<string>();
        foreach (var (file, view, _, name) in shots)
        {
            var picture = PngImage.Read(file);
            var openAir = name.Contains("(open to the sky)", StringComparison.Ordinal);
            var count = Holes(picture, fromRow: openAir ? picture.Height / 2 : 0);
            if (count > 0)
            {
                holes.Add($"{name}: {count} pixels show nothing ({Path.GetFileName(file)})");
            }
        }
        Assert.True(holes.Count == 0, string.Join('\n', holes));
    }

    /// <summary>Each picture and the view shown in its frame: the last view the log names before the picture's line.</summary>
    private static List<(string File, int View, int Total, string Name)> ShotsOfViews(IEnumerable<string> lines)
    {
        var shots = new List<(string, int, int, string)>();
        (int View, int Total, string Name)? shown = null;
        foreach (var line in lines)
        {
            if (TourLine().Match(line) is { Success: true } tour)
            {
                shown = (int.Parse(tour.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), int.Parse(tour.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture), tour.Groups[3].Value);
            }
            else if (ShotLine().Match(line) is { Success: true } shot && shown is { } view)
            {
                shots.Add((shot.Groups[1].Value, view.View, view.Total, view.Name));
            }
        }
        return shots;
    }

    /// <summary>Pixels from <paramref name="fromRow"/> (counted from the top) down that are the tour's magenta.</summary>
    private static int Holes(PngImage picture, int fromRow)
    {
        var count = 0;
        for (var y = fromRow; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var (r, g, b) = picture.Pixel(x, y);
                if (r >= 250 && g <= 5 && b >= 250)
                {
                    count++;
                }
            }
        }
        return count;
    }

    [GeneratedRegex(@"Room tour view (\d+) of (\d+): (.*)$")]
    private static partial Regex TourLine();

    [GeneratedRegex(@"Screenshot saved to (\S+) \(")]
    private static partial Regex ShotLine();
}
