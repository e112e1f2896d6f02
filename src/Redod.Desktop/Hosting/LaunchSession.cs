// What one launch holds from its start to its exit: the log, once begun, and the guard around the
// whole run. An exception that reaches the guard (or escapes on another thread) is written to the log
// with its trace; standard error gets one line saying where that is, and the exit code is 70.
using Redod.Desktop.Logging;
using Redod.Engine.Core;

namespace Redod.Desktop.Hosting;

public sealed class LaunchSession : IDisposable
{
    private readonly TextWriter errors;
    private readonly UnhandledExceptionEventHandler onOtherThread;
    private LogOutput? log;
    private IDisposable? nativeLines;

    public LaunchSession(TextWriter errors)
    {
        this.errors = errors ?? throw new ArgumentNullException(nameof(errors));
        onOtherThread = (_, e) =>
        {
            Report(e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject?.ToString()));
            // The runtime would abort with a trace on the terminal; the report is already written.
            Environment.Exit(Launcher.ExitCrashed);
        };
        AppDomain.CurrentDomain.UnhandledException += onOtherThread;
    }

    /// <summary>The --log file; null takes the default one.</summary>
    public string? LogFile { get; set; }

    public LogOutput? Log => log;

    /// <summary>Begins the log (once): the file and standard error, with the native libraries' lines in the file.</summary>
    public LogOutput StartLog()
    {
        if (log is null)
        {
            if (string.Equals(Environment.GetEnvironmentVariable(Launcher.LogLevelVariable), "debug", StringComparison.OrdinalIgnoreCase))
            {
                Engine.Core.Log.MinimumLevel = LogLevel.Debug;
            }
            log = LogOutput.Start(LogFile, errors);
            nativeLines = NativeLog.RouteTo(log);
        }
        return log;
    }

    /// <summary>Runs the launch; whatever it throws becomes the crash report and exit code 70.</summary>
    public int Guard(Func<int> run)
    {
        ArgumentNullException.ThrowIfNull(run);
        try
        {
            return run();
        }
        catch (Exception e)
        {
            Report(e);
            return Launcher.ExitCrashed;
        }
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= onOtherThread;
        nativeLines?.Dispose();
        nativeLines = null;
        log?.Dispose();
        log = null;
    }

    private void Report(Exception e)
    {
        var output = StartLog();
        if (output.WriteFileOnly(LogLevel.Error, $"The game stopped on an unexpected error: {e}"))
        {
            errors.WriteLine($"redod: the game stopped on an unexpected error ({e.GetType().Name}); the details are in {output.FilePath}");
            return;
        }
        errors.WriteLine($"redod: the game stopped on an unexpected error and no log file could be written: {e}");
    }
}
