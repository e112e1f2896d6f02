// Procedural textures painted once and uploaded once each, with mipmaps so tiled floors do not
// shimmer in the distance; point filtering when the texture asks for it. They repeat when tiled.
using Raylib_cs;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

/// <summary>
/// Keeps one graphics-card texture per ProceduralTexture, matched by reference. Get uploads on
/// first request and afterwards returns the stored handle without looking at the pixels again, so
/// an upload lasts until Dispose. A null texture gets Raylib's own white one, which never enters
/// the dictionary and so is not unloaded here.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<ProceduralTexture, Texture2D> uploaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>Raylib's 1×1 white texture: what an untextured surface samples.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public Texture2D Get(ProceduralTexture? texture)
    {
        if (texture is null)
        {
            return White;
        }
        if (!uploaded.TryGetValue(texture, out var gpu))
        {
            gpu = Upload(texture);
            uploaded.Add(texture, gpu);
        }
        return gpu;
    }

    public void Dispose()
    {
        foreach (var t in uploaded.Values)
        {
            Raylib.UnloadTexture(t);
        }
        uploaded.Clear();
    }

    private static Texture2D Upload(ProceduralTexture texture)
    {
        var pixels = texture.Pixels();
        // Four bytes per pixel in R, G, B, A order: pixel 2 fills bytes 8 to 11. LoadTexture reads
        // Width × Height × 4 bytes through a bare pointer, so Pixels must supply that many pixels.
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            bytes[(i * 4) + 0] = ColorBytes.Channel(pixels[i].R);
            bytes[(i * 4) + 1] = ColorBytes.Channel(pixels[i].G);
            bytes[(i * 4) + 2] = ColorBytes.Channel(pixels[i].B);
            bytes[(i * 4) + 3] = ColorBytes.Channel(pixels[i].A);
        }
        uint id;
        fixed (byte* data = bytes)
        {
            id = Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        var gpu = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // Comes before the filter is set, because it updates the mipmap count in gpu and Raylib's
        // trilinear filter blends between mipmaps only when that count is above 1.
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, texture.Point ? TextureFilter.Point : TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }

}
