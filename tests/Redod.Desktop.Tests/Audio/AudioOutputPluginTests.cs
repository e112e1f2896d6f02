/*
 * Plays a known tone through the audio plugin without a window and checks the recording, the
 * source's clock and what happens when writing fails. PlayRadio opens the plugin, starts the
 * source and steps the host, calling the plugin after each frame; ReadStereo then measures the
 * written file. With a recording the sound advances through the plugin, without one through the
 * engine, and in both cases the source's time must follow the game's frames.
 */
using System.Buffers.Binary;
using Redod.Desktop.Audio;
using Redod.Desktop.Hosting;
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Xunit;

namespace Redod.Desktop.Tests.Audio;

public sealed class AudioOutputPluginTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("redod-audio-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static AudioClip Tone(float amplitude)
    {
        // The sine takes i / SampleRate as its time, so the array spans two seconds, longer than
        // the one second the longest test plays.
        var samples = new float[2 * AudioClip.SampleRate];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * MathF.Sin(2 * MathF.PI * 441 * i / AudioClip.SampleRate);
        }
        return new AudioClip("tone", samples);
    }

    private static (int Frames, double Rms) ReadStereo(string path)
    {
        // Read while the recorder may still hold the file: the header must already be right.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        // In the 44-byte WAV header the data size stands at offset 40, the RIFF size (file length
        // less 8) at 4 and the channel count at 22. Sizes filled in only on closing would fail
        // here.
        var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        Assert.Equal(bytes.Length - 44, dataBytes);
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        double sum = 0;
        for (var i = 44; i < bytes.Length; i += 2)
        {
            var s = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i)) / 32767.0;
            sum += s * s;
        }
        var samples = dataBytes / 2;
        // Two 16-bit samples make one stereo frame: 400 data bytes are 200 samples, or 100 frames.
        // The level is taken over both channels together, and an empty recording gives 0 instead
        // of dividing by zero.
        return (samples / 2, samples == 0 ? 0 : Math.Sqrt(sum / samples));
    }

    [Fact]
    public void AHeadlessRecordingFollowsGameTimeAndIsReadableBeforeTheGameCloses()
    {
        var path = Path.Combine(folder, "mix.wav");
        using var host = new HeadlessHost();
        using var plugin = new AudioOutputPlugin(new AudioOutputOptions { RecordPath = path, Mute = true });
        var source = PlayRadio(host, plugin, frames: 60, loop: true);
        Assert.False(plugin.Streaming);
        var (frames, rms) = ReadStereo(path);
        // Sixty steps are one second of game time, so one second of frames is expected, with two
        // either way for rounding.
        Assert.InRange(frames, AudioClip.SampleRate - 2, AudioClip.SampleRate + 2);
        // A sine's RMS is its amplitude over the square root of two: 0.5 gives about 0.354.
        Assert.Equal(0.5 / Math.Sqrt(2), rms, 2);
        Assert.Equal(1f, source.Time, 2);
    }

    [Fact]
    public void WithoutARecordingOrADeviceTheEngineKeepsItsOwnTime()
    {
        using var host = new HeadlessHost();
        using var plugin = new AudioOutputPlugin(new AudioOutputOptions());
        var source = PlayRadio(host, plugin, frames: 30, loop: false);
        Assert.False(plugin.Recording);
        Assert.False(host.World.RequireSystem<AudioSystem>().RenderedByHost);
        Assert.Equal(0.5f, source.Time, 2);
    }

    [Fact]
    public void ADiskThatFillsDuringPlayStopsTheRecordingWithOneWarningAndTheGamePlaysOn()
    {
        var warnings = new List<string>();
        // Kept in a variable because the same delegate must be handed to RemoveSink in the finally
        // block; left in place, it would go on collecting lines from other tests.
        Action<LogLevel, string> sink = (level, line) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(line);
            }
        };
        Log.AddSink(sink);
        try
        {
            using var host = new HeadlessHost();
            // Room for the header and about a fifth of a second of stereo sound, then the disk is full.
            var disk = new FullAfter(44 + (AudioClip.SampleRate / 5 * 4));
            // The factory ignores its argument and hands over the small disk. A stereo frame takes
            // 4 bytes, so one second of sound needs five times the room there is and the limit is
            // passed during play.
            var plugin = new AudioOutputPlugin(new AudioOutputOptions { RecordPath = "mix.wav", Mute = true }, _ => disk);
            var source = PlayRadio(host, plugin, frames: 60, loop: true);

            Assert.False(plugin.Recording);
            Assert.Single(warnings, l => l.Contains("recording", StringComparison.Ordinal));
            // The mix went back to the engine's own clock, so the sound still moves with the game.
            Assert.Equal(1f, source.Time, 2);
            // Disposed by hand, not by a using, so that the stream's closing can be checked
            // afterwards.
            plugin.Dispose();
            Assert.True(disk.Closed);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    /// <summary>Opens the plugin without a window, plays a tone and runs <paramref name="frames"/> frames with the plugin after each.</summary>
    private static AudioSource PlayRadio(HeadlessHost host, AudioOutputPlugin plugin, int frames, bool loop)
    {
        var context = new HostContext { HasWindow = false };
        plugin.Open(context);
        var source = new GameObject("radio").AddComponent(new AudioSource { Clip = Tone(0.5f), Loop = loop });
        source.Play();
        for (var frame = 0; frame < frames; frame++)
        {
            // The host steps first, so the plugin handles a frame the world has already finished.
            host.Step();
            plugin.AfterFrame(context, host.World);
        }
        return source;
    }

    /// <summary>A file on a disk with <paramref name="room"/> bytes left: writes past it fail as a full disk does, even when it is closed.</summary>
    private sealed class FullAfter(long room) : MemoryStream
    {
        public bool Closed { get; private set; }

        public override void Write(byte[] buffer, int offset, int count)
        {
            // Measured from Position, not from the bytes written so far: going back to rewrite the
            // header still works on a full disk. A write that ends exactly at the limit fits; a
            // longer one throws before storing anything.
            if (Position + count > room)
            {
                throw new IOException("No space left on device");
            }
            base.Write(buffer, offset, count);
        }

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // The same limit for the span overload, so the disk fills whichever one the recorder
            // calls.
            if (Position + buffer.Length > room)
            {
                throw new IOException("No space left on device");
            }
            base.Write(buffer);
        }

        protected override void Dispose(bool disposing)
        {
            // Noted before the base call, so the test can tell that the plugin let go of the
            // stream even after a failed write.
            Closed = true;
            base.Dispose(disposing);
        }
    }
}
