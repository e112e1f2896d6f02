// The rooms and doorways a level's renderer culls by, built alike in every level: a room is a box from
// under its floor slab to over its ceiling (one open to the sky reaches high enough for whatever flies
// over it), and a portal is a doorway's opening, a little deeper than its wall, that shuts with its
// door's leaf when there is one.
using System.Numerics;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Content.Building;

internal static class VisibilityPieces
{
    /// <summary>Room boxes reach this far below the floor and above the ceiling, past the slabs.</summary>
    public const float RoomBoxSlack = 0.5f;

    /// <summary>A room open to the sky is a box this tall.</summary>
    public const float OpenAirHeight = 30f;

    /// <summary>A portal's depth across its wall: the wall and the casing on both faces.</summary>
    public const float PortalDepth = 0.4f;

    /// <summary>The room box of a planned room, under <paramref name="root"/>.</summary>
    public static VisibilityRoom Room(Transform root, RoomSpec room)
    {
        var top = (room.Ceiling is null ? OpenAirHeight : room.Height + RoomShell.CeilingThickness) + RoomBoxSlack;
        var bottom = -RoomShell.FloorThickness - RoomBoxSlack;
        return Box(root, room.Name, room.Center, new Vector3(room.Width, top - bottom, room.Depth), (top + bottom) / 2f);
    }

    /// <summary>A room box of its own shape: <paramref name="size"/> about a point <paramref name="middleHeight"/> above <paramref name="floorCenter"/>.</summary>
    public static VisibilityRoom Box(Transform root, string name, Vector3 floorCenter, Vector3 size, float middleHeight)
        => LevelPieces.Node("Room " + name, root, floorCenter).AddComponent(new VisibilityRoom
        {
            Center = new Vector3(0f, middleHeight, 0f),
            Size = size,
        });

    /// <summary>The portal of a doorway at <paramref name="floorPoint"/>, <paramref name="opening"/> wide and high across its wall, joining two rooms.</summary>
    public static Portal Doorway(Transform root, string name, Vector3 floorPoint, Vector3 opening, VisibilityRoom a, VisibilityRoom b, Transform? leaf)
        => LevelPieces.Node("Portal " + name, root, floorPoint).AddComponent(new Portal
        {
            RoomA = a,
            RoomB = b,
            Center = new Vector3(0f, opening.Y / 2f, 0f),
            Size = opening,
            Leaf = leaf,
        });
}
