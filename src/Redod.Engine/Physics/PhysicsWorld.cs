// The physics facility plugged into the frame: it tracks every collider from the moment it is added,
// keeps statics in a grid and movers (colliders of objects with a rigid body, a controller or an
// agent) in a sorted list, brings both up to date when transforms change, and in each fixed step
// moves the rigid bodies and reports trigger and collision contacts in pair order.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Engine.Physics;

public sealed partial class PhysicsWorld : IEngineSystem
{
    private readonly StaticGrid statics = new();
    private readonly List<ColliderProxy> movers = new();
    private readonly List<Rigidbody> bodies = new();
    private int nextSequence;
    private int syncedStamp = int.MinValue;
    private int queryStamp;

    public PhysicsWorld()
    {
        Controllers = new ControllerMotor(this);
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Colliders drawn in the debug view.</summary>
    public Color DebugColor { get; set; } = new(0.2f, 0.9f, 0.3f);

    internal ControllerMotor Controllers { get; }

    internal StaticGrid Statics => statics;

    internal List<ColliderProxy> Movers => movers;

    /// <summary>The physics world of the running world, or null when none is installed.</summary>
    public static PhysicsWorld? Current => CurrentSystem<PhysicsWorld>.Get();

    public void OnComponentAdded(Component component)
    {
        if (component is Collider collider)
        {
            collider.Proxy = new ColliderProxy(this, collider, nextSequence++);
            Classify(collider.Proxy);
        }
        if (component is IPhysicsMover)
        {
            ReclassifyBelow(component.GameObject);
        }
        if (component is Rigidbody body)
        {
            bodies.Add(body);
        }
    }

    public void OnComponentRemoved(Component component)
    {
        if (component is Collider { Proxy: { } proxy } collider)
        {
            SetLive(proxy, false);
            SetBody(proxy, null);
            collider.Proxy = null;
        }
        if (component is Rigidbody body)
        {
            bodies.Remove(body);
        }
        if (component is IPhysicsMover)
        {
            ReclassifyBelow(component.GameObject);
        }
    }

    public void Reset()
    {
        triggerContacts.Clear();
        collisionContacts.Clear();
    }

    public void BeginFrame() => EnsureSynced();

    public void FixedStep(float dt)
    {
        EnsureSynced();
        StepBodies(dt);
        FindTriggerContacts();
        DispatchContacts();
    }

    public void EndFrame()
    {
        if (DebugDraw.Enabled)
        {
            EnsureSynced();
            PhysicsDebugView.Draw(statics.Members, movers, DebugColor);
        }
    }

    /// <summary>Brings every live shape up to date with its transform (done before each query when anything moved).</summary>
    public void SyncTransforms() => EnsureSynced();

    internal void EnsureSynced()
    {
        if (syncedStamp == Transform.ChangeStamp)
        {
            return;
        }
        var members = statics.Members;
        for (var i = 0; i < members.Count; i++)
        {
            var p = members[i];
            if (p.Refresh())
            {
                statics.Moved(p);
            }
        }
        foreach (var m in movers)
        {
            m.Refresh();
        }
        syncedStamp = Transform.ChangeStamp;
    }

    /// <summary>
    /// Moves a transform the physics world drives (a body, a controller, an agent) and refreshes the
    /// colliders it carries, so the move alone does not make every static be looked at again.
    /// </summary>
    internal void MoveTransform(Transform t, Vector3 position, Quaternion? rotation = null)
    {
        var wasSynced = syncedStamp == Transform.ChangeStamp;
        t.Position = position;
        if (rotation is { } r)
        {
            t.Rotation = r;
        }
        if (wasSynced)
        {
            RefreshBelow(t);
            syncedStamp = Transform.ChangeStamp;
        }
    }

    private void RefreshBelow(Transform t)
    {
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { Proxy: { Live: true } p } && p.Refresh() && !p.IsMover)
            {
                statics.Moved(p);
            }
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            RefreshBelow(t.GetChild(i));
        }
    }

    internal int NextQueryStamp() => ++queryStamp;

    internal void SetLive(ColliderProxy p, bool live)
    {
        if (p.Live == live || p.Collider.Proxy != p)
        {
            return;
        }
        if (live && (p.Collider.IsRemoved || !p.Collider.IsActiveAndEnabled))
        {
            return;
        }
        p.Live = live;
        if (live)
        {
            p.TransformVersion = int.MinValue;
            p.Refresh();
            Insert(p);
        }
        else
        {
            Take(p);
            // A collider that goes away ends its contacts silently: nobody is told it left.
            triggerContacts.RemoveProxy(p);
            collisionContacts.RemoveProxy(p);
        }
    }

    private void Insert(ColliderProxy p)
    {
        if (p.IsMover)
        {
            var index = movers.Count;
            while (index > 0 && movers[index - 1].Sequence > p.Sequence)
            {
                index--;
            }
            movers.Insert(index, p);
        }
        else
        {
            statics.Add(p);
        }
    }

    private void Take(ColliderProxy p)
    {
        if (p.IsMover)
        {
            movers.Remove(p);
        }
        else
        {
            statics.Remove(p);
        }
    }

    private void ReclassifyBelow(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c is Collider { Proxy: { } p })
            {
                Classify(p);
            }
        }
        foreach (var child in go.Transform.Children)
        {
            ReclassifyBelow(child.GameObject);
        }
    }

    /// <summary>Finds the nearest mover and body at or above the collider and files it accordingly.</summary>
    private void Classify(ColliderProxy p)
    {
        Component? mover = null;
        Rigidbody? body = null;
        for (var t = p.Collider.Transform; t is not null && (mover is null || body is null); t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                if (c.IsRemoved)
                {
                    continue;
                }
                if (mover is null && c is IPhysicsMover)
                {
                    mover = c;
                }
                if (body is null && c is Rigidbody rb)
                {
                    body = rb;
                }
            }
            if (mover is not null && body is null)
            {
                // A body further up does not carry colliders that something nearer already moves.
                break;
            }
        }
        if (p.Mover != mover)
        {
            var live = p.Live;
            if (live)
            {
                Take(p);
            }
            p.Mover = mover;
            if (live)
            {
                Insert(p);
            }
        }
        SetBody(p, body);
    }

    private static void SetBody(ColliderProxy p, Rigidbody? body)
    {
        if (p.Body == body)
        {
            return;
        }
        p.Body?.Proxies.Remove(p);
        p.Body = body;
        body?.Proxies.Add(p);
    }

    /// <summary>Live solid statics, for the navigation bake (in no particular order).</summary>
    internal IReadOnlyList<ColliderProxy> StaticProxies
    {
        get
        {
            EnsureSynced();
            return statics.Members;
        }
    }
}
