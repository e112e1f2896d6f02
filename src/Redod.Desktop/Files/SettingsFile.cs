// The settings on disk: prefs.json in the user's configuration folder. A file that is not a regular
// one (a FIFO would block the start) is never opened, nor a link that leads nowhere; a damaged one, or
// one far larger than settings ever are, is moved to prefs.json.bad-<UTC time> (never over an earlier
// one); a read-only one is read and never replaced. A save writes a temporary file unique to this
// process and this save, flushes it to disk and renames it over the old one, so a crash never leaves
// half a file. Every read-merge-write holds an advisory lock on prefs.json.lock, so two copies of the
// game saving at once never lose each other's changes; under it, no other copy is mid-save, so the
// first hold of a run removes the temporary files that runs killed mid-save left behind.
using System.Globalization;
using System.Text;
using Redod.Engine.Services;

namespace Redod.Desktop.Files;

public sealed class SettingsFile : ISettingsStorage
{
    public const string FileName = "prefs.json";

    private const string TempSuffix = ".tmp";

    /// <summary>A damaged file is renamed to prefs.json.bad-20261224T170512Z (with -2, -3… when that is taken).</summary>
    public const string DamagedMarker = ".bad-";

    /// <summary>The file whose lock every read-merge-write holds.</summary>
    public const string LockName = FileName + ".lock";

    /// <summary>Settings are a few hundred bytes; a file above this is not settings and is set aside unread.</summary>
    public const long LargestFile = 1024 * 1024;

    /// <summary>How long a save waits for another copy's save before it goes ahead without the lock.</summary>
    private static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(5);

    private readonly string folder;
    private bool staleTempsRemoved;
    private bool lockFailureLogged;

    public SettingsFile(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        this.folder = folder;
    }

    public string FilePath => PathIn(folder);

    public string Location => FilePath;

    /// <summary>Where the settings file of <paramref name="folder"/> is.</summary>
    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The settings kept in <paramref name="folder"/>, read now; each change saved at once, or by <paramref name="saves"/> when given.</summary>
    public static PrefsStore Open(string folder, BackgroundSaves? saves = null) => new(new SettingsFile(folder), saves is null ? null : saves.Schedule);

    /// <summary>$REDOD_CONFIG_DIR, else $XDG_CONFIG_HOME/redod, else ~/.config/redod.</summary>
    public static string DefaultFolder()
    {
        var overrideDir = Environment.GetEnvironmentVariable("REDOD_CONFIG_DIR");
        if (!string.IsNullOrEmpty(overrideDir))
        {
            return overrideDir;
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "redod");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config", "redod");
    }

    public SettingsReadOutcome Read(out string? text, out string? problem)
    {
        text = null;
        problem = null;
        var path = FilePath;
        switch (FileKind.Of(path))
        {
            case PathKind.Missing:
                return SettingsReadOutcome.Missing;
            case PathKind.BrokenLink:
                problem = "it is a link that leads nowhere, or round in a loop";
                return SettingsReadOutcome.Unreadable;
            case PathKind.Directory:
            case PathKind.Other:
                problem = "it is not a regular file";
                return SettingsReadOutcome.Unreadable;
        }
        try
        {
            var size = new FileInfo(path).Length;
            if (size > LargestFile)
            {
                problem = $"it is {size / 1024} KB, far larger than settings ever are";
                return SettingsReadOutcome.Damaged;
            }
            text = File.ReadAllText(path);
            return IsReadOnly(path) ? SettingsReadOutcome.ReadOnly : SettingsReadOutcome.Read;
        }
        catch (FileNotFoundException)
        {
            return SettingsReadOutcome.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return SettingsReadOutcome.Unreadable;
        }
    }

    /// <summary>
    /// Holds prefs.json.lock (created when missing) until disposed. Another copy's save is waited for a
    /// few seconds at most: a copy stopped mid-save must not stop this one's saves for good.
    /// </summary>
    public IDisposable Hold()
    {
        var held = SettingsLock.Take(Path.Combine(folder, LockName), LockPatience, out var problem);
        if (problem is not null && !lockFailureLogged)
        {
            lockFailureLogged = true;
            Engine.Core.Log.Warn($"The settings lock {Path.Combine(folder, LockName)} could not be held ({problem}); settings are saved without it.");
        }
        if (!staleTempsRemoved)
        {
            staleTempsRemoved = true;
            RemoveStaleTemps();
        }
        return held;
    }

    /// <summary>True when the player has taken every write permission off the file (root could write it anyway).</summary>
    private static bool IsReadOnly(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly);
        }
        const UnixFileMode anyWrite = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
        return (File.GetUnixFileMode(path) & anyWrite) == 0;
    }

    /// <summary>Temporary files of saves killed before their rename: with the lock held, none is being written.</summary>
    private void RemoveStaleTemps()
    {
        try
        {
            foreach (var temp in Directory.EnumerateFiles(folder, FileName + ".*" + TempSuffix))
            {
                TryDelete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed has no temporary files of ours to find.
        }
    }

    public bool TrySetAside(out string? keptAs, out string? problem)
    {
        var path = FilePath;
        var aside = FreeDamagedName(path);
        try
        {
            File.Move(path, aside, overwrite: false);
            keptAs = Path.GetFileName(aside);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keptAs = null;
            problem = e.Message;
            return false;
        }
    }

    public bool TryWrite(string text, out string? problem)
    {
        var path = FilePath;
        // Unique to this process and this save, so two copies of the game never share a temporary file.
        var temp = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}{TempSuffix}";
        try
        {
            Directory.CreateDirectory(folder);
            var bytes = Encoding.UTF8.GetBytes(text);
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            problem = e.Message;
            return false;
        }
    }

    /// <summary>prefs.json.bad-&lt;UTC time&gt;, with a number after it when a file of that name is already there.</summary>
    private static string FreeDamagedName(string path)
    {
        var stamp = path + DamagedMarker + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var name = stamp;
        for (var n = 2; FileKind.Of(name) != PathKind.Missing; n++)
        {
            name = $"{stamp}-{n}";
        }
        return name;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file left behind is harmless; it is never read.
        }
    }
}
