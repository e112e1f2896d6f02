/*
 * Checks the WAV writer by reading back the raw bytes it leaves in a memory stream. One test
 * writes blocks and has AssertHeader recompute the size fields from the channel and frame counts
 * after each write, while the writer is still open. Another decodes the 16-bit samples that follow
 * the 44-byte header, and the last expects a refusal when the stream reports that it can't seek.
 */
using System.Buffers.Binary;
using System.Text;
using Redod.Engine.Audio;
using Xunit;

namespace Redod.Engine.Tests.Audio;

public sealed class WavWriterTests
{
    [Theory]
    [InlineData(1, 1000)]
    [InlineData(2, 1000)]
    [InlineData(2, 10_000)]
    public void TheHeaderIsValidAfterEveryWriteEvenIfTheGameStopsWithoutClosing(int channels, int frames)
    {
        var stream = new MemoryStream();
        var writer = new WavWriter(stream, channels);
        AssertHeader(stream.ToArray(), channels, 0);
        // Samples are interleaved, so the length is frames times channels: 10 000 stereo frames
        // need 20 000 floats.
        var block = Enumerable.Range(0, frames * channels).Select(i => MathF.Sin(i * 0.01f) * 0.5f).ToArray();
        writer.Write(block);
        AssertHeader(stream.ToArray(), channels, frames);
        // A second, shorter block shows that the header sizes add up over writes instead of
        // describing the last block alone.
        writer.Write(block.AsSpan(0, channels * 10));
        // Never disposed: the bytes on disk so far must already describe themselves.
        AssertHeader(stream.ToArray(), channels, frames + 10);
        Assert.Equal(frames + 10, writer.FramesWritten);
    }

    [Fact]
    public void SamplesAreClampedAndRoundedToSixteenBits()
    {
        var stream = new MemoryStream();
        using (var writer = new WavWriter(stream, 1, ownsStream: false))
        {
            writer.Write([0f, 0.5f, -0.5f, 2f, -2f]);
        }
        var file = stream.ToArray();
        var samples = Enumerable.Range(0, 5).Select(i => (int)BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + (i * 2))));
        // Half of 32767 is 16383.5, so cutting off the fraction would give 16383 and fail. The
        // out-of-range inputs stop at 32767 and -32767, a symmetric range that leaves -32768
        // unused.
        Assert.Equal([0, 16384, -16384, 32767, -32767], samples);
    }

    [Fact]
    public void AStreamThatCannotSeekIsRefused()
        => Assert.Throws<ArgumentException>(() => new WavWriter(new ForwardOnlyStream(), 2));

    private static void AssertHeader(byte[] file, int channels, int frames)
    {
        var dataBytes = frames * channels * 2;
        Assert.Equal(44 + dataBytes, file.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(file, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 1000 stereo frames hold 4000 data bytes,
        // giving 4036 here and 4044 for the whole file.
        Assert.Equal(36 + dataBytes, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(file, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(20)));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22)));
        Assert.Equal(44_100, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)));
        Assert.Equal(44_100 * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(28)));
        Assert.Equal(channels * 2, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(file, 36, 4));
        Assert.Equal(dataBytes, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)));
    }

    private sealed class ForwardOnlyStream : MemoryStream
    {
        public override bool CanSeek => false;
    }
}
