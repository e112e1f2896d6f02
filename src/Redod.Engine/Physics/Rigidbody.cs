// A body the physics world moves: gravity, forces, drag, resting on, sliding along and bouncing off
// solid colliders in fixed steps. Its colliders are those on its object and below it that have no
// body of their own. Kinematic bodies are moved by their transform. Bodies do not spin: only the
// position is simulated, the rotation is left to the game.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Physics;

public sealed class Rigidbody : Component, IPhysicsMover
{
    private float mass = 1f;

    public float Mass
    {
        get => mass;
        set => mass = float.IsFinite(value) && value > 1e-4f ? value : mass;
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>Linear damping per second: 0 keeps the speed, larger slows it faster.</summary>
    public float Drag { get; set; }

    /// <summary>Bounciness 0..1: the share of the speed into a surface given back.</summary>
    public float Restitution { get; set; }

    /// <summary>Sliding friction against surfaces (Coulomb factor).</summary>
    public float Friction { get; set; } = 0.4f;

    internal Vector3 PendingAcceleration;

    internal Vector3 LastPosition;

    internal bool HasLastPosition;

    internal readonly List<ColliderProxy> Proxies = new();

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Mathx.IsFinite(force))
        {
            Log.WarnOnce("rigidbody.force.nonfinite", $"{this}: AddForce was given {force}; ignored.");
            return;
        }
        if (IsKinematic)
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Force:
                PendingAcceleration += force / mass;
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / mass;
                break;
            default:
                Velocity += force;
                break;
        }
    }

    /// <summary>As AddForce: bodies do not spin, so where the force acts does not matter.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) => AddForce(force, mode);
}
