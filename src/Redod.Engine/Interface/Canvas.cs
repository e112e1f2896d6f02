// The root of a screen interface. Its children are laid out in a 1280×720 reference frame that is
// scaled uniformly to the window so the whole reference frame always fits (the canvas grows in the
// window's longer direction: 800×600 gives a 1280×960 canvas). Canvases draw in SortOrder, then in
// creation order; a canvas inside another canvas is not supported (it is drawn as its own root).
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Interface;

public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1280f, 720f);

    /// <summary>Higher draws later (on top) and is hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per reference unit at the last layout.</summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>The canvas size in reference units at the last layout (at least 1280×720 in one direction).</summary>
    public Vector2 Size { get; internal set; } = ReferenceSize;

    /// <summary>The graphics of this canvas in drawing order (depth first, creation order), as of the last layout.</summary>
    public IReadOnlyList<Graphic> Graphics => DrawList;

    internal List<Graphic> DrawList { get; } = new();

    /// <summary>Pixels per reference unit for a window: the reference frame fits inside the window.</summary>
    public static float ScaleFor(Vector2 screenSize)
    {
        if (!(screenSize.X > 0f) || !(screenSize.Y > 0f))
        {
            return 1f;
        }
        return MathF.Min(screenSize.X / ReferenceSize.X, screenSize.Y / ReferenceSize.Y);
    }

    /// <summary>The canvas size in reference units for a window.</summary>
    public static Vector2 SizeFor(Vector2 screenSize) => screenSize / ScaleFor(screenSize);

    /// <summary>Screen pixels for a point given in the 1280×720 reference frame (what the canvas shows there).</summary>
    public static Vector2 ReferenceToScreen(Vector2 screenSize, Vector2 reference) => reference * ScaleFor(screenSize);
}
