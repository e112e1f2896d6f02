// The touch look area: a press and drag gives the pointer's movement since the last frame.
using System.Numerics;
using Redod.Engine.Core;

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

    /// <summary>While pressed, TouchDist = pointer position − PointerOld, then PointerOld = position; else zero.</summary>
    protected override void Update() { }

    /// <summary>Begins a drag with pointer pointerId at position.</summary>
    public void OnPointerDown(int pointerId, Vector2 position) { }

    /// <summary>Ends the drag.</summary>
    public void OnPointerUp(int pointerId, Vector2 position) { }
}
