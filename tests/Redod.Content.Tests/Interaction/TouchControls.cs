// The player's hands on the level interface: a finger on the stick, a finger dragging the look area
// and taps on the buttons, injected through the host's input as a touch screen would give them, and
// the small steering a tester does with them (turn to face a point, walk to it).
using System.Numerics;
using Redod.Content.Boot;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Input;
using Redod.Engine.Interface;

namespace Redod.Content.Tests.Interaction;

public sealed class TouchControls(HeadlessHost host, GameObject player)
{
    private const int StickFinger = 0;
    private const int LookFinger = 1;
    private const int ButtonFinger = 2;
    private bool stickHeld;

    private InputState In => host.Input;

    public Vector3 Position => player.Transform.Position;

    /// <summary>The body's heading in degrees, 0 along +Z, growing to the right.</summary>
    public float Yaw => Mathx.ToEuler(player.Transform.Rotation).Y;

    /// <summary>Taps an on-screen button by its name.</summary>
    public void Tap(string button)
    {
        var at = ScreenCenter(button);
        In.PointerTap(ButtonFinger, at.X, at.Y);
        host.Step(2);
    }

    /// <summary>Turns the body to face <paramref name="point"/> with drags of the look area.</summary>
    public void Face(Vector3 point)
    {
        for (var i = 0; i < 12; i++)
        {
            var turn = TurnTo(point);
            if (MathF.Abs(turn) < 1.5f)
            {
                return;
            }
            DragLook(new Vector2(turn / PlayerRigBuilder.LookSensitivity, 0f));
        }
    }

    /// <summary>Walks to <paramref name="point"/> (on the floor plan) with the stick, steering with the look area; true when it got there.</summary>
    public bool WalkTo(Vector3 point, float within = 0.25f, float maxSeconds = 20f, float push = 1f)
    {
        var frames = (int)(maxSeconds / host.FrameTime);
        for (var f = 0; f < frames; f += 6)
        {
            var to = Flat(point) - Flat(Position);
            if (to.Length() <= within)
            {
                ReleaseStick();
                return true;
            }
            var turn = TurnTo(point);
            if (MathF.Abs(turn) > 4f)
            {
                DragLook(new Vector2(turn / PlayerRigBuilder.LookSensitivity, 0f));
            }
            HoldStick(new Vector2(0f, to.Length() < 0.8f ? MathF.Min(push, 0.5f) : push));
            host.Step(6);
        }
        ReleaseStick();
        return false;
    }

    public void HoldStick(Vector2 direction)
    {
        var (min, max) = ScreenRect(LevelInterfaceBuilder.Stick);
        var centre = (min + max) * 0.5f;
        var radius = MathF.Min(max.X - min.X, max.Y - min.Y) * 0.5f;
        if (!stickHeld)
        {
            In.PointerDown(StickFinger, centre.X, centre.Y);
            host.Step();
            stickHeld = true;
        }
        var to = centre + (direction * radius);
        In.PointerMove(StickFinger, to.X, to.Y);
    }

    public void ReleaseStick()
    {
        if (stickHeld)
        {
            In.PointerUp(StickFinger);
            host.Step();
            stickHeld = false;
        }
    }

    /// <summary>A finger drags the look area by <paramref name="pixels"/> in one move, then lifts.</summary>
    public void DragLook(Vector2 pixels)
    {
        var start = ScreenCenter(LevelInterfaceBuilder.LookArea);
        In.PointerDown(LookFinger, start.X, start.Y);
        host.Step();
        In.PointerMove(LookFinger, start.X + pixels.X, start.Y + pixels.Y);
        host.Step(2);
        In.PointerUp(LookFinger);
        host.Step();
    }

    /// <summary>Degrees to turn right to face the point.</summary>
    private float TurnTo(Vector3 point)
    {
        var to = Flat(point) - Flat(Position);
        var wanted = MathF.Atan2(to.X, to.Y) * Mathx.Rad2Deg;
        var turn = wanted - Yaw;
        while (turn > 180f)
        {
            turn -= 360f;
        }
        while (turn < -180f)
        {
            turn += 360f;
        }
        return turn;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private (Vector2 Min, Vector2 Max) ScreenRect(string name)
    {
        var r = host.World.AllObjects.First(o => o.Name == name && o.GetComponent<UiRect>() is not null).GetComponent<UiRect>()!.Rect;
        var scale = Canvas.ScaleFor(In.ScreenSize);
        return (r.Min * scale, r.Max * scale);
    }

    private Vector2 ScreenCenter(string name)
    {
        var (min, max) = ScreenRect(name);
        return (min + max) * 0.5f;
    }
}
