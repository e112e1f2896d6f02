// A texture the content paints in code: a name, a size and a painter that fills RGBA pixels.
// The host paints it once per texture; once the graphics card holds it, the painted pixels may be
// let go (four floats a pixel, several times the card's copy) and are painted again if ever asked.
namespace Redod.Engine.Rendering;

public sealed class ProceduralTexture
{
    private Color[]? pixels;

    public ProceduralTexture(string name, int width, int height, Func<int, int, Color> paint)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Name = name;
        Width = width;
        Height = height;
        Paint = paint ?? throw new ArgumentNullException(nameof(paint));
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Paints the pixel at column x, row y (row 0 at the top).</summary>
    public Func<int, int, Color> Paint { get; }

    /// <summary>Nearest-neighbour filtering, for pixel-art looks.</summary>
    public bool Point { get; init; }

    /// <summary>The painted pixels, row by row, painted on first use.</summary>
    public Color[] Pixels()
    {
        if (pixels is null)
        {
            var p = new Color[Width * Height];
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    p[(y * Width) + x] = Paint(x, y);
                }
            }
            pixels = p;
        }
        return pixels;
    }

    /// <summary>Lets go of the painted pixels; the next <see cref="Pixels"/> paints them again, the same.</summary>
    public void ForgetPixels() => pixels = null;
}
