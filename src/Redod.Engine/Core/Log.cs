// Diagnostic lines for developers, never shown to the player. Sinks are plugged in by the host
// (standard error, the log file); tests can capture lines. Writing is thread-safe. Debug lines
// (what the player pressed, the advert service's numbered steps) are dropped unless the minimum
// level is lowered, so a normal log holds only what someone reading it after a fault needs.
namespace Redod.Engine.Core;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

public static class Log
{
    private static readonly Lock Gate = new();
    private static readonly List<Action<LogLevel, string>> Sinks = new();
    private static readonly HashSet<string> Once = new();

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line only the first time this key is seen in the process.</summary>
    public static void WarnOnce(string key, string message)
    {
        lock (Gate)
        {
            if (!Once.Add(key))
            {
                return;
            }
        }
        Write(LogLevel.Warning, message);
    }

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }
        Action<LogLevel, string>[] sinks;
        lock (Gate)
        {
            sinks = Sinks.ToArray();
        }
        foreach (var sink in sinks)
        {
            sink(level, message);
        }
    }
}
