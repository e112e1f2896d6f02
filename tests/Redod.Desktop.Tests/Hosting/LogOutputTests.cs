/*
 * Checks that LogOutput sends lines from the global Log to a file and a console writer, and where
 * that file lies by default. Start attaches the output and disposing its result detaches it, so
 * the tests log inside and outside that scope to see what arrives.
 */
using Redod.Desktop.Logging;
using Redod.Engine.Core;
using Xunit;

namespace Redod.Desktop.Tests.Hosting;

public sealed class LogOutputTests
{
    [Fact]
    public void EachStartBeginsTheFileAfreshAndWritesEveryLineToBoth()
    {
        // The "nested" folder does not exist yet, so Start has to create it.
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
        // Logged after disposal, so it must reach neither the file nor the console; the
        // single-line check below would catch it.
        Log.Info("after the log closed");

        var lines = File.ReadAllLines(path);
        var line = Assert.Single(lines);
        Assert.EndsWith("warn  the door is stuck", line, StringComparison.Ordinal);
        Assert.Equal(line + Environment.NewLine, console.ToString());
    }

    [Fact]
    public void AFileThatCannotBeOpenedLeavesStandardErrorLogging()
    {
        // A plain file used as if it were a folder, which makes opening a log beneath it fail.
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

    [Theory]
    [InlineData("/tmp/state-here", "/tmp/state-here/redod/redod.log")]
    [InlineData("relative/state", null)]
    [InlineData("", null)]
    public void TheDefaultFileFollowsXdgStateHomeWhenItIsAbsolute(string xdg, string? expected)
    {
        // Environment variables belong to the whole process, so the old value is restored in the
        // finally block even when the assertion fails.
        var saved = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_STATE_HOME", xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

            // A null expectation stands for the fallback under the home folder, used for both
            // relative and empty values.
            Assert.Equal(expected ?? Path.Combine(home, ".local", "state", "redod", "redod.log"), LogOutput.DefaultFilePath());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_STATE_HOME", saved);
        }
    }
}
