/*
 * Runs the settings store against real files in a temporary folder: bad values, damaged or
 * oversized files, places that cannot be read, links, and several copies saving at once. A test
 * usually prepares the disk, opens a store, changes a key, and then compares what the store
 * answers, what the disk holds and which warnings were logged. The constructor adds a sink to the
 * shared Log and Dispose must remove it. Private helpers create the odd places, guard against
 * blocking and start writers in other processes.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.Json.Nodes;
using Redod.Desktop.Files;
using Redod.Engine.Core;
using Redod.Engine.Services;
using Xunit;

namespace Redod.Desktop.Tests.Files;

// FIFOs, file modes and /proc: the settings' faults as a Linux machine makes them.
[UnsupportedOSPlatform("windows")]
public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds an instance for each test case, so every theory row starts with its own empty
    /// folder and an empty list of warnings.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "redod-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> logged = new();
    /// <summary>
    /// Kept in a field so that Dispose can hand RemoveSink the same delegate that AddSink received.
    /// </summary>
    private readonly Action<LogLevel, string> sink;

    public SettingsFileTests()
    {
        sink = (level, line) =>
        {
            // Lower levels are dropped, so the tests that count lines in the list count only
            // warnings and worse.
            if (level >= LogLevel.Warning)
            {
                // Some tests use the store from other threads, and List is not made for concurrent
                // adds.
                lock (logged)
                {
                    logged.Add(line);
                }
            }
        };
        Log.AddSink(sink);
        Directory.CreateDirectory(folder);
    }

    private string FilePath => Path.Combine(folder, SettingsFile.FileName);

    /// <summary>
    /// Lists the folder anew on each use, so the result shows the copies that exist at that moment.
    /// </summary>
    private string[] SetAside => Directory.GetFiles(folder, SettingsFile.FileName + ".bad-*").Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Parses the file afresh, so it shows what was saved and not what a store remembers. It throws
    /// when the file is missing or its root is not an object.
    /// </summary>
    private JsonObject OnDisk => JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();

    [Fact]
    public void ValuesSurviveANewStore()
    {
        // Without a BackgroundSaves the value must be on disk when SetInt returns, because the
        // second store reads it at once.
        SettingsFile.Open(folder).SetInt("Terminado", 1);

        Assert.Equal(1, SettingsFile.Open(folder).GetInt("Terminado"));
    }

    // One value the game cannot use as a whole number; the other two keys must come through untouched.
    public static TheoryData<string> BadValues => new()
    {
        "30.5",
        "\"30\"",
        "true",
        "null",
        "{\"level\": 30}",
        "[30]",
        "12345678901",
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void ABadValueFallsBackAloneAndTheFileIsRewrittenWhole(string bad)
    {
        // The bad value is spliced in as raw JSON, so the row "\"30\"" becomes a string and not a
        // number.
        File.WriteAllText(FilePath, $"{{\"MusicVolume\": {bad}, \"Terminado\": 1, \"FromANewerVersion\": \"kept\"}}");

        var store = SettingsFile.Open(folder);

        // The key is in the file, but a value that is no whole number counts as absent, so the
        // caller's default of 80 is returned next.
        Assert.False(store.HasKey("MusicVolume"));
        Assert.Equal(80, store.GetInt("MusicVolume", 80));
        Assert.Equal(1, store.GetInt("Terminado"));
        Assert.Empty(SetAside);
        Assert.Single(logged, l => l.Contains("MusicVolume", StringComparison.Ordinal));

        // Setting a different key forces a rewrite, and that rewrite must carry over the unknown
        // key and even the bad value.
        store.SetInt("EffectsVolume", 40);

        var disk = OnDisk;
        Assert.Equal(1, (int)disk["Terminado"]!);
        Assert.Equal(40, (int)disk["EffectsVolume"]!);
        Assert.Equal("kept", (string)disk["FromANewerVersion"]!);
        // JsonNode.Parse gives a C# null for JSON null, so both sides fall back to the text
        // "null"; other values are compared by their JSON text.
        Assert.Equal(JsonNode.Parse(bad)?.ToJsonString() ?? "null", disk["MusicVolume"]?.ToJsonString() ?? "null");
    }

    [Fact]
    public void ABadValueIsReplacedWhenThePlayerSetsIt()
    {
        File.WriteAllText(FilePath, "{\"MusicVolume\": \"loud\"}");
        var store = SettingsFile.Open(folder);

        // Only setting the key itself replaces its bad value.
        store.SetInt("MusicVolume", 55);

        Assert.Equal(55, SettingsFile.Open(folder).GetInt("MusicVolume"));
        Assert.Equal(55, (int)OnDisk["MusicVolume"]!);
    }

    /// <summary>
    /// The rows cover broken syntax, a root that is not an object, an empty file and a key given
    /// twice. In the last case neither value wins: the whole file counts as damaged.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new()
    {
        "{ not json",
        "[1, 2, 3]",
        "null",
        "",
        "{\"Terminado\": 1, \"Terminado\": 2}",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsKeptAsideUnderItsTimeAndTheSettingsStartFromDefaults(string content)
    {
        File.WriteAllText(FilePath, content);

        var store = SettingsFile.Open(folder);

        Assert.False(store.HasKey("Terminado"));
        var aside = Assert.Single(SetAside);
        // The suffix is eight digits, T, six digits and Z, with nothing after it for a first copy.
        Assert.Matches(@"prefs\.json\.bad-\d{8}T\d{6}Z$", aside);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(logged, l => l.Contains("damaged", StringComparison.Ordinal));
        // Once the damaged file has been moved away its place is free, so saving works again and
        // the next store reads the new file.
        store.SetInt("Terminado", 1);
        Assert.Equal(1, SettingsFile.Open(folder).GetInt("Terminado"));
    }

    [Fact]
    public void ASecondDamagedFileNeverOverwritesTheFirstOnesCopy()
    {
        File.WriteAllText(FilePath, "{ \"first\": ");
        _ = SettingsFile.Open(folder);
        // The first Open moved the earlier file aside, so this writes a new one. Both copies are
        // likely made within the same second, so a name built from the time alone would clash.
        File.WriteAllText(FilePath, "{ \"second\": ");
        _ = SettingsFile.Open(folder);

        var contents = SetAside.Select(File.ReadAllText).Order(StringComparer.Ordinal).ToArray();

        Assert.Equal(["{ \"first\": ", "{ \"second\": "], contents);
    }

    // A file in place the game may not read, and things at its place that are not regular files: each
    // is left exactly where and as it is, nothing is saved over it, and the game runs on its defaults.
    public static TheoryData<string> UnreadablePlaces => new() { "unreadable file", "FIFO", "folder" };

    [Theory]
    [MemberData(nameof(UnreadablePlaces))]
    public void WhatCannotBeReadIsLeftUntouchedAndTheGameRunsOnDefaults(string place)
    {
        Make(place, FilePath);

        // Opening a FIFO that has no writer blocks, so the call runs under a time limit.
        var store = RunWithoutHanging(() => SettingsFile.Open(folder));
        // This change must stay in memory: the checks below want the value back from the store but
        // nothing new on disk.
        store.SetInt("Terminado", 1);

        Assert.True(store.FileLeftAlone);
        Assert.Equal(1, store.GetInt("Terminado"));
        Assert.Equal(3, store.GetInt("MusicVolume", 3));
        Assert.Empty(SetAside);
        Assert.Single(logged, l => l.Contains("cannot be read", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        AssertUntouched(place, FilePath);
    }

    [Fact]
    public void TwoCopiesOfTheGameSavingInTurnKeepEachOthersKeys()
    {
        // Both stores open before anything is saved, so neither has seen the other's keys. When
        // the second saves EffectsVolume, the file already holds a MusicVolume of 10 that it never
        // loaded and must keep.
        var first = SettingsFile.Open(folder);
        var second = SettingsFile.Open(folder);

        first.SetInt("MusicVolume", 10);
        second.SetInt("EffectsVolume", 20);
        first.SetInt("Terminado", 1);
        second.DeleteKey("Terminado");
        // The first store set Terminado itself, and the second has since deleted it. This save
        // must not bring the key back.
        first.SetInt("LookSensitivity", 150);

        var later = SettingsFile.Open(folder);
        Assert.Equal(150, later.GetInt("LookSensitivity"));
        Assert.Equal(10, later.GetInt("MusicVolume"));
        Assert.Equal(20, later.GetInt("EffectsVolume"));
        Assert.False(later.HasKey("Terminado"));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void TwoCopiesSavingAtTheSameTimeNeverLeaveAHalfFile()
    {
        var stores = new[] { SettingsFile.Open(folder), SettingsFile.Open(folder) };

        Parallel.For(0, 2, i =>
        {
            for (var n = 0; n < 100; n++)
            {
                stores[i].SetInt($"Copy{i}", n);
            }
        });

        var last = SettingsFile.Open(folder);
        // A half-written file would not parse and would have been set aside by the Open just
        // above.
        Assert.Empty(SetAside);
        Assert.True(last.HasKey("Copy0") || last.HasKey("Copy1"));
        Assert.DoesNotContain(logged, l => l.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void TwoCopiesOfTheGameInTwoProcessesSavingAtOnceLoseNoChange()
    {
        const int each = 150;
        var go = Path.Combine(folder, "go");
        var copies = new[] { StartWriter("First", each, go), StartWriter("Second", each, go) };
        // Creating this file releases both writers together, so their saves overlap. Without it
        // one could finish while the other was still starting.
        File.WriteAllText(go, "");

        foreach (var copy in copies)
        {
            // The wait comes first because ExitCode throws while the process is still running.
            Assert.True(copy.WaitForExit(TimeSpan.FromMinutes(1)), "a copy never finished saving");
            Assert.Equal(0, copy.ExitCode);
            copy.Dispose();
        }

        var disk = OnDisk;
        // Each writer saves one key per number, First0 to First149 and Second0 to Second149, so
        // 300 keys must be there. A missing one was overwritten by the other process.
        var lost = Enumerable.Range(0, each).SelectMany(i => new[] { $"First{i}", $"Second{i}" }).Where(k => !disk.ContainsKey(k)).ToList();
        Assert.True(lost.Count == 0, $"{lost.Count} changes lost, the first {string.Join(", ", lost.Take(5))}");
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void ASaveWaitingForAnotherCopysLockNeverHoldsUpTheGameAndLandsOnceItIsFree()
    {
        using var saves = new BackgroundSaves();
        var store = SettingsFile.Open(folder, saves);
        // FileShare.None holds the lock file exclusively, as another copy of the game does while
        // saving.
        var held = new FileStream(Path.Combine(folder, SettingsFile.LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

        for (var volume = 1; volume <= 50; volume++)
        {
            store.SetInt("MusicVolume", volume);
        }
        store.SetInt("Terminado", 1);

        // Every change returned to the game while another copy still held the file.
        Assert.False(File.Exists(FilePath));
        Assert.Equal(50, store.GetInt("MusicVolume"));
        // The lock must be released before Flush, since the waiting save cannot finish while it is
        // held.
        held.Dispose();
        saves.Flush();
        Assert.Equal(50, (int)OnDisk["MusicVolume"]!);
        Assert.Equal(1, (int)OnDisk["Terminado"]!);
        // The loop and the line after it make 51 changes. One save may already be under way when
        // they arrive, and a second can carry all the rest.
        Assert.True(saves.SavesRun <= 2, $"{saves.SavesRun} saves for changes that waited together");
    }

    [Fact]
    public void TheNextStartRemovesTheTemporaryFilesOfSavesThatWereKilled()
    {
        File.WriteAllText(FilePath, "{\"Terminado\": 1}");
        File.WriteAllText(FilePath + ".4242-0f0f.tmp", "{ \"Terminado\": 0, \"half");
        // This leftover is complete JSON, yet it must not be taken for the settings: Terminado
        // stays 1, not 0.
        File.WriteAllText(FilePath + ".4343-1e1e.tmp", "{ \"Terminado\": 0 }");
        // It ends in .tmp but lacks the settings file's name in front, so the clean-up must leave
        // it alone.
        var notOurs = Path.Combine(folder, "notes.tmp");
        File.WriteAllText(notOurs, "the player's");

        var store = SettingsFile.Open(folder);

        Assert.Equal(1, store.GetInt("Terminado"));
        Assert.Equal([notOurs], Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void AFileFarLargerThanSettingsIsSetAsideUnreadWithOneWarning()
    {
        // 2 MB of keys no version of the game knows, then one the game does.
        var keys = string.Join(",", Enumerable.Range(0, 80_000).Select(i => $"\"junk{i}\": {i}"));
        // A five-digit entry takes 19 characters, so the 80,000 keys come to about 1.5 million,
        // well over the 1,048,576 checked below.
        File.WriteAllText(FilePath, $"{{{keys}, \"MusicVolume\": 7}}");

        var store = SettingsFile.Open(folder);
        store.SetInt("Terminado", 1);

        // MusicVolume is valid in the large file, but the file is not read, so the default of 3
        // comes back and not 7.
        Assert.Equal(3, store.GetInt("MusicVolume", 3));
        Assert.Single(SetAside);
        Assert.True(new FileInfo(SetAside[0]).Length > 1024 * 1024, "the large file is kept as it was");
        Assert.Single(logged, l => l.Contains("larger", StringComparison.Ordinal));
        // The new file holds only the key just set. Unknown keys are carried over from a file that
        // was read, not from one set aside.
        Assert.Equal(["Terminado"], OnDisk.Select(e => e.Key));
    }

    public static TheoryData<string> BadLinks => new() { "a link to nothing", "a loop of links" };

    [Theory]
    [MemberData(nameof(BadLinks))]
    public void ALinkThatLeadsNowhereIsOneWarningAndLeftAsItIs(string link)
    {
        // The first target lies in a folder that does not exist. In the loop, the settings path
        // points to the .other path, which points back to it.
        var target = link == "a link to nothing" ? Path.Combine(folder, "gone", "prefs.json") : FilePath + ".other";
        File.CreateSymbolicLink(FilePath, target);
        if (link == "a loop of links")
        {
            File.CreateSymbolicLink(target, FilePath);
        }

        var store = SettingsFile.Open(folder);
        store.SetInt("Terminado", 1);

        Assert.True(store.FileLeftAlone);
        Assert.Single(logged, l => l.Contains("link", StringComparison.Ordinal));
        // LinkTarget reads the link itself without following it, so this shows that no save
        // replaced the link with a regular file.
        Assert.Equal(target, new FileInfo(FilePath).LinkTarget);
        Assert.False(Directory.Exists(Path.Combine(folder, "gone")));
    }

    [Fact]
    public void AReadOnlyFileIsPlayedOnAndNeverReplaced()
    {
        const string text = "{\"MusicVolume\": 7}";
        File.WriteAllText(FilePath, text);
        // Replacing a file by a rename needs write permission on the folder, not on the file, so
        // this mode alone would not stop a save. The store has to notice it.
        File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        var store = SettingsFile.Open(folder);
        Assert.Equal(7, store.GetInt("MusicVolume"));
        store.SetInt("MusicVolume", 2);

        Assert.Equal(2, store.GetInt("MusicVolume"));
        Assert.True(store.FileLeftAlone);
        Assert.Equal(text, File.ReadAllText(FilePath));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead, File.GetUnixFileMode(FilePath));
        Assert.Single(logged, l => l.Contains("read-only", StringComparison.Ordinal) && l.Contains("not be kept", StringComparison.Ordinal));
    }

    [Fact]
    public void ACrashBetweenTheTemporaryWriteAndTheRenameLeavesTheOldFileWhole()
    {
        var store = SettingsFile.Open(folder);
        store.SetInt("Terminado", 1);
        var before = File.ReadAllText(FilePath);

        // A write that died before its rename leaves only its temporary file behind.
        File.WriteAllText(FilePath + ".4242-0.tmp", "{ \"Terminado\": 0, \"half");

        Assert.Equal(before, File.ReadAllText(FilePath));
        // The leftover says 0 and is cut short; the value 1 shows that the next start reads only
        // the real file.
        Assert.Equal(1, SettingsFile.Open(folder).GetInt("Terminado"));
        Assert.Empty(SetAside);
    }

    [Fact]
    public void AnUnwritableFolderIsLoggedOnceAndValuesLiveInMemory()
    {
        // A file where the folder should be makes every write fail, even for root.
        var blocked = folder + "-blocked";
        File.WriteAllText(blocked, "in the way");
        try
        {
            var store = SettingsFile.Open(blocked);
            store.SetInt("A", 1);
            store.SetInt("B", 2);

            Assert.Equal(1, store.GetInt("A"));
            Assert.Equal(2, store.GetInt("B"));
            // Two changes failed to reach the disk, but only the first may be logged.
            Assert.Single(logged, l => l.Contains("cannot be written", StringComparison.Ordinal));
            Assert.Equal("in the way", File.ReadAllText(blocked));
        }
        finally
        {
            // The blocking file lies beside the test folder, not in it, so Dispose would not
            // remove it.
            File.Delete(blocked);
        }
    }

    /// <summary>
    /// Puts the named obstacle at the path. The names come from UnreadablePlaces and
    /// AssertUntouched switches on them too, so a new kind needs a case in both; any other name is
    /// treated as the unreadable file.
    /// </summary>
    private static void Make(string place, string path)
    {
        switch (place)
        {
            case "FIFO":
                Run("mkfifo", path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                File.WriteAllText(path, "{\"Terminado\": 1}");
                File.SetUnixFileMode(path, UnixFileMode.None);
                if (CanRead(path))
                {
                    // Root reads any file whatever its mode; a file whose reads fail does the same for it.
                    File.Delete(path);
                    // This opens, but reading from its start fails because nothing is mapped at
                    // address zero.
                    File.CreateSymbolicLink(path, "/proc/self/mem");
                }
                break;
        }
    }

    private static void AssertUntouched(string place, string path)
    {
        switch (place)
        {
            case "FIFO":
                // The kind is asked for without opening the FIFO, which could block.
                Assert.Equal(PathKind.Other, FileKind.Of(path));
                break;
            case "folder":
                Assert.True(Directory.Exists(path));
                Assert.Empty(Directory.GetFileSystemEntries(path));
                break;
            default:
                var info = new FileInfo(path);
                // Either the link made for root is still there or the mode is still empty. A file
                // saved in its place would be no link and would normally have a readable mode.
                Assert.True(info.LinkTarget is not null || File.GetUnixFileMode(path) == UnixFileMode.None, "The unreadable file was changed.");
                break;
        }
    }

    /// <summary>
    /// Only a refused permission counts as unreadable; any other exception passes through and fails
    /// the test.
    /// </summary>
    private static bool CanRead(string path)
    {
        try
        {
            File.ReadAllBytes(path);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>A FIFO opened for reading would block the test run for ever; this fails it instead.</summary>
    private static T RunWithoutHanging<T>(Func<T> make)
    {
        // When the limit passes, the blocked thread is left behind, but the test fails after a
        // minute. An exception inside the call comes out of Wait wrapped in an AggregateException.
        var task = Task.Run(make);
        Assert.True(task.Wait(TimeSpan.FromMinutes(1)), "Reading the settings blocked.");
        return task.Result;
    }

    /// <summary>A second copy of the game's settings in a process of its own, waiting for <paramref name="go"/>.</summary>
    private Process StartWriter(string prefix, int count, string go)
    {
        // The writer is a separate program whose build output must lie next to the tests.
        var writer = Path.Combine(AppContext.BaseDirectory, "Redod.SettingsWriter.dll");
        // The dotnet command sets DOTNET_HOST_PATH to its own executable. When it is unset, empty
        // or points to no file, dotnet is looked up on the PATH.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h && File.Exists(h) ? h : "dotnet";
        return Process.Start(new ProcessStartInfo(host, [writer, folder, prefix, count.ToString(System.Globalization.CultureInfo.InvariantCulture), go]) { UseShellExecute = false })!;
    }

    private static void Run(string program, string argument)
    {
        using var process = Process.Start(program, [argument]);
        process.WaitForExit();
        // A helper program that fails stops the test here and not later in a confusing check.
        Assert.Equal(0, process.ExitCode);
    }

    public void Dispose()
    {
        // Log outlives this instance, so a sink left behind would go on filling a finished test's
        // list.
        Log.RemoveSink(sink);
        if (Directory.Exists(folder))
        {
            // Deleting needs rights on the folder and not on the files in it, so unreadable and
            // read-only files go too. Links are removed without being followed.
            Directory.Delete(folder, recursive: true);
        }
    }
}
