// One frame of an agent's walk along its path: the speed eases towards the agent's speed (and
// brakes before the end), the direction is always towards the next corner, the height is the
// floor's, and the body turns towards where it walks at its angular speed.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Physics;

namespace Redod.Engine.Navigation;

/// <summary>
/// Advances one agent by one frame. Step reads the agent's path, velocity and settings, picks a
/// direction and speed, writes the new velocity and hands the new pose to Place. The agent carries
/// all state between frames: its velocity supplies the starting speed, and its corner index only
/// moves forward here.
/// </summary>
internal static class AgentMotion
{
    private const float CornerReach = 0.05f;

    public static void Step(NavAgent agent, NavGrid grid, float dt)
    {
        var position = agent.Transform.Position;
        var speed = agent.Velocity.Length();
        var accel = MathF.Max(0.01f, agent.Acceleration);
        var direction = Vector3.Zero;
        var targetSpeed = 0f;
        var corners = agent.Corners;
        float toCorner = 0f;
        if (agent.HasPath && !agent.IsStopped)
        {
            // Stops at the last corner, so the index stays valid for the reads below.
            while (agent.CornerIndex < corners.Count - 1 && NavAgent.Flat(corners[agent.CornerIndex] - position).Length() < CornerReach)
            {
                agent.CornerIndex++;
            }
            var offset = NavAgent.Flat(corners[agent.CornerIndex] - position);
            toCorner = offset.Length();
            var remaining = agent.RemainingDistance;
            var last = agent.CornerIndex == corners.Count - 1;
            // A last corner within the stopping distance leaves the target speed at zero, so the
            // agent slows down; the length check also keeps the division sound.
            if (toCorner > 1e-4f && !(last && remaining <= agent.StoppingDistance))
            {
                direction = offset / toCorner;
                // Highest speed that can still brake to zero in the distance left: at acceleration
                // 8 with 0.25 to go, sqrt(2 * 8 * 0.25) = 2.
                var braking = MathF.Sqrt(2f * accel * MathF.Max(0f, remaining - agent.StoppingDistance));
                targetSpeed = MathF.Min(MathF.Max(0f, agent.Speed), braking);
            }
        }
        speed = Mathx.MoveTowards(speed, targetSpeed, accel * dt);
        if (direction == Vector3.Zero)
        {
            // With nowhere to head, it coasts along its old velocity while slowing; the tiny nudge
            // keeps Normalize from dividing by zero.
            direction = speed > 0f ? Vector3.Normalize(NavAgent.Flat(agent.Velocity) + new Vector3(1e-9f, 0f, 0f)) : Vector3.Zero;
        }
        var travel = speed * dt;
        if (agent.HasPath && !agent.IsStopped && travel > toCorner && agent.CornerIndex == corners.Count - 1)
        {
            // Lands on the path's end instead of overshooting; the speed is rewritten so the
            // stored velocity matches the distance covered.
            travel = toCorner;
            speed = dt > 0f ? travel / dt : 0f;
        }
        var next = position + (direction * travel);
        if (grid.TryHeight(next, out var floor))
        {
            next.Y = floor + agent.BaseOffset;
        }
        agent.Velocity = direction * speed;
        Quaternion? facing = null;
        if (speed > 1e-3f && direction != Vector3.Zero)
        {
            facing = Mathx.RotateTowards(agent.Transform.Rotation, Mathx.LookRotation(direction), agent.AngularSpeed * dt);
        }
        if (next != position || facing is not null)
        {
            Place(agent, next, facing);
        }
        // An empty path gives a limit of -1, so the index stays put.
        if (agent.CornerIndex < corners.Count - 1 && NavAgent.Flat(corners[agent.CornerIndex] - next).Length() < CornerReach + 1e-3f)
        {
            agent.CornerIndex++;
        }
    }

    public static void Place(NavAgent agent, Vector3 position, Quaternion? rotation)
    {
        // With a physics world present the move goes through it; otherwise the transform is
        // written directly, and a null rotation leaves the facing alone.
        if (PhysicsWorld.Current is { } physics)
        {
            physics.MoveTransform(agent.Transform, position, rotation);
            return;
        }
        agent.Transform.Position = position;
        if (rotation is { } r)
        {
            agent.Transform.Rotation = r;
        }
    }
}
