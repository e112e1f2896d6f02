// The look area: a press on it starts a drag, and Delta is how far the pressing pointer moved since
// the last frame, in screen pixels (+Y up), plus the look feed (a locked mouse, the right stick) when
// it is the active look area. Zero when nothing moved. The two parts are kept apart too (DragDelta,
// FeedDelta), so a component that reads the area's press its own way has one source of movement.
// The first pointer owns the drag until it lifts; a mouse press on it asks the host to lock the
// cursor when LockCursorOnMousePress is on.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Input;

namespace Redod.Engine.Interface;

public class TouchField : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private const int NoPointer = int.MinValue;

    /// <summary>A press on the area is under way.</summary>
    public bool Pressed { get; private set; }

    /// <summary>The pressing pointer's id (a finger id, or InputState.MousePointerId).</summary>
    public int PointerId { get; private set; } = NoPointer;

    /// <summary>The pressing pointer's position in screen pixels.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Movement since the last frame, in screen pixels, +Y up: the drag and the look feed.</summary>
    public Vector2 Delta => DragDelta + FeedDelta;

    /// <summary>The pressing pointer's movement since the last frame, in screen pixels, +Y up (its last move before lifting included).</summary>
    public Vector2 DragDelta { get; private set; }

    /// <summary>This frame's look feed (a locked mouse, the right stick), given to the active look area only.</summary>
    public Vector2 FeedDelta { get; private set; }

    /// <summary>Clicking the area with the mouse locks the cursor, so mouse motion turns the view.</summary>
    public bool LockCursorOnMousePress { get; set; } = true;

    public event Action<PointerEventData>? PointerDown;

    public event Action<PointerEventData>? PointerUp;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (Pressed)
        {
            return;
        }
        Pressed = true;
        PointerId = eventData.PointerId;
        Position = eventData.Position;
        if (eventData.IsMouse && LockCursorOnMousePress)
        {
            Input.Input.State.CursorLock = CursorLockMode.Locked;
        }
        PointerDown?.Invoke(eventData);
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (Pressed && eventData.PointerId == PointerId)
        {
            DragDelta += eventData.Delta;
            Position = eventData.Position;
        }
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (!Pressed || eventData.PointerId != PointerId)
        {
            return;
        }
        Pressed = false;
        PointerId = NoPointer;
        PointerUp?.Invoke(eventData);
    }

    protected internal override void OnDisable()
    {
        Pressed = false;
        PointerId = NoPointer;
        DragDelta = Vector2.Zero;
        FeedDelta = Vector2.Zero;
    }

    /// <summary>The start of a frame: last frame's movement is spent.</summary>
    internal void BeginFrame()
    {
        DragDelta = Vector2.Zero;
        FeedDelta = Vector2.Zero;
    }

    internal void Feed(Vector2 look) => FeedDelta += look;
}
