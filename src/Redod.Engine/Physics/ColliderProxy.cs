// The physics world's record of one collider: its world shape, the top of its object tree, whether
// it is live (enabled on an active object), whether it belongs to a mover, and where the broad phase
// keeps it. Both are brought up to date together, when the transform or the collider changed.
using Redod.Engine.Core;

namespace Redod.Engine.Physics;

internal sealed class ColliderProxy
{
    public ColliderProxy(PhysicsWorld owner, Collider collider, int sequence)
    {
        Owner = owner;
        Collider = collider;
        Sequence = sequence;
    }

    public PhysicsWorld Owner { get; }

    public Collider Collider { get; }

    /// <summary>Registration order: the tie-break that keeps every result and contact order defined.</summary>
    public int Sequence { get; }

    public WorldShape Shape;

    /// <summary>
    /// The top of the collider's object tree, as of the last refresh: colliders under one top are one
    /// body's parts and never meet each other. Reparenting changes the transform's version, so it is kept fresh.
    /// </summary>
    public Transform? Root;

    public bool Live;

    /// <summary>The rigid body, controller or agent that moves this collider; null for a static one.</summary>
    public Component? Mover;

    /// <summary>The rigid body whose simulation carries this collider, if any.</summary>
    public Rigidbody? Body;

    public int TransformVersion = int.MinValue;

    public int ShapeVersion = int.MinValue;

    /// <summary>Waiting in the physics world's list of colliders whose settings changed.</summary>
    public bool ShapeQueued;

    /// <summary>Index in the static tree's members or the movers list.</summary>
    public int Slot = -1;

    /// <summary>The static tree's leaf that holds this proxy (-1: none, or kept aside).</summary>
    public int Leaf = -1;

    /// <summary>The last query that looked at this proxy (so a query tests each proxy once).</summary>
    public int QueryStamp;

    public bool IsMover => Mover is not null;

    public bool IsTrigger => Collider.IsTrigger;

    public Transform Transform => Collider.Transform;

    /// <summary>Rebuilds the shape when the transform or the collider settings changed; true when it did.</summary>
    public bool Refresh()
    {
        var t = Collider.Transform;
        if (t.Version == TransformVersion && Collider.ShapeVersion == ShapeVersion)
        {
            return false;
        }
        TransformVersion = t.Version;
        ShapeVersion = Collider.ShapeVersion;
        Shape = WorldShape.Of(Collider);
        Root = TopOf(t);
        return true;
    }

    private static Transform TopOf(Transform t)
    {
        while (t.Parent is { } parent)
        {
            t = parent;
        }
        return t;
    }

    public bool Accepts(int layerMask, QueryTriggers triggers)
        => ((1 << Collider.Layer) & layerMask) != 0 && (triggers == QueryTriggers.Collide || !Collider.IsTrigger);

    public override string ToString() => $"{Collider} #{Sequence}";
}
