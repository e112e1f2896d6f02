// What a built surface looks like: a colour, an optional painted texture and how many metres one
// copy of the texture covers. Surfaces are shared values; the renderer batches static geometry by them.
using Redod.Engine.Rendering;

namespace Redod.Content.Building;

public sealed record Surface(string Name, Color Color, ProceduralTexture? Texture = null, float TileU = 1f, float TileV = 1f, bool Emissive = false)
{
    public static Surface Plain(string name, Color color) => new(name, color);

    public static Surface Glow(string name, Color color) => new(name, color, Emissive: true);

    /// <summary>The same look stretched so one copy of the texture covers the given size.</summary>
    public Surface Fitted(float width, float height) => this with { TileU = width, TileV = height };
}
