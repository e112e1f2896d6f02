// The nine points of a rectangle a widget can be pinned to.
using System.Numerics;

namespace Redod.Engine.Interface;

public enum UiAnchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class UiAnchors
{
    /// <summary>The anchor as a point of the unit square (+Y up).</summary>
    public static Vector2 Point(this UiAnchor anchor)
        => new((int)anchor % 3 * 0.5f, 1f - ((int)anchor / 3 * 0.5f));
}
