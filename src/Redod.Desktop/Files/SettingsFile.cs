// The settings on disk: prefs.json in the user's configuration folder. A file that is not a regular
// one (a FIFO would block the start) is never opened; a damaged one is moved to prefs.json.bad-<UTC time>
// (never over an earlier one). A save writes a temporary file unique to this process and this save,
// flushes it to disk and renames it over the old one, so a crash or a second copy never leaves half a file.
using System.Globalization;
using System.Text;
using Redod.Engine.Services;

namespace Redod.Desktop.Files;

public sealed class SettingsFile : ISettingsStorage
{
    public const string FileName = "prefs.json";

    /// <summary>A damaged file is renamed to prefs.json.bad-20261224T170512Z (with -2, -3… when that is taken).</summary>
    public const string DamagedMarker = ".bad-";

    private readonly string folder;

    public SettingsFile(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        this.folder = folder;
    }

    public string FilePath => PathIn(folder);

    public string Location => FilePath;

    /// <summary>Where the settings file of <paramref name="folder"/> is.</summary>
    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The settings kept in <paramref name="folder"/>, read now.</summary>
    public static PrefsStore Open(string folder) => new(new SettingsFile(folder));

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
            case PathKind.Directory:
            case PathKind.Other:
                problem = "it is not a regular file";
                return SettingsReadOutcome.Unreadable;
        }
        try
        {
            text = File.ReadAllText(path);
            return SettingsReadOutcome.Read;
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
        var temp = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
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
