// The physics facility plugged into the frame: it tracks every collider from the moment it is added,
// keeps statics in a bounding-volume tree and movers (colliders of objects with a rigid body, a controller or an
// agent) in a sorted list, brings both up to date when transforms change (only the colliders whose
// transform moved or whose settings changed, as queued for it), and in each fixed step moves the rigid bodies
// and reports trigger and collision contacts in pair order.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Engine.Physics;

public sealed partial class PhysicsWorld : IEngineSystem
{
    /// <summary>Trigger pairs a step is ready for per mover: enough for a pile-up of enemies round the player.</summary>
    private const int TriggerPairsPerMover = 8;

    private readonly StaticTree statics = new();
    private readonly List<ColliderProxy> movers = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly List<ColliderProxy> reshaped = new();
    private int nextSequence;
    private int liveColliders;
    private int syncedStamp = int.MinValue;
    private int queryStamp;

    // The change log of the world this physics world is installed in (a log of its own until then).
    private TransformChanges changes = new();

    public PhysicsWorld()
    {
        Controllers = new ControllerMotor(this);
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Colliders drawn in the debug view.</summary>
    public Color DebugColor { get; set; } = new(0.2f, 0.9f, 0.3f);

    internal ControllerMotor Controllers { get; }

    internal StaticTree Statics => statics;

    internal List<ColliderProxy> Movers => movers;

    /// <summary>The physics world of the running world, or null when none is installed.</summary>
    public static PhysicsWorld? Current => CurrentSystem<PhysicsWorld>.Get();

    public void Attach(World world) => changes = world.Changes;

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
        if (syncedStamp == changes.ChangeCount)
        {
            return;
        }
        var moved = changes.MovedColliders;
        for (var i = 0; i < moved.Count; i++)
        {
            var t = moved[i];
            t.MoveQueued = false;
            var components = t.GameObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is Collider { Proxy: { } p })
                {
                    RefreshQueued(p);
                }
            }
        }
        moved.Clear();
        for (var i = 0; i < reshaped.Count; i++)
        {
            reshaped[i].ShapeQueued = false;
            RefreshQueued(reshaped[i]);
        }
        reshaped.Clear();
        syncedStamp = changes.ChangeCount;
    }

    private void RefreshQueued(ColliderProxy p)
    {
        if (p.Owner == this && p.Live && p.Refresh() && !p.IsMover)
        {
            statics.Moved(p);
        }
    }

    /// <summary>A collider's own settings changed (size, centre, trigger): a static one is refreshed at the next look.</summary>
    internal void ShapeChanged(ColliderProxy p)
    {
        if (!p.ShapeQueued)
        {
            p.ShapeQueued = true;
            reshaped.Add(p);
        }
    }

    /// <summary>
    /// Moves a transform the physics world drives (a body, a controller, an agent) and, when nothing
    /// else was waiting, refreshes the colliders it carries at once, so what follows in the step sees them moved.
    /// </summary>
    internal void MoveTransform(Transform t, Vector3 position, Quaternion? rotation = null)
    {
        var wasSynced = syncedStamp == changes.ChangeCount;
        t.Position = position;
        if (rotation is { } r)
        {
            t.Rotation = r;
        }
        if (wasSynced)
        {
            // Only this move is queued: the colliders it carries are refreshed, nothing else.
            EnsureSynced();
        }
    }

    /// <summary>
    /// The queue of moved transforms holds each at most once, so room for every live collider means a
    /// frame in which more of them move than ever before still allocates nothing.
    /// </summary>
    private void ReserveMoveQueue(int colliders)
    {
        var queue = changes.MovedColliders;
        if (queue.Capacity < colliders)
        {
            queue.Capacity = Math.Max(colliders, queue.Capacity * 2);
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
            p.Transform.TrackCollider(1);
            ReserveMoveQueue(++liveColliders);
        }
        else
        {
            p.Transform.TrackCollider(-1);
            liveColliders--;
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
            sweepStale = true;
            // Room for a crowd's trigger pairs is made as movers arrive (a level's load), not mid-play.
            ReserveTriggerPairs(movers.Count * TriggerPairsPerMover);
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
            sweepStale = true;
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
