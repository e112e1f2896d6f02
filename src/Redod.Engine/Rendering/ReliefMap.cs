// The relief of a painted texture, read from its own pixels: the lighter a pixel, the higher the
// surface there, so mortar lines sink between bricks, grout between tiles and the grain of wood and
// plaster stands out. The slopes become a normal map (x right, y down the picture, z out of the
// surface, each 0..1 for -1..1) that the host's lighting tilts the surface by. It tiles as the
// texture does: the slope at an edge is read across to the other side.
namespace Redod.Engine.Rendering;

public static class ReliefMap
{
    /// <summary>How steep a full step from black to white between neighbours is.</summary>
    public const float DefaultStrength = 3f;

    /// <summary>The normal map of <paramref name="pixels"/> (row by row, <paramref name="width"/> × <paramref name="height"/>).</summary>
    public static Color[] FromPixels(ReadOnlySpan<Color> pixels, int width, int height, float strength = DefaultStrength)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        var heights = new float[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            heights[i] = (pixels[i].R * 0.3f) + (pixels[i].G * 0.59f) + (pixels[i].B * 0.11f);
        }
        var normals = new Color[pixels.Length];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                float At(int dx, int dy) => heights[(Wrap(y + dy, height) * width) + Wrap(x + dx, width)];
                // Sobel: the slope across three rows (or columns), the middle one counted twice.
                var slopeX = (At(1, -1) + (2f * At(1, 0)) + At(1, 1) - At(-1, -1) - (2f * At(-1, 0)) - At(-1, 1)) / 8f;
                var slopeY = (At(-1, 1) + (2f * At(0, 1)) + At(1, 1) - At(-1, -1) - (2f * At(0, -1)) - At(1, -1)) / 8f;
                var nx = -slopeX * strength;
                var ny = -slopeY * strength;
                var length = MathF.Sqrt((nx * nx) + (ny * ny) + 1f);
                normals[(y * width) + x] = new Color((nx / length * 0.5f) + 0.5f, (ny / length * 0.5f) + 0.5f, (1f / length * 0.5f) + 0.5f);
            }
        }
        return normals;
    }

    private static int Wrap(int v, int size) => ((v % size) + size) % size;
}
