// Position, rotation and scale of an object relative to its parent. Axes: +X right, +Y up, +Z forward,
// angles in degrees; rotations are System.Numerics quaternions. SetParent keeps the world pose by default.
using System.Numerics;

namespace Redod.Engine.Core;

public sealed class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    internal Transform(GameObject owner)
    {
        Bind(owner);
        changes = owner.World.Changes;
    }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>The change log of this transform's world: stamps, the change count and the queue of moved colliders.</summary>
    private readonly TransformChanges changes;

    /// <summary>The stamp of this transform's own last change.</summary>
    private long stamp;

    /// <summary>Live colliders on this object and below it: a move looks for colliders to queue only where there are some.</summary>
    private int collidersBelow;

    /// <summary>
    /// Changes whenever this transform or an ancestor may have moved; lets caches skip work. It is the
    /// newest stamp up the chain, so a move does not have to visit every transform below it.
    /// </summary>
    public int Version => (int)NewestStamp();

    /// <summary>The stamp of this transform's own last change, not its parents': a writer can tell whether anyone moved it since.</summary>
    internal long OwnStamp => stamp;

    /// <summary>Live colliders on this object, as the physics world counts them: their moves are queued for it.</summary>
    internal int TrackedColliders { get; private set; }

    internal bool MoveQueued { get; set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // Setting what is already there is no move: nothing downstream is told, nothing re-filed.
            if (localPosition == value)
            {
                return;
            }
            localPosition = value;
            Touch();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var normalized = Quaternion.Normalize(value);
            if (localRotation == normalized)
            {
                return;
            }
            localRotation = normalized;
            Touch();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
            {
                return;
            }
            localScale = value;
            Touch();
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Euler angles in degrees (X pitch, Y yaw, Z roll), applied Z, then X, then Y.</summary>
    public Vector3 EulerAngles
    {
        get => Mathx.ToEuler(Rotation);
        set => Rotation = Mathx.FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Mathx.ToEuler(localRotation);
        set => LocalRotation = Mathx.FromEuler(value);
    }

    /// <summary>The product of the scales up the hierarchy (exact without rotated non-uniform parents).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            return Parent is null ? local : local * Parent.LocalToWorldMatrix;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var scale = LossyScale;
        var rel = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(Div(rel.X, scale.X), Div(rel.Y, scale.Y), Div(rel.Z, scale.Z));
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void Translate(Vector3 delta, bool worldSpace = false)
        => Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler angles in degrees about the local axes (or the world axes).</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var delta = Mathx.FromEuler(eulerDegrees);
        if (worldSpace)
        {
            Rotation = delta * Rotation;
        }
        else
        {
            LocalRotation = localRotation * delta;
        }
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f || !float.IsFinite(dir.LengthSquared()))
        {
            return;
        }
        Rotation = Mathx.LookRotation(dir, up);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A transform cannot be parented to its own child.");
            }
        }
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        Parent?.children.Remove(this);
        CountUp(Parent, -collidersBelow);
        Parent = parent;
        parent?.children.Add(this);
        CountUp(parent, collidersBelow);
        if (worldPositionStays)
        {
            localPosition = parent is null ? worldPos : parent.InverseTransformPoint(worldPos);
            localRotation = parent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        if (parent is not null)
        {
            GameObject.Scene = parent.GameObject.Scene;
        }
        Touch();
        if (wasActive != GameObject.ActiveInHierarchy)
        {
            GameObject.RefreshActiveAfterReparent(wasActive);
        }
    }

    public Transform? Find(string childName)
    {
        foreach (var c in children)
        {
            if (c.GameObject.Name == childName)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>A descendant by a path of child names, "Body/Head/EarL".</summary>
    public Transform? FindPath(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            t = t.Find(part);
            if (t is null)
            {
                return null;
            }
        }
        return t;
    }

    public Transform GetChild(int index) => children[index];

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
        CountUp(Parent, -collidersBelow);
        Parent = null;
    }

    /// <summary>The physics world took up (1) or let go (-1) a collider on this object.</summary>
    internal void TrackCollider(int change)
    {
        TrackedColliders += change;
        CountUp(this, change);
    }

    private static void CountUp(Transform? from, int change)
    {
        for (var t = from; t is not null && change != 0; t = t.Parent)
        {
            t.collidersBelow += change;
        }
    }

    private long NewestStamp()
    {
        var newest = stamp;
        for (var t = Parent; t is not null; t = t.Parent)
        {
            newest = Math.Max(newest, t.stamp);
        }
        return newest;
    }

    private void Touch()
    {
        stamp = ++changes.LastStamp;
        changes.ChangeCount++;
        if (collidersBelow > 0)
        {
            QueueColliders();
        }
    }

    /// <summary>Queues this transform and those below it that carry live colliders, walking only where some are.</summary>
    private void QueueColliders()
    {
        if (TrackedColliders > 0 && !MoveQueued)
        {
            MoveQueued = true;
            changes.MovedColliders.Add(this);
        }
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].collidersBelow > 0)
            {
                children[i].QueueColliders();
            }
        }
    }

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
