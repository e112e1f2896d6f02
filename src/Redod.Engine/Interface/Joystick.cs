// The fixed on-screen stick of a phone game: a press on its background drags the handle, and the
// direction is the handle's offset over the handle range, clamped to length 1 (so each component is
// in −1..1). Released, it returns to zero. The keyboard and gamepad feed it through the interface
// system while no pointer holds it. Only the pointer that pressed it moves it.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Interface;

public sealed class Joystick : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private const int NoPointer = int.MinValue;

    private float handleRange = 1f;
    private float deadZone;

    /// <summary>The handle moved with the stick, anchored at the joystick's centre.</summary>
    public UiRect? Handle { get; set; }

    /// <summary>How far the handle travels, as a fraction of the background's radius.</summary>
    public float HandleRange
    {
        get => handleRange;
        set => handleRange = float.IsFinite(value) && value > 0f ? value : handleRange;
    }

    /// <summary>Directions shorter than this read as zero.</summary>
    public float DeadZone
    {
        get => deadZone;
        set => deadZone = float.IsFinite(value) ? Math.Clamp(value, 0f, 0.99f) : deadZone;
    }

    /// <summary>The stick's vector, length at most 1, +Y up (forward).</summary>
    public Vector2 Direction { get; private set; }

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    /// <summary>A pointer is holding the stick.</summary>
    public bool IsHeld => PointerId != NoPointer;

    public int PointerId { get; private set; } = NoPointer;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (IsHeld)
        {
            return;
        }
        PointerId = eventData.PointerId;
        Follow(eventData.CanvasPosition);
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (eventData.PointerId == PointerId)
        {
            Follow(eventData.CanvasPosition);
        }
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId == PointerId)
        {
            Release();
        }
    }

    protected internal override void OnDisable() => Release();

    /// <summary>The direction for a pointer at a point in reference units, clamped and dead-zoned.</summary>
    public Vector2 DirectionAt(Vector2 canvasPoint)
    {
        var rect = GetComponent<UiRect>()?.Rect ?? default;
        var radius = MathF.Min(rect.Width, rect.Height) * 0.5f * handleRange;
        if (radius <= 0f)
        {
            return Vector2.Zero;
        }
        return Shape((canvasPoint - rect.Center) / radius);
    }

    /// <summary>Keyboard or gamepad movement for this frame; ignored while a pointer holds the stick.</summary>
    internal void Feed(Vector2 direction)
    {
        if (!IsHeld)
        {
            SetDirection(Shape(direction));
        }
    }

    private void Follow(Vector2 canvasPoint) => SetDirection(DirectionAt(canvasPoint));

    private void Release()
    {
        PointerId = NoPointer;
        SetDirection(Vector2.Zero);
    }

    private Vector2 Shape(Vector2 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y))
        {
            return Vector2.Zero;
        }
        var length = v.Length();
        if (length <= deadZone || length == 0f)
        {
            return Vector2.Zero;
        }
        return length > 1f ? v / length : v;
    }

    private void SetDirection(Vector2 direction)
    {
        Direction = direction;
        if (Handle is not null)
        {
            var rect = GetComponent<UiRect>()?.Rect ?? default;
            Handle.Offset = direction * (MathF.Min(rect.Width, rect.Height) * 0.5f * handleRange);
        }
    }
}
