// Integer settings by key, kept in prefs.json in the user's configuration folder. Every write goes to
// a temporary file in the same folder and is renamed over the old one, so a crash never leaves half a
// file. A damaged file is logged, kept aside as prefs.json.bad and read as empty; an unwritable folder
// is logged once and the values live on in memory.
using System.Text.Json;
using Redod.Engine.Core;

namespace Redod.Engine.Services;

public sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly string? folder;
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
        Save();
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Save();
        }
    }

    private void Load()
    {
        var path = FilePath!;
        if (!File.Exists(path))
        {
            return;
        }
        try
        {
            var text = File.ReadAllText(path);
            var parsed = JsonSerializer.Deserialize<Dictionary<string, int>>(text);
            if (parsed is null)
            {
                throw new JsonException("the file holds no settings object");
            }
            foreach (var (k, v) in parsed)
            {
                values[k] = v;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warn($"The settings file {path} is damaged ({e.Message}); it is kept as {FileName}.bad and the settings start empty.");
            values.Clear();
            try
            {
                File.Move(path, path + ".bad", overwrite: true);
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"Could not set the damaged settings file aside: {moveError.Message}");
            }
        }
    }

    private void Save()
    {
        if (folder is null)
        {
            return;
        }
        var path = FilePath!;
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            var sorted = new SortedDictionary<string, int>(values, StringComparer.Ordinal);
            File.WriteAllText(temp, JsonSerializer.Serialize(sorted, new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailedLogged)
            {
                writeFailedLogged = true;
                Log.Warn($"Settings cannot be written to {folder} ({e.Message}); they are kept for this run only.");
            }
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
