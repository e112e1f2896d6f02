// An advisory lock on a file beside the settings, held for one read-merge-write. The runtime takes a
// whole-file lock (flock on Unix, a share lock on Windows) on a file opened for nobody else, so a
// second copy of the game, or a second store in this one, waits its turn. Where the folder cannot be
// made there is nothing to guard: the save itself fails and says so.
using System.Diagnostics;

namespace Redod.Desktop.Files;

internal sealed class SettingsLock : IDisposable
{
    private readonly FileStream? file;

    private SettingsLock(FileStream? file) => this.file = file;

    /// <summary>The lock on <paramref name="path"/>, waited for up to <paramref name="patience"/>; without it (and why) when it cannot be had.</summary>
    public static SettingsLock Take(string path, TimeSpan patience, out string? problem)
    {
        problem = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SettingsLock(null);
        }
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new SettingsLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (waited.Elapsed < patience)
            {
                // Another save holds it; saves take milliseconds.
                Thread.Sleep(1);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
                return new SettingsLock(null);
            }
        }
    }

    public void Dispose() => file?.Dispose();
}
