// Diagnostic lines for developers, never shown to the player. Sinks are plugged in by the host
// (standard error, the log file); tests can capture lines. Writing is thread-safe. Debug lines
// (what the player pressed, the advert service's numbered steps) are dropped unless the minimum
// level is lowered, so a normal log holds only what someone reading it after a fault needs.
// A sink and the minimum level belong to the flow of execution that set them, as the current world
// does: a sink hears the lines written on the flow that added it and on every thread or task that flow
// starts afterwards (the host's workers), never those of a host running beside it in the same process.
// A removed sink hears nothing more, on any flow. WarnOnce remembers its keys per world.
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

    // The sinks of this flow, newest first; a flow that adds one starts a list of its own on top of the
    // one it inherited, so the flows it came from never hear what it hears.
    private static readonly AsyncLocal<SinkNode?> FlowSinks = new();
    private static readonly AsyncLocal<LogLevel?> FlowLevel = new();

    // Every sink added and not removed, so one added on another flow can still be removed.
    private static readonly List<SinkNode> Live = new();

    // Keys written with WarnOnce while no world runs.
    private static readonly HashSet<string> OnceWithoutWorld = new();
    private static readonly WorldLocal<HashSet<string>> Once = new(static _ => new HashSet<string>());

    /// <summary>The lowest level written on this flow of execution (Info unless lowered).</summary>
    public static LogLevel MinimumLevel
    {
        get => FlowLevel.Value ?? LogLevel.Info;
        set => FlowLevel.Value = value;
    }

    /// <summary>Adds a sink that hears the lines written on this flow of execution from now on.</summary>
    public static void AddSink(Action<LogLevel, string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        var node = new SinkNode(sink, FlowSinks.Value);
        lock (Gate)
        {
            Live.Add(node);
        }
        FlowSinks.Value = node;
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        SinkNode? removed = null;
        lock (Gate)
        {
            // The newest such sink this flow hears, else the newest added anywhere.
            for (var n = FlowSinks.Value; n is not null && removed is null; n = n.Next)
            {
                if (!n.Removed && n.Sink.Equals(sink))
                {
                    removed = n.Root;
                }
            }
            for (var i = Live.Count - 1; i >= 0 && removed is null; i--)
            {
                if (Live[i].Sink.Equals(sink))
                {
                    removed = Live[i];
                }
            }
            if (removed is null)
            {
                return;
            }
            removed.Removed = true;
            Live.Remove(removed);
        }
        FlowSinks.Value = Without(FlowSinks.Value, removed);
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line only the first time this key is seen in the running world (in the process, when none runs).</summary>
    public static void WarnOnce(string key, string message)
    {
        var seen = Once.ValueOrDefault ?? OnceWithoutWorld;
        lock (Gate)
        {
            if (!seen.Add(key))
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
        var newest = FlowSinks.Value;
        if (newest is null)
        {
            return;
        }
        // Oldest first, as the sinks were added.
        var count = 0;
        for (var n = newest; n is not null; n = n.Next)
        {
            count++;
        }
        var sinks = new SinkNode[count];
        for (var n = newest; n is not null; n = n.Next)
        {
            sinks[--count] = n;
        }
        foreach (var node in sinks)
        {
            if (!node.Removed)
            {
                node.Sink(level, message);
            }
        }
    }

    /// <summary>The list from <paramref name="newest"/> down, without <paramref name="gone"/> and sinks already removed.</summary>
    private static SinkNode? Without(SinkNode? newest, SinkNode gone)
    {
        if (newest is null)
        {
            return null;
        }
        var rest = Without(newest.Next, gone);
        if (newest.Root == gone || newest.Removed)
        {
            return rest;
        }
        return ReferenceEquals(rest, newest.Next) ? newest : new SinkNode(newest.Sink, rest, newest.Root);
    }

    private sealed class SinkNode
    {
        private readonly SinkNode? original;
        private volatile bool removed;

        public SinkNode(Action<LogLevel, string> sink, SinkNode? next, SinkNode? original = null)
        {
            Sink = sink;
            Next = next;
            this.original = original;
        }

        public Action<LogLevel, string> Sink { get; }

        public SinkNode? Next { get; }

        /// <summary>The node the sink was added as; copies made when a list is rebuilt point back to it.</summary>
        public SinkNode Root => original ?? this;

        /// <summary>A copy made when a list is rebuilt is removed with the sink it copies.</summary>
        public bool Removed
        {
            get => removed || (original is not null && original.Removed);
            set => removed = value;
        }
    }
}
