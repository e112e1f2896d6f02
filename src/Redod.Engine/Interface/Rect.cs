// An axis-aligned rectangle in canvas reference units, origin bottom-left, +Y up.
using System.Numerics;

namespace Redod.Engine.Interface;

/// <summary>
/// Stores only a corner and a size; the far edges, centre and containment test are worked out from
/// them on each use.
/// </summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(XMax, YMax);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    /// <summary>
    /// All four edges count as inside, so neighbours sharing an edge both contain a point on it.
    /// </summary>
    public bool Contains(Vector2 point)
        => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>
    /// Corners are not sorted: min (4, 0) with max (1, 2) gives width -3, and Contains then rejects
    /// every point.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##}×{Height:0.##})";
}
