// Raylib's own trace lines (window, GL, audio device, miniaudio) go to the log file alone, as info
// lines, warnings and errors as warnings, instead of being printed on the terminal by Raylib.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Redod.Engine.Core;

namespace Redod.Desktop.Logging;

public static unsafe class NativeLog
{
    private static LogOutput? target;

    /// <summary>Sends Raylib's lines to <paramref name="output"/>'s file until the result is disposed.</summary>
    public static IDisposable RouteTo(LogOutput output)
    {
        ArgumentNullException.ThrowIfNull(output);
        try
        {
            Raylib.SetTraceLogCallback(&OnTrace);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // A headless machine without Raylib's own libraries never opens a window or a sound card either.
            output.WriteFileOnly(LogLevel.Debug, $"Raylib is not loadable here ({e.Message}); its lines are not routed.");
            return new Route(output);
        }
        target = output;
        return new Route(output);
    }

    /// <summary>True while the lines have a log file to go to.</summary>
    public static bool Routed => target is not null;

    /// <summary>A Raylib trace level as the log's level.</summary>
    public static LogLevel LevelOf(int raylibLevel) => raylibLevel >= (int)TraceLogLevel.Warning ? LogLevel.Warning : LogLevel.Info;

    /// <summary>Writes one library line to the file (never the terminal); dropped when there is no file.</summary>
    public static void Write(LogLevel level, string library, string message) => target?.WriteFileOnly(level, $"{library}: {message.TrimEnd()}");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        try
        {
            Write(LevelOf(level), "raylib", Raylib_cs.Logging.GetLogMessage((nint)text, (nint)args));
        }
        catch (Exception)
        {
            // An exception must never unwind into native code (the process would die there); the line
            // is lost and the game goes on.
        }
    }

    private sealed class Route(LogOutput output) : IDisposable
    {
        public void Dispose()
        {
            if (target == output)
            {
                target = null;
            }
        }
    }
}
