// The touch look area as the scene contract has it: a press and drag gives TouchDist, the pointer's
// movement since the last frame, in screen pixels. It sits beside the interface's look area
// (TouchField), the one place that movement is measured: the area's pointer-down and pointer-up begin
// and end the drag here, and each frame TouchDist is the area's drag while pressed, plus the look feed
// of a locked mouse or the right stick, which the interface gives the active look area only.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Interface;

namespace Redod.Game.Players;

public sealed class FixedTouchField : Component
{
    /// <summary>Pointer movement since the last frame, in pixels; zero while not pressed (but for the look feed).</summary>
    public Vector2 TouchDist;

    /// <summary>Pointer position at the last frame.</summary>
    public Vector2 PointerOld;

    /// <summary>The press's pointer id (a finger id, or the mouse's).</summary>
    public int PointerId;

    /// <summary>A press on the area is under way.</summary>
    public bool Pressed;

    private TouchField? area;

    protected override void Awake()
    {
        area = GetComponent<TouchField>();
        if (area is null)
        {
            Log.WarnOnce("fixedtouchfield:noarea", $"{Name}: no TouchField beside it; the look area gets no presses.");
            return;
        }
        area.PointerDown += e => OnPointerDown(e.PointerId, e.Position);
        area.PointerUp += e => OnPointerUp(e.PointerId, e.Position);
    }

    protected override void OnDisable()
    {
        Pressed = false;
        TouchDist = Vector2.Zero;
    }

    /// <summary>While pressed, TouchDist = the area's drag since the last frame and PointerOld its position; else zero. Plus the look feed.</summary>
    protected override void Update()
    {
        if (area is null)
        {
            TouchDist = Vector2.Zero;
            return;
        }
        TouchDist = (Pressed ? area.DragDelta : Vector2.Zero) + area.FeedDelta;
        if (Pressed)
        {
            PointerOld = area.Position;
        }
    }

    /// <summary>Begins a drag with pointer pointerId at position.</summary>
    public void OnPointerDown(int pointerId, Vector2 position)
    {
        Pressed = true;
        PointerId = pointerId;
        PointerOld = position;
    }

    /// <summary>Ends the drag.</summary>
    public void OnPointerUp(int pointerId, Vector2 position) => Pressed = false;
}
