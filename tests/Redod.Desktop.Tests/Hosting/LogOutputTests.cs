/*
 * Checks LogOutput, which sends the lines of the static Log to a file and to a console writer from
 * Start until it is disposed. Start moves an existing file to the same name with .1 and begins a
 * new one, so some tests start it several times on one path and then read the files. Other cases
 * give it a file that refuses writes or cannot be opened, where the console must go on.
 */
using Redod.Desktop.Logging;
using Redod.Engine.Core;
using Xunit;

namespace Redod.Desktop.Tests.Hosting;

// One case sets XDG_STATE_HOME, which the whole process reads: the class runs alone.
[Collection(Redod.Desktop.Tests.ProcessWide.Name)]
public sealed class LogOutputTests
{
    [Fact]
    public void EachStartBeginsTheFileAfreshAndWritesEveryLineToBoth()
    {
        // The nested folder is missing, so Start has to create it.
        var path = Path.Combine(Directory.CreateTempSubdirectory("redod-log-").FullName, "nested", "redod.log");
        using (LogOutput.Start(path, new StringWriter()))
        {
            Log.Info("from the last run");
        }
        var console = new StringWriter();

        using (LogOutput.Start(path, console))
        {
            Log.Warn("the door is stuck");
        }
        // Logged with no output open: a Dispose that left the output attached to Log would add a
        // second line to the console and break the comparison below.
        Log.Info("after the log closed");

        var lines = File.ReadAllLines(path);
        var line = Assert.Single(lines);
        Assert.EndsWith("warn  the door is stuck", line, StringComparison.Ordinal);
        Assert.Equal(line + Environment.NewLine, console.ToString());
        // The run before is kept beside it, so a crash is still there after the next start.
        Assert.EndsWith("info  from the last run", Assert.Single(File.ReadAllLines(path + ".1")), StringComparison.Ordinal);
    }

    [Fact]
    public void OnlyThePreviousRunIsKept()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("redod-log-").FullName, "redod.log");
        // After the second pass the files hold second and first; the third pass moves second to
        // .1, over first, and leaves two files in all.
        foreach (var run in (string[])["first", "second", "third"])
        {
            using (LogOutput.Start(path, new StringWriter()))
            {
                Log.Info($"{run} run");
            }
        }

        Assert.EndsWith("third run", Assert.Single(File.ReadAllLines(path)), StringComparison.Ordinal);
        Assert.EndsWith("second run", Assert.Single(File.ReadAllLines(path + ".1")), StringComparison.Ordinal);
        Assert.Equal(2, Directory.GetFiles(Path.GetDirectoryName(path)!).Length);
    }

    [Fact]
    public void AFileThatFillsUpIsReportedOnceAndClosingDoesNotThrow()
    {
        var console = new StringWriter();
        // /dev/full takes the file open and refuses every write, as a disk that has just filled.
        var log = LogOutput.Start("/dev/full", console);
        Log.Info("first line after the disk filled");
        Log.Info("second line");
        // The refused write has already turned the flag off, before Dispose.
        Assert.False(log.FileWorking);

        log.Dispose();

        // The failure is told once though two lines were logged, and the second line still reaches
        // the console.
        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.Contains("cannot be written any more", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith("second line", StringComparison.Ordinal));
    }

    [Fact]
    public void DebugLinesAreLeftOutUnlessTheLevelIsLowered()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("redod-log-").FullName, "redod.log");
        using (LogOutput.Start(path, new StringWriter()))
        {
            Log.Debug("Action ray: Cajon");
            Log.Info("a door opened");
        }
        Assert.DoesNotContain("Action ray", File.ReadAllText(path), StringComparison.Ordinal);

        Log.MinimumLevel = LogLevel.Debug;
        try
        {
            using (LogOutput.Start(path, new StringWriter()))
            {
                Log.Debug("Action ray: Cajon");
            }
        }
        finally
        {
            // The level is static, so it must go back to Info even if the block throws, or later
            // tests would get debug lines.
            Log.MinimumLevel = LogLevel.Info;
        }
        // A single line shows the file was begun afresh: the second Start moved the earlier run's
        // line to .1.
        Assert.EndsWith("debug Action ray: Cajon", Assert.Single(File.ReadAllLines(path)), StringComparison.Ordinal);
    }

    [Fact]
    public void AFileThatCannotBeOpenedLeavesStandardErrorLogging()
    {
        // A regular file stands where the log's folder should be, so the open fails.
        var blocker = Path.GetTempFileName();
        var console = new StringWriter();

        using (var log = LogOutput.Start(Path.Combine(blocker, "redod.log"), console))
        {
            Assert.Null(log.FilePath);
            Log.Info("still heard");
        }

        Assert.Contains("cannot write the log file", console.ToString(), StringComparison.Ordinal);
        Assert.Contains("still heard", console.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A null expectation means the fallback under the home folder, .local/state/redod/redod.log.
    /// </summary>
    [Theory]
    [InlineData("/tmp/state-here", "/tmp/state-here/redod/redod.log")]
    [InlineData("relative/state", null)]
    [InlineData("", null)]
    public void TheDefaultFileFollowsXdgStateHomeWhenItIsAbsolute(string xdg, string? expected)
    {
        var saved = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_STATE_HOME", xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

            Assert.Equal(expected ?? Path.Combine(home, ".local", "state", "redod", "redod.log"), LogOutput.DefaultFilePath());
        }
        finally
        {
            // saved is null when the variable was unset, and setting null removes it again.
            Environment.SetEnvironmentVariable("XDG_STATE_HOME", saved);
        }
    }
}
