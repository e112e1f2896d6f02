// Hands the memory a level's start-up used back once the level has settled: building a level and
// synthesizing its sounds leave hundreds of megabytes of garbage the collector would otherwise keep
// reserved. A few seconds after the active scene changes (inside the fade from black), one blocking
// collection compacts every heap, the large-object heap included, and returns the freed pages.
using System.Runtime;
using Redod.Engine.Core;

namespace Redod.Desktop.Hosting;

internal sealed class LoadCompaction
{
    /// <summary>Frames after a scene change before the collection: the start-up's delayed work is done by then.</summary>
    public const int SettleFrames = 120;

    private Scene? seen;
    private int countdown = -1;

    /// <summary>Counts the frame; true on the frame the collection ran.</summary>
    public bool AfterFrame(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var active = world.SceneManager.ActiveScene;
        if (active != seen)
        {
            seen = active;
            countdown = SettleFrames;
        }
        if (countdown < 0 || countdown-- > 0)
        {
            return false;
        }
        Compact();
        return true;
    }

    public static void Compact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
    }
}
