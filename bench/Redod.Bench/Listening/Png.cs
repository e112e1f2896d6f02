// The smallest PNG writer that will do for a picture of a sound: 8-bit RGB, no filtering, one IDAT.
using System.Buffers.Binary;
using System.IO.Compression;

namespace Redod.Bench.Listening;

/// <summary>
/// Turns a pixel array into a complete PNG file on disk. Write puts out the signature, then passes
/// the header, the compressed rows and the empty end marker to Chunk in the order a PNG reader
/// expects. Chunk frames its data with a length, a type and a checksum, which Crc works out from a
/// lookup table built once when the type is initialised.
/// </summary>
public static class Png
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>Writes <paramref name="pixels"/> (indexed [x, y], y down) to <paramref name="path"/>.</summary>
    public static void Write(string path, Rgb[,] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        var (width, height) = (pixels.GetLength(0), pixels.GetLength(1));
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 2 mean three bytes a pixel; the last three header bytes stay
        // zero, for standard compression and filtering and no interlacing.
        header[8] = 8;
        header[9] = 2;
        Chunk(file, "IHDR", header);
        using var packed = new MemoryStream();
        // Disposing the compressor writes its last block and checksum, so this scope must close
        // before packed is read; leaveOpen keeps packed usable afterwards.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            // Byte 0 of a row is its filter type and stays 0 (none), so pixel x starts at 1 + 3x.
            // The buffer is reused, as every pixel byte is overwritten per row.
            var row = new byte[1 + (3 * width)];
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var p = pixels[x, y];
                    (row[1 + (3 * x)], row[2 + (3 * x)], row[3 + (3 * x)]) = (p.R, p.G, p.B);
                }
                zlib.Write(row);
            }
        }
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        file.Write(head);
        file.Write(data);
        // The checksum runs on from the type bytes into the data and leaves out the length, as PNG
        // requires.
        var crc = Crc(Crc(0xFFFFFFFFu, head.AsSpan(4)), data) ^ 0xFFFFFFFFu;
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        file.Write(tail);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
