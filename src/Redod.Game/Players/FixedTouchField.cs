// The touch look area: a press and drag gives the pointer's movement since the last frame, in screen
// pixels. It sits beside the interface's look area, which hands it the presses and releases and, while
// it is the active look area, the look feed of a locked mouse or the right stick.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;

namespace Redod.Game.Players;

public sealed class FixedTouchField : Component
{
    /// <summary>Pointer movement since the last frame, in pixels; zero while not pressed.</summary>
    public Vector2 TouchDist;

    /// <summary>Pointer position at the last frame.</summary>
    public Vector2 PointerOld;

    /// <summary>The press's pointer id, an index into the touch list.</summary>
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

    /// <summary>While pressed, TouchDist = pointer position − PointerOld, then PointerOld = position; else zero. Plus the look feed.</summary>
    protected override void Update()
    {
        TouchDist = Pressed ? Drag() : Vector2.Zero;
        TouchDist += Feed();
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

    private Vector2 Drag()
    {
        if (VirtualInput.State is not { } state)
        {
            return Vector2.Zero;
        }
        // The press's finger by its id (a touch list index would change when another finger lifts);
        // the mouse, or a finger already gone, reads the mouse position.
        var position = PointerId >= 0 && state.TryGetTouch(PointerId, out var t) ? t.Position : state.MousePosition;
        var delta = position - PointerOld;
        PointerOld = position;
        return delta;
    }

    /// <summary>A locked mouse or the right stick, which the interface sends to the active look area only.</summary>
    private Vector2 Feed()
    {
        var ui = World.Current.GetSystem<InterfaceSystem>();
        if (ui is null || area is null || !ReferenceEquals(ui.ActiveTouchField, area) || VirtualInput.State is not { } state)
        {
            return Vector2.Zero;
        }
        return state.LookFeed;
    }
}
