// Writes 16-bit PCM WAV to a seekable stream. After every block of samples it patches the RIFF and data
// sizes in the header and flushes, so the file is a valid WAV even when the game is closed mid-recording.
// It writes to the stream it is given and opens no file itself.
using System.Buffers.Binary;

namespace Redod.Engine.Audio;

public sealed class WavWriter : IDisposable
{
    private const int HeaderBytes = 44;
    private const int BlockSamples = 4096;

    private readonly Stream stream;
    private readonly bool ownsStream;
    private readonly byte[] block = new byte[BlockSamples * 2];
    private long dataBytes;
    private bool disposed;

    public WavWriter(Stream stream, int channels, int sampleRate = AudioClip.SampleRate, bool ownsStream = true)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (!stream.CanSeek || !stream.CanWrite)
        {
            throw new ArgumentException("A WAV recording needs a writable, seekable stream.", nameof(stream));
        }
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        this.stream = stream;
        this.ownsStream = ownsStream;
        Channels = channels;
        SampleRate = sampleRate;
        stream.SetLength(0);
        WriteHeader();
        stream.Flush();
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Frames written so far (one sample per channel each).</summary>
    public long FramesWritten => dataBytes / 2 / Channels;

    /// <summary>Writes samples (interleaved when there are several channels), clamped to ±1, then fixes the header.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        while (samples.Length > 0)
        {
            var n = Math.Min(samples.Length, BlockSamples);
            for (var i = 0; i < n; i++)
            {
                var s = Math.Clamp(samples[i], -1f, 1f);
                BinaryPrimitives.WriteInt16LittleEndian(block.AsSpan(i * 2), (short)MathF.Round(s * short.MaxValue));
            }
            stream.Write(block, 0, n * 2);
            dataBytes += n * 2;
            samples = samples[n..];
        }
        PatchSizes();
        stream.Flush();
    }

    /// <summary>Writes one mono clip as a complete file.</summary>
    public static void WriteClip(Stream stream, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        using var writer = new WavWriter(stream, 1, AudioClip.SampleRate, ownsStream: false);
        writer.Write(clip.Samples);
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        try
        {
            PatchSizes();
            stream.Flush();
        }
        finally
        {
            // The file is let go even when its last header patch failed (a full disk).
            if (ownsStream)
            {
                stream.Dispose();
            }
        }
    }

    private void WriteHeader()
    {
        Span<byte> h = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], (uint)(HeaderBytes - 8 + dataBytes));
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], (ushort)Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)(SampleRate * Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], (ushort)(Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], (uint)dataBytes);
        stream.Position = 0;
        stream.Write(h);
    }

    private void PatchSizes()
    {
        var end = stream.Position;
        WriteHeader();
        stream.Position = end;
    }
}
