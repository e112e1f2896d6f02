// Where the settings' text is kept between runs. The engine reads and merges the settings; the host
// says where they live (a file in the user's configuration folder, or memory for a run without one)
// and keeps other writers out while one read-merge-write runs.
namespace Redod.Engine.Services;

public enum SettingsReadOutcome
{
    /// <summary>Nothing is stored yet.</summary>
    Missing,

    /// <summary>The stored text was read; it may still not be valid settings.</summary>
    Read,

    /// <summary>The stored text was read, but the player has made it read-only: it must never be replaced.</summary>
    ReadOnly,

    /// <summary>What is stored cannot be settings (far too large to be): it is set aside unread, as damaged text is.</summary>
    Damaged,

    /// <summary>Something is stored that may not be read (or is not a plain file): it must be left as it is.</summary>
    Unreadable,
}

public interface ISettingsStorage
{
    /// <summary>Where the settings live, as the player would look for them (for warnings).</summary>
    string Location { get; }

    /// <summary>Keeps every other writer (another copy of the game too) out until disposed: one read-merge-write runs under it.</summary>
    IDisposable Hold();

    /// <summary>The stored text, or why there is none to read.</summary>
    SettingsReadOutcome Read(out string? text, out string? problem);

    /// <summary>Keeps damaged stored text aside, never over an earlier copy; <paramref name="keptAs"/> names the copy.</summary>
    bool TrySetAside(out string? keptAs, out string? problem);

    /// <summary>Replaces the stored text whole: a crash or a second writer never leaves half of it.</summary>
    bool TryWrite(string text, out string? problem);
}
