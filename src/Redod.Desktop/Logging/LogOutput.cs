// Where the engine's log lines go on the desktop: standard error and a log file begun afresh at each
// start ($XDG_STATE_HOME/redod/redod.log, else ~/.local/state/redod/redod.log, or the --log file).
// A file that cannot be opened is reported on standard error and the game runs on without it.
using System.Globalization;
using Redod.Engine.Core;

namespace Redod.Desktop.Logging;

public sealed class LogOutput : IDisposable
{
    public const string FileName = "redod.log";

    private readonly Lock gate = new();
    private readonly TextWriter console;
    private readonly StreamWriter? file;
    private readonly Action<LogLevel, string> sink;

    private LogOutput(TextWriter console, StreamWriter? file, string? path)
    {
        this.console = console;
        this.file = file;
        FilePath = path;
        sink = Write;
        Log.AddSink(sink);
    }

    /// <summary>The log file in use, or null when none could be opened.</summary>
    public string? FilePath { get; }

    /// <summary>Starts logging to <paramref name="console"/> and to the file (the default one when null).</summary>
    public static LogOutput Start(string? filePath, TextWriter console)
    {
        ArgumentNullException.ThrowIfNull(console);
        var path = filePath ?? DefaultFilePath();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            var writer = new StreamWriter(path, append: false) { AutoFlush = true };
            return new LogOutput(console, writer, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            console.WriteLine($"redod: cannot write the log file {path} ({e.Message}); logging to standard error only.");
            return new LogOutput(console, null, null);
        }
    }

    /// <summary>$XDG_STATE_HOME/redod/redod.log, else ~/.local/state/redod/redod.log.</summary>
    public static string DefaultFilePath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
        return Path.Combine(root, "redod", FileName);
    }

    public static string Format(DateTime time, LogLevel level, string message)
    {
        var tag = level switch
        {
            LogLevel.Warning => "warn ",
            LogLevel.Error => "error",
            _ => "info ",
        };
        return $"{time.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {tag} {message}";
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        lock (gate)
        {
            file?.Dispose();
        }
    }

    private void Write(LogLevel level, string message)
    {
        var line = Format(DateTime.Now, level, message);
        lock (gate)
        {
            console.WriteLine(line);
            try
            {
                file?.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A full disk must not stop the game; standard error still has the line.
            }
        }
    }
}
