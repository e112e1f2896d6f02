// Turns the touch list and the mouse into pointer events. Each pointer is tracked on its own, so one
// finger can hold the stick while another drags the look area. A press goes to the topmost raycast
// target under the pointer; drags and the release go to the object the press began on, and a click
// follows when the release is over the same clicked object. A locked cursor is no pointer.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Input;

namespace Redod.Engine.Interface;

/// <summary>
/// Keeps one Tracked record per finger or mouse between frames and compares it with the current
/// input to decide which events are due. Route expects a fresh layout and Scale, which
/// InterfaceSystem sets just before calling it; it handles touches, then the mouse, then drops
/// stale records. Press finds the receivers by raycast and stores them on the record, Move and
/// Release send to those stored objects, and Hover pairs enter with exit. Dropped records go
/// through Recycle into a pool that Get draws from.
/// </summary>
internal sealed class PointerRouter
{
    private readonly List<Tracked> tracked = new();
    private readonly List<Tracked> spare = new();
    private readonly CanvasLayout layout;
    /// <summary>
    /// Number of the current Route call; a record whose SeenFrame differs had no input in this
    /// call.
    /// </summary>
    private long frame;

    public PointerRouter(CanvasLayout layout) => this.layout = layout;

    /// <summary>
    /// Screen pixels per reference unit: at 2, the pixel (300, 200) is the canvas point (150, 100).
    /// </summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The topmost raycast-target graphic's object at a point in reference units, or null.</summary>
    public GameObject? Raycast(Vector2 canvasPoint)
    {
        var canvases = layout.Ordered;
        // Canvases and their graphics are walked backwards, from the last drawn, so the first hit
        // is the topmost. A graphic that fails a test lets the search continue beneath it.
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var list = canvases[c].DrawList;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var g = list[i];
                if (g.RaycastTarget && g.RectTransform.BlocksRaycasts && g.HitTest(canvasPoint))
                {
                    return g.GameObject;
                }
            }
        }
        return null;
    }

    public void Route(InputState input)
    {
        frame++;
        if (input.FocusLostThisFrame)
        {
            CancelAll();
        }
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            var known = Get(t.FingerId, create: false);
            var p = known ?? (t.Phase == TouchPhase.Canceled ? null : Get(t.FingerId, create: true));
            if (p is null)
            {
                continue;
            }
            p.SeenFrame = frame;
            // A finger first seen when already ending is still pressed, so a tap that begins and
            // ends between two frames gives down and up in one call.
            if (!p.Pressed && (known is null || !t.IsEnding))
            {
                Press(p, t.Position);
            }
            // Sends nothing right after a press, since Press has set the position; for a held
            // finger that is ending, it delivers the last drag before the up event.
            Move(p, t.Position);
            if (t.IsEnding)
            {
                Release(p, t.Position, click: t.Phase == TouchPhase.Ended);
            }
        }
        RouteMouse(input);
        DropUnseen();
    }

    private void RouteMouse(InputState input)
    {
        // Locking the cursor during a press ends it with an up event but no click, then ends the
        // hover.
        if (!input.MousePresent || input.CursorLock == CursorLockMode.Locked)
        {
            var gone = Get(InputState.MousePointerId, create: false);
            if (gone is not null)
            {
                Release(gone, gone.Position, click: false);
                Hover(gone, null);
                Recycle(gone);
            }
            return;
        }
        var p = Get(InputState.MousePointerId, create: true)!;
        p.SeenFrame = frame;
        var position = input.MousePosition;
        var moved = position - p.Position;
        Move(p, position);
        if (!p.Pressed)
        {
            // The hover events carry the mouse's motion, so a resting pointer can be told from a moving one.
            Fill(p, position, moved);
        }
        // Repeated even for a resting mouse, because the interface may have changed beneath it. It
        // runs before the press, so enter comes before down.
        Hover(p, FindHandler<IPointerEnterHandler>(Raycast(position / Scale)));
        if (input.GetMouseButtonDown(MouseButton.Left) && !p.Pressed)
        {
            Press(p, position);
        }
        // Down and up within one frame make a full click here. The held check also ends a press
        // whose up was not reported.
        if (p.Pressed && (input.GetMouseButtonUp(MouseButton.Left) || !input.GetMouseButton(MouseButton.Left)))
        {
            Release(p, position, click: true);
        }
    }

    private void Press(Tracked p, Vector2 position)
    {
        p.Pressed = true;
        p.Position = position;
        Fill(p, position, Vector2.Zero);
        p.Data.PressPosition = position;
        var hit = Raycast(position / Scale);
        // Each receiver is searched for separately, so they can differ: a press on a button inside
        // a draggable panel can click the button and drag the panel.
        p.DownTarget = FindHandler<IPointerDownHandler>(hit);
        p.UpTarget = FindHandler<IPointerUpHandler>(hit);
        p.ClickTarget = FindHandler<IPointerClickHandler>(hit);
        p.DragTarget = FindHandler<IDragHandler>(hit);
        // A finger has no hover before it touches, so enter is sent here and holds until release,
        // even if the finger slides away.
        if (p.Data.PointerId != InputState.MousePointerId)
        {
            Hover(p, FindHandler<IPointerEnterHandler>(hit));
        }
        Send<IPointerDownHandler>(p.DownTarget, p.Data, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(Tracked p, Vector2 position)
    {
        var delta = position - p.Position;
        p.Position = position;
        if (!p.Pressed || delta == Vector2.Zero)
        {
            return;
        }
        Fill(p, position, delta);
        Send<IDragHandler>(p.DragTarget, p.Data, static (h, e) => h.OnDrag(e));
    }

    private void Release(Tracked p, Vector2 position, bool click)
    {
        if (!p.Pressed)
        {
            return;
        }
        p.Pressed = false;
        Fill(p, position, Vector2.Zero);
        Send<IPointerUpHandler>(p.UpTarget, p.Data, static (h, e) => h.OnPointerUp(e));
        // Raycasts again after the up handlers have run. Handler objects are compared, not
        // graphics, so pressing a button's icon and releasing on its background still clicks.
        if (click && p.ClickTarget is not null && ReferenceEquals(FindHandler<IPointerClickHandler>(Raycast(position / Scale)), p.ClickTarget))
        {
            Send<IPointerClickHandler>(p.ClickTarget, p.Data, static (h, e) => h.OnPointerClick(e));
        }
        if (p.Data.PointerId != InputState.MousePointerId)
        {
            Hover(p, null);
        }
        p.DownTarget = p.UpTarget = p.ClickTarget = p.DragTarget = null;
    }

    private static void Hover(Tracked p, GameObject? target)
    {
        if (ReferenceEquals(target, p.HoverTarget))
        {
            return;
        }
        Send<IPointerExitHandler>(p.HoverTarget, p.Data, static (h, e) => h.OnPointerExit(e));
        p.HoverTarget = target;
        Send<IPointerEnterHandler>(target, p.Data, static (h, e) => h.OnPointerEnter(e));
    }

    private void CancelAll()
    {
        // Runs backwards because Recycle removes the record from this list.
        for (var i = tracked.Count - 1; i >= 0; i--)
        {
            var p = tracked[i];
            Release(p, p.Position, click: false);
            Hover(p, null);
            Recycle(p);
        }
    }

    private void DropUnseen()
    {
        for (var i = tracked.Count - 1; i >= 0; i--)
        {
            var p = tracked[i];
            // Catches fingers that left the touch list without an ending phase, and those already
            // released, for which Release does nothing. An unpressed mouse stays, so its position
            // and hover carry over to the next frame.
            if (p.SeenFrame != frame || (!p.Pressed && p.Data.PointerId != InputState.MousePointerId))
            {
                Release(p, p.Position, click: false);
                Hover(p, null);
                Recycle(p);
            }
        }
    }

    private void Fill(Tracked p, Vector2 position, Vector2 delta)
    {
        p.Data.Position = position;
        p.Data.CanvasPosition = position / Scale;
        p.Data.Delta = delta;
    }

    private Tracked? Get(int id, bool create)
    {
        for (var i = 0; i < tracked.Count; i++)
        {
            if (tracked[i].Data.PointerId == id)
            {
                return tracked[i];
            }
        }
        if (!create)
        {
            return null;
        }
        Tracked p;
        if (spare.Count > 0)
        {
            p = spare[^1];
            spare.RemoveAt(spare.Count - 1);
        }
        else
        {
            p = new Tracked();
        }
        p.Data.PointerId = id;
        p.SeenFrame = frame;
        tracked.Add(p);
        return p;
    }

    private void Recycle(Tracked p)
    {
        tracked.Remove(p);
        p.Pressed = false;
        // Cleared so that a pooled record neither keeps scene objects alive nor hands its targets
        // to the next pointer.
        p.HoverTarget = p.DownTarget = p.UpTarget = p.ClickTarget = p.DragTarget = null;
        spare.Add(p);
    }

    /// <summary>The hit object or its nearest ancestor with an enabled component of type T.</summary>
    internal static GameObject? FindHandler<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                // Disabled components are passed over, so an ancestor may receive the event
                // instead.
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return t.GameObject;
                }
            }
        }
        return null;
    }

    private static void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        // A target stored at press time may be destroyed or disabled by now, so both are checked
        // at delivery. A Joystick disabled while held gets no up event and lets go in its own
        // OnDisable.
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                call(handler, data);
            }
        }
    }

    private sealed class Tracked
    {
        public PointerEventData Data { get; } = new();

        public bool Pressed { get; set; }

        public Vector2 Position { get; set; }

        public long SeenFrame { get; set; }

        public GameObject? HoverTarget { get; set; }

        public GameObject? DownTarget { get; set; }

        public GameObject? UpTarget { get; set; }

        public GameObject? ClickTarget { get; set; }

        public GameObject? DragTarget { get; set; }
    }
}
