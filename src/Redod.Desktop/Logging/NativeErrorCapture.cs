// Some native libraries print straight to the process's standard error, past any callback: ALSA
// writes thirty-odd lines when there is no sound card. Around such a call the error stream is pointed
// at a temporary file; afterwards the lines are handed back for the log file, and the terminal keeps
// only what the game itself says.
using System.Runtime.InteropServices;

namespace Redod.Desktop.Logging;

public static partial class NativeErrorCapture
{
    private const int StandardError = 2;

    /// <summary>Runs <paramref name="call"/> with native standard error captured; returns the lines it printed.</summary>
    public static IReadOnlyList<string> Run(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (OperatingSystem.IsWindows())
        {
            call();
            return [];
        }
        var path = Path.Combine(Path.GetTempPath(), $"redod-stderr-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (var capture = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite))
            {
                Redirected(capture, call);
            }
            return File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No temporary folder to write in: the lines reach the terminal, as they would have anyway.
            call();
            return [];
        }
        finally
        {
            File.Delete(path);
        }
    }

    // A flush or a close that fails leaves nothing to undo, so their results are not read; the
    // switch itself is checked, and the game's own stream is put back whatever the call did.
    private static void Redirected(FileStream capture, Action call)
    {
        _ = Flush(0);
        var saved = Dup(StandardError);
        if (saved < 0 || Dup2((int)capture.SafeFileHandle.DangerousGetHandle(), StandardError) < 0)
        {
            if (saved >= 0)
            {
                _ = Close(saved);
            }
            call();
            return;
        }
        try
        {
            call();
        }
        finally
        {
            _ = Flush(0);
            _ = Dup2(saved, StandardError);
            _ = Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    /// <summary>fflush(NULL): what C's stdio still buffers goes out before the stream is switched.</summary>
    [LibraryImport("libc", EntryPoint = "fflush")]
    private static partial int Flush(nint stream);
}
