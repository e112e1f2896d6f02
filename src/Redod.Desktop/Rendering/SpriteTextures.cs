// The two pictures every sprite is drawn with, painted once: a soft round glow (white, its opacity
// falling from the middle), and a puff whose red channel falls from the middle and whose green is
// cloudy noise, which the sprite shader eats away as the puff ages.
using Redod.Content.Textures;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

internal static class SpriteTextures
{
    private const int Size = 64;

    public static ProceduralTexture Glow { get; } = new("sprite-glow", Size, Size, static (x, y) =>
    {
        var d = Distance(x, y);
        var a = MathF.Pow(MathF.Max(0f, 1f - d), 2.2f);
        return new Color(1f, 1f, 1f, a);
    });

    public static ProceduralTexture Puff { get; } = new("sprite-puff", Size, Size, static (x, y) =>
    {
        var falloff = MathF.Max(0f, 1f - Distance(x, y));
        var noise = Noise.Cloudy(x, y, Size, 14f, 91);
        return new Color(MathF.Pow(falloff, 0.8f), noise, 0f, 1f);
    });

    /// <summary>0 in the middle of the picture, 1 at the middle of its edges.</summary>
    private static float Distance(int x, int y)
    {
        var dx = ((x + 0.5f) / Size * 2f) - 1f;
        var dy = ((y + 0.5f) / Size * 2f) - 1f;
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }
}
