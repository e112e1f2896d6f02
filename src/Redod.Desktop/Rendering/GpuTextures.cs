// Procedural textures painted once and uploaded once each, with mipmaps so tiled floors do not
// shimmer in the distance; point filtering when the texture asks for it. They repeat when tiled.
// Each texture's relief (its normal map, read from its own pixels) is uploaded beside it on first
// use; an untextured surface gets the fine grain of plaster, and every surface the detail grain.
using Raylib_cs;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Rendering;

internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<ProceduralTexture, Texture2D> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ProceduralTexture, Texture2D> reliefs = new(ReferenceEqualityComparer.Instance);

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
            ForgetPixelsOnceUp(texture);
        }
        return gpu;
    }

    /// <summary>The normal map of <paramref name="texture"/>'s relief, or the plaster grain's for an untextured surface.</summary>
    public Texture2D ReliefOf(ProceduralTexture? texture)
    {
        var source = texture ?? SurfaceGrain.Plaster;
        if (!reliefs.TryGetValue(source, out var gpu))
        {
            var strength = texture is null ? ReliefMap.DefaultStrength * 0.6f : ReliefMap.DefaultStrength;
            gpu = Upload(ReliefMap.FromPixels(source.Pixels(), source.Width, source.Height, strength), source.Width, source.Height, point: false);
            reliefs.Add(source, gpu);
            ForgetPixelsOnceUp(source);
        }
        return gpu;
    }

    /// <summary>Once the card has both the texture and its relief, nothing reads its pixels again.</summary>
    private void ForgetPixelsOnceUp(ProceduralTexture texture)
    {
        if (uploaded.ContainsKey(texture) && reliefs.ContainsKey(texture))
        {
            texture.ForgetPixels();
        }
    }

    /// <summary>The grain laid over every surface up close.</summary>
    public Texture2D Detail => Get(SurfaceGrain.Detail);

    public void Dispose()
    {
        foreach (var t in uploaded.Values.Concat(reliefs.Values))
        {
            Raylib.UnloadTexture(t);
        }
        uploaded.Clear();
        reliefs.Clear();
    }

    private static Texture2D Upload(ProceduralTexture texture) => Upload(texture.Pixels(), texture.Width, texture.Height, texture.Point);

    private static Texture2D Upload(Redod.Engine.Rendering.Color[] pixels, int width, int height, bool point)
    {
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
            id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        var gpu = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, point ? TextureFilter.Point : TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }

}
