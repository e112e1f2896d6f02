// A named thing in a scene: tag, layer, active flag, a transform and components. Lookups by name or
// tag see objects active in the hierarchy across every loaded scene, in creation order.
namespace Redod.Engine.Core;

/// <summary>
/// Holds an ordered component list beside its own active flag, and works out the effective active
/// state by walking up the Transform parents on demand. A change of that effective state runs down
/// through components and then children, waking, enabling or disabling them on the way. Destruction
/// has two phases: the static Destroy calls only queue work on the World, and DestroyNow or
/// RemoveComponentNow later run the callbacks and take things out. Between marking and removal a
/// component can still sit in the list, so lookups test IsRemoved. Objects register with the
/// current World when constructed, so one must exist first.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        var world = World.Current;
        // World, Id and Scene are set before the Transform is made, because its constructor is
        // handed this half-built object. Register comes last, so the world is given an object that
        // already has its Transform in place.
        World = world;
        Id = world.NextObjectId();
        Name = name;
        Scene = world.SceneManager.SceneForNewObjects;
        Transform = new Transform(this);
        // Added straight to the list, not through AddComponent, so index 0 is the Transform and no
        // added notification or TryAwake happens here for it.
        components.Add(Transform);
        world.Register(this);
    }

    public long Id { get; }

    /// <summary>The world this object was made in (the current one at its creation); it never moves to another.</summary>
    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Set when the object itself is queued. A child taken down with its parent can reach
    /// IsDestroyed without this ever being set.
    /// </summary>
    internal bool DestroyRequested { get; private set; }

    /// <summary>
    /// The live list, not a copy: adding or removing a component while enumerating it makes the
    /// enumerator throw.
    /// </summary>
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Computed on each read by climbing to the root, so its cost grows with depth. With an active
    /// child under a parent whose own flag is off, the child passes, the parent fails, and the
    /// result is false although the child's ActiveSelf is true.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf || t.GameObject.IsDestroyed)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }
        // The effective state is read on both sides of the write. Under an inactive parent it is
        // false both times, so only the flag changes and no callbacks run until the parent is
        // activated.
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        var nowActive = ActiveInHierarchy;
        if (wasActive != nowActive)
        {
            PropagateActiveChange(nowActive);
        }
    }

    private void PropagateActiveChange(bool nowActive)
    {
        // Callbacks may add or remove components, which would break a foreach over the list
        // itself, so a snapshot is walked.
        using (var snapshot = PooledSnapshot<Component>.Of(components))
        {
            foreach (var c in snapshot.Items)
            {
                PropagateActiveChange(c, nowActive);
            }
        }
        World.NotifyActiveChanged(this);
        using var children = PooledSnapshot<Transform>.Of(Transform.Children);
        foreach (var child in children.Items)
        {
            // A child whose own flag is off was inactive before and stays so, which means its
            // whole subtree has nothing to be told.
            if (child.GameObject.activeSelf)
            {
                child.GameObject.PropagateActiveChange(nowActive);
            }
        }
    }

    private static void PropagateActiveChange(Component c, bool nowActive)
    {
        if (nowActive)
        {
            // Waking comes before enabling. A component first reached while its object was
            // inactive gets its wake-up here, even if it is disabled.
            c.TryAwake();
            if (c.Enabled)
            {
                c.InvokeEnable();
            }
        }
        else if (c.Enabled && c.Awakened)
        {
            // Only an awakened component is disabled, so one that never woke gets no disable
            // callback without a matching enable.
            c.InvokeDisable();
        }
    }

    /// <summary>
    /// The caller must read ActiveInHierarchy before changing the parent and pass it in, since the
    /// old state cannot be recovered afterwards.
    /// </summary>
    internal void RefreshActiveAfterReparent(bool wasActive)
    {
        var nowActive = ActiveInHierarchy;
        if (wasActive != nowActive)
        {
            PropagateActiveChange(nowActive);
        }
    }

    /// <summary>
    /// The component's constructor runs before Bind, so it cannot rely on its GameObject there.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject is not null)
        {
            throw new InvalidOperationException("A component belongs to one object.");
        }
        component.Bind(this);
        components.Add(component);
        var world = World;
        world.NotifyComponentAdded(component);
        // While the world is constructing, waking is queued, so it does not happen inside this
        // call. Otherwise TryAwake runs before the component is returned to the caller.
        if (world.Constructing)
        {
            world.QueueAwake(component);
        }
        else
        {
            component.TryAwake();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            // Matches by type test, so T may be an interface or base class, and the earliest added
            // match wins. The IsRemoved test matters during DestroyNow, when components already
            // torn down are still in the list.
            if (c is T t && !c.IsRemoved)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On a false return the out value is null, despite its non-nullable type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsRemoved)
            {
                list.Add(t);
            }
        }
        return list.ToArray();
    }

    /// <summary>This object's component, or the first found depth-first among its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null)
            {
                return own;
            }
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>As GetComponentsInChildren, into <paramref name="results"/> (emptied first), so a caller that keeps the list allocates nothing.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // An inactive object ends the descent, since everything below it is inactive too.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in components)
        {
            if (c is T t && !c.IsRemoved)
            {
                list.Add(t);
            }
        }
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.CollectInChildren(list, includeInactive);
        }
    }

    /// <summary>
    /// Starts with this object itself, then climbs. Active flags are not considered.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first active object with this name, in creation order.</summary>
    public static GameObject? Find(string name)
    {
        foreach (var go in World.Current.Objects)
        {
            if (go.Name == name && go.ActiveInHierarchy)
            {
                return go;
            }
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in World.Current.Objects)
        {
            if (go.Tag == tag && go.ActiveInHierarchy)
            {
                return go;
            }
        }
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in World.Current.Objects)
        {
            if (go.Tag == tag && go.ActiveInHierarchy)
            {
                list.Add(go);
            }
        }
        return list.ToArray();
    }

    /// <summary>Every component of type T on active objects, in creation order of their objects.</summary>
    public static T[] FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var go in World.Current.Objects)
        {
            if (!go.ActiveInHierarchy)
            {
                continue;
            }
            foreach (var c in go.components)
            {
                if (c is T t && !c.IsRemoved)
                {
                    list.Add(t);
                }
            }
        }
        return list.ToArray();
    }

    public static T? FindObjectOfType<T>() where T : class
    {
        foreach (var go in World.Current.Objects)
        {
            if (!go.ActiveInHierarchy)
            {
                continue;
            }
            var c = go.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Destroyed at the end of the frame; until then it still answers lookups.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target is null || target.DestroyRequested || target.IsDestroyed)
        {
            return;
        }
        target.MarkDestroyed();
    }

    /// <summary>Destroyed at the end of the first frame at which <paramref name="seconds"/> of game time have passed.</summary>
    public static void Destroy(GameObject? target, float seconds)
    {
        // A request already pending does not stop a timed one from being queued. The deadline is
        // absolute scaled time: 2 seconds asked for at Time 10 is stored as 12.
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        var world = target.World;
        world.TimedDestroy.Add((target, world.Clock.Time + seconds));
    }

    public static void Destroy(Component? component)
    {
        // A Transform is refused, as hierarchy walks and lookups depend on it. The same component
        // may be queued twice; RemoveComponentNow returns early the second time.
        if (component is null || component.IsRemoved || component is Transform)
        {
            return;
        }
        (component.GameObject?.World ?? World.Current).PendingComponentDestroy.Add(component);
    }

    internal void MarkDestroyed()
    {
        // Keeps an object from entering PendingDestroy more than once.
        if (DestroyRequested)
        {
            return;
        }
        DestroyRequested = true;
        World.PendingDestroy.Add(this);
    }

    internal void DestroyNow()
    {
        // An object queued itself and also destroyed through its parent arrives here twice; the
        // second call does nothing.
        if (IsDestroyed)
        {
            return;
        }
        // Children go first, so their callbacks run while this object and its components are still
        // intact. The snapshot is needed because each child detaches itself as it is destroyed.
        using (var children = PooledSnapshot<Transform>.Of(Transform.Children))
        {
            foreach (var child in children.Items)
            {
                child.GameObject.DestroyNow();
            }
        }
        var world = World;
        // Read once, before IsDestroyed is set, because ActiveInHierarchy is false from then on
        // and the disable callbacks would be skipped.
        var wasActive = ActiveInHierarchy;
        using var snapshot = PooledSnapshot<Component>.Of(components);
        foreach (var c in snapshot.Items)
        {
            if (wasActive && c.Enabled && c.Awakened)
            {
                c.InvokeDisable();
            }
            if (c.Awakened)
            {
                c.InvokeDestroy();
            }
            // Set before StopAll: running delayed actions are marked done there, and one started
            // later for this component ends at once in CoroutineScheduler.Start because its owner
            // is removed.
            c.IsRemoved = true;
            world.Coroutines.StopAll(c);
            world.NotifyComponentRemoved(c);
        }
        // Set only after the loop, so the callbacks above still see the object as not destroyed.
        IsDestroyed = true;
        Transform.DetachForDestroy();
        world.Unregister(this);
    }

    /// <summary>
    /// Removes one component from an object that lives on, with the same order as DestroyNow:
    /// disable, destroy callback, mark, stop delayed actions, notify. It edits the list itself, so
    /// it must not be called while that list is being enumerated.
    /// </summary>
    internal void RemoveComponentNow(Component c)
    {
        if (c.IsRemoved)
        {
            return;
        }
        if (ActiveInHierarchy && c.Enabled && c.Awakened)
        {
            c.InvokeDisable();
        }
        if (c.Awakened)
        {
            c.InvokeDestroy();
        }
        c.IsRemoved = true;
        var world = World;
        world.Coroutines.StopAll(c);
        world.NotifyComponentRemoved(c);
        components.Remove(c);
    }

    public override string ToString() => Name;
}
