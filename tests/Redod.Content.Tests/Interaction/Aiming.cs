// A tester's way of standing somewhere in the real level and looking at a point: the body is put on
// the floor plan, then turned and tilted with drags of the look area, as a finger would.
using System.Numerics;
using Redod.Content.Boot;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;

namespace Redod.Content.Tests.Interaction;

public sealed class Aiming(HeadlessHost host)
{
    /// <summary>The body's height above the floor when standing.</summary>
    public const float BodyHeight = 0.95f;

    public TouchControls Hands { get; } = new(host, GameObject.FindWithTag(Tags.Player)!);

    public static GameObject Player => GameObject.FindWithTag(Tags.Player)!;

    public static Transform Eye => GameObject.FindWithTag(Tags.MainCamera)!.GetComponent<Camera>()!.Transform;

    /// <summary>The middle of a part's own volume.</summary>
    public static Vector3 MiddleOf(GameObject part)
        => part.GetComponent<Collider>() is { } volume ? part.Transform.TransformPoint(volume.Center) : part.Transform.Position;

    /// <summary>Puts the body at <paramref name="floor"/> (a point on the floor) and settles it.</summary>
    public void StandAt(Vector3 floor)
    {
        Player.Transform.Position = new Vector3(floor.X, floor.Y + BodyHeight, floor.Z);
        host.Step(3);
    }

    /// <summary>Turns and tilts the view until its centre points at <paramref name="point"/>.</summary>
    public void LookAt(Vector3 point)
    {
        Hands.Face(point);
        for (var i = 0; i < 12; i++)
        {
            var to = Vector3.Normalize(point - Eye.Position);
            var wanted = MathF.Asin(to.Y) * Mathx.Rad2Deg;
            var now = MathF.Asin(Math.Clamp(Eye.Forward.Y, -1f, 1f)) * Mathx.Rad2Deg;
            var error = wanted - now;
            if (MathF.Abs(error) < 0.3f)
            {
                break;
            }
            // Dragging down the screen (growing Y) raises the view, as the look area's own axis runs.
            Hands.DragLook(new Vector2(0f, error / PlayerRigBuilder.LookSensitivity));
        }
        Hands.Face(point);
    }

    /// <summary>
    /// Stands <paramref name="distance"/> from the middle of the part, on the open side of its face, and
    /// looks at <paramref name="aim"/> (its middle when not given).
    /// </summary>
    public void StandBefore(GameObject part, float distance, Vector3? aim = null)
    {
        var middle = MiddleOf(part);
        foreach (var side in Sides(part))
        {
            var at = middle + (side * distance);
            var floor = new Vector3(at.X, FloorBelow(at), at.Z);
            StandAt(floor);
            LookAt(aim ?? middle);
            var to = (aim ?? middle) - Eye.Position;
            if (Physics.Raycast(Eye.Position, Vector3.Normalize(to), out var hit, to.Length() + 0.5f) && hit.GameObject == part)
            {
                return;
            }
        }
        throw new InvalidOperationException($"No side of {part.Name} could be seen from {distance} m.");
    }

    /// <summary>
    /// The ways to stand from a part: both sides of its face when it stands upright (a door, a drawer's
    /// front), else the four ways round a thing lying flat.
    /// </summary>
    private static Vector3[] Sides(GameObject part)
    {
        var size = part.GetComponent<BoxCollider>()?.Size ?? Vector3.One;
        var upright = MathF.Min(size.X, size.Z) < size.Y;
        if (!upright)
        {
            return [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        }
        var local = size.X <= size.Z ? Vector3.UnitX : Vector3.UnitZ;
        var world = Vector3.Transform(local, part.Transform.Rotation);
        var normal = Vector3.Normalize(new Vector3(world.X, 0f, world.Z));
        return [normal, -normal];
    }

    private static float FloorBelow(Vector3 point)
        => Physics.Raycast(new Vector3(point.X, point.Y + 0.5f, point.Z), -Vector3.UnitY, out var hit, 5f) ? hit.Point.Y : 0f;
}
