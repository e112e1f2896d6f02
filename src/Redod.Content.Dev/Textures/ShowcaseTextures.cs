// Textures painted in code for the showcase room.
using Redod.Engine.Rendering;

namespace Redod.Content.Dev.Textures;

public static class ShowcaseTextures
{
    /// <summary>A square floor tile with a darker grout line and a faint speckle, one tile per repeat.</summary>
    public static ProceduralTexture FloorTiles { get; } = new("Floor tiles", 64, 64, PaintTile);

    private static Color PaintTile(int x, int y)
    {
        const int grout = 3;
        if (x < grout || y < grout)
        {
            return new Color(0.25f, 0.24f, 0.22f);
        }
        var speckle = ((x * 73856093) ^ (y * 19349663)) & 15;
        var shade = 0.82f + (speckle * 0.008f);
        return new Color(shade, shade, shade * 0.97f);
    }
}
