// A player for the end-to-end tests that uses only what a player has: it pushes the on-screen stick
// (through the stick feed), turns the view (through the look feed) and taps the action button on the
// screen. Where to walk comes from the engine's navigation: a probe agent plans a path from the player
// to the waypoint, and the stick is steered towards each corner in turn. It does not read or write any
// game state to make progress; the tests check the game's state themselves.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Engine.Navigation;
using Redod.Engine.Physics;
using Redod.Game;
using Redod.Game.Players;

namespace Redod.Content.Tests.Playthrough;

public sealed class RouteDriver
{
    /// <summary>The on-screen action button's name.</summary>
    public const string ActionButton = "btnInt";

    /// <summary>How far in front of a thing the driver stops to use it (the action ray reaches 2.2 m from the eye).</summary>
    public const float UseDistance = 1.25f;

    /// <summary>The second try, close up.</summary>
    public const float CloseDistance = 0.6f;

    /// <summary>How far the action ray reaches from the eye.</summary>
    private const float RayReach = 2.2f;

    private const float CornerReached = 0.3f;
    private const float AimTolerance = 0.3f;
    private const float MaxTurnPerFrame = 30f;

    /// <summary>Frames the view takes to follow a drag on the look area.</summary>
    private const int LookSettleFrames = 3;

    /// <summary>While walking the view is turned a part of the way each frame, so the lag cannot make it swing.</summary>
    private const float WalkingTurnGain = 0.2f;
    private const float StuckSeconds = 1.5f;
    private const float StuckDistance = 0.25f;
    private const int ButtonFinger = 7;

    private readonly HeadlessHost host;
    private readonly List<Vector3> path = new();
    private NavAgent? probe;

    public RouteDriver(HeadlessHost host) => this.host = host;

    /// <summary>Each line tells what the driver did, for the failure messages of the tests.</summary>
    public List<string> Log { get; } = new();

    public GameObject Player => GameObject.FindWithTag(Tags.Player) ?? throw new InvalidOperationException("No active player.");

    public Transform Eye => GameObject.FindWithTag(Tags.MainCamera)?.Transform ?? throw new InvalidOperationException("No active main camera.");

    public IReadOnlyList<Vector3> LastPath => path;

    /// <summary>Path corners from the player's feet to <paramref name="target"/>; partial when the target cannot be reached.</summary>
    public IReadOnlyList<Vector3> PathTo(Vector3 target, out bool partial)
    {
        var agent = Probe();
        agent.ResetPath();
        agent.Transform.Position = Feet();
        agent.SetDestination(target);
        partial = agent.PathPartial || !agent.HasPath;
        path.Clear();
        path.AddRange(agent.PathCorners);
        return path;
    }

    /// <summary>
    /// Walks towards <paramref name="target"/> until within <paramref name="within"/> metres (flat) of it, or
    /// of <paramref name="stopNear"/> when given; false when the path ended short or the time ran out.
    /// </summary>
    public bool WalkTo(Vector3 target, float within = 0.4f, float maxSeconds = 60f, Vector3? stopNear = null)
    {
        var goal = stopNear ?? target;
        var corners = Plan(target);
        var corner = corners.Count > 1 ? 1 : 0;
        var deadline = Time.TimeExact + maxSeconds;
        var checkAt = Time.TimeExact + StuckSeconds;
        var checkFrom = Feet();
        var replans = 0;
        while (Time.TimeExact < deadline)
        {
            var here = Feet();
            if (Flat(goal - here).Length() <= within)
            {
                Step(Vector2.Zero, Vector2.Zero);
                return true;
            }
            while (corner < corners.Count - 1 && Flat(corners[corner] - here).Length() < CornerReached)
            {
                corner++;
            }
            if (corner >= corners.Count || (corner == corners.Count - 1 && Flat(corners[corner] - here).Length() < CornerReached))
            {
                // The path ends here, short of the target: what stands in the way is for the test to open.
                Step(Vector2.Zero, Vector2.Zero);
                Log.Add($"walk to {target}: path ends at {here}");
                return false;
            }
            if (Time.TimeExact >= checkAt)
            {
                if (Flat(here - checkFrom).Length() < StuckDistance)
                {
                    if (++replans > 4)
                    {
                        Log.Add($"walk to {target}: stuck at {here}");
                        return false;
                    }
                    corners = Plan(target);
                    corner = corners.Count > 1 ? 1 : 0;
                }
                checkAt = Time.TimeExact + StuckSeconds;
                checkFrom = here;
            }
            Steer(corners[corner]);
        }
        Log.Add($"walk to {target}: out of time at {Feet()}");
        return false;
    }

    /// <summary>
    /// Walks straight at <paramref name="target"/> without a path, for the last steps into a tight place
    /// the walkable grid leaves out (inside a locker); false when it does not get within <paramref name="within"/>.
    /// </summary>
    public bool StepInto(Vector3 target, float within = 0.15f, float maxSeconds = 4f)
    {
        var deadline = Time.TimeExact + maxSeconds;
        while (Time.TimeExact < deadline)
        {
            if (Flat(target - Feet()).Length() <= within)
            {
                Step(Vector2.Zero, Vector2.Zero);
                return true;
            }
            Steer(target);
        }
        Log.Add($"step into {target}: stopped at {Feet()}");
        return false;
    }

    /// <summary>Turns the view until the eye looks at <paramref name="point"/>; false when it cannot within the time.</summary>
    public bool LookAt(Vector3 point, float maxSeconds = 3f)
    {
        var deadline = Time.TimeExact + maxSeconds;
        while (Time.TimeExact < deadline)
        {
            var (yaw, pitch) = AimError(point);
            if (MathF.Abs(yaw) < AimTolerance && MathF.Abs(pitch) < AimTolerance)
            {
                return true;
            }
            // The look area hands a drag on to the view a frame or two later: turn, then let it settle.
            Step(Vector2.Zero, LookFeed(yaw, pitch, 1f));
            for (var i = 0; i < LookSettleFrames; i++)
            {
                Step(Vector2.Zero, Vector2.Zero);
            }
        }
        return false;
    }

    /// <summary>
    /// Walks up to the active object named <paramref name="name"/> (by way of <paramref name="standAt"/>
    /// when given), looks at it and taps the action button; false (with a line in the log) when it could
    /// not reach it or the view ray meets something else.
    /// </summary>
    public bool Use(string name, Vector3? standAt = null, float maxSeconds = 90f)
    {
        var target = GameObject.Find(name);
        if (target is null)
        {
            Log.Add($"use {name}: no such active object");
            return false;
        }

        // From the usual distance first; a thing down in a box or a drawer is seen over the rim from closer.
        foreach (var distance in (float[])[UseDistance, CloseDistance])
        {
            var middle = AimPoints(target).First();
            if (Flat(middle - Feet()).Length() > distance + 0.2f)
            {
                // By way of the stand when given: on the side of the wall the thing faces, not the nearest floor behind it.
                WalkTo(standAt ?? middle, distance, maxSeconds, stopNear: middle);
                if (distance == CloseDistance)
                {
                    // The walkable floor keeps a margin from furniture; the body itself can lean in closer.
                    StepInto(middle with { Y = 0f }, distance, 1f);
                }
            }
            // Turn to the first point of the thing that a ray from the eye reaches.
            var aim = AimPoints(target).Where(p => RayMeets(Eye.Position, p, target)).Cast<Vector3?>().FirstOrDefault();
            if (aim is null)
            {
                Log.Add($"use {name}: from {Eye.Position} no point of it is in sight");
                continue;
            }
            if (!LookAt(aim.Value))
            {
                Log.Add($"use {name}: from {Eye.Position} could not turn to {aim}, still {AimError(aim.Value)} off");
                continue;
            }
            if (Sees(target))
            {
                PressAction();
                Log.Add($"use {name}");
                return true;
            }
            Log.Add($"use {name}: from {Eye.Position} looking at {aim}, the view ray meets {Seen()?.Name ?? "nothing"} instead");
        }
        return false;
    }

    /// <summary>Taps the on-screen action button, then lets the frame that handles the release run.</summary>
    public void PressAction() => Tap(ActionButton);

    /// <summary>Taps the on-screen button named <paramref name="buttonName"/> at its middle.</summary>
    public void Tap(string buttonName)
    {
        var button = GameObject.Find(buttonName)?.GetComponent<UiRect>() ?? throw new InvalidOperationException($"No on-screen button {buttonName}.");
        var at = Canvas.ReferenceToScreen(host.Input.ScreenSize, button.Rect.Center);
        host.Input.PointerTap(ButtonFinger, at.X, at.Y);
        host.Step();
        host.Step();
    }

    /// <summary>Stands still for <paramref name="seconds"/> of game time.</summary>
    public void Idle(float seconds)
    {
        var until = Time.TimeExact + seconds;
        while (Time.TimeExact + 1e-6 < until)
        {
            Step(Vector2.Zero, Vector2.Zero);
        }
    }

    /// <summary>Stands still until <paramref name="condition"/> holds; false when the time ran out first.</summary>
    public bool IdleUntil(Func<bool> condition, float maxSeconds)
    {
        var until = Time.TimeExact + maxSeconds;
        while (!condition())
        {
            if (Time.TimeExact >= until)
            {
                return false;
            }
            Step(Vector2.Zero, Vector2.Zero);
        }
        return true;
    }

    /// <summary>What the action ray would hit from the eye now, within the ray's reach.</summary>
    public GameObject? Seen()
    {
        var eye = Eye;
        return Physics.Raycast(eye.Position, eye.Forward, out var hit, RayReach, HitLayer)
            ? hit.GameObject
            : null;
    }

    /// <summary>The points the driver aims at on an object: the middle of its own volume, then near its top; or its position.</summary>
    public static IEnumerable<Vector3> AimPoints(GameObject target)
    {
        var box = target.GetComponent<Collider>();
        if (box is null || !box.Enabled || box.Bounds.Size == Vector3.Zero)
        {
            yield return target.Transform.Position;
            yield break;
        }
        var b = box.Bounds;
        yield return b.Center;
        // Then a grid over the top, a little inside the edges.
        for (var i = 0; i < 3; i++)
        {
            for (var k = 0; k < 3; k++)
            {
                yield return new Vector3(b.Min.X + (b.Size.X * (0.15f + (0.35f * i))), b.Max.Y - (b.Size.Y * 0.1f), b.Min.Z + (b.Size.Z * (0.15f + (0.35f * k))));
            }
        }
    }

    private bool RayMeets(Vector3 from, Vector3 point, GameObject target)
    {
        var to = point - from;
        if (to.Length() > RayReach || !Physics.Raycast(from, Vector3.Normalize(to), out var hit, RayReach, HitLayer))
        {
            return false;
        }
        return hit.GameObject == target || hit.Transform.IsChildOf(target.Transform);
    }

    private int HitLayer => Player.GetComponent<PlayerRC>()?.hitLayer ?? Physics.AllLayers;

    private bool Sees(GameObject target)
    {
        var eye = Eye;
        return RayMeets(eye.Position, eye.Position + (eye.Forward * (RayReach - 0.01f)), target);
    }

    private List<Vector3> Plan(Vector3 target)
    {
        var corners = new List<Vector3>(PathTo(target, out var partial));
        if (partial)
        {
            // The walkable grid is baked when the level loads; doors opened since then are open floor now.
            NavigationWorld.Current?.Bake();
            corners = new List<Vector3>(PathTo(target, out _));
        }
        Log.Add($"path to {target}: {corners.Count} corners");
        return corners;
    }

    /// <summary>Faces the corner and pushes the stick towards it.</summary>
    private void Steer(Vector3 corner)
    {
        var body = Player.Transform;
        var to = Flat(corner - body.Position);
        var direction = to.LengthSquared() > 1e-6f ? Vector3.Normalize(to) : Vector3.Zero;
        var stick = new Vector2(Vector3.Dot(direction, Flat(body.Right)), Vector3.Dot(direction, Flat(body.Forward)));
        // Look the way it walks, level, so the stick mostly pushes forward as a player's would.
        var (yaw, pitch) = AimError(Eye.Position + direction);
        Step(stick, LookFeed(yaw, pitch, WalkingTurnGain));
    }

    /// <summary>Degrees to turn right and to tilt up so the eye looks at the point.</summary>
    private (float Yaw, float Pitch) AimError(Vector3 point)
    {
        var eye = Eye;
        var to = point - eye.Position;
        var forward = eye.Forward;
        var yaw = Heading(to) - Heading(forward);
        yaw = ((yaw % 360f) + 540f) % 360f - 180f;
        var pitch = Elevation(to) - Elevation(forward);
        return (yaw, pitch);
    }

    /// <summary>Look-feed pixels for a turn, through the look area's sensitivity, a limited turn each frame.</summary>
    private Vector2 LookFeed(float yaw, float pitch, float gain)
    {
        yaw *= gain;
        pitch *= gain;
        var look = Player.GetComponent<FirstPersonController>()?.m_MouseLook;
        var sx = look is { XSensitivity: > 0f } ? look.XSensitivity : 1f;
        var sy = look is { YSensitivity: > 0f } ? look.YSensitivity : 1f;
        return new Vector2(Math.Clamp(yaw, -MaxTurnPerFrame, MaxTurnPerFrame) / sx, Math.Clamp(pitch, -MaxTurnPerFrame, MaxTurnPerFrame) / sy);
    }

    private void Step(Vector2 stick, Vector2 look)
    {
        host.Input.StickFeed = stick;
        host.Input.LookFeed = look;
        host.Step();
    }

    private Vector3 Feet()
    {
        var body = Player.Transform.Position;
        var character = Player.GetComponent<CharacterController>();
        var half = character is null ? 0f : character.Height / 2f;
        return new Vector3(body.X, body.Y - half, body.Z);
    }

    private NavAgent Probe()
    {
        if (probe is null || probe.GameObject.IsDestroyed)
        {
            var go = new GameObject("SondaRuta");
            probe = go.AddComponent<NavAgent>();
            probe.IsStopped = true;
            probe.Speed = 0f;
        }
        return probe;
    }

    private static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * Mathx.Rad2Deg;

    private static float Elevation(Vector3 v) => MathF.Atan2(v.Y, new Vector2(v.X, v.Z).Length()) * Mathx.Rad2Deg;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
