// A walking body: an upright capsule that moves only when told (Move), sliding along walls,
// climbing steps up to StepOffset and slopes up to SlopeLimit, keeping SkinWidth from what it
// touches. It passes through triggers (which still see it) and reports what it touched to its own
// object's components. It has no gravity of its own except in SimpleMove.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Physics;

public sealed class CharacterController : Collider, IPhysicsMover
{
    private float height = 2f;
    private float radius = 0.5f;
    private float fallSpeed;

    public float Height
    {
        get => height;
        set
        {
            height = value;
            Changed();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Changed();
        }
    }

    /// <summary>The tallest ledge the controller walks up onto.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest slope, in degrees, it walks up.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The gap it keeps from surfaces, so resting contacts are seen without overlapping.</summary>
    public float SkinWidth { get; set; } = 0.08f;

    /// <summary>Whether the last move ended touching the ground.</summary>
    public bool IsGrounded { get; internal set; }

    public CollisionFlags CollisionFlags { get; internal set; }

    /// <summary>How fast the last move went, in metres per second.</summary>
    public Vector3 Velocity { get; internal set; }

    internal readonly List<ControllerColliderHit> HitPool = new();

    /// <summary>Moves by <paramref name="motion"/>, sliding along what it meets; returns the sides that touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (Proxy is not { Live: true } proxy)
        {
            return CollisionFlags.None;
        }
        return proxy.Owner.Controllers.Move(this, proxy, motion);
    }

    /// <summary>Walks at <paramref name="speed"/> (metres per second, its height ignored) with gravity; true when grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        if (Proxy is not { Live: true } proxy || !Mathx.IsFinite(speed))
        {
            if (!Mathx.IsFinite(speed))
            {
                Log.WarnOnce("controller.simplemove.nonfinite", $"{this}: SimpleMove was given {speed}; it stays.");
            }
            return IsGrounded;
        }
        var dt = Time.DeltaTime;
        fallSpeed = IsGrounded ? 0f : fallSpeed + (proxy.Owner.Gravity.Y * dt);
        Move(new Vector3(speed.X, fallSpeed - (IsGrounded ? 1f : 0f), speed.Z) * dt);
        return IsGrounded;
    }
}
