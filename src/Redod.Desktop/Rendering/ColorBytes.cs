// Engine colour channels (0..1, brighter allowed) to the bytes the graphics card takes.
namespace Redod.Desktop.Rendering;

internal static class ColorBytes
{
    public static byte Channel(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
