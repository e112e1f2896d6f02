// The pointer events the interface sends to components. A handler is found on the topmost
// raycast-target graphic under the pointer or, failing that, on its nearest ancestor that has one;
// every enabled component on that object implementing the interface is called. The event object is
// reused: read it during the call, do not keep it.
using System.Numerics;

namespace Redod.Engine.Interface;

public sealed class PointerEventData
{
    /// <summary>The finger id of a touch, or InputState.MousePointerId for the mouse.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Screen pixels, origin bottom-left, +Y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The same point in canvas reference units.</summary>
    public Vector2 CanvasPosition { get; internal set; }

    /// <summary>Movement since the pointer's last event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began, in screen pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    public bool IsMouse => PointerId == Input.InputState.MousePointerId;
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Sent to the object that received the press, wherever the pointer is released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>A press and a release over the same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Each frame the pressed pointer moved; sent to the object the press began on.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
