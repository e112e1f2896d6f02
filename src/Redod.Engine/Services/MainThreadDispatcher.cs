// Hands work from other threads to the game's main loop: Post may be called from any thread, and
// everything posted is run on the main loop, in the order posted, at the start of the next frame
// (frame step 1). It runs while the game is suspended too, as that is when advert events arrive.
using System.Collections.Concurrent;
using Redod.Engine.Core;

namespace Redod.Engine.Services;

public sealed class MainThreadDispatcher : IEngineSystem
{
    private readonly ConcurrentQueue<Action> queue = new();
    private int mainThreadId = -1;

    /// <summary>Actions posted and not yet run.</summary>
    public int Pending => queue.Count;

    /// <summary>True on the thread that runs the frames (before the first frame: the thread that installed the dispatcher).</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>The world's dispatcher, installed first if the world has none.</summary>
    public static MainThreadDispatcher Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetSystem<MainThreadDispatcher>() ?? world.AddSystem(new MainThreadDispatcher());
    }

    public void Attach(World world) => mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Queues an action for the main loop; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
    }

    // Only what was queued before this frame began runs now; what the actions post waits a frame. An
    // action that throws leaves the ones after it queued for the next frame.
    public void BeginFrame()
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var action); i++)
        {
            action();
        }
    }
}
