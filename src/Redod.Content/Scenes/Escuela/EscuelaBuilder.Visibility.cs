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
    private static void BuildVisibility()
    {
        var root = LevelPieces.Node("VisibilityRooms", null, Vector3.Zero).Transform;
        var rooms = new Dictionary<string, VisibilityRoom>(StringComparer.Ordinal);
        foreach (var room in SchoolPlan.RoomList)
        {
            rooms[room.Name] = VisibilityPieces.Room(root, room);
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
        var depth = VisibilityPieces.PortalDepth;
        var size = o.Axis == WallAxis.AlongX ? new Vector3(o.Width, o.Height, depth) : new Vector3(depth, o.Height, o.Width);
        var leaf = doorway.Kind == DoorwayKind.Door ? GameObject.Find(doorway.DoorName!)?.Transform : null;
        VisibilityPieces.Doorway(root, o.Name, o.Position, size, a, b, leaf);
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
