// The fine grain every surface gets up close, painted from the content's noise: the plaster's relief
// for a surface without a texture of its own, and the detail grain laid over every surface's colour
// at arm's length (tiling many times across a face, faded out with distance by the lighting).
using Redod.Content.Textures;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

internal static class SurfaceGrain
{
    private const int Size = 128;

    public static ProceduralTexture Plaster { get; } = new("grain-plaster", Size, Size, static (x, y) =>
    {
        var v = (Noise.Cloudy(x, y, Size, 9f, 311) * 0.7f) + (Noise.Hash(x, y, 312) * 0.3f);
        return new Color(v, v, v);
    });

    public static ProceduralTexture Detail { get; } = new("grain-detail", Size, Size, static (x, y) =>
    {
        var v = 0.5f + ((Noise.Cloudy(x, y, Size, 16f, 313) - 0.5f) * 0.7f) + ((Noise.Hash(x, y, 314) - 0.5f) * 0.3f);
        return new Color(v, v, v);
    });
}
