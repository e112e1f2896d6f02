// The files and folders the command line asks the game to write, checked before anything starts:
// a run that would fail to save its recording, its screenshot or its log an hour in says so at once,
// in one line that names the path and the reason. Missing folders are fine when they can be made.
// A file already there is replaced only when it is of the option's own kind (a WAV by a recording,
// a log by a log, and so on) and never when it is the settings file; a path longer than the system
// takes is refused here rather than failing quietly later.
using System.Runtime.InteropServices;
using System.Text;
using Redod.Desktop.Files;

namespace Redod.Desktop.Hosting;

/// <summary>One output the command line asked for: the option that named it, the path, and what it writes there.</summary>
public readonly record struct OutputPath(string Option, string? Path, OutputKind Kind);

public static partial class OutputPaths
{
    /// <summary>The longest path Linux opens, in bytes (PATH_MAX less its closing zero).</summary>
    public const int LongestPath = 4095;

    /// <summary>The longest name of one file or folder, in bytes (NAME_MAX).</summary>
    public const int LongestName = 255;

    /// <summary>The error line for the first output that cannot be written, or null when all can.</summary>
    public static string? Check(IEnumerable<OutputPath> outputs, string settingsFile)
    {
        ArgumentNullException.ThrowIfNull(outputs);
        ArgumentException.ThrowIfNullOrEmpty(settingsFile);
        foreach (var output in outputs)
        {
            if (output.Path is not { } path)
            {
                continue;
            }
            if (Problem(path, output.Kind, settingsFile) is { } reason)
            {
                return $"redod: {output.Option} {path}: {reason}";
            }
        }
        return null;
    }

    private static string? Problem(string path, OutputKind kind, string settingsFile)
    {
        string full;
        try
        {
            full = System.IO.Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"not a usable path ({e.Message})";
        }
        if (LengthProblem(full) is { } tooLong)
        {
            return tooLong;
        }
        if (SamePlace(full, settingsFile))
        {
            return "is the game's settings file, which no option writes over";
        }
        return (FileKind.Of(full), kind == OutputKind.Folder) switch
        {
            (PathKind.Directory, false) => "is a folder; a file name is needed",
            (PathKind.Directory, true) => FolderProblem(full),
            (PathKind.RegularFile, true) or (PathKind.Other, true) => "is a file; a folder is needed",
            (PathKind.Other, false) => "is not a regular file (a device or a pipe)",
            (PathKind.RegularFile, false) => ExistingFileProblem(full, kind) ?? PreviousLogProblem(full, kind),
            _ => MissingProblem(full) ?? PreviousLogProblem(full, kind),
        };
    }

    private static string? LengthProblem(string full)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }
        var bytes = Encoding.UTF8.GetByteCount(full);
        if (bytes > LongestPath)
        {
            return $"the path is too long ({bytes} bytes; the system takes at most {LongestPath})";
        }
        var longest = full.Split(System.IO.Path.DirectorySeparatorChar).MaxBy(Encoding.UTF8.GetByteCount) ?? "";
        var nameBytes = Encoding.UTF8.GetByteCount(longest);
        return nameBytes > LongestName ? $"a name in the path is too long ({nameBytes} bytes; the system takes at most {LongestName})" : null;
    }

    /// <summary>A path not there yet: the nearest folder above it that exists must be a folder the game can write in.</summary>
    private static string? MissingProblem(string full)
    {
        var above = System.IO.Path.GetDirectoryName(full);
        while (above is not null && FileKind.Of(above) == PathKind.Missing)
        {
            above = System.IO.Path.GetDirectoryName(above);
        }
        if (above is null)
        {
            return "no folder above it exists";
        }
        return FileKind.Of(above) == PathKind.Directory ? FolderProblem(above) : $"{above} is a file, not a folder";
    }

    /// <summary>Writes and removes a probe file, the one sure test of a folder (permissions, read-only disks, quotas).</summary>
    private static string? FolderProblem(string folder)
    {
        var probe = System.IO.Path.Combine(folder, $".redod-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the folder {folder} cannot be written ({e.Message})";
        }
    }

    /// <summary>An existing file must be of the option's kind, and is opened for writing without being changed.</summary>
    private static string? ExistingFileProblem(string full, OutputKind kind)
    {
        try
        {
            if (!OutputKinds.IsOwn(full, kind))
            {
                return $"holds something other than {OutputKinds.Describe(kind)}; the game replaces only {OutputKinds.Describe(kind)} or an empty file";
            }
            using (new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be written ({e.Message})";
        }
    }

    /// <summary>A log's previous run is kept as FILE.1, replacing the one there: that one must be a log too.</summary>
    private static string? PreviousLogProblem(string full, OutputKind kind)
    {
        if (kind != OutputKind.Log)
        {
            return null;
        }
        var previous = full + Logging.LogOutput.PreviousSuffix;
        return FileKind.Of(previous) switch
        {
            PathKind.Missing => null,
            PathKind.RegularFile when OutputKinds.IsOwn(previous, OutputKind.Log) => null,
            _ => $"the last run's log would replace {previous}, which is not a log of the game",
        };
    }

    /// <summary>True when both paths lead to the same file, through links and all.</summary>
    private static bool SamePlace(string full, string other)
        => string.Equals(Resolved(full), Resolved(System.IO.Path.GetFullPath(other)), StringComparison.Ordinal);

    /// <summary>The path with every link followed: its deepest existing folder resolved, the rest as written.</summary>
    private static string Resolved(string full)
    {
        if (OperatingSystem.IsWindows())
        {
            return full;
        }
        var rest = new Stack<string>();
        var at = full;
        while (true)
        {
            if (RealPath(at) is { } real)
            {
                return rest.Aggregate(real, System.IO.Path.Combine);
            }
            var parent = System.IO.Path.GetDirectoryName(at);
            if (parent is null)
            {
                return full;
            }
            rest.Push(System.IO.Path.GetFileName(at));
            at = parent;
        }
    }

    private static unsafe string? RealPath(string path)
    {
        var buffer = stackalloc byte[LongestPath + 1];
        return RealPathNative(path, buffer) == 0 ? null : Marshal.PtrToStringUTF8((nint)buffer);
    }

    [LibraryImport("libc", EntryPoint = "realpath", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial nint RealPathNative(string path, byte* resolved);
}
