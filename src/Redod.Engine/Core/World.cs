// A running game: every live object, the loaded scenes, the clock, the delayed actions, the engine
// systems plugged into the frame, and every other piece of state the engine and the game keep (the
// transforms' change log, and the values static facades keep per world: the scene's look, the debug
// lines, the settings, the game's singletons). Static facades (GameObject.Find, Time, Scenes) read the
// current world, which belongs to a flow of execution, not to the process: two hosts in one process,
// each on its own thread or test, never see each other. It owns no window or device; a host drives it
// through GameLoop.
namespace Redod.Engine.Core;

public sealed class World
{
    // The current world follows the flow of execution as an AsyncLocal does: an async continuation
    // keeps the world it started with, and a world made current on one thread never shows on another.
    // Every change of the AsyncLocal (set here, or carried in by a continuation or a work item on a pool
    // thread) is mirrored into a thread-static field, which is all World.Current reads: as cheap as a
    // static on the hot paths (Time.deltaTime, GameObject.Find). A world is not safe to share between
    // threads: helper threads are started inside World.Leave(), so they begin with none, and while a
    // frame runs a debug build refuses World.Current on any thread but the one running it.
    [ThreadStatic]
    private static World? onThisThread;

    private static readonly AsyncLocal<World?> OfThisFlow = new(static change => onThisThread = change.CurrentValue);

    /// <summary>Stands for a value kept as null, so a slot never written and one written empty differ.</summary>
    private static readonly object EmptyLocal = new();

    private static int claimedSlots;

    internal readonly List<GameObject> Objects = new();
    internal readonly List<Component> PendingStart = new();
    internal readonly List<GameObject> PendingDestroy = new();
    internal readonly List<Component> PendingComponentDestroy = new();
    internal readonly List<(GameObject Target, double At)> TimedDestroy = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<IEngineSystem> systems = new();
    private object?[] locals = [];
    private int constructionDepth;
    private long nextObjectId;

    public World(int seed = 0)
    {
        Clock = new Clock();
        Coroutines = new CoroutineScheduler(Clock);
        Random = new GameRandom(seed);
        SceneManager = new SceneManager(this);
        Loop = new GameLoop(this);
    }

    /// <summary>The world of this flow of execution. A host creates it and makes it current; tests create a fresh one each.</summary>
    public static World Current
    {
        get
        {
            var world = onThisThread ?? throw new InvalidOperationException("No world is running: create a host first.");
#if DEBUG
            if (world.FrameThread != 0 && world.FrameThread != Environment.CurrentManagedThreadId)
            {
                world.ThrowTouchedFromAnotherThread();
            }
#endif
            return world;
        }
    }

    public static bool HasCurrent => onThisThread is not null;

    /// <summary>The world of this flow of execution, or null when there is none.</summary>
    public static World? CurrentOrNull => onThisThread;

    public Clock Clock { get; }

    public CoroutineScheduler Coroutines { get; }

    public GameRandom Random { get; }

    public SceneManager SceneManager { get; }

    public GameLoop Loop { get; }

    /// <summary>What this world's transforms changed since physics last looked.</summary>
    internal TransformChanges Changes { get; } = new();

    public IReadOnlyList<IEngineSystem> Systems => systems;

    /// <summary>
    /// The app is behind a full-screen advert, as a phone app is: frames run only their first and last
    /// steps (engine systems' BeginFrame and EndFrame), the game clock stands still and sound is paused.
    /// Systems that feed the game in BeginFrame (input, interface) skip their work while it is set.
    /// </summary>
    public bool Suspended { get; set; }

    /// <summary>Objects currently alive, in creation order.</summary>
    public IReadOnlyList<GameObject> AllObjects => Objects;

    /// <summary>The thread running this world's frame, or 0 between frames: the world's owner while it runs.</summary>
    internal int FrameThread { get; set; }

    /// <summary>
    /// Makes this the world of the calling flow of execution until the scope ends, when the world
    /// that was current before comes back.
    /// </summary>
    public WorldScope Enter()
    {
        var scope = new WorldScope(onThisThread, this);
        MakeCurrent();
        return scope;
    }

    /// <summary>
    /// Leaves the calling flow of execution with no world until the scope ends: a thread, task or timer
    /// started inside begins without one, and the world that was current comes back afterwards.
    /// </summary>
    public static WorldScope Leave()
    {
        var scope = new WorldScope(onThisThread, null);
        ClearCurrent();
        return scope;
    }

    /// <summary>Makes this the world of the calling flow of execution, with nothing to restore.</summary>
    public void MakeCurrent()
    {
        if (!ReferenceEquals(onThisThread, this))
        {
            OfThisFlow.Value = this;
        }
    }

    /// <summary>Leaves the calling flow of execution with no world.</summary>
    public static void ClearCurrent()
    {
        if (onThisThread is not null)
        {
            OfThisFlow.Value = null;
        }
    }

    /// <summary>Puts back the world a scope found current, unless another took over since it began.</summary>
    internal static void Restore(World? previous, World? entered)
    {
        if (!ReferenceEquals(onThisThread, entered))
        {
            return;
        }
        if (previous is null)
        {
            ClearCurrent();
        }
        else
        {
            previous.MakeCurrent();
        }
    }

#if DEBUG
    private void ThrowTouchedFromAnotherThread()
        => throw new InvalidOperationException(
            $"The world running a frame on thread {FrameThread} is touched from thread {Environment.CurrentManagedThreadId}: " +
            "start helper threads inside World.Leave(), and reach the world through its dispatcher.");
#endif

    /// <summary>A new slot in every world's table of values kept for static facades (see WorldLocal).</summary>
    internal static int ClaimLocalSlot() => Interlocked.Increment(ref claimedSlots) - 1;

    /// <summary>Held while a value kept for a static facade is made or replaced.</summary>
    internal Lock LocalsGate { get; } = new();

    internal bool TryGetLocal(int slot, out object? value)
    {
        var table = locals;
        if (slot < table.Length && table[slot] is { } stored)
        {
            value = stored == EmptyLocal ? null : stored;
            return true;
        }
        value = null;
        return false;
    }

    internal void SetLocal(int slot, object? value)
    {
        if (slot >= locals.Length)
        {
            Array.Resize(ref locals, Math.Max(slot + 1, Math.Max(8, locals.Length * 2)));
        }
        locals[slot] = value ?? EmptyLocal;
    }

    /// <summary>Adds a system; systems run in the order added within each phase.</summary>
    public T AddSystem<T>(T system) where T : IEngineSystem
    {
        systems.Add(system);
        system.Attach(this);
        return system;
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in systems)
        {
            if (s is T t)
            {
                return t;
            }
        }
        return null;
    }

    public T RequireSystem<T>() where T : class, IEngineSystem
        => GetSystem<T>() ?? throw new InvalidOperationException($"The engine system {typeof(T).Name} is not installed.");

    internal long NextObjectId() => ++nextObjectId;

    internal void Register(GameObject go) => Objects.Add(go);

    /// <summary>
    /// While a builder runs (a scene or a template), Awake waits until the builder is done, so the
    /// fields the builder sets are in place when the component wakes, as an editor would have them.
    /// </summary>
    public IDisposable BeginConstruction()
    {
        constructionDepth++;
        return new ConstructionScope(this);
    }

    internal bool Constructing => constructionDepth > 0;

    internal void QueueAwake(Component c) => pendingAwake.Add(c);

    private void EndConstruction()
    {
        constructionDepth--;
        if (constructionDepth > 0)
        {
            return;
        }
        // Awake may build more objects; take the queue in rounds.
        while (pendingAwake.Count > 0)
        {
            var batch = pendingAwake.ToArray();
            pendingAwake.Clear();
            foreach (var c in batch)
            {
                c.TryAwake();
            }
        }
    }

    internal void NotifyComponentAdded(Component c)
    {
        foreach (var s in systems)
        {
            s.OnComponentAdded(c);
        }
    }

    internal void NotifyComponentRemoved(Component c)
    {
        foreach (var s in systems)
        {
            s.OnComponentRemoved(c);
        }
    }

    internal void NotifyActiveChanged(GameObject go)
    {
        foreach (var s in systems)
        {
            s.OnActiveChanged(go);
        }
    }

    /// <summary>Runs the end-of-frame destroy flush (frame step 8).</summary>
    internal void FlushDestroyed()
    {
        for (var i = TimedDestroy.Count - 1; i >= 0; i--)
        {
            if (TimedDestroy[i].At <= Clock.Time + Clock.Epsilon)
            {
                var target = TimedDestroy[i].Target;
                TimedDestroy.RemoveAt(i);
                target.MarkDestroyed();
            }
        }
        if (PendingComponentDestroy.Count > 0)
        {
            var comps = PendingComponentDestroy.ToArray();
            PendingComponentDestroy.Clear();
            foreach (var c in comps)
            {
                c.GameObject.RemoveComponentNow(c);
            }
        }
        while (PendingDestroy.Count > 0)
        {
            var batch = PendingDestroy.ToArray();
            PendingDestroy.Clear();
            foreach (var go in batch)
            {
                go.DestroyNow();
            }
        }
    }

    internal void Unregister(GameObject go)
    {
        var index = Objects.IndexOf(go);
        if (index >= 0)
        {
            Objects.RemoveAt(index);
        }
    }

    /// <summary>Destroys every object at once, with no end-of-frame grace: a restart.</summary>
    internal void DestroyAllNow()
    {
        foreach (var go in Objects.ToArray())
        {
            if (go.Transform.Parent is null)
            {
                go.DestroyNow();
            }
        }
        PendingDestroy.Clear();
        PendingComponentDestroy.Clear();
        PendingStart.Clear();
        TimedDestroy.Clear();
        pendingAwake.Clear();
    }

    private sealed class ConstructionScope(World world) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (!disposed)
            {
                disposed = true;
                world.EndConstruction();
            }
        }
    }
}
