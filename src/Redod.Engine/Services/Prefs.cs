// Integer settings by key, kept by a settings storage (on the desktop, prefs.json in the user's
// configuration folder). Reading goes value by value: a value the game cannot use (a text, a fraction,
// a list) gives its key's default alone and is kept as it was, with every key this version does not know.
// Text that is not JSON at all is set aside by the storage and the settings start from their defaults.
// What the storage may not read is never moved or written over: the game runs on its defaults with one
// warning; a read-only file is read and never replaced. Every save holds the storage against other
// writers, re-reads the stored text, so what another running copy of the game wrote or deleted
// meanwhile stands, then hands the storage the whole new text to replace the old one. The host may run
// the saves elsewhere (off the frame, one for many changes): the store is safe to use meanwhile.
using System.Text.Json;
using System.Text.Json.Nodes;
using Redod.Engine.Core;

namespace Redod.Engine.Services;

public sealed class PrefsStore
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly Lock gate = new();
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JsonNode?> foreign = new(StringComparer.Ordinal);

    // Each key this run changed and not yet saved, with the number of its latest change.
    private readonly Dictionary<string, long> changed = new(StringComparer.Ordinal);
    private readonly ISettingsStorage? storage;
    private readonly Action<Action>? schedule;
    private readonly Action saveNow;
    private long changes;
    private volatile bool leftAlone;
    private bool writeFailedLogged;

    /// <summary>
    /// A store backed by <paramref name="storage"/> (null keeps the values in memory only). Each change
    /// saves at once, or through <paramref name="schedule"/> when the host gives one: it is handed the
    /// save to run, and one run saves every change made until then.
    /// </summary>
    public PrefsStore(ISettingsStorage? storage, Action<Action>? schedule = null)
    {
        this.storage = storage;
        this.schedule = schedule;
        saveNow = SaveNow;
        if (storage is not null)
        {
            Load();
        }
    }

    /// <summary>True when the stored settings are left as they are: nothing is saved over them this run.</summary>
    public bool FileLeftAlone => leftAlone;

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            return values.TryGetValue(key, out var v) ? v : defaultValue;
        }
    }

    public void SetInt(string key, int value)
    {
        lock (gate)
        {
            values[key] = value;
            foreign.Remove(key);
            changed[key] = ++changes;
        }
        Save();
    }

    /// <summary>Removes the key here and from the file, even when another copy of the game wrote it there.</summary>
    public void DeleteKey(string key)
    {
        lock (gate)
        {
            values.Remove(key);
            foreign.Remove(key);
            changed[key] = ++changes;
        }
        Save();
    }

    private enum DiskState
    {
        Missing,
        Read,
        ReadOnly,
        Damaged,
        Unreadable,
    }

    private void Load()
    {
        using (storage!.Hold())
        {
            var state = ReadStored(storage, out var disk, out var problem);
            lock (gate)
            {
                Merge(state, disk, problem, report: true);
            }
        }
    }

    /// <summary>Takes in what the storage holds now (at start, and before each save); damaged text is set aside, unreadable text left alone.</summary>
    private void Merge(DiskState state, JsonObject? disk, string? problem, bool report)
    {
        var place = storage!.Location;
        switch (state)
        {
            case DiskState.Read:
                Take(disk!, place, report);
                break;
            case DiskState.ReadOnly:
                Take(disk!, place, report);
                KeepReadOnly(place);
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
        var outcome = storage.Read(out var text, out problem);
        switch (outcome)
        {
            case SettingsReadOutcome.Missing:
                return DiskState.Missing;
            case SettingsReadOutcome.Unreadable:
                return DiskState.Unreadable;
            case SettingsReadOutcome.Damaged:
                return DiskState.Damaged;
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
        if (disk is null)
        {
            return DiskState.Damaged;
        }
        return outcome == SettingsReadOutcome.ReadOnly ? DiskState.ReadOnly : DiskState.Read;
    }

    /// <summary>Takes every entry of <paramref name="disk"/> that this run has not changed itself, and forgets what another copy deleted.</summary>
    private void Take(JsonObject disk, string path, bool report)
    {
        ForgetMissing(values.Keys, disk);
        ForgetMissing(foreign.Keys, disk);
        foreach (var (key, node) in disk)
        {
            if (changed.ContainsKey(key))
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
        foreach (var key in keys.Where(k => !changed.ContainsKey(k) && !disk.ContainsKey(k)).ToArray())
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

    private void KeepReadOnly(string path)
    {
        if (!leftAlone)
        {
            leftAlone = true;
            Log.Warn($"The settings file {path} is read-only; the game runs on the settings in it, and changes made in this run will not be kept.");
        }
    }

    private void Save()
    {
        if (storage is null || leftAlone)
        {
            return;
        }
        if (schedule is null)
        {
            SaveNow();
            return;
        }
        schedule(saveNow);
    }

    /// <summary>One read-merge-write under the storage's hold: every change made until the merge is in the text written.</summary>
    private void SaveNow()
    {
        using (storage!.Hold())
        {
            var state = ReadStored(storage, out var disk, out var problem);
            string text;
            long upTo;
            lock (gate)
            {
                Merge(state, disk, problem, report: false);
                if (leftAlone)
                {
                    return;
                }
                text = Serialize();
                upTo = changes;
            }
            Write(text, upTo);
        }
    }

    private void Write(string text, long upTo)
    {
        if (storage!.TryWrite(text, out var problem))
        {
            // The stored text now says what this run changed up to then; from here on, what another copy
            // writes to those keys wins, while a change made since still waits for its own save.
            lock (gate)
            {
                foreach (var key in changed.Where(c => c.Value <= upTo).Select(c => c.Key).ToArray())
                {
                    changed.Remove(key);
                }
            }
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
