// Scenes are named builders with a build index. Load(name, additive: true) builds now; LoadAsync
// reports progress and activates on a later frame; UnloadAsync removes on a later frame; a single-mode
// load (a restart) destroys every object of every scene at the end of the frame and builds afresh,
// taking every pending delayed action with it.
namespace Redod.Engine.Core;

public sealed class Scene
{
    internal Scene(string name, int buildIndex, Action<Scene>? builder)
    {
        Name = name;
        BuildIndex = buildIndex;
        Builder = builder;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    internal Action<Scene>? Builder { get; }

    /// <summary>Objects of this scene with no parent, in creation order.</summary>
    public GameObject[] RootObjects()
    {
        var list = new List<GameObject>();
        foreach (var go in World.Current.Objects)
        {
            if (go.Scene == this && go.Transform.Parent is null)
            {
                list.Add(go);
            }
        }
        return list.ToArray();
    }

    public override string ToString() => Name;
}

/// <summary>A scene load or unload in progress; a delayed action can wait on it.</summary>
public sealed class AsyncOperation : IYieldCompletion
{
    internal AsyncOperation(Scene scene, bool unload)
    {
        Scene = scene;
        Unload = unload;
    }

    public Scene Scene { get; }

    internal bool Unload { get; }

    internal int FramesWaited { get; set; }

    /// <summary>0 when asked, 0.9 when ready to activate, 1 when done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false, the load holds at 0.9 until it is set true.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

public sealed class SceneManager
{
    private readonly World world;
    private readonly List<Scene> registered = new();
    private readonly List<Scene> loaded = new();
    private readonly List<AsyncOperation> operations = new();
    private readonly Scene untitled;
    private Scene? building;
    private Scene? pendingSingle;

    internal SceneManager(World world)
    {
        this.world = world;
        untitled = new Scene("Untitled", -1, null);
    }

    public IReadOnlyList<Scene> Registered => registered;

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The first loaded scene: where instantiated objects go.</summary>
    public Scene ActiveScene => loaded.Count > 0 ? loaded[0] : untitled;

    internal Scene SceneForNewObjects => building ?? ActiveScene;

    internal bool FrameRunning { get; set; }

    public Scene Register(string name, int buildIndex, Action<Scene> builder)
    {
        if (Find(name) is not null)
        {
            throw new InvalidOperationException($"A scene named {name} is already registered.");
        }
        var scene = new Scene(name, buildIndex, builder);
        registered.Add(scene);
        return scene;
    }

    public Scene? Find(string name) => registered.Find(s => s.Name == name);

    public Scene? FindByIndex(int buildIndex) => registered.Find(s => s.BuildIndex == buildIndex);

    public bool IsLoaded(string name) => loaded.Exists(s => s.Name == name);

    public Scene? GetLoaded(string name) => loaded.Find(s => s.Name == name);

    /// <summary>
    /// Additive: builds the scene now. Single: at the end of this frame (at once when no frame runs)
    /// every object of every scene is destroyed and the scene is built alone.
    /// </summary>
    public void Load(string name, bool additive)
    {
        var scene = Require(name);
        if (additive)
        {
            Build(scene);
        }
        else if (FrameRunning)
        {
            pendingSingle = scene;
        }
        else
        {
            LoadSingleNow(scene);
        }
    }

    public void Load(int buildIndex, bool additive)
    {
        var scene = FindByIndex(buildIndex) ?? throw new ArgumentException($"No scene has build index {buildIndex}.", nameof(buildIndex));
        Load(scene.Name, additive);
    }

    /// <summary>Reloads the first loaded scene in single mode: a restart.</summary>
    public void ReloadActive()
    {
        var active = loaded.Count > 0 ? loaded[0] : registered.Find(s => s.BuildIndex == 0);
        if (active is not null)
        {
            Load(active.Name, additive: false);
        }
    }

    /// <summary>An additive load that becomes active on a later frame.</summary>
    public AsyncOperation LoadAsync(string name)
    {
        var op = new AsyncOperation(Require(name), unload: false);
        operations.Add(op);
        return op;
    }

    /// <summary>Removes a loaded scene's objects on a later frame; null when it is not loaded.</summary>
    public AsyncOperation? UnloadAsync(string name)
    {
        var scene = GetLoaded(name);
        if (scene is null)
        {
            return null;
        }
        var op = new AsyncOperation(scene, unload: true);
        operations.Add(op);
        return op;
    }

    /// <summary>Frame step 2: loads become ready after one frame and activate the frame after.</summary>
    internal void ProcessAsync()
    {
        if (operations.Count == 0)
        {
            return;
        }
        foreach (var op in operations.ToArray())
        {
            op.FramesWaited++;
            if (op.FramesWaited < 2)
            {
                op.Progress = 0.5f;
                continue;
            }
            if (op.Unload)
            {
                UnloadNow(op.Scene);
                op.Complete();
                operations.Remove(op);
                continue;
            }
            op.Progress = 0.9f;
            if (op.AllowSceneActivation)
            {
                Build(op.Scene);
                op.Complete();
                operations.Remove(op);
            }
        }
    }

    /// <summary>Frame step 8: a single-mode load asked for during the frame happens now.</summary>
    internal void ProcessPendingSingle()
    {
        if (pendingSingle is not null)
        {
            var scene = pendingSingle;
            pendingSingle = null;
            LoadSingleNow(scene);
        }
    }

    private void LoadSingleNow(Scene scene)
    {
        foreach (var s in world.Systems)
        {
            s.Reset();
        }
        world.Coroutines.Clear();
        world.DestroyAllNow();
        operations.Clear();
        foreach (var s in loaded)
        {
            s.IsLoaded = false;
        }
        loaded.Clear();
        Build(scene);
    }

    private void Build(Scene scene)
    {
        if (scene.IsLoaded)
        {
            Log.Warn($"Scene {scene.Name} is already loaded; not loaded twice.");
            return;
        }
        scene.IsLoaded = true;
        loaded.Add(scene);
        var outer = building;
        building = scene;
        try
        {
            using (world.BeginConstruction())
            {
                scene.Builder?.Invoke(scene);
                building = outer;
            }
        }
        finally
        {
            building = outer;
        }
    }

    private void UnloadNow(Scene scene)
    {
        foreach (var go in scene.RootObjects())
        {
            go.DestroyNow();
        }
        scene.IsLoaded = false;
        loaded.Remove(scene);
    }

    private Scene Require(string name)
        => Find(name) ?? throw new ArgumentException($"No scene named {name} is registered.", nameof(name));
}

/// <summary>The running world's scenes.</summary>
public static class Scenes
{
    private static SceneManager Manager => World.Current.SceneManager;

    public static void Load(string name, bool additive = false) => Manager.Load(name, additive);

    public static void Load(int buildIndex, bool additive = false) => Manager.Load(buildIndex, additive);

    public static AsyncOperation LoadAsync(string name) => Manager.LoadAsync(name);

    public static AsyncOperation? UnloadAsync(string name) => Manager.UnloadAsync(name);

    public static bool IsLoaded(string name) => Manager.IsLoaded(name);

    public static Scene? GetLoaded(string name) => Manager.GetLoaded(name);

    public static Scene ActiveScene => Manager.ActiveScene;

    public static IReadOnlyList<Scene> Loaded => Manager.Loaded;

    public static void ReloadActive() => Manager.ReloadActive();
}
