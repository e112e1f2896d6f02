// Integer settings by key, kept by a settings storage (on the desktop, prefs.json in the user's
// configuration folder). Reading goes value by value: a value the game cannot use (a text, a fraction,
// a list) gives its key's default alone and is kept as it was, with every key this version does not know.
// Text that is not JSON at all is set aside by the storage and the settings start from their defaults.
// What the storage may not read is never moved or written over: the game runs on its defaults with one
// warning. Every save re-reads the stored text, so what another running copy of the game wrote or
// deleted meanwhile stands, then hands the storage the whole new text to replace the old one.
using System.Text.Json;
using System.Text.Json.Nodes;
using Redod.Engine.Core;

namespace Redod.Engine.Services;

public sealed class PrefsStore
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JsonNode?> foreign = new(StringComparer.Ordinal);
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private readonly ISettingsStorage? storage;
    private bool leftAlone;
    private bool writeFailedLogged;

    /// <summary>A store backed by <paramref name="storage"/>; null keeps the values in memory only.</summary>
    public PrefsStore(ISettingsStorage? storage)
    {
        this.storage = storage;
        if (storage is not null)
        {
            Load();
        }
    }

    /// <summary>True when the stored settings could not be read and are left as they are: nothing is saved over them this run.</summary>
    public bool FileLeftAlone => leftAlone;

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

    /// <summary>Takes in what the storage holds now (at start, and before each save); damaged text is set aside, unreadable text left alone.</summary>
    private void Refresh(bool report)
    {
        var place = storage!.Location;
        switch (ReadStored(storage, out var disk, out var problem))
        {
            case DiskState.Read:
                Take(disk!, place, report);
                break;
            case DiskState.Damaged:
                SetAside(place, problem!);
                break;
            case DiskState.Unreadable:
                LeaveAlone(place, problem!);
                break;
        }
    }

    /// <summary>The settings object in storage, or why there is none.</summary>
    private static DiskState ReadStored(ISettingsStorage storage, out JsonObject? disk, out string? problem)
    {
        disk = null;
        switch (storage.Read(out var text, out problem))
        {
            case SettingsReadOutcome.Missing:
                return DiskState.Missing;
            case SettingsReadOutcome.Unreadable:
                return DiskState.Unreadable;
        }
        try
        {
            disk = JsonNode.Parse(text!) as JsonObject;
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
        if (storage!.TrySetAside(out var keptAs, out var failure))
        {
            Log.Warn($"The settings file {path} is damaged ({problem}); it is kept as {keptAs} and the settings start from their defaults.");
            return;
        }
        LeaveAlone(path, $"it is damaged ({problem}) and could not be set aside: {failure}");
    }

    private void LeaveAlone(string path, string problem)
    {
        leftAlone = true;
        Log.Warn($"The settings file {path} cannot be read ({problem}); it is left as it is, and the game runs on its default settings without saving them.");
    }

    private void Save()
    {
        if (storage is null || leftAlone)
        {
            return;
        }
        Refresh(report: false);
        if (!leftAlone)
        {
            Write();
        }
    }

    private void Write()
    {
        if (storage!.TryWrite(Serialize(), out var problem))
        {
            // The stored text now says what this run changed; from here on, what another copy writes wins.
            changed.Clear();
            return;
        }
        if (!writeFailedLogged)
        {
            writeFailedLogged = true;
            Log.Warn($"Settings cannot be written to {storage.Location} ({problem}); they are kept for this run only.");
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

}

/// <summary>
/// The game's persisted integer settings: the running world's store. Each world has its own (in memory
/// until its host gives it the one on disk), so two games in one process never share their settings.
/// </summary>
public static class Prefs
{
    private static readonly WorldLocal<PrefsStore> Stores = new(static _ => new PrefsStore(null));

    /// <summary>The running world's store; the host sets the one on disk, tests set their own.</summary>
    public static PrefsStore Store
    {
        get => Stores.Value;
        set => Stores.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The store of <paramref name="world"/>.</summary>
    public static PrefsStore Of(World world) => Stores.Of(world);

    /// <summary>Gives <paramref name="world"/> the store its settings are read from and written to.</summary>
    public static void Use(World world, PrefsStore store) => Stores.Set(world, store ?? throw new ArgumentNullException(nameof(store)));

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);
}
