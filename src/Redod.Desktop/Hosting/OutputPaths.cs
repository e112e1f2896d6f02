// The files and folders the command line asks the game to write, checked before anything starts:
// a run that would fail to save its recording, its screenshot or its log an hour in says so at once,
// in one line that names the path and the reason. Missing folders are fine when they can be made.
using Redod.Desktop.Files;

namespace Redod.Desktop.Hosting;

/// <summary>One output the command line asked for: the option that named it, the path, and whether it is a folder.</summary>
public readonly record struct OutputPath(string Option, string? Path, bool IsFolder = false);

public static class OutputPaths
{
    /// <summary>The error line for the first output that cannot be written, or null when all can.</summary>
    public static string? Check(IEnumerable<OutputPath> outputs)
    {
        ArgumentNullException.ThrowIfNull(outputs);
        foreach (var output in outputs)
        {
            if (output.Path is not { } path)
            {
                continue;
            }
            if (Problem(path, output.IsFolder) is { } reason)
            {
                return $"redod: {output.Option} {path}: {reason}";
            }
        }
        return null;
    }

    private static string? Problem(string path, bool isFolder)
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
        return (FileKind.Of(full), isFolder) switch
        {
            (PathKind.Directory, false) => "is a folder; a file name is needed",
            (PathKind.Directory, true) => FolderProblem(full),
            (PathKind.RegularFile, true) or (PathKind.Other, true) => "is a file; a folder is needed",
            (PathKind.Other, false) => "is not a regular file (a device or a pipe)",
            (PathKind.RegularFile, false) => ExistingFileProblem(full),
            _ => MissingProblem(full),
        };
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

    /// <summary>An existing file is opened for writing without being changed.</summary>
    private static string? ExistingFileProblem(string full)
    {
        try
        {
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
}
