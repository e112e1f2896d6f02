// What a built surface looks like: a colour, an optional painted texture, how many metres one copy
// of the texture covers and its finish (a sheen or a glint). Surfaces are shared values; the renderer
// batches static geometry by them.
using Redod.Engine.Rendering;

namespace Redod.Content.Building;

public sealed record Surface(string Name, Color Color, ProceduralTexture? Texture = null, float TileU = 1f, float TileV = 1f, bool Emissive = false)
{
    /// <summary>How it catches the light beyond its colour: wet stone's sheen, steel's glint; matte unless set.</summary>
    public SurfaceFinish Finish { get; init; }

    public static Surface Plain(string name, Color color) => new(name, color);

    public static Surface Glow(string name, Color color) => new(name, color, Emissive: true);

    /// <summary>The same look stretched so one copy of the texture covers the given size.</summary>
    public Surface Fitted(float width, float height) => this with { TileU = width, TileV = height };
}
