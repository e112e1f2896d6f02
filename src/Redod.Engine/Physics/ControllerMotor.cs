// How a character controller moves: the horizontal part first, sliding along what it meets and, when
// blocked, trying again lifted by the step offset and set down after; then the vertical part. Each
// part goes in substeps of under half the radius, pushing out of solids by the skin width and
// dropping the motion into them. Slopes steeper than the limit act as walls when walking.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Physics;

internal sealed class ControllerMotor
{
    private readonly PhysicsWorld world;
    /// <summary>Room for a busy corner from the start, so a move among more colliders than before grows nothing.</summary>
    private const int ScratchCapacity = 32;

    /// <summary>Hit records a controller gets at its first hit, enough for any corner of a level.</summary>
    private const int FirstHitRecords = 8;

    private readonly List<ColliderProxy> candidates = new(ScratchCapacity);
    private readonly List<HitRecord> plainHits = new(ScratchCapacity);
    private readonly List<HitRecord> steppedHits = new(ScratchCapacity);
    private readonly List<HitRecord> hits = new(ScratchCapacity);

    public ControllerMotor(PhysicsWorld world) => this.world = world;

    private struct HitRecord
    {
        public ColliderProxy Proxy;
        public Vector3 Point;
        public Vector3 Normal;
    }

    private ref struct Pass
    {
        public CharacterController Controller;
        /// <summary>
        /// A contact normal whose Y reaches this counts as ground; a limit of 45 degrees gives
        /// about 0.707.
        /// </summary>
        public float CosSlope;
        public float Skin;
    }

    public CollisionFlags Move(CharacterController controller, ColliderProxy proxy, Vector3 motion)
    {
        // On this early return the controller's flags, grounded state and velocity keep the values
        // of its previous move.
        if (!Mathx.IsFinite(motion))
        {
            Log.WarnOnce("controller.move.nonfinite", $"{controller}: Move was given {motion}; it stays where it is.");
            return CollisionFlags.None;
        }
        // The world is synced and the proxy refreshed before the shape is copied, so the move
        // starts from the current transform and collider settings.
        world.EnsureSynced();
        proxy.Refresh();
        var start = proxy.Shape;
        var pass = new Pass
        {
            Controller = controller,
            CosSlope = MathF.Cos(Math.Clamp(controller.SlopeLimit, 0f, 90f) * Mathx.Deg2Rad),
            Skin = MathF.Max(0.001f, controller.SkinWidth),
        };
        // The solids are gathered only here, so the margin also has to allow for the lift by the
        // step offset and for contacts within the skin.
        var reach = motion.Length() + pass.Skin + MathF.Max(0f, controller.StepOffset) + 0.1f;
        world.GatherSolids(start.Bounds.Swept(motion).Expanded(reach), candidates);
        DropOwn(controller);
        hits.Clear();
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var shape = start;
        // A move with any upward part gets no step attempt.
        var flags = Horizontal(ref pass, ref shape, horizontal, motion.Y <= 0f);
        // Starts where the horizontal part ended and records into the same list, so a collider met
        // in both parts is reported once.
        flags |= Slide(ref pass, ref shape, new Vector3(0f, motion.Y, 0f), hits);
        var moved = shape.Center - start.Center;
        var transform = controller.Transform;
        world.MoveTransform(transform, transform.Position + moved);
        controller.CollisionFlags = flags;
        controller.IsGrounded = (flags & CollisionFlags.Below) != 0;
        var dt = Time.DeltaTime;
        // Velocity comes from the distance really covered: 0.05 moved in 0.02 s gives 2.5, even if
        // 0.1 was asked for.
        controller.Velocity = dt > 0f ? moved / dt : Vector3.Zero;
        Report(controller, motion);
        return flags;
    }

    /// <summary>The horizontal move: plainly, or lifted over a step when that gets further.</summary>
    private CollisionFlags Horizontal(ref Pass pass, ref WorldShape shape, Vector3 horizontal, bool mayStep)
    {
        plainHits.Clear();
        // Also keeps TryStep from normalizing a zero vector.
        if (horizontal.LengthSquared() < 1e-12f)
        {
            return CollisionFlags.None;
        }
        var plain = shape;
        var plainFlags = Slide(ref pass, ref plain, horizontal, plainHits);
        var step = pass.Controller.StepOffset;
        // The step is tried only after a side contact, and wins only by covering more horizontal
        // ground from the same start; on a tie the plain slide stands.
        if ((plainFlags & CollisionFlags.Sides) != 0 && step > 0f && mayStep
            && TryStep(ref pass, shape, horizontal, step, out var stepped, out var steppedFlags)
            && Flat(stepped.Center - shape.Center).LengthSquared() > Flat(plain.Center - shape.Center).LengthSquared() + 1e-6f)
        {
            shape = stepped;
            hits.AddRange(steppedHits);
            return steppedFlags;
        }
        shape = plain;
        hits.AddRange(plainHits);
        return plainFlags;
    }

    /// <summary>
    /// Lifted by the step offset, a probe reaches a radius beyond the move and is set down: if it lands
    /// on walkable ground no higher than the offset, the controller rises to that height and moves.
    /// </summary>
    private bool TryStep(ref Pass pass, WorldShape from, Vector3 horizontal, float step, out WorldShape shape, out CollisionFlags flags)
    {
        steppedHits.Clear();
        flags = CollisionFlags.None;
        var probe = from;
        Slide(ref pass, ref probe, new Vector3(0f, step, 0f), steppedHits);
        // A low ceiling can stop the lift short of the offset, so the set-down uses the height
        // really gained, plus the skin to reach the ground.
        var raised = probe.Center.Y - from.Center.Y;
        // A frame's move may be far shorter than the radius; the extra reach carries the probe's
        // centre over the step so that it can land there.
        var reach = Vector3.Normalize(horizontal) * (from.Radius + pass.Skin);
        Slide(ref pass, ref probe, horizontal + reach, steppedHits);
        var landing = Slide(ref pass, ref probe, new Vector3(0f, -(raised + pass.Skin), 0f), steppedHits);
        var rise = probe.Center.Y - from.Center.Y;
        shape = from;
        if ((landing & CollisionFlags.Below) == 0 || rise <= 1e-3f || rise > step + 1e-3f)
        {
            return false;
        }
        // The probe's contacts are dropped, because the real path is now slid from the start, with
        // the measured rise and without the extra reach.
        steppedHits.Clear();
        flags = Slide(ref pass, ref shape, new Vector3(0f, rise, 0f), steppedHits) & CollisionFlags.Above;
        flags |= Slide(ref pass, ref shape, horizontal, steppedHits) | CollisionFlags.Below;
        // Refused if a ceiling or a push left the shape lower than the rise the probe found.
        return shape.Center.Y - from.Center.Y > rise - 1e-3f;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Moves the shape by <paramref name="move"/>, sliding; returns the sides that touched.</summary>
    private CollisionFlags Slide(ref Pass pass, ref WorldShape shape, Vector3 move, List<HitRecord> sink)
    {
        var flags = CollisionFlags.None;
        var length = move.Length();
        if (length < 1e-7f)
        {
            return flags;
        }
        var walking = MathF.Abs(move.Y) < 1e-7f;
        var maxStep = MathF.Max(0.01f, shape.Radius * 0.5f);
        // Length 0.5 with radius 0.4 gives substeps of at most 0.2, so 3 of them; past 64 the
        // substeps grow longer instead.
        var steps = Math.Clamp((int)MathF.Ceiling(length / maxStep), 1, 64);
        var remaining = move;
        for (var i = 0; i < steps; i++)
        {
            // What is left is divided again each time, because Depenetrate may have cut it: after
            // a head-on block the remaining substeps stand still.
            var delta = remaining / (steps - i);
            remaining -= delta;
            shape.Translate(delta);
            flags |= Depenetrate(ref pass, ref shape, ref remaining, walking, sink);
        }
        return flags;
    }

    private CollisionFlags Depenetrate(ref Pass pass, ref WorldShape shape, ref Vector3 remaining, bool walking, List<HitRecord> sink)
    {
        var flags = CollisionFlags.None;
        // Pushing out of one solid can push into another, so up to four rounds are made, ending
        // early once a round finds no contact.
        for (var iteration = 0; iteration < 4; iteration++)
        {
            var any = false;
            foreach (var other in candidates)
            {
                if (!other.Live || !shape.Bounds.Expanded(pass.Skin).Intersects(other.Shape.Bounds)
                    || !ShapeContacts.Penetration(shape, other.Shape, pass.Skin, out var c) || c.Depth < 1e-5f)
                {
                    continue;
                }
                var n = c.Normal;
                var side = Classify(n, pass.CosSlope);
                flags |= side;
                var push = n;
                if (walking && side == CollisionFlags.Sides && n.Y > 0f)
                {
                    // Too steep to walk up: meet it as a wall.
                    var flat = Flat(n);
                    var len = flat.Length();
                    push = len > 1e-4f ? flat / len : n;
                }
                // Depth is measured along the normal, so a flattened push must go further: normal
                // (0.8, 0.6, 0) and depth 0.04 need 0.05 along X. The floor of 0.1 caps this at
                // ten times the depth.
                var along = MathF.Max(0.1f, Vector3.Dot(push, n));
                shape.Translate(push * (c.Depth / along));
                var into = Vector3.Dot(remaining, push);
                // Only motion into the surface is removed; motion along or away from it stays,
                // which makes the slide.
                if (into < 0f)
                {
                    remaining -= push * into;
                }
                Record(sink, other, c.Point, n);
                any = true;
            }
            if (!any)
            {
                break;
            }
        }
        return flags;
    }

    /// <summary>
    /// With a 45 degree limit, a normal Y of 0.8 is Below, 0.5 is Sides and -0.5 is Above.
    /// </summary>
    private static CollisionFlags Classify(Vector3 normal, float cosSlope)
        => normal.Y >= cosSlope - 1e-4f ? CollisionFlags.Below : normal.Y < -0.1f ? CollisionFlags.Above : CollisionFlags.Sides;

    /// <summary>
    /// Keeps the first contact of each collider, however many substeps touch it again.
    /// </summary>
    private static void Record(List<HitRecord> sink, ColliderProxy proxy, Vector3 point, Vector3 normal)
    {
        foreach (var h in sink)
        {
            if (h.Proxy == proxy)
            {
                return;
            }
        }
        sink.Add(new HitRecord { Proxy = proxy, Point = point, Normal = normal });
    }

    /// <summary>A controller does not meet itself or the colliders it carries.</summary>
    private void DropOwn(CharacterController controller)
    {
        var own = controller.Transform;
        // Compacts in place and keeps the order, since Depenetrate resolves contacts in list
        // order.
        var write = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            var p = candidates[i];
            if (p.Mover != controller && !p.Transform.IsChildOf(own))
            {
                candidates[write++] = p;
            }
        }
        candidates.RemoveRange(write, candidates.Count - write);
    }

    private void Report(CharacterController controller, Vector3 motion)
    {
        if (hits.Count == 0)
        {
            return;
        }
        var length = motion.Length();
        var direction = length > 1e-9f ? motion / length : Vector3.Zero;
        var pool = controller.HitPool;
        while (pool.Count < Math.Max(hits.Count, FirstHitRecords))
        {
            pool.Add(new ControllerColliderHit(controller, default, default, default, 0f));
        }
        // The list may be reused by a move made inside a callback: report from copies in the pool.
        var count = hits.Count;
        for (var i = 0; i < count; i++)
        {
            pool[i].Set(hits[i].Proxy.Collider, hits[i].Point, hits[i].Normal, direction, length);
        }
        for (var i = 0; i < count && controller.Proxy is { Live: true }; i++)
        {
            world.SendControllerHit(controller, pool[i]);
        }
    }
}
