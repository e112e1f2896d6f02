// What a path names on disk: nothing, a regular file, a folder, or something else (a FIFO, a device,
// a socket). .NET's file attributes call a FIFO a normal file, and opening one to read blocks until
// someone writes to it, so the type is read from the file's status (following links) instead. A link
// that leads nowhere is told apart from nothing at all: writing through it would make its target.
using System.Runtime.InteropServices;

namespace Redod.Desktop.Files;

public enum PathKind
{
    Missing,
    RegularFile,
    Directory,
    Other,

    /// <summary>A link whose target is missing, or a loop of links.</summary>
    BrokenLink,
}

public static partial class FileKind
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    /// <summary>The kind of thing at <paramref name="path"/>; a link counts as what it points to.</summary>
    public static PathKind Of(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (OperatingSystem.IsWindows())
        {
            return Directory.Exists(path) ? PathKind.Directory : File.Exists(path) ? PathKind.RegularFile : PathKind.Missing;
        }
        if (UnixMode(path) is not { } mode)
        {
            return Directory.Exists(path) ? PathKind.Directory : IsLink(path) ? PathKind.BrokenLink : PathKind.Missing;
        }
        return (mode & TypeMask) switch
        {
            RegularType => PathKind.RegularFile,
            DirectoryType => PathKind.Directory,
            _ => PathKind.Other,
        };
    }

    private static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The st_mode of the file, through the runtime's own native layer (its status record starts with flags, then the mode).</summary>
    private static unsafe int? UnixMode(string path)
    {
        // Larger than the runtime's status record on every platform it ships for.
        var status = stackalloc byte[512];
        return NativeStat(path, status) == 0 ? *(int*)(status + 4) : null;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int NativeStat(string path, byte* status);
}
