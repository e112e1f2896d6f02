// The one running world: every live object, the loaded scenes, the clock, the delayed actions and
// the engine systems plugged into the frame. Static facades (GameObject.Find, Time, Scenes) read it.
// It does not own a window or a device; a host drives it through GameLoop.
namespace Redod.Engine.Core;

public sealed class World
{
    private static World? current;

    internal readonly List<GameObject> Objects = new();
    internal readonly List<Component> PendingStart = new();
    internal readonly List<GameObject> PendingDestroy = new();
    internal readonly List<Component> PendingComponentDestroy = new();
    internal readonly List<(GameObject Target, double At)> TimedDestroy = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<IEngineSystem> systems = new();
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

    /// <summary>The world the game runs in. A host creates it; tests create a fresh one each.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running: create a host first.");

    public static bool HasCurrent => current is not null;

    public Clock Clock { get; }

    public CoroutineScheduler Coroutines { get; }

    public GameRandom Random { get; }

    public SceneManager SceneManager { get; }

    public GameLoop Loop { get; }

    public IReadOnlyList<IEngineSystem> Systems => systems;

    /// <summary>
    /// The app is behind a full-screen advert, as a phone app is: frames run only their first and last
    /// steps (engine systems' BeginFrame and EndFrame), the game clock stands still and sound is paused.
    /// Systems that feed the game in BeginFrame (input, interface) skip their work while it is set.
    /// </summary>
    public bool Suspended { get; set; }

    /// <summary>Objects currently alive, in creation order.</summary>
    public IReadOnlyList<GameObject> AllObjects => Objects;

    public void MakeCurrent() => current = this;

    public static void ClearCurrent() => current = null;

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
