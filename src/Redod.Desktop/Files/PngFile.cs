// Writes an image as a PNG file. The image library encodes it in memory and the game writes the bytes
// itself, flushed to the disk and their size checked, so a full disk or a vanished folder is an error
// with its reason instead of an empty file reported as saved (and the library prints nothing).
using Raylib_cs;

namespace Redod.Desktop.Files;

public static class PngFile
{
    /// <summary>Writes <paramref name="image"/> to <paramref name="path"/>; null when it is all on disk, else why not.</summary>
    public static unsafe string? Write(Image image, string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var size = 0;
        byte* encoded;
        fixed (byte* type = ".png\0"u8)
        {
            encoded = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }
        if (encoded is null || size <= 0)
        {
            return "the picture could not be encoded";
        }
        try
        {
            return WriteBytes(new ReadOnlySpan<byte>(encoded, size), path);
        }
        finally
        {
            Raylib.MemFree(encoded);
        }
    }

    private static string? WriteBytes(ReadOnlySpan<byte> bytes, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            using (var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            var written = new FileInfo(path).Length;
            return written == bytes.Length ? null : $"only {written} of {bytes.Length} bytes reached the disk";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
