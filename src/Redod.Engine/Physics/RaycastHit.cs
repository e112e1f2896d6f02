// What a ray or sphere cast hit: the collider, its object, the point, the surface normal and the
// distance travelled along the cast.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Physics;

public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The rigid body on the hit object or above it, if any.</summary>
    public Rigidbody? Rigidbody => Collider.GetComponentInParent<Rigidbody>();

    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    public float Distance { get; }

    public override string ToString() => $"{Collider} at {Point} ({Distance:0.###} m)";
}
