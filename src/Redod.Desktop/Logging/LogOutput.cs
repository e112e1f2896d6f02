// Where the engine's log lines go on the desktop: standard error and a log file begun afresh at each
// start ($XDG_STATE_HOME/redod/redod.log, else ~/.local/state/redod/redod.log, or the --log file),
// the previous run's file kept beside it as redod.log.1. A file that cannot be opened is reported on
// standard error and the game runs on without it; a file that stops taking lines (a full disk) is
// reported once and dropped, and closing never throws. Some lines go to the file alone: the native
// libraries' chatter and a crash's trace, which would only bury the terminal.
using System.Globalization;
using Redod.Desktop.Files;
using Redod.Engine.Core;
using Redod.Engine.Services;

namespace Redod.Desktop.Logging;

public sealed class LogOutput : IDisposable
{
    public const string FileName = "redod.log";

    /// <summary>What the previous run's log is renamed to at start.</summary>
    public const string PreviousSuffix = ".1";

    private readonly Lock gate = new();
    private readonly TextWriter console;
    private readonly Action<LogLevel, string> sink;
    private StreamWriter? file;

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

    /// <summary>False once the file has stopped taking lines (or never opened).</summary>
    public bool FileWorking
    {
        get
        {
            lock (gate)
            {
                return file is not null;
            }
        }
    }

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
            KeepPrevious(path);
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
            LogLevel.Debug => "debug",
            LogLevel.Warning => "warn ",
            LogLevel.Error => "error",
            _ => "info ",
        };
        return $"{time.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {tag} {message}";
    }

    /// <summary>Writes a line to the file only; false when there is no working file to take it.</summary>
    public bool WriteFileOnly(LogLevel level, string message)
    {
        if (level < Log.MinimumLevel)
        {
            return true;
        }
        var line = Format(DateTime.Now, level, message);
        lock (gate)
        {
            return WriteToFile(line);
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        lock (gate)
        {
            CloseFile();
        }
    }

    private void Write(LogLevel level, string message)
    {
        var line = Format(DateTime.Now, level, message);
        lock (gate)
        {
            console.WriteLine(line);
            WriteToFile(line);
        }
    }

    private bool WriteToFile(string line)
    {
        if (file is null)
        {
            return false;
        }
        try
        {
            file.WriteLine(line);
            return true;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A full disk must not stop the game: say so once, and standard error carries on alone.
            console.WriteLine($"redod: the log file {FilePath} cannot be written any more ({e.Message}); logging to standard error only.");
            CloseFile();
            return false;
        }
    }

    private void CloseFile()
    {
        var closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (IOException)
        {
            // The last buffered line could not reach a full disk; there is nobody left to tell.
        }
    }

    /// <summary>The last run's log becomes redod.log.1 (an older .1 goes), so a crash is not wiped by the next start.</summary>
    private static void KeepPrevious(string path)
    {
        if (FileKind.Of(path) == PathKind.RegularFile)
        {
            File.Move(path, path + PreviousSuffix, overwrite: true);
        }
    }
}
