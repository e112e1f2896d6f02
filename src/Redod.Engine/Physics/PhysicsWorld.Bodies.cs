// Rigid bodies in a fixed step: gravity, forces and drag change the velocity; the body moves in
// substeps short enough not to pass through a wall, and after each it is pushed out of the solids
// it entered, losing the speed into them (less what restitution gives back) and some sliding speed
// to friction. New solid contacts are reported as collisions after the step.
using System.Numerics;

namespace Redod.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Metres handed to the penetration test and taken off the depth it returns: a depth of 0.012
    /// is pushed out by 0.007, one of 0.004 not at all, though the velocity still responds.
    /// </summary>
    private const float ContactSlop = 0.005f;
    /// <summary>
    /// Speed into a surface up to which restitution is ignored, so the little that gravity adds
    /// each step does not keep a resting body bouncing.
    /// </summary>
    private const float BounceThreshold = 0.5f;
    private const int MaxSubsteps = 16;

    /// <summary>
    /// Candidate solids of the body being stepped: StepBody has it filled, and ResolveBody reads it
    /// in every substep.
    /// </summary>
    private readonly List<ColliderProxy> bodyScratch = new(64);

    private void StepBodies(float dt)
    {
        collisionContacts.BeginStep();
        foreach (var body in bodies)
        {
            if (!body.IsActiveAndEnabled)
            {
                // Forgets the position, so a kinematic body that was switched off and moved
                // restarts at zero velocity instead of counting the jump as speed.
                body.HasLastPosition = false;
                continue;
            }
            if (body.IsKinematic)
            {
                TrackKinematic(body, dt);
            }
            else
            {
                StepBody(body, dt);
            }
        }
        // The list of leaves is shared with FindTriggerContacts, so bodies must step before
        // triggers are searched, or the clear below would drop trigger leaves.
        collisionContacts.EndStep(collided, left);
        // Solid contacts ending are not reported: only the trigger leaves go out.
        left.Clear();
    }

    private static void TrackKinematic(Rigidbody body, float dt)
    {
        var position = body.Transform.Position;
        // Velocity is read back from the distance moved: 0.1 m in a 0.02 s step is 5 m/s.
        // ResolveBody uses it when another body meets this one.
        body.Velocity = body.HasLastPosition && dt > 0f ? (position - body.LastPosition) / dt : Vector3.Zero;
        body.LastPosition = position;
        body.HasLastPosition = true;
        body.PendingAcceleration = Vector3.Zero;
    }

    private void StepBody(Rigidbody body, float dt)
    {
        var v = body.Velocity;
        if (body.UseGravity)
        {
            v += Gravity * dt;
        }
        v += body.PendingAcceleration * dt;
        body.PendingAcceleration = Vector3.Zero;
        // Dividing slows the body without ever reversing it, however large the drag: drag 5 over
        // 0.02 s turns 10 m/s into about 9.09.
        v /= 1f + (MathF.Max(0f, body.Drag) * dt);
        if (!Core.Mathx.IsFinite(v))
        {
            v = Vector3.Zero;
        }
        var displacement = v * dt;
        var solid = SolidBounds(body, out var smallest);
        if (solid is null)
        {
            body.Velocity = v;
            MoveTransform(body.Transform, body.Transform.Position + displacement);
            return;
        }
        // Gathered once for the whole path, since the substeps share the list.
        GatherSolids(solid.Value.Swept(displacement).Expanded(ContactSlop * 2f), bodyScratch);
        // A substep covers at most half the thinnest collider's size, until the cap of 16 makes it
        // longer. With a size of 0.5 and 0.6 to travel, 2.4 rounds up to 3 substeps of 0.2. A body
        // at rest still gets one, so it is still pushed out.
        var substeps = Math.Clamp((int)MathF.Ceiling(displacement.Length() / MathF.Max(0.02f, smallest * 0.5f)), 1, MaxSubsteps);
        var offset = Vector3.Zero;
        for (var s = 0; s < substeps; s++)
        {
            // Shares the displacement fixed before the loop: a velocity changed by contact moves
            // the body only from the next step, and here the pushes alone hold it back.
            var step = displacement / substeps;
            TranslateBody(body, step);
            offset += step;
            offset += ResolveBody(body, ref v);
        }
        body.Velocity = v;
        // The loop moved only the proxies' shapes; the transform catches up once, by the sum of
        // steps and pushes.
        MoveTransform(body.Transform, body.Transform.Position + offset);
    }

    /// <summary>The union of the body's solid colliders' bounds and the smallest of their sizes.</summary>
    private static Bounds? SolidBounds(Rigidbody body, out float smallest)
    {
        Bounds? union = null;
        smallest = float.PositiveInfinity;
        foreach (var p in body.Proxies)
        {
            if (!p.Live || p.IsTrigger)
            {
                continue;
            }
            var b = p.Shape.Bounds;
            union = union is { } u ? new Bounds(Vector3.Min(u.Min, b.Min), Vector3.Max(u.Max, b.Max)) : b;
            // Radius or least half extent, doubled below into a full thickness.
            var size = p.Shape.Kind == ShapeKind.Round ? p.Shape.Radius : MathF.Min(p.Shape.Half.X, MathF.Min(p.Shape.Half.Y, p.Shape.Half.Z));
            smallest = MathF.Min(smallest, size * 2f);
        }
        return union;
    }

    private static void TranslateBody(Rigidbody body, Vector3 delta)
    {
        foreach (var p in body.Proxies)
        {
            p.Shape.Translate(delta);
        }
    }

    /// <summary>Pushes the body out of what it entered; returns the push and updates the velocity.</summary>
    private Vector3 ResolveBody(Rigidbody body, ref Vector3 v)
    {
        var pushed = Vector3.Zero;
        // A push out of one solid can lead into another, as in a corner, so passes repeat until
        // none pushes, four at most.
        for (var iteration = 0; iteration < 4; iteration++)
        {
            var any = false;
            foreach (var bp in body.Proxies)
            {
                if (!bp.Live || bp.IsTrigger)
                {
                    continue;
                }
                foreach (var other in bodyScratch)
                {
                    if (other.Body == body || !other.Live || !bp.Shape.Bounds.Expanded(ContactSlop).Intersects(other.Shape.Bounds)
                        || !ShapeContacts.Penetration(bp.Shape, other.Shape, ContactSlop, out var c))
                    {
                        continue;
                    }
                    var otherVelocity = other.Body?.Velocity ?? Vector3.Zero;
                    var relative = v - otherVelocity;
                    // Reported on the first pass only, with the relative velocity from before this
                    // contact's response.
                    if (iteration == 0)
                    {
                        collisionContacts.Add(bp, other, c.Point, c.Normal, relative);
                    }
                    var depth = c.Depth - ContactSlop;
                    if (depth > 0f)
                    {
                        var push = c.Normal * depth;
                        TranslateBody(body, push);
                        pushed += push;
                        any = true;
                    }
                    // The response is worked out as if the other solid stood still, then its
                    // velocity is added back, so a moving one carries or shoves the body. The
                    // other's own velocity is left alone.
                    v = otherVelocity + Respond(relative, c.Normal, body.Restitution, body.Friction);
                }
            }
            if (!any)
            {
                break;
            }
        }
        return pushed;
    }

    /// <summary>The velocity after meeting a surface with this normal.</summary>
    private static Vector3 Respond(Vector3 v, Vector3 normal, float restitution, float friction)
    {
        var vn = Vector3.Dot(v, normal);
        // The normal points out of the surface, so the body is already leaving or sliding along
        // it.
        if (vn >= 0f)
        {
            return v;
        }
        var tangent = v - (normal * vn);
        var bounce = -vn > BounceThreshold ? Math.Clamp(restitution, 0f, 1f) : 0f;
        // Velocity (3, -4, 0) on a floor, with restitution and friction 0.5: change is 6, sliding
        // drops from 3 to 1, and the result is (1, 2, 0).
        var change = -vn * (1f + bounce);
        var speed = tangent.Length();
        if (speed > 1e-6f)
        {
            // Friction takes speed in proportion to the speed into the surface, and stops at zero
            // so sliding never turns back.
            var slowed = MathF.Max(0f, speed - (MathF.Max(0f, friction) * -vn));
            tangent *= slowed / speed;
        }
        return tangent + (normal * (vn + change));
    }
}
