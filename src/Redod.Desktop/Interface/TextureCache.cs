// The GPU copies of the content's painted textures, painted and uploaded once each; the painted
// pixels are let go once up.
using Raylib_cs;
using Redod.Engine.Rendering;

namespace Redod.Desktop.Interface;

internal sealed class TextureCache : IDisposable
{
    /// <summary>
    /// Keys match by reference, so two textures with equal contents are uploaded separately.
    /// </summary>
    private readonly Dictionary<ProceduralTexture, Texture2D> uploaded = new(ReferenceEqualityComparer.Instance);

    public unsafe Texture2D Get(ProceduralTexture texture)
    {
        if (uploaded.TryGetValue(texture, out var ready))
        {
            return ready;
        }
        var pixels = texture.Pixels();
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var c = CanvasPlugin.ToRaylib(pixels[i]);
            bytes[(i * 4) + 0] = c.R;
            bytes[(i * 4) + 1] = c.G;
            bytes[(i * 4) + 2] = c.B;
            bytes[(i * 4) + 3] = c.A;
        }
        Texture2D result;
        fixed (byte* data = bytes)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            result = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(result, texture.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        uploaded[texture] = result;
        // Painted again should anything ask, which the interface never does once its copy is up.
        texture.ForgetPixels();
        return result;
    }

    public void Dispose()
    {
        foreach (var t in uploaded.Values)
        {
            Raylib.UnloadTexture(t);
        }
        uploaded.Clear();
    }
}
