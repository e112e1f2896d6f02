// Hands the memory a level's start-up used back once the level has settled: building a level and
// synthesizing its sounds leave hundreds of megabytes of garbage the collector would otherwise keep
// reserved. A few seconds after the loaded scenes change (inside the fade from black), one blocking
// collection compacts every heap, the large-object heap included, and returns the freed pages. The
// native heap is trimmed too: the meshes' copies freed once uploaded, the graphics driver's scratch
// and the sounds' synthesis leave free pages between live blocks that the C library keeps otherwise.
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using Redod.Engine.Core;

namespace Redod.Desktop.Hosting;

internal sealed partial class LoadCompaction
{
    /// <summary>Frames after a scene change before the collection: the start-up's delayed work is done by then.</summary>
    public const int SettleFrames = 120;

    private Scene? seenLast;
    private int seenCount;
    private int countdown = -1;

    /// <summary>Counts the frame; true on the frame the collection ran.</summary>
    public bool AfterFrame(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        // A level may come in beside the one that loaded it: any change to the loaded scenes counts.
        var loaded = world.SceneManager.Loaded;
        var last = loaded.Count > 0 ? loaded[^1] : null;
        if (loaded.Count != seenCount || last != seenLast)
        {
            seenCount = loaded.Count;
            seenLast = last;
            countdown = SettleFrames;
        }
        if (countdown < 0 || countdown-- > 0)
        {
            return false;
        }
        Compact();
        var info = GC.GetGCMemoryInfo();
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Compacted after loading {last?.Name}: managed heap {info.HeapSizeBytes / Mebibyte:0.0} MiB, committed {info.TotalCommittedBytes / Mebibyte:0.0} MiB, process {Environment.WorkingSet / Mebibyte:0.0} MiB."));
        return true;
    }

    private const double Mebibyte = 1024.0 * 1024.0;

    public static void Compact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        _ = TrimNativeHeap();
    }

    /// <summary>Hands the C library's free pages back to the system (glibc; elsewhere nothing to do); true when some went back.</summary>
    private static bool TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        try
        {
            return MallocTrim(0) != 0;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without malloc_trim (musl) returns free pages by itself.
            return false;
        }
        catch (DllNotFoundException)
        {
            // No glibc under this name: nothing kept to hand back.
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
