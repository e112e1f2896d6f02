// Deterministic noise for the painted textures: an integer hash and smooth value noise, so every
// run paints the same pixels.
namespace Redod.Content.Textures;

public static class Noise
{
    /// <summary>A value in 0..1 that depends only on the three integers.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 982451653));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>Smooth noise in 0..1 with features <paramref name="cell"/> pixels apart, tiling every <paramref name="period"/> cells.</summary>
    public static float Smooth(float x, float y, float cell, int seed, int period = 1 << 20)
    {
        var fx = x / cell;
        var fy = y / cell;
        var ix = (int)MathF.Floor(fx);
        var iy = (int)MathF.Floor(fy);
        var tx = Fade(fx - ix);
        var ty = Fade(fy - iy);
        float H(int a, int b) => Hash(Wrap(a, period), Wrap(b, period), seed);
        var top = H(ix, iy) + ((H(ix + 1, iy) - H(ix, iy)) * tx);
        var bottom = H(ix, iy + 1) + ((H(ix + 1, iy + 1) - H(ix, iy + 1)) * tx);
        return top + ((bottom - top) * ty);
    }

    /// <summary>Two octaves of smooth noise, tiling across a texture of <paramref name="size"/> pixels.</summary>
    public static float Cloudy(int x, int y, int size, float cell, int seed)
    {
        var period = Math.Max(1, (int)(size / cell));
        return (Smooth(x, y, cell, seed, period) * 0.65f) + (Smooth(x, y, cell / 2f, seed + 7, period * 2) * 0.35f);
    }

    private static int Wrap(int v, int period) => ((v % period) + period) % period;

    private static float Fade(float t) => t * t * (3f - (2f * t));
}
