// A small PNG reader for checking screenshots: 8-bit RGB or RGBA, not interlaced, all five filters.
using System.Buffers.Binary;
using System.IO.Compression;

namespace Redod.Desktop.Tests.Support;

public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Private so that images come only from Read, which supplies an array of width * height * 4
    /// bytes.
    /// </summary>
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels row by row from the top, four bytes each.</summary>
    public byte[] Rgba { get; }

    /// <summary>
    /// Leaves alpha out. In an image 10 wide, pixel (3, 2) starts at byte (2 * 10 + 3) * 4 = 92. x
    /// must be below Width, since a larger one reaches into the next row.
    /// </summary>
    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    /// <summary>
    /// Walks the file's chunks, gathers the compressed pixel data, inflates it and undoes the row
    /// filters. Throws InvalidDataException for a wrong signature, an unsupported format or an
    /// unknown filter.
    /// </summary>
    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException($"{path} is not a PNG file.");
        }
        int width = 0, height = 0, colorType = 0;
        using var compressed = new MemoryStream();
        var at = 8;
        // A chunk is a four-byte length, a four-byte type, the data and a four-byte checksum.
        // Numbers are big-endian, and the length covers the data alone.
        while (at + 8 <= bytes.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    colorType = data[9];
                    // Bytes 8, 9 and 12 of the header are bit depth, colour type (2 is RGB, 6 is
                    // RGBA) and interlacing.
                    if (data[8] != 8 || (colorType != 2 && colorType != 6) || data[12] != 0)
                    {
                        throw new InvalidDataException($"Only 8-bit RGB or RGBA non-interlaced PNGs are read (depth {data[8]}, type {colorType}).");
                    }
                    break;
                case "IDAT":
                    // The IDAT chunks are slices of a single zlib stream, so they are joined
                    // before inflating.
                    compressed.Write(data);
                    break;
            }
            // The 12 covers length, type and checksum: a 13-byte header chunk at 8 is followed by
            // the next chunk at 33.
            at += 12 + length;
        }
        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, colorType == 6 ? 4 : 3));
    }

    /// <summary>
    /// Each raw row is one filter byte followed by stride filtered bytes. Rows must be undone from
    /// the top, because a filter may refer to the finished row above.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Starts as zeros, which is what PNG prescribes for the row above the first.
        var previous = new byte[stride];
        var current = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var row = y * (stride + 1);
            var filter = raw[row];
            for (var x = 0; x < stride; x++)
            {
                // a is the same channel one pixel to the left, b the one above and c the one above
                // left; left of the first pixel counts as 0.
                var a = x >= channels ? current[x - channels] : 0;
                var b = previous[x];
                var c = x >= channels ? previous[x - channels] : 0;
                var value = raw[row + 1 + x];
                // Filter sums wrap at 256, so 200 + 100 gives 44.
                current[x] = (byte)(filter switch
                {
                    0 => value,
                    1 => value + a,
                    2 => value + b,
                    3 => value + ((a + b) / 2),
                    4 => value + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                });
            }
            for (var x = 0; x < width; x++)
            {
                var o = ((y * width) + x) * 4;
                rgba[o] = current[x * channels];
                rgba[o + 1] = current[(x * channels) + 1];
                rgba[o + 2] = current[(x * channels) + 2];
                rgba[o + 3] = channels == 4 ? current[(x * channels) + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return rgba;
    }

    /// <summary>
    /// Picks whichever neighbour is closest to a + b - c, with ties going to a, then b. For a = 10,
    /// b = 20, c = 15 the estimate is 15, so c is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
