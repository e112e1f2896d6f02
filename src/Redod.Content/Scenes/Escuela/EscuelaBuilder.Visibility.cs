// The rooms and doorways the renderer culls by: each room of the plan is a box from under its floor
// slab to over its ceiling, and every doorway that can ever be seen through joins the two rooms on
// its sides. A door's portal shuts with its leaf; boards, bars and open passages never shut.
// Locked doors never open, so they join nothing.
using System.Numerics;
using Redod.Content.Building;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Content.Scenes.Escuela;

internal sealed partial class EscuelaBuilder
{
    /// <summary>Room boxes reach this far below the floor and above the ceiling, past the slabs.</summary>
    private const float RoomBoxSlack = 0.5f;

    /// <summary>Open-air rooms are boxes this tall, for whatever flies over them.</summary>
    private const float OpenAirHeight = 30f;

    /// <summary>A portal's depth across its wall: the wall and the casing on both faces.</summary>
    private const float PortalDepth = 0.4f;

    private void BuildVisibility()
    {
        var root = LevelPieces.Node("VisibilityRooms", null, Vector3.Zero).Transform;
        var rooms = new Dictionary<string, VisibilityRoom>(StringComparer.Ordinal);
        foreach (var spec in SchoolPlan.RoomList)
        {
            var top = (spec.Ceiling is null ? OpenAirHeight : spec.Height + RoomShell.CeilingThickness) + RoomBoxSlack;
            var bottom = -RoomShell.FloorThickness - RoomBoxSlack;
            var node = LevelPieces.Node("Room " + spec.Name, root, spec.Center);
            rooms[spec.Name] = node.AddComponent(new VisibilityRoom
            {
                Center = new Vector3(0f, (top + bottom) / 2f, 0f),
                Size = new Vector3(spec.Width, top - bottom, spec.Depth),
            });
        }
        foreach (var doorway in SchoolPlan.Doorways)
        {
            if (doorway.Kind != DoorwayKind.Locked && SidesOf(doorway.Opening) is var (a, b))
            {
                AddPortal(root, doorway, rooms[a.Name], rooms[b.Name]);
            }
        }
    }

    private static void AddPortal(Transform root, Doorway doorway, VisibilityRoom a, VisibilityRoom b)
    {
        var o = doorway.Opening;
        var size = o.Axis == WallAxis.AlongX ? new Vector3(o.Width, o.Height, PortalDepth) : new Vector3(PortalDepth, o.Height, o.Width);
        var leaf = doorway.Kind == DoorwayKind.Door ? GameObject.Find(doorway.DoorName!)?.Transform : null;
        LevelPieces.Node("Portal " + o.Name, root, o.Position).AddComponent(new Portal
        {
            RoomA = a,
            RoomB = b,
            Center = new Vector3(0f, o.Height / 2f, 0f),
            Size = size,
            Leaf = leaf,
        });
    }

    /// <summary>The rooms on the two sides of an opening, or null where one side is outside the building.</summary>
    private static (RoomSpec A, RoomSpec B)? SidesOf(Opening o)
    {
        var across = o.Axis == WallAxis.AlongX ? Vector3.UnitZ : Vector3.UnitX;
        var a = SchoolPlan.RoomAt(o.Position - (across * 0.3f));
        var b = SchoolPlan.RoomAt(o.Position + (across * 0.3f));
        return a is not null && b is not null && a != b ? (a, b) : null;
    }
}
