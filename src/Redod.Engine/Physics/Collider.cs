// Collider shapes as data on objects: box (oriented, centre and size), sphere, capsule. Solid or
// trigger, with an enabled flag; the layer is the object's. The physics world reads them.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Physics;

public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            Changed();
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Changed();
        }
    }

    /// <summary>Bumped when the shape's own settings change (not when its transform moves).</summary>
    public int ShapeVersion { get; protected set; }

    public int Layer => GameObject.Layer;

    /// <summary>The physics world's record of this collider; null when no physics world tracks it.</summary>
    internal ColliderProxy? Proxy { get; set; }

    /// <summary>The world-space bounds as physics last saw them (empty when not tracked).</summary>
    public Bounds Bounds => Proxy?.Shape.Bounds ?? default;

    private protected void Changed()
    {
        ShapeVersion++;
        // A collider not yet on an object has no world to tell; physics sees it whole when it is added.
        if (GameObject is { } owner)
        {
            owner.World.Changes.ChangeCount++;
        }
        Proxy?.Owner.ShapeChanged(Proxy);
    }

    protected internal override void OnEnable() => Proxy?.Owner.SetLive(Proxy, true);

    protected internal override void OnDisable() => Proxy?.Owner.SetLive(Proxy, false);
}

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            Changed();
        }
    }
}

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Changed();
        }
    }
}

/// <summary>Which local axis a capsule runs along.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleAxis direction = CapsuleAxis.Y;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Changed();
        }
    }

    /// <summary>Total height, end to end, including both caps.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            Changed();
        }
    }

    public CapsuleAxis Direction
    {
        get => direction;
        set
        {
            direction = value;
            Changed();
        }
    }
}

/// <summary>A solid contact of a rigid body: the other collider and where they touched.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    public Vector3 RelativeVelocity { get; }
}

/// <summary>What a character controller's move touched.</summary>
public sealed class ControllerColliderHit
{
    public ControllerColliderHit(Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        MoveDirection = moveDirection;
        MoveLength = moveLength;
    }

    public Collider Collider { get; private set; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Vector3 Point { get; private set; }

    public Vector3 Normal { get; private set; }

    public Vector3 MoveDirection { get; private set; }

    public float MoveLength { get; private set; }

    /// <summary>The controller reuses its hit records move after move: read one during the call, do not keep it.</summary>
    internal void Set(Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        MoveDirection = moveDirection;
        MoveLength = moveLength;
    }
}
