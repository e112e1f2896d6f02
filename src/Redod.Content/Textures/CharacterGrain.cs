// The detail map the character shader lays over sculpted bodies from three sides: heights of a
// coarse plush weave (red), of skin with pores and fine creases (green) and of a tight cloth twill
// (blue), each tiling. The shader tilts the normal by the height's slope and darkens the hollows.
using Redod.Engine.Rendering;

namespace Redod.Content.Textures;

public static class CharacterGrain
{
    private const int Size = 256;

    public static ProceduralTexture Texture { get; } = new("character grain", Size, Size, Paint);

    private static Color Paint(int x, int y) => new(Weave(x, y), SkinPores(x, y), Twill(x, y), 1f);

    /// <summary>Threads over and under each other, 8 pixels apart, with fuzz between them.</summary>
    private static float Weave(int x, int y)
    {
        var u = x / 8f * MathF.Tau;
        var v = y / 8f * MathF.Tau;
        var overUnder = ((x / 8) + (y / 8)) % 2 == 0;
        var thread = overUnder ? MathF.Abs(MathF.Sin(v * 0.5f)) : MathF.Abs(MathF.Sin(u * 0.5f));
        var fuzz = Noise.Cloudy(x, y, Size, 4f, 31);
        return Math.Clamp((0.25f + (0.5f * thread) + (0.35f * (fuzz - 0.5f))) * (0.75f + (0.25f * MathF.Cos(u) * MathF.Cos(v))), 0f, 1f);
    }

    /// <summary>Soft bumps with small pits and a few long creases.</summary>
    private static float SkinPores(int x, int y)
    {
        var bumps = Noise.Cloudy(x, y, Size, 16f, 47);
        var pores = Noise.Hash(x, y, 53) > 0.93f ? -0.25f : 0f;
        var crease = MathF.Abs(Noise.Cloudy(x, y, Size, 64f, 59) - 0.5f) < 0.02f ? -0.3f : 0f;
        return Math.Clamp(0.5f + ((bumps - 0.5f) * 0.8f) + pores + crease, 0f, 1f);
    }

    /// <summary>Fine diagonal ribs, 4 pixels apart.</summary>
    private static float Twill(int x, int y)
    {
        var rib = 0.5f + (0.5f * MathF.Sin((x + y) / 4f * MathF.Tau));
        return Math.Clamp((rib * 0.7f) + (Noise.Cloudy(x, y, Size, 8f, 61) * 0.3f), 0f, 1f);
    }
}
