// Builds the shell of a set of rectangular rooms: a floor slab under each (tag "Suelo"), a ceiling
// over those that have one, and the inner face of every wall as a half-thick slab inside its own
// room, cut where an opening crosses it and closed above the opening by a lintel. Two rooms that
// share a wall thus each paint their own side, and no slab ever crosses an opening.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Game;

namespace Redod.Content.Building;

public enum WallAxis
{
    /// <summary>A wall that runs along X at a fixed Z.</summary>
    AlongX,

    /// <summary>A wall that runs along Z at a fixed X.</summary>
    AlongZ,
}

/// <summary>A room's floor plan and finish. Floors top out at y 0; walls rise to Height.</summary>
public sealed record RoomSpec(string Name, float X0, float Z0, float X1, float Z1, float Height, Surface Walls, Surface Floor, Surface? Ceiling)
{
    public Vector3 Center => new((X0 + X1) / 2f, 0f, (Z0 + Z1) / 2f);

    public float Width => X1 - X0;

    public float Depth => Z1 - Z0;

    public bool Contains(float x, float z, float margin = 0f)
        => x >= X0 + margin && x <= X1 - margin && z >= Z0 + margin && z <= Z1 - margin;
}

/// <summary>A gap in a wall line from Center - Width/2 to Center + Width/2, open from the floor up to Height.</summary>
public sealed record Opening(string Name, WallAxis Axis, float Line, float Center, float Width, float Height)
{
    public float From => Center - (Width / 2f);

    public float To => Center + (Width / 2f);

    /// <summary>The opening's middle at floor height, on the wall line.</summary>
    public Vector3 Position => Axis == WallAxis.AlongX ? new Vector3(Center, 0f, Line) : new Vector3(Line, 0f, Center);
}

public static class RoomShell
{
    /// <summary>Each room's own half of a wall; two rooms back to back make a 0.2 m wall.</summary>
    public const float HalfWall = 0.1f;

    public const float FloorThickness = 0.2f;
    public const float CeilingThickness = 0.1f;
    public const string FloorPrefix = "Piso_";
    public const string WallPrefix = "Pared_";
    public const string CeilingPrefix = "Techo_";

    public static void Build(Transform parent, IReadOnlyList<RoomSpec> rooms, IReadOnlyList<Opening> openings)
    {
        foreach (var room in rooms)
        {
            LevelPieces.Slab(FloorPrefix + room.Name, parent, new Vector3(room.X0, -FloorThickness, room.Z0), new Vector3(room.X1, 0f, room.Z1), room.Floor, GameLayers.Floor, Tags.Suelo);
            if (room.Ceiling is not null)
            {
                LevelPieces.Slab(CeilingPrefix + room.Name, parent, new Vector3(room.X0, room.Height, room.Z0), new Vector3(room.X1, room.Height + CeilingThickness, room.Z1), room.Ceiling, GameLayers.Walls);
            }
            var piece = 0;
            foreach (var wall in Walls(room, openings))
            {
                LevelPieces.Slab($"{WallPrefix}{room.Name}_{piece++}", parent, wall.Min, wall.Max, room.Walls, GameLayers.Walls);
            }
        }
    }

    /// <summary>The wall boxes of one room, in a fixed order: south, north, west, east, each from its low end.</summary>
    public static IEnumerable<(Vector3 Min, Vector3 Max)> Walls(RoomSpec room, IReadOnlyList<Opening> openings)
    {
        var t = HalfWall;
        foreach (var box in Edge(room, openings, WallAxis.AlongX, room.Z0, room.X0, room.X1, room.Z0, room.Z0 + t))
        {
            yield return box;
        }
        foreach (var box in Edge(room, openings, WallAxis.AlongX, room.Z1, room.X0, room.X1, room.Z1 - t, room.Z1))
        {
            yield return box;
        }
        // The west and east walls stop short of the corners the south and north walls fill, except where
        // an opening in those reaches the corner: there they run on into it, so no crack is left open.
        foreach (var box in Edge(room, openings, WallAxis.AlongZ, room.X0, room.Z0 + CornerGap(openings, room.Z0, room.X0, room.X0 + t), room.Z1 - CornerGap(openings, room.Z1, room.X0, room.X0 + t), room.X0, room.X0 + t))
        {
            yield return box;
        }
        foreach (var box in Edge(room, openings, WallAxis.AlongZ, room.X1, room.Z0 + CornerGap(openings, room.Z0, room.X1 - t, room.X1), room.Z1 - CornerGap(openings, room.Z1, room.X1 - t, room.X1), room.X1 - t, room.X1))
        {
            yield return box;
        }
    }

    /// <summary>How far a west or east wall stops short of its corner: the wall's thickness, or nothing where an opening on the line <paramref name="line"/> reaches into the corner's square.</summary>
    private static float CornerGap(IReadOnlyList<Opening> openings, float line, float x0, float x1)
    {
        const float eps = 1e-3f;
        var open = openings.Any(o => o.Axis == WallAxis.AlongX && MathF.Abs(o.Line - line) < eps && o.From < x1 - eps && o.To > x0 + eps);
        return open ? 0f : HalfWall;
    }

    private static IEnumerable<(Vector3 Min, Vector3 Max)> Edge(RoomSpec room, IReadOnlyList<Opening> openings, WallAxis axis, float line, float from, float to, float across0, float across1)
    {
        const float eps = 1e-3f;
        var cuts = openings
            .Where(o => o.Axis == axis && MathF.Abs(o.Line - line) < eps && o.To > from + eps && o.From < to - eps)
            .OrderBy(o => o.From)
            .ToList();
        var cursor = from;
        foreach (var cut in cuts)
        {
            var a = MathF.Max(cut.From, from);
            var b = MathF.Min(cut.To, to);
            if (a > cursor + eps)
            {
                yield return Box(axis, cursor, a, 0f, room.Height, across0, across1);
            }
            if (cut.Height < room.Height - eps)
            {
                yield return Box(axis, a, b, cut.Height, room.Height, across0, across1);
            }
            cursor = MathF.Max(cursor, b);
        }
        if (to > cursor + eps)
        {
            yield return Box(axis, cursor, to, 0f, room.Height, across0, across1);
        }
    }

    private static (Vector3 Min, Vector3 Max) Box(WallAxis axis, float a, float b, float y0, float y1, float across0, float across1)
        => axis == WallAxis.AlongX
            ? (new Vector3(a, y0, across0), new Vector3(b, y1, across1))
            : (new Vector3(across0, y0, a), new Vector3(across1, y1, b));
}
