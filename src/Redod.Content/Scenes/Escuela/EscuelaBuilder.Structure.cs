// The doorways' fillings, the corridor lockers and the drawer cabinets.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Building.Props;
using Redod.Content.Layout;
using Redod.Engine.Core;

namespace Redod.Content.Scenes.Escuela;

internal sealed partial class EscuelaBuilder
{
    /// <summary>Lockers along the main corridor: (x, on the north wall?).</summary>
    internal static readonly IReadOnlyList<(float X, bool North)> LockerPlaces =
    [
        (-24.5f, true), (-18f, true), (-9f, true), (6f, true), (14f, true), (22f, true), (-26.5f, false), (-16f, false),
    ];

    /// <summary>The six cabinets of three drawers: room, wall, position along the wall.</summary>
    internal static readonly IReadOnlyList<(string Room, Side Wall, float Along)> CabinetPlaces =
    [
        ("Salon1", Side.North, -10.5f),
        ("Salon5", Side.North, -26.5f),
        ("SalaMaestros", Side.South, 18.5f),
        ("Oficina", Side.West, -2f),
        ("Salon2", Side.North, -2.5f),
        ("Salon11", Side.North, 21.5f),
    ];

    /// <summary>
    /// Decides only the leaf's surface, metal instead of wood; whether a door is locked comes from
    /// the doorway's kind and padlock.
    /// </summary>
    private static readonly HashSet<string> ExitDoors = ["Puerta13Obj", "Puerta14Obj", "Puerta15Obj"];

    /// <summary>
    /// Turns a frame so that its local X runs along the wall. For a wall along Z, the -90° yaw
    /// sends local X to world +Z and local +Z to world -X, which is the side ApproachSide tests
    /// first.
    /// </summary>
    internal static float YawOf(WallAxis axis) => axis == WallAxis.AlongX ? 0f : -90f;

    private void BuildDoorways()
    {
        foreach (var doorway in SchoolPlan.Doorways)
        {
            var o = doorway.Opening;
            var yaw = YawOf(o.Axis);
            switch (doorway.Kind)
            {
                case DoorwayKind.Door:
                case DoorwayKind.Locked:
                    // Door and Locked share this branch and get the same hinged leaf; both need a
                    // DoorName. BuildVisibility tells them apart, giving no portal to a locked
                    // one.
                    var leaf = ExitDoors.Contains(doorway.DoorName!) ? Surfaces.LockerMetal : Surfaces.DoorWood;
                    Doors.Hinged(doors, doorway.DoorName!, o.Position, yaw, o.Width, o.Height, leaf);
                    // A negative index means no padlock; zero is a valid one, the first in
                    // SchoolNames.Padlocks.
                    if (doorway.Padlock >= 0)
                    {
                        var approach = ApproachSide(o.Position, yaw);
                        // Worked out in the doorway's frame, then turned by its yaw: 0.12 m in
                        // from the edge, 1.15 m up and 0.09 m out on the approach side. A 1 m wide
                        // door gives a local x of 0.38.
                        var at = o.Position + Vector3.Transform(new Vector3((o.Width / 2f) - 0.12f, 1.15f, approach * 0.09f), LevelPieces.Yaw(yaw));
                        Devices.Padlock(items, SchoolNames.Padlocks[doorway.Padlock], at, yaw);
                    }
                    break;
                case DoorwayKind.Gate:
                    Doors.Gate(doors, doorway.DoorName!, o.Position, yaw, o.Width, o.Height);
                    break;
                case DoorwayKind.Boarded:
                    Doors.Casing(LevelPieces.Node("Marco_Tablas", doors, o.Position, yaw).Transform, o.Width, o.Height);
                    Doors.Boards(doors, SchoolNames.Boards, o.Position, yaw, o.Width);
                    break;
                default:
                    // An open passage gets a casing only if wall remains above it; one that
                    // reaches the full storey height stays bare.
                    if (o.Height < SchoolPlan.Storey)
                    {
                        Doors.Casing(LevelPieces.Node("Marco_" + o.Name, doors, o.Position, yaw).Transform, o.Width, o.Height);
                    }
                    break;
            }
        }
    }

    /// <summary>+1 when the frame's +Z side of a doorway is the main corridor, else -1.</summary>
    private static float ApproachSide(Vector3 position, float yaw)
    {
        // Probes half a metre out from the opening, far enough to land in the room beyond the
        // wall. If neither side is the corridor, the answer is still -1.
        var probe = position + (Vector3.Transform(Vector3.UnitZ, LevelPieces.Yaw(yaw)) * 0.5f);
        return SchoolPlan.Rooms["Pasillo"].Contains(probe.X, probe.Z) ? 1f : -1f;
    }

    private static void BuildLockers()
    {
        var corridor = SchoolPlan.Rooms["Pasillo"];
        var root = LevelPieces.Node("Casilleros", null, Vector3.Zero).Transform;
        for (var i = 0; i < LockerPlaces.Count; i++)
        {
            var (x, north) = LockerPlaces[i];
            // The corridor's Z0 and Z1 are moved inwards by half a wall, which puts the locker's
            // back on the wall's face; the yaw then turns it to look across the corridor. Names
            // pair with places by index, so SchoolNames.Lockers needs an entry for each place.
            var back = north
                ? new Vector3(x, 0f, corridor.Z1 - RoomShell.HalfWall)
                : new Vector3(x, 0f, corridor.Z0 + RoomShell.HalfWall);
            Storage.Locker(root, SchoolNames.Lockers[i], back, north ? 180f : 0f);
        }
    }

    private void BuildCabinets()
    {
        for (var c = 0; c < CabinetPlaces.Count; c++)
        {
            var (room, wall, along) = CabinetPlaces[c];
            var (point, yaw) = OnWall(room, wall, along, 0f);
            // Each cabinet takes the next three names: the second (c = 1) gets indexes 3 to 5.
            // Reordering CabinetPlaces therefore moves named drawers to other rooms, and a names
            // list that is too short gives fewer names without an error.
            var names = SchoolNames.Drawers.Skip(c * 3).Take(3).ToList();
            foreach (var (drawer, spot) in Storage.DrawerCabinet(furniture, $"Archivero{c + 1}", point, yaw, names))
            {
                // Keyed by drawer name, so names must be unique: a repeated one would replace the
                // earlier spot.
                drawerSpots[drawer.Name] = spot;
            }
        }
    }
}
