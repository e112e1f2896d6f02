/*
 * Exercises PrefsStore against a real folder: saving, damaged files, an interrupted write and a
 * folder that cannot be created. Each test gets its own folder path, which the constructor only
 * names; the store or the test creates what stands there. Opening a second store on the same path
 * tells values that reached the disk from values held in memory. Log is shared, so the sink that
 * fills the logged list is added before each test and removed in Dispose.
 */
using Redod.Engine.Core;
using Redod.Engine.Services;
using Xunit;

namespace Redod.Engine.Tests.Services;

public sealed class PrefsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "redod-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> logged = new();
    /// <summary>
    /// Held in a field because Dispose must hand RemoveSink the same delegate that AddSink
    /// received.
    /// </summary>
    private readonly Action<LogLevel, string> sink;

    public PrefsTests()
    {
        sink = (_, line) => logged.Add(line);
        Log.AddSink(sink);
    }

    private string FilePath => Path.Combine(folder, PrefsStore.FileName);

    [Fact]
    public void ValuesSurviveANewStore()
    {
        new PrefsStore(folder).SetInt("Terminado", 1);

        Assert.Equal(1, new PrefsStore(folder).GetInt("Terminado"));
    }

    /// <summary>
    /// Four kinds of damage: broken syntax, an array at the root, text where a number belongs, and
    /// a bare null, which is valid JSON but holds no values.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Terminado\": \"yes\"}")]
    [InlineData("null")]
    public void ADamagedFileIsLoggedKeptAsideAndReadAsEmpty(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FilePath, content);

        var store = new PrefsStore(folder);

        Assert.False(store.HasKey("Terminado"));
        Assert.True(File.Exists(FilePath + ".bad"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".bad"));
        Assert.Contains(logged, l => l.Contains("damaged", StringComparison.Ordinal));
        // The damage must not stick: the same store still saves, and a fresh one reads the value
        // back.
        store.SetInt("Terminado", 1);
        Assert.Equal(1, new PrefsStore(folder).GetInt("Terminado"));
    }

    [Fact]
    public void ACrashBetweenTheTemporaryWriteAndTheRenameLeavesTheOldFileWhole()
    {
        var store = new PrefsStore(folder);
        store.SetInt("Terminado", 1);
        var before = File.ReadAllText(FilePath);

        // A write that died before its rename leaves only the temporary file behind.
        File.WriteAllText(FilePath + ".tmp", "{ \"Terminado\": 0, \"half");

        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Equal(1, new PrefsStore(folder).GetInt("Terminado"));
        Assert.Empty(Directory.GetFiles(folder, "*.bad"));
    }

    [Fact]
    public void AnUnwritableFolderIsLoggedOnceAndValuesLiveInMemory()
    {
        // A file where the folder should be makes every write fail, even for root.
        File.WriteAllText(folder, "in the way");
        try
        {
            var store = new PrefsStore(folder);
            store.SetInt("A", 1);
            store.SetInt("B", 2);

            Assert.Equal(1, store.GetInt("A"));
            Assert.Equal(2, store.GetInt("B"));
            Assert.Single(logged, l => l.Contains("cannot be written", StringComparison.Ordinal));
        }
        finally
        {
            // Dispose deletes only a directory, so the blocking file has to be removed here, even
            // when an assertion fails.
            File.Delete(folder);
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
