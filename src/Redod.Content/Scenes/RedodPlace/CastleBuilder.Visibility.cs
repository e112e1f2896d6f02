// The rooms and doorways the renderer culls by, as in the school: each stretch is a room, a box from
// under its floor slab to over its vault (the cloister, open to the sky, and the walkways' cavern reach
// as high and deep as anything in them), and each stretch door joins the two stretches on its sides
// through a portal that shuts with its leaf. From inside a stretch the renderer draws only what the
// open doors show of the others.
using System.Numerics;
using Redod.Content.Building;
using Redod.Engine.Rendering;

namespace Redod.Content.Scenes.RedodPlace;

internal sealed partial class CastleBuilder
{
    /// <summary>Room boxes reach this far below the floor and above the vault, past the slabs.</summary>
    private const float RoomBoxSlack = 0.5f;

    /// <summary>A stretch open to the sky is a box this tall, for whatever flies over it.</summary>
    private const float OpenAirHeight = 30f;

    /// <summary>A portal's depth across its wall line: both stretches' halves of the wall and the door's casing.</summary>
    private const float PortalDepth = 0.4f;

    private void BuildVisibility()
    {
        var root = LevelPieces.Node("VisibilityRooms", null, Vector3.Zero).Transform;
        var rooms = new VisibilityRoom[stretches.Length];
        foreach (var (stretch, plan) in CastlePlan.Rooms)
        {
            var top = (plan.Ceiling is null ? OpenAirHeight : plan.Height + RoomShell.CeilingThickness) + RoomBoxSlack;
            var bottom = -RoomShell.FloorThickness - RoomBoxSlack;
            rooms[stretch] = Room(root, plan.Name, plan.Center, new Vector3(plan.Width, top - bottom, plan.Depth), (top + bottom) / 2f);
        }
        // The walkways' cavern, between the cloister's and the throne room's door walls.
        var cavernFront = CastlePlan.DoorAt[2].Z;
        var cavernBack = CastlePlan.DoorAt[3].Z;
        var cavernTop = CastlePlan.CavernTop + 0.2f + RoomBoxSlack;
        var cavernBottom = CastlePlan.CavernBottom - 0.2f - RoomBoxSlack;
        rooms[3] = Room(
            root,
            "Pasarelas",
            new Vector3(0f, 0f, (cavernFront + cavernBack) / 2f),
            new Vector3((2f * (CastlePlan.CavernX + RoomShell.HalfWall)) + (2f * RoomBoxSlack), cavernTop - cavernBottom, cavernFront - cavernBack),
            (cavernTop + cavernBottom) / 2f);
        for (var i = 0; i < doors.Length; i++)
        {
            LevelPieces.Node("Portal " + CastlePlan.DoorNames[i], root, CastlePlan.DoorAt[i]).AddComponent(new Portal
            {
                RoomA = rooms[i],
                RoomB = rooms[i + 1],
                Center = new Vector3(0f, CastlePlan.DoorHeight / 2f, 0f),
                Size = new Vector3(CastlePlan.DoorWidth, CastlePlan.DoorHeight, PortalDepth),
                Leaf = doors[i].Transform,
            });
        }
    }

    private static VisibilityRoom Room(Engine.Core.Transform root, string name, Vector3 floorCenter, Vector3 size, float middleHeight)
        => LevelPieces.Node("Room " + name, root, floorCenter).AddComponent(new VisibilityRoom
        {
            Center = new Vector3(0f, middleHeight, 0f),
            Size = size,
        });
}
