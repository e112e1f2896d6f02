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
    private void BuildVisibility()
    {
        var root = LevelPieces.Node("VisibilityRooms", null, Vector3.Zero).Transform;
        var rooms = new VisibilityRoom[stretches.Length];
        foreach (var (stretch, plan) in CastlePlan.Rooms)
        {
            rooms[stretch] = VisibilityPieces.Room(root, plan);
        }
        // The walkways' cavern, between the cloister's and the throne room's door walls.
        var cavernFront = CastlePlan.DoorAt[2].Z;
        var cavernBack = CastlePlan.DoorAt[3].Z;
        var cavernTop = CastlePlan.CavernTop + 0.2f + VisibilityPieces.RoomBoxSlack;
        var cavernBottom = CastlePlan.CavernBottom - 0.2f - VisibilityPieces.RoomBoxSlack;
        rooms[3] = VisibilityPieces.Box(
            root,
            "Pasarelas",
            new Vector3(0f, 0f, (cavernFront + cavernBack) / 2f),
            new Vector3((2f * (CastlePlan.CavernX + RoomShell.HalfWall)) + (2f * VisibilityPieces.RoomBoxSlack), cavernTop - cavernBottom, cavernFront - cavernBack),
            (cavernTop + cavernBottom) / 2f);
        for (var i = 0; i < doors.Length; i++)
        {
            VisibilityPieces.Doorway(
                root,
                CastlePlan.DoorNames[i],
                CastlePlan.DoorAt[i],
                new Vector3(CastlePlan.DoorWidth, CastlePlan.DoorHeight, VisibilityPieces.PortalDepth),
                rooms[i],
                rooms[i + 1],
                doors[i].Transform);
        }
    }
}
