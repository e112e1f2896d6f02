// A behaviour attached to an object. The loop calls Awake at creation (after the builder has set the
// fields), Start before the first Update, then Update, FixedUpdate and LateUpdate while the component
// is enabled and its object active. Contacts reach the components that take them through the
// physics' receiver interfaces, so the base of every object knows nothing of colliders.
using System.Collections;

namespace Redod.Engine.Core;

public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            if (Awakened && GameObject.ActiveInHierarchy && !IsRemoved)
            {
                if (value)
                {
                    InvokeEnable();
                }
                else
                {
                    InvokeDisable();
                }
            }
        }
    }

    /// <summary>Enabled, awake, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !IsRemoved && GameObject.ActiveInHierarchy;

    internal bool Awakened { get; private set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    internal bool IsRemoved { get; set; }

    internal ComponentTraits Traits { get; private set; } = ComponentTraits.None;

    internal void Bind(GameObject owner)
    {
        GameObject = owner;
        Traits = ComponentTraits.Of(GetType());
    }

    internal void TryAwake()
    {
        if (Awakened || IsRemoved || !GameObject.ActiveInHierarchy)
        {
            return;
        }
        Awakened = true;
        Awake();
        if (enabled && !IsRemoved && GameObject.ActiveInHierarchy)
        {
            InvokeEnable();
        }
    }

    internal void InvokeEnable()
    {
        OnEnable();
        if (!Started && !StartQueued && Traits.NeedsLoop)
        {
            StartQueued = true;
            GameObject.World.PendingStart.Add(this);
        }
    }

    internal void InvokeDisable() => OnDisable();

    internal void InvokeDestroy() => OnDestroy();

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a delayed action; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => OwnWorld.Coroutines.Start(this, routine);

    /// <summary>Starts a delayed action by its method name with one numeric argument (seconds or an option number).</summary>
    public Coroutine StartCoroutine(string methodName, float argument)
        => OwnWorld.Coroutines.Start(this, CoroutineMethods.Invoke(this, methodName, argument));

    public void StopAllCoroutines() => OwnWorld.Coroutines.StopAll(this);

    /// <summary>Starts a delayed action made beforehand (with its handle), so starting it allocates nothing.</summary>
    internal Coroutine StartCoroutine(Coroutine prepared) => OwnWorld.Coroutines.Start(prepared);

    /// <summary>Puts a parked delayed action of this component back to work from the next frame.</summary>
    internal void ResumeCoroutine(Coroutine parked) => OwnWorld.Coroutines.Unpark(parked);

    /// <summary>The world of this component's object (the current one before it is on an object).</summary>
    private World OwnWorld => GameObject?.World ?? World.Current;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public override string ToString() => $"{GameObject?.Name} ({GetType().Name})";
}
