/*
 * Exports every sound clip to a temporary folder and checks the raw bytes of each file: its stated
 * length, its loudest sample and that its sound occurs only once. xUnit builds a new instance for
 * each test, so the field makes the folder and Dispose removes it. The offsets rely on a 44-byte
 * header followed by 16-bit little-endian samples.
 */
using System.Buffers.Binary;
using Redod.Content.Sounds;
using Redod.Desktop.Audio;
using Xunit;

namespace Redod.Desktop.Tests.Audio;

public sealed class SoundExportTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("redod-sounds-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EveryClipIsWrittenAsAWavNamedByNumberAndNameNotSilentAndUnlikeTheOthers()
    {
        var files = SoundExport.ExportWavs(folder);
        var entries = SoundCatalogue.Entries();
        Assert.Equal(entries.Count, files.Count);
        Assert.Contains(files, f => Path.GetFileName(f) == "effect-00-tablaQue.wav");
        Assert.Contains(files, f => Path.GetFileName(f) == "effect-26-gritoRedod.wav");
        Assert.Contains(files, f => Path.GetFileName(f) == $"music-{MusicNames.Chase}.wav");
        var hashes = new HashSet<string>();
        foreach (var file in files)
        {
            var bytes = File.ReadAllBytes(file);
            // Offset 40 holds the length of the sample data, so a file of 1044 bytes must state
            // 1000.
            Assert.Equal(bytes.Length - 44, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
            var loudest = 0;
            for (var i = 44; i < bytes.Length; i += 2)
            {
                // The cast to int comes first because Math.Abs throws on the short -32768.
                loudest = Math.Max(loudest, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i))));
            }
            Assert.True(loudest > 8000, $"{Path.GetFileName(file)} is nearly silent");
            // Only the samples are hashed, and Add returns false for a hash already seen.
            Assert.True(hashes.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bytes.AsSpan(44)))), $"{Path.GetFileName(file)} repeats another file");
        }
    }
}
