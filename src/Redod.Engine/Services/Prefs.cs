// Integer settings by key, kept in prefs.json in the user's configuration folder.
// Reading goes value by value: a value the game cannot use (a text, a fraction, a list) gives its
// key's default alone and is kept in the file as it was, with every key this version does not know.
// A file that is not JSON at all is set aside as prefs.json.bad-<UTC time> (never over an earlier
// one) and the settings start from their defaults. A file the game may not read, or one that is not a
// regular file (a FIFO would block the start), is never opened, moved or written over: the game runs
// on its defaults with one warning. Every save re-reads the file, so what another running copy of the
// game wrote or deleted meanwhile stands, then writes a temporary file of its own, flushes it to disk and
// renames it over the old one: a crash or a second copy never leaves half a file.
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Redod.Engine.Core;

namespace Redod.Engine.Services;

public sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    /// <summary>A damaged file is renamed to prefs.json.bad-20261224T170512Z (with -2, -3… when that is taken).</summary>
    public const string DamagedMarker = ".bad-";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JsonNode?> foreign = new(StringComparer.Ordinal);
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private readonly string? folder;
    private bool leftAlone;
    private bool writeFailedLogged;

    /// <summary>A store backed by <paramref name="folder"/>; null keeps the values in memory only.</summary>
    public PrefsStore(string? folder)
    {
        this.folder = folder;
        if (folder is not null)
        {
            Load();
        }
    }

    public string? FilePath => folder is null ? null : Path.Combine(folder, FileName);

    /// <summary>True when the file on disk could not be read and is left as it is: nothing is saved over it this run.</summary>
    public bool FileLeftAlone => leftAlone;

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

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        foreign.Remove(key);
        changed.Add(key);
        Save();
    }

    /// <summary>Removes the key here and from the file, even when another copy of the game wrote it there.</summary>
    public void DeleteKey(string key)
    {
        values.Remove(key);
        foreign.Remove(key);
        changed.Add(key);
        Save();
    }

    private enum DiskState
    {
        Missing,
        Read,
        Damaged,
        Unreadable,
    }

    private void Load() => Refresh(report: true);

    /// <summary>Takes in what the file holds now (at start, and before each save); a damaged file is set aside, an unreadable one left alone.</summary>
    private void Refresh(bool report)
    {
        var path = FilePath!;
        switch (ReadDisk(path, out var disk, out var problem))
        {
            case DiskState.Read:
                Take(disk!, path, report);
                break;
            case DiskState.Damaged:
                SetAside(path, problem!);
                break;
            case DiskState.Unreadable:
                LeaveAlone(path, problem!);
                break;
        }
    }

    /// <summary>The settings object on disk, or why there is none; a file that is not a regular one is never opened.</summary>
    private static DiskState ReadDisk(string path, out JsonObject? disk, out string? problem)
    {
        disk = null;
        problem = null;
        switch (FileKind.Of(path))
        {
            case PathKind.Missing:
                return DiskState.Missing;
            case PathKind.Directory:
            case PathKind.Other:
                problem = "it is not a regular file";
                return DiskState.Unreadable;
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (FileNotFoundException)
        {
            return DiskState.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return DiskState.Unreadable;
        }
        try
        {
            disk = JsonNode.Parse(text) as JsonObject;
            problem = disk is null ? "it holds no settings object" : null;
            // Reading every entry once finds duplicate keys, which the parser only reports on use.
            _ = disk?.Count;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            disk = null;
            problem = e.Message;
        }
        return disk is null ? DiskState.Damaged : DiskState.Read;
    }

    /// <summary>Takes every entry of <paramref name="disk"/> that this run has not changed itself, and forgets what another copy deleted.</summary>
    private void Take(JsonObject disk, string path, bool report)
    {
        ForgetMissing(values.Keys, disk);
        ForgetMissing(foreign.Keys, disk);
        foreach (var (key, node) in disk)
        {
            if (changed.Contains(key))
            {
                continue;
            }
            if (node is JsonValue value && value.TryGetValue<int>(out var number))
            {
                values[key] = number;
                foreign.Remove(key);
                continue;
            }
            values.Remove(key);
            foreign[key] = node?.DeepClone();
            if (report)
            {
                Log.Warn($"The setting {key} in {path} is {Describe(node)}, not a whole number; it starts from its default and the file keeps it as it is.");
            }
        }
    }

    private void ForgetMissing(IEnumerable<string> keys, JsonObject disk)
    {
        foreach (var key in keys.Where(k => !changed.Contains(k) && !disk.ContainsKey(k)).ToArray())
        {
            values.Remove(key);
            foreign.Remove(key);
        }
    }

    private static string Describe(JsonNode? node)
    {
        var json = node?.ToJsonString() ?? "null";
        return json.Length > 40 ? json[..40] + "…" : json;
    }

    private void SetAside(string path, string problem)
    {
        var aside = FreeDamagedName(path);
        try
        {
            File.Move(path, aside, overwrite: false);
            Log.Warn($"The settings file {path} is damaged ({problem}); it is kept as {Path.GetFileName(aside)} and the settings start from their defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LeaveAlone(path, $"it is damaged ({problem}) and could not be set aside: {e.Message}");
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

    private void LeaveAlone(string path, string problem)
    {
        leftAlone = true;
        Log.Warn($"The settings file {path} cannot be read ({problem}); it is left as it is, and the game runs on its default settings without saving them.");
    }

    private void Save()
    {
        if (folder is null || leftAlone)
        {
            return;
        }
        Refresh(report: false);
        if (!leftAlone)
        {
            Write(FilePath!);
        }
    }

    private void Write(string path)
    {
        // Unique to this process and this save, so two copies of the game never share a temporary file.
        var temp = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(folder!);
            var bytes = Encoding.UTF8.GetBytes(Serialize());
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            // The file now says what this run changed; from here on, what another copy writes wins.
            changed.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            if (!writeFailedLogged)
            {
                writeFailedLogged = true;
                Log.Warn($"Settings cannot be written to {folder} ({e.Message}); they are kept for this run only.");
            }
        }
    }

    /// <summary>Every key, the game's numbers and the entries kept as they were read, in key order.</summary>
    private string Serialize()
    {
        var keys = new SortedSet<string>(values.Keys, StringComparer.Ordinal);
        keys.UnionWith(foreign.Keys);
        var json = new JsonObject();
        foreach (var key in keys)
        {
            json[key] = values.TryGetValue(key, out var v) ? JsonValue.Create(v) : foreign[key]?.DeepClone();
        }
        return json.ToJsonString(Indented);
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

/// <summary>The game's persisted integer settings.</summary>
public static class Prefs
{
    private static PrefsStore store = new(null);

    /// <summary>The store in use; the host sets the one on disk, tests set their own.</summary>
    public static PrefsStore Store
    {
        get => store;
        set => store = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => store.SetInt(key, value);

    public static bool HasKey(string key) => store.HasKey(key);

    public static void DeleteKey(string key) => store.DeleteKey(key);
}
