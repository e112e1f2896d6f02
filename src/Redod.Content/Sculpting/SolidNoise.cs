// Smooth value noise in space, for dirt and wear laid over a sculpted body: the same point always
// gets the same value, so every copy of a character is stained alike.
using System.Numerics;
using Redod.Content.Textures;

namespace Redod.Content.Sculpting;

public static class SolidNoise
{
    /// <summary>Noise in 0..1 with features about <paramref name="cell"/> metres apart.</summary>
    public static float At(Vector3 p, float cell, int seed)
    {
        var f = p / cell;
        var ix = (int)MathF.Floor(f.X);
        var iy = (int)MathF.Floor(f.Y);
        var iz = (int)MathF.Floor(f.Z);
        var t = new Vector3(Fade(f.X - ix), Fade(f.Y - iy), Fade(f.Z - iz));
        float Layer(int z)
        {
            float H(int a, int b) => Noise.Hash(a, b, seed + (z * 7919));
            var top = float.Lerp(H(ix, iy), H(ix + 1, iy), t.X);
            var bottom = float.Lerp(H(ix, iy + 1), H(ix + 1, iy + 1), t.X);
            return float.Lerp(top, bottom, t.Y);
        }
        return float.Lerp(Layer(iz), Layer(iz + 1), t.Z);
    }

    /// <summary>Three octaves, coarse to fine, in 0..1.</summary>
    public static float Blotches(Vector3 p, float cell, int seed)
        => (At(p, cell, seed) * 0.55f) + (At(p, cell * 0.45f, seed + 1) * 0.3f) + (At(p, cell * 0.2f, seed + 2) * 0.15f);

    private static float Fade(float t) => t * t * (3f - (2f * t));
}
