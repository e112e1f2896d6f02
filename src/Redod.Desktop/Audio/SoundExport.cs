// --export-sounds DIR: writes every effect, music loop and footstep of the catalogue as a WAV file
// named by its number and name, so a person can listen to each one.
using Redod.Content.Sounds;
using Redod.Engine.Audio;

namespace Redod.Desktop.Audio;

public static class SoundExport
{
    /// <summary>Writes the whole catalogue into <paramref name="directory"/> (created if missing); returns the files written, in catalogue order.</summary>
    public static IReadOnlyList<string> ExportWavs(string directory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        Directory.CreateDirectory(directory);
        var written = new List<string>();
        foreach (var entry in SoundCatalogue.Entries())
        {
            var path = Path.Combine(directory, FileName(entry));
            using (var file = File.Create(path))
            {
                WavWriter.WriteClip(file, entry.Clip);
            }
            written.Add(path);
        }
        return written;
    }

    /// <summary>"effect-07-jumpscare.wav", "effect-alarma.wav", "music-musicaMenu.wav", "footstep-pasoPlayer1.wav".</summary>
    public static string FileName(CatalogueEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        return entry.Kind switch
        {
            SoundKind.Effect => $"effect-{entry.Number:00}-{entry.Name}.wav",
            SoundKind.ExtraEffect => $"effect-{entry.Name}.wav",
            SoundKind.Music => $"music-{entry.Name}.wav",
            _ => $"footstep-{entry.Name}.wav",
        };
    }
}
