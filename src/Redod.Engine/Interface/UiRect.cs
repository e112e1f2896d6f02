// Where an interface object sits inside its parent's rectangle: minimum and maximum anchors (0..1 of
// the parent), a pivot (0..1 of itself), a size added to the anchored span and an offset of the pivot
// from its anchor point, in reference units (+Y up). The interface system computes Rect every layout.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Interface;

public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Width and height beyond the span between the anchors (the whole size when the anchors meet).</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>The pivot's distance from the anchors' reference point.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The rectangle in canvas reference units as of the last layout.</summary>
    public Rect Rect { get; internal set; }

    /// <summary>The canvas this object was last laid out on (null when it is on none).</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>Product of the group alphas above and on this object.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>False when a group above or on this object turned interaction off.</summary>
    public bool GroupInteractable { get; internal set; } = true;

    public bool BlocksRaycasts { get; internal set; } = true;

    internal int LayoutStamp { get; set; }

    public static Rect Compute(Rect parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 offset)
    {
        var min = parent.Min + (anchorMin * parent.Size);
        var max = parent.Min + (anchorMax * parent.Size);
        var span = max - min + size;
        var pivotAt = Vector2.Lerp(min, max, pivot) + offset;
        var corner = pivotAt - (span * pivot);
        return new Rect(corner.X, corner.Y, span.X, span.Y);
    }

    public Rect ComputeIn(Rect parent) => Compute(parent, AnchorMin, AnchorMax, Pivot, Size, Offset);
}
