// Line segments for the developer's debug view (walkable cells, agent paths, collider outlines).
// Facilities add segments only while Enabled; the host draws them over the scene and clears the list
// every frame. Nothing here is seen by a player unless the debug view is switched on.
using System.Numerics;

namespace Redod.Engine.Rendering;

public static class DebugDraw
{
    private static readonly List<DebugLine> Lines = new();

    /// <summary>Switched by the host's debug key (F3).</summary>
    public static bool Enabled { get; set; }

    public static IReadOnlyList<DebugLine> Segments => Lines;

    public static void Line(Vector3 from, Vector3 to, Color color)
    {
        if (Enabled)
        {
            Lines.Add(new DebugLine(from, to, color));
        }
    }

    /// <summary>An axis-aligned box's twelve edges.</summary>
    public static void Box(Vector3 min, Vector3 max, Color color)
    {
        if (!Enabled)
        {
            return;
        }
        Span<Vector3> c =
        [
            new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), new(min.X, min.Y, max.Z),
            new(min.X, max.Y, min.Z), new(max.X, max.Y, min.Z), new(max.X, max.Y, max.Z), new(min.X, max.Y, max.Z),
        ];
        for (var i = 0; i < 4; i++)
        {
            Line(c[i], c[(i + 1) % 4], color);
            Line(c[i + 4], c[((i + 1) % 4) + 4], color);
            Line(c[i], c[i + 4], color);
        }
    }

    /// <summary>Called by the host once the frame's segments are drawn.</summary>
    public static void Clear() => Lines.Clear();
}

public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);
