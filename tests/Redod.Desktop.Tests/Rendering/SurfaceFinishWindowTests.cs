using System.Numerics;
using Redod.Content.Dev;
using Redod.Desktop.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Redod.Desktop.Tests.Rendering;

// The real executable in a window on the finishes' stage: each finish beside its matte twin, measured
// where the stage puts them. A wet tile under a lamp shows the lamp's glint, a ball out of every
// lamp's reach shows its rim, and a panel no lamp lights directly still shows the light that comes
// back off the room near a lamp, while its twin far from every lamp stays dark.
public sealed class SurfaceFinishWindowTests(ITestOutputHelper output)
{
    [Fact]
    public void EachFinishAddsWhatItsMatteTwinLacks()
    {
        var shot = WindowShot.Take(output, "--scene", FinishesScene.Name, "--at", "1", "--seed", "3", "--mute");
        if (shot is null)
        {
            return;
        }
        var (wet, matte) = (OnTile(shot, FinishesScene.WetTile), OnTile(shot, FinishesScene.MatteTile));
        var (rimmed, plain) = (OnBall(shot, FinishesScene.RimmedBall), OnBall(shot, FinishesScene.PlainBall));
        var (near, far) = (OnPanel(shot, FinishesScene.NearPanel), OnPanel(shot, FinishesScene.FarPanel));
        output.WriteLine($"tiles: wet {wet:0.0}, matte {matte:0.0}; balls: rimmed {rimmed:0.0}, plain {plain:0.0}; panels: near a hidden lamp {near:0.0}, far {far:0.0}");

        Assert.True(wet > (matte * 1.25) + 2, $"The wet tile should catch the lamp's glint well above the matte one's {matte:0.0}; it is {wet:0.0}.");
        Assert.True(rimmed > plain + 6, $"Out of the lamps' reach, the rimmed ball's outline should show above the plain one's {plain:0.0}; it is {rimmed:0.0}.");
        Assert.True(near > far + 15, $"The panel near the hidden lamp should show the room's bounce above the far one's {far:0.0}; it is {near:0.0}.");
    }

    /// <summary>The mean level of the brightest tenth of a tile's top, away from its edges: where a glint would be.</summary>
    private static double OnTile(PngImage shot, (Vector3 Min, Vector3 Max) tile)
        => Levels(shot, (u, v) => new Vector3(Lerp(tile.Min.X + 0.3f, tile.Max.X - 0.3f, u), tile.Max.Y, Lerp(tile.Min.Z + 0.5f, tile.Max.Z - 0.5f, v)))
            .OrderDescending().Take(Steps * Steps / 10).Average();

    /// <summary>The mean level over the face of a panel, away from its edges.</summary>
    private static double OnPanel(PngImage shot, (Vector3 Min, Vector3 Max) panel)
        => Levels(shot, (u, v) => new Vector3(Lerp(panel.Min.X + 0.3f, panel.Max.X - 0.3f, u), Lerp(panel.Min.Y + 0.3f, panel.Max.Y - 0.3f, v), panel.Max.Z)).Average();

    /// <summary>The mean level over the ring along a ball's outline on the screen (from 0.7 to 0.95 of its radius).</summary>
    private static double OnBall(PngImage shot, Vector3 centre)
    {
        var (cx, cy) = Screen(shot, centre);
        var distance = (centre - FinishesScene.Eye).Length();
        var radius = FinishesScene.BallRadius / distance / MathF.Tan(FinishesScene.FieldOfView * 0.5f * MathF.PI / 180f) * (shot.Height / 2f) * 0.95f;
        // 0.55 of the radius squared: the ring starts at about 0.7 of the outline's radius.
        double sum = 0;
        var count = 0;
        for (var y = (int)(cy - radius); y <= cy + radius; y++)
        {
            for (var x = (int)(cx - radius); x <= cx + radius; x++)
            {
                var squared = ((x - cx) * (x - cx)) + ((y - cy) * (y - cy));
                if (squared <= radius * radius && squared >= radius * radius * 0.55f)
                {
                    sum += Level(shot, x, y);
                    count++;
                }
            }
        }
        return sum / Math.Max(1, count);
    }

    private const int Steps = 24;

    /// <summary>The levels at a grid of points over a surface, given by where each grid point lies in the world.</summary>
    private static List<double> Levels(PngImage shot, Func<float, float, Vector3> point)
    {
        var levels = new List<double>(Steps * Steps);
        for (var i = 0; i < Steps; i++)
        {
            for (var j = 0; j < Steps; j++)
            {
                var (x, y) = Screen(shot, point(i / (Steps - 1f), j / (Steps - 1f)));
                levels.Add(Level(shot, (int)x, (int)y));
            }
        }
        return levels;
    }

    /// <summary>
    /// Where a world point falls on the screen for the stage's camera, which looks down −Z; as in the
    /// scenes' editor, the world's +X is to the camera's left then.
    /// </summary>
    private static (float X, float Y) Screen(PngImage shot, Vector3 p)
    {
        var eye = FinishesScene.Eye;
        var depth = eye.Z - p.Z;
        var tan = MathF.Tan(FinishesScene.FieldOfView * 0.5f * MathF.PI / 180f);
        var aspect = shot.Width / (float)shot.Height;
        var x = (p.X - eye.X) / depth / (tan * aspect);
        var y = (p.Y - eye.Y) / depth / tan;
        return ((1f - x) * 0.5f * shot.Width, (1f - y) * 0.5f * shot.Height);
    }

    private static double Level(PngImage shot, int x, int y)
    {
        var (r, g, b) = shot.Pixel(Math.Clamp(x, 0, shot.Width - 1), Math.Clamp(y, 0, shot.Height - 1));
        return (r + g + b) / 3.0;
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
