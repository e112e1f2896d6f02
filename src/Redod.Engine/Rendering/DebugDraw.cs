// Line segments for the developer's debug view (walkable cells, agent paths, collider outlines).
// Facilities add segments only while Enabled; the host draws them over the scene and clears the list
// every frame. Nothing here is seen by a player unless the debug view is switched on. Each world keeps
// its own switch and segments; with no world running the view is off and nothing is added.
using System.Numerics;
using Redod.Engine.Core;

namespace Redod.Engine.Rendering;

/// <summary>One world's debug view: its switch and the segments of the frame being made.</summary>
public sealed class DebugLines
{
    private readonly List<DebugLine> lines = new();

    /// <summary>Switched by the host's debug key (F3).</summary>
    public bool Enabled { get; set; }

    public IReadOnlyList<DebugLine> Segments => lines;

    public void Line(Vector3 from, Vector3 to, Color color)
    {
        if (Enabled)
        {
            lines.Add(new DebugLine(from, to, color));
        }
    }

    /// <summary>An axis-aligned box's twelve edges.</summary>
    public void Box(Vector3 min, Vector3 max, Color color)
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
    public void Clear() => lines.Clear();
}

/// <summary>The running world's debug view.</summary>
public static class DebugDraw
{
    private static readonly WorldLocal<DebugLines> Views = new(static _ => new DebugLines());

    /// <summary>The debug view of <paramref name="world"/>.</summary>
    public static DebugLines Of(World world) => Views.Of(world);

    /// <summary>Switched by the host's debug key (F3); false when no world is running.</summary>
    public static bool Enabled
    {
        get => Views.ValueOrDefault?.Enabled ?? false;
        set => Views.Value.Enabled = value;
    }

    public static IReadOnlyList<DebugLine> Segments => Views.ValueOrDefault?.Segments ?? [];

    public static void Line(Vector3 from, Vector3 to, Color color) => Views.ValueOrDefault?.Line(from, to, color);

    /// <summary>An axis-aligned box's twelve edges.</summary>
    public static void Box(Vector3 min, Vector3 max, Color color) => Views.ValueOrDefault?.Box(min, max, color);

    /// <summary>Called by the host once the frame's segments are drawn.</summary>
    public static void Clear() => Views.ValueOrDefault?.Clear();
}

public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);
