using Redod.Desktop.Hosting;
using Redod.Engine.Core;
using Xunit;

namespace Redod.Desktop.Tests.Hosting;

// Whatever escapes the game is written to the log with its trace; standard error gets one line that
// says where, and the exit code is 70.
[Collection(Redod.Desktop.Tests.InProcessGame.Name)]
public sealed class CrashReportTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("redod-crash-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AnExceptionInTheMiddleOfARunGoesToTheLogWithItsTraceAndExitsWith70()
    {
        var log = Path.Combine(folder, "redod.log");
        // A fault deep in the run: the first line the game logs after its sounds are made throws.
        Action<LogLevel, string> fault = (_, line) =>
        {
            if (line.StartsWith("Sounds synthesized", StringComparison.Ordinal))
            {
                throw new InvalidOperationException("the boiler room flooded");
            }
        };
        var errors = new StringWriter();
        int code;
        Log.AddSink(fault);
        try
        {
            code = Launcher.Run(["--headless", "--seconds", "1", "--log", log], new StringWriter(), errors);
        }
        finally
        {
            Log.RemoveSink(fault);
        }

        Assert.Equal(70, code);
        var reported = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("redod:", StringComparison.Ordinal));
        var line = Assert.Single(reported);
        Assert.Contains(log, line, StringComparison.Ordinal);
        Assert.DoesNotContain("flooded", errors.ToString(), StringComparison.Ordinal);
        var written = File.ReadAllText(log);
        Assert.Contains("the boiler room flooded", written, StringComparison.Ordinal);
        Assert.Contains("   at Redod.Desktop.Hosting.Launcher", written, StringComparison.Ordinal);
    }
}
