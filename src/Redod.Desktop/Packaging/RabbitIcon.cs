// --export-icon FILE: the game's icon, Redod's head in his own colours (fur, inner ears, glowing
// eyes, stitched mouth) on a dark red disc, drawn on the processor into a PNG. No window is needed,
// so a release build can make its icon on a machine without a display.
using System.Numerics;
using Raylib_cs;
using Redod.Content.Characters;
using Redod.Desktop.Files;
using EngineColor = Redod.Engine.Rendering.Color;

namespace Redod.Desktop.Packaging;

public static class RabbitIcon
{
    public const int Size = 256;

    // Each pixel is the mean of Samples × Samples points, so the edges are smooth.
    private const int Samples = 4;

    private static readonly EngineColor Backdrop = new(0.22f, 0.03f, 0.04f);

    private static readonly (Func<Vector2, bool> Covers, EngineColor Color)[] Shapes =
    [
        (p => Disc(p, new(128f, 128f), 124f), Backdrop),
        (p => Ellipse(p, new(92f, 70f), new(24f, 60f), -12f), RedodRabbit.Fur),
        (p => Ellipse(p, new(164f, 70f), new(24f, 60f), 12f), RedodRabbit.Fur),
        (p => Ellipse(p, new(92f, 76f), new(12f, 42f), -12f), RedodRabbit.InnerEar),
        (p => Ellipse(p, new(164f, 76f), new(12f, 42f), 12f), RedodRabbit.InnerEar),
        (p => Ellipse(p, new(128f, 162f), new(82f, 70f), 0f), RedodRabbit.Fur),
        (p => Ellipse(p, new(128f, 192f), new(42f, 28f), 0f), RedodRabbit.PaleFur),
        (p => Disc(p, new(98f, 148f), 14f), RedodRabbit.EyeGlow),
        (p => Disc(p, new(158f, 148f), 14f), RedodRabbit.EyeGlow),
        (p => Ellipse(p, new(128f, 178f), new(10f, 7f), 0f), RedodRabbit.InnerEar),
        (p => Box(p, new(126f, 182f), new(130f, 200f)), RedodRabbit.Stitch),
        (p => Box(p, new(104f, 198f), new(152f, 202f)), RedodRabbit.Stitch),
        (p => Stitches(p), RedodRabbit.Stitch),
        (p => Box(p, new(120f, 202f), new(136f, 214f)), RedodRabbit.Teeth),
    ];

    /// <summary>The colour at a pixel, straight alpha, rows from the top.</summary>
    public static EngineColor Pixel(int x, int y)
    {
        var sum = Vector4.Zero;
        for (var sy = 0; sy < Samples; sy++)
        {
            for (var sx = 0; sx < Samples; sx++)
            {
                var point = new Vector2(x + ((sx + 0.5f) / Samples), y + ((sy + 0.5f) / Samples));
                sum += Sample(point);
            }
        }
        var mean = sum / (Samples * Samples);
        return mean.W <= 0f ? new EngineColor(0f, 0f, 0f, 0f) : new EngineColor(mean.X / mean.W, mean.Y / mean.W, mean.Z / mean.W, mean.W);
    }

    /// <summary>Writes the icon as a PNG; null when it is on disk, else why not.</summary>
    public static string? Export(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        // The game says itself whether the icon was written; the library stays quiet on standard output.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        try
        {
            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    var c = Pixel(x, y);
                    Raylib.ImageDrawPixel(ref image, x, y, new Color(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A)));
                }
            }
            return PngFile.Write(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Premultiplied, so the mean of the samples blends edges correctly; the last shape covering wins.
    private static Vector4 Sample(Vector2 point)
    {
        for (var i = Shapes.Length - 1; i >= 0; i--)
        {
            if (Shapes[i].Covers(point))
            {
                var c = Shapes[i].Color;
                return new Vector4(c.R, c.G, c.B, 1f);
            }
        }
        return Vector4.Zero;
    }

    private static bool Disc(Vector2 p, Vector2 centre, float radius) => Vector2.DistanceSquared(p, centre) <= radius * radius;

    private static bool Ellipse(Vector2 p, Vector2 centre, Vector2 radii, float tiltDegrees)
    {
        var angle = tiltDegrees * MathF.PI / 180f;
        var d = p - centre;
        var local = new Vector2((d.X * MathF.Cos(angle)) + (d.Y * MathF.Sin(angle)), (-d.X * MathF.Sin(angle)) + (d.Y * MathF.Cos(angle)));
        var q = local / radii;
        return q.LengthSquared() <= 1f;
    }

    private static bool Box(Vector2 p, Vector2 min, Vector2 max) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;

    // The stitches across the mouth: short upright marks every 12 pixels.
    private static bool Stitches(Vector2 p)
    {
        for (var x = 110f; x <= 146f; x += 12f)
        {
            if (Box(p, new(x - 1.5f, 194f), new(x + 1.5f, 206f)))
            {
                return true;
            }
        }
        return false;
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
