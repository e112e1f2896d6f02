// Furniture, room by room, so each reads as what it is: classrooms with a blackboard and rows of
// desks, the office, the nurse's room with its beds, the teachers' room, kitchen, party room,
// workshop, toilets with their stalls, storeroom, caretaker's cell and the hall, and the windows in
// the outside walls.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Building.Props;
using Redod.Content.Layout;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Content.Scenes.Escuela;

internal sealed partial class EscuelaBuilder
{
    /// <summary>
    /// Each name is looked up in SchoolPlan.Rooms, so it must match a room of the plan exactly. The
    /// rooms listed here all get the one Classroom layout, placed from their own corners.
    /// </summary>
    internal static readonly IReadOnlyList<string> Classrooms = ["Salon1", "Salon2", "Salon3", "Salon4", "Salon5", "Salon6", "Salon11"];

    /// <summary>
    /// Expects the furniture, items and doors parents to be set already, since the room methods
    /// hang their pieces under them. Besides building, Hall fills coverShelves and Workshop fills
    /// toolBoxInside, so anything that reads those fields has to run after this.
    /// </summary>
    private void BuildRooms()
    {
        foreach (var name in Classrooms)
        {
            Classroom(SchoolPlan.Rooms[name]);
        }
        Hall();
        Office();
        Nurse();
        TeachersRoom();
        Kitchen();
        PartyRoom();
        Workshop();
        Toilets();
        Storeroom();
        CaretakersCell();
        OutsideWindows();
    }

    /// <summary>The windows in the outside walls: either side of the entrance, and in the rooms along the school's south front.</summary>
    private void OutsideWindows()
    {
        // The group node sits at zero, so it adds no offset and the pieces below it can use the
        // plan's coordinates directly. The other rooms' group nodes work the same way.
        var room = LevelPieces.Node("Ventanas", furniture, Vector3.Zero).Transform;
        (string Room, float Along)[] places = [("Hall", -3.5f), ("Hall", 5f), ("SalaFiestas", -26f), ("SalaFiestas", -22f), ("Cocina", -16f), ("SalaMaestros", 15f)];
        foreach (var (name, along) in places)
        {
            // The third argument is a plan coordinate, not a distance from the wall's middle: x on
            // a north or south wall, z on an east or west one.
            var (p, yaw) = OnWall(name, Side.South, along, 1.95f);
            Windows.NightWindow(room, p, yaw, new Vector2(1.3f, 1.05f));
        }
    }

    /// <summary>The teacher's desk stands this far from the board wall.</summary>
    internal const float TeacherDeskX = 1.3f;

    /// <summary>Pupils' desks in three rows and three columns.</summary>
    internal const int DeskRows = 3;
    /// <summary>
    /// Raising either count needs a check against the smallest classroom: with three of each, the
    /// last desk already stands 7.05 m from X0 (2.95 + 2 × 2.05) and 5.5 m from Z0 (1.9 + 2 × 1.8).
    /// </summary>
    internal const int DeskColumns = 3;

    /// <summary>
    /// A desk with its chair takes 0.95 m across the room and 0.7 m along it; 2.05 m and 1.8 m from one
    /// to the next leave 1.1 m aisles and gaps between rows, and 1.05 m in front of the teacher's desk,
    /// wider than the player (0.7 m and its skin) with room to steer.
    /// </summary>
    internal static Vector3 PupilDeskAt(RoomSpec r, int row, int col) => new(r.X0 + 2.95f + (col * 2.05f), 0f, r.Z0 + 1.9f + (row * 1.8f));

    /// <summary>
    /// Positions come from the room's own X0, Z0 and Z1, so a moved classroom takes its furniture
    /// along. The board is fixed to the west wall and the desks count eastwards from it, so turning
    /// a classroom round means changing both.
    /// </summary>
    private void Classroom(RoomSpec r)
    {
        var room = LevelPieces.Node("Mobiliario_" + r.Name, furniture, Vector3.Zero).Transform;
        var zMid = (r.Z0 + r.Z1) / 2f;
        var (board, boardYaw) = OnWall(r.Name, Side.West, zMid, 0f);
        Furniture.Blackboard(room, board, boardYaw);
        // One metre to the Z0 side of the board's middle, so the desk does not stand centred in
        // front of it.
        Furniture.TeacherDesk(room, new Vector3(r.X0 + TeacherDeskX, 0f, zMid - 1f), 90f);
        for (var row = 0; row < DeskRows; row++)
        {
            for (var col = 0; col < DeskColumns; col++)
            {
                Furniture.PupilDesk(room, PupilDeskAt(r, row, col), -90f);
            }
        }
        // In the corner, clear of the last column's chairs.
        var (shelf, shelfYaw) = OnWall(r.Name, Side.East, r.Z1 - 0.6f, 0f);
        Furniture.Bookshelf(room, shelf, shelfYaw);
        // OnWall's yaw turns +Z to point off the wall into the room, which is what lets the next
        // line push the clock outwards without knowing which wall it is on.
        var (clock, clockYaw) = OnWall(r.Name, Side.East, zMid - 1f, 2.3f);
        // The disc is 0.03 m thick and its centre is 0.02 m out, which leaves its back 5 mm clear
        // of the wall point.
        var face = LevelPieces.Cylinder("Reloj", room, clock + (Vector3.Transform(Vector3.UnitZ, LevelPieces.Yaw(clockYaw)) * 0.02f), 0.15f, 0.03f, Surfaces.Porcelain, isStatic: true, pitch: 90f);
        // Replaces the whole rotation. The right-hand factor acts first: the pitch tips the disc's
        // axis from upright to +Z, then the yaw turns it to the wall's outward direction. Swapped,
        // the yaw would only spin the disc about its own axis, and on this east wall the clock
        // would end up edge-on.
        face.Transform.Rotation = LevelPieces.Yaw(clockYaw) * Mathx.FromEuler(90f, 0f, 0f);
        Poster(room, r.Name, Side.North, r.X0 + 4.5f, Surfaces.ChairPlastic);
    }

    private void Hall()
    {
        var room = LevelPieces.Node("Mobiliario_Hall", furniture, Vector3.Zero).Transform;
        var (caseAt, caseYaw) = OnWall("Hall", Side.West, -3f, 0f);
        var covers = Storage.DisplayCase(room, "Vitrina", caseAt, caseYaw, SchoolNames.Covers);
        // Keeps the shelf points in the order DisplayCase returned the covers, so an index means
        // the same shelf in both lists.
        coverShelves = covers.Select(c => c.Shelf).ToList();
        // The lock's place is given in the cover's own space and converted to world space once,
        // here, so the covers must already stand in their final position. Note the pairing: cover
        // 0 takes padlock 2, and cover 1 takes padlock 1.
        Devices.Padlock(items, SchoolNames.Padlocks[2], covers[0].Cover.Transform.TransformPoint(new Vector3(0.7f, 0.5f, 0.03f)), caseYaw);
        Devices.Padlock(items, SchoolNames.Padlocks[1], covers[1].Cover.Transform.TransformPoint(new Vector3(0.7f, 0.5f, 0.03f)), caseYaw);
        for (var i = 0; i < 3; i++)
        {
            // Three trophies at -0.25, 0 and 0.25 m along z from the shelf point. These offsets
            // are in world axes, so they follow the shelf only while the case stands on a west or
            // east wall.
            LevelPieces.Sphere("Trofeo", room, covers[0].Shelf + new Vector3(0.05f, 0.52f, -0.25f + (i * 0.25f)), new Vector3(0.06f, 0.1f, 0.06f), Surfaces.Brass, isStatic: true);
        }
        Furniture.Bench(room, new Vector3(4.8f, 0f, -4f), -90f);
        Furniture.Bench(room, new Vector3(4.8f, 0f, -2f), -90f);
        Furniture.Counter(room, new Vector3(-3.5f, 0f, -9.9f), 0f, 2.4f);
        var (crest, crestYaw) = OnWall("Hall", Side.South, 3.5f, 1.2f);
        // The centre ends up 1.8 m high (1.2 + 0.6). The 0.03 m along +Z leads off a south wall
        // only; on another wall the offset would have to change with it.
        LevelPieces.Box("Escudo", room, crest + new Vector3(0f, 0.6f, 0.03f), new Vector3(1.4f, 1f, 0.04f), Surface.Plain("crest", new Color(0.16f, 0.2f, 0.42f)), isStatic: true).Transform.LocalRotation = LevelPieces.Yaw(crestYaw);
        // Half its 0.01 m thickness above zero, so its underside lies on the floor.
        LevelPieces.Box("Tapete", room, new Vector3(0f, 0.005f, -8.5f), new Vector3(2.4f, 0.01f, 1.4f), Surface.Plain("mat", new Color(0.45f, 0.16f, 0.12f)), isStatic: true);
    }

    private void Office()
    {
        var room = LevelPieces.Node("Mobiliario_Oficina", furniture, Vector3.Zero).Transform;
        Furniture.TeacherDesk(room, new Vector3(-9f, 0f, -6f), 0f);
        Furniture.Chair(room, new Vector3(-9.3f, 0f, -5.1f), 180f);
        var (shelf, shelfYaw) = OnWall("Oficina", Side.South, -10.5f, 0f);
        Furniture.Bookshelf(room, shelf, shelfYaw);
        // Only the point is needed: both shelves share one wall, so the first shelf's yaw serves
        // again.
        var (shelf2, _) = OnWall("Oficina", Side.South, -7.5f, 0f);
        Furniture.Bookshelf(room, shelf2, shelfYaw);
        LevelPieces.Box("Monitor", room, new Vector3(-8.6f, 0.98f, -6.1f), new Vector3(0.45f, 0.32f, 0.04f), Surfaces.Screen, isStatic: true);
        LevelPieces.Box("Archivo", room, new Vector3(-6.8f, 0.4f, -1f), new Vector3(0.5f, 0.8f, 0.5f), Surfaces.Metal, isStatic: true, solid: true);
        Poster(room, "Oficina", Side.North, -9f, Surfaces.PineGreen);
    }

    private void Nurse()
    {
        var room = LevelPieces.Node("Mobiliario_Enfermeria", furniture, Vector3.Zero).Transform;
        for (var i = 0; i < 3; i++)
        {
            // Beds stand at z -8.2, -5.4 and -2.6. The curtains start 1.4 m further on with the
            // same 2.8 m step, so each hangs half a step past its bed; change the two steps
            // together.
            Furniture.Bed(room, new Vector3(10.8f, 0f, -8.2f + (i * 2.8f)), -90f);
            LevelPieces.Box("Cortina", room, new Vector3(10.6f, 1.1f, -6.8f + (i * 2.8f)), new Vector3(2f, 1.8f, 0.02f), Surface.Plain("curtain", new Color(0.55f, 0.68f, 0.66f)), isStatic: true);
        }
        var (cab, cabYaw) = OnWall("Enfermeria", Side.West, -2.5f, 0f);
        // The size is written with its 0.4 m depth along X, so a quarter turn is added to the
        // wall's yaw to keep the depth pointing off the wall. The 0.2 m offset is half that depth
        // and puts the back against the wall.
        LevelPieces.Box("Botiquin", room, cab + new Vector3(0.2f, 0.9f, 0f), new Vector3(0.4f, 1.8f, 0.9f), Surfaces.Porcelain, isStatic: true, solid: true).Transform.LocalRotation = LevelPieces.Yaw(cabYaw + 90f);
        // Two crossed bars make the cross. At 0.41 m out they stand just proud of the cabinet's
        // front at 0.4 m; level with it, the surfaces would flicker.
        LevelPieces.Box("Cruz", room, cab + new Vector3(0.41f, 1.5f, 0f), new Vector3(0.01f, 0.24f, 0.08f), Surfaces.RedPlastic, isStatic: true);
        LevelPieces.Box("Cruz", room, cab + new Vector3(0.41f, 1.5f, 0f), new Vector3(0.01f, 0.08f, 0.24f), Surfaces.RedPlastic, isStatic: true);
        Furniture.Table(room, new Vector3(7.5f, 0f, -9.2f), 0f, new Vector2(1.2f, 0.6f));
    }

    private void TeachersRoom()
    {
        var room = LevelPieces.Node("Mobiliario_SalaMaestros", furniture, Vector3.Zero).Transform;
        Furniture.Table(room, new Vector3(16f, 0f, -3.5f), 0f, new Vector2(3.2f, 1.2f));
        for (var i = 0; i < 3; i++)
        {
            // Chairs at x 15, 16 and 17 on both long sides. The table's edges are at z -4.1 and
            // -2.9, so each chair's centre is 0.3 m outside, and the opposite yaws turn both rows
            // towards the table.
            Furniture.Chair(room, new Vector3(15f + i, 0f, -4.4f), 0f);
            Furniture.Chair(room, new Vector3(15f + i, 0f, -2.6f), 180f);
        }
        var (shelf, shelfYaw) = OnWall("SalaMaestros", Side.East, -2f, 0f);
        Furniture.Bookshelf(room, shelf, shelfYaw);
        var (shelf2, _) = OnWall("SalaMaestros", Side.East, -4f, 0f);
        Furniture.Bookshelf(room, shelf2, shelfYaw);
        // The centre is half the 0.2 m height above 0.75 m, so the pot's base is at 0.75 m; it
        // must move with the table, which it is not attached to.
        LevelPieces.Cylinder("Cafetera", room, new Vector3(16.8f, 0.85f, -3.3f), 0.08f, 0.2f, Surfaces.DarkMetal, isStatic: true);
        Poster(room, "SalaMaestros", Side.North, 18f, Surfaces.BusYellow);
    }

    private void Kitchen()
    {
        var room = LevelPieces.Node("Mobiliario_Cocina", furniture, Vector3.Zero).Transform;
        var (counter, yaw) = OnWall("Cocina", Side.South, -16f, 0f);
        // Six metres centred on x -16 run from -19 to -13. The refrigerator begins at -12.9, so a
        // longer counter would run into it, while the stove top and the pots lie within that span.
        Furniture.Counter(room, counter, yaw, 6f);
        LevelPieces.Box("Refrigerador", room, new Vector3(-12.5f, 0.95f, -6.5f), new Vector3(0.8f, 1.9f, 0.75f), Surfaces.Porcelain, isStatic: true, solid: true);
        LevelPieces.Box("Estufa", room, new Vector3(-14.2f, 0.92f, -6.6f), new Vector3(0.7f, 0.02f, 0.5f), Surfaces.DarkMetal, isStatic: true);
        Furniture.Table(room, new Vector3(-16f, 0f, -3f), 0f, new Vector2(2.4f, 1f));
        for (var i = 0; i < 3; i++)
        {
            LevelPieces.Cylinder("Olla", room, new Vector3(-18f + (i * 0.6f), 0.99f, -6.6f), 0.14f, 0.18f, Surfaces.Metal, isStatic: true);
        }
    }

    /// <summary>Where the piñata's rope is tied: over the corridor just east of PP3, in front of the party room.</summary>
    internal static readonly Vector3 PinataCeilingPoint = new(-22.95f, SchoolPlan.Storey, 1.5f);

    private void PartyRoom()
    {
        var room = LevelPieces.Node("Mobiliario_SalaFiestas", furniture, Vector3.Zero).Transform;
        Furniture.Table(room, new Vector3(-26.5f, 0f, -4f), 90f, new Vector2(3f, 0.9f), top: Surface.Plain("tablecloth", new Color(0.55f, 0.15f, 0.2f)));
        Furniture.Table(room, new Vector3(-21.5f, 0f, -4f), 90f, new Vector2(3f, 0.9f), top: Surface.Plain("tablecloth", new Color(0.55f, 0.15f, 0.2f)));
        Surface[] balloons = [Surfaces.RedPlastic, Surfaces.BusYellow, Surfaces.ChairPlastic, Surface.Plain("pinata-pink", new(0.9f, 0.3f, 0.6f))];
        for (var i = 0; i < 10; i++)
        {
            // Ten balloons from x -27.5 to -20.3. Height cycles through 2.7, 2.55 and 2.4 m and
            // depth alternates between two values, so neighbours do not line up.
            var x = -27.5f + (i * 0.8f);
            LevelPieces.Sphere("Globo", room, new Vector3(x, 2.7f - (i % 3 * 0.15f), -6.7f + (i % 2 * 0.2f)), new Vector3(0.14f, 0.18f, 0.14f), balloons[i % balloons.Length], isStatic: true);
            // Taking the next colour in the list keeps each streamer different from the balloon
            // made in the same pass; the remainder wraps the index past the last colour.
            LevelPieces.Box("Serpentina", room, new Vector3(-24f, 2.93f, -6.5f + (i * 0.7f)), new Vector3(7.8f, 0.02f, 0.04f), balloons[(i + 1) % balloons.Length], isStatic: true);
        }
        // The party's piñata hangs outside its door, high over the corridor, where Redod stops at PP3 on
        // its way round: cut down while it stands there, it lands on its head.
        Hazards.Pinata(items, SchoolNames.Rope, SchoolNames.Pinata, PinataCeilingPoint, 0.35f);
        for (var i = 0; i < 6; i++)
        {
            // Six chairs from z -5.2 to -2.7, within the 3 m table's span of -5.5 to -2.5 once its
            // 90° yaw has laid it along z.
            Furniture.Chair(room, new Vector3(-27.3f, 0f, -5.2f + (i * 0.5f)), 90f);
        }
    }

    private void Workshop()
    {
        var room = LevelPieces.Node("Mobiliario_Taller", furniture, Vector3.Zero).Transform;
        var (bench, yaw) = OnWall("Taller", Side.North, -32f, 0f);
        // Pulls the bench 0.4 m off the north wall. The offset is in world axes, so the west bench
        // below needs its own, along +X.
        Furniture.Workbench(room, bench + new Vector3(0f, 0f, -0.4f), yaw);
        var (bench2, yaw2) = OnWall("Taller", Side.West, 6.5f, 0f);
        Furniture.Workbench(room, bench2 + new Vector3(0.4f, 0f, 0f), yaw2, 2f);
        var (lid, inside) = Storage.ToolBox(room, SchoolNames.ToolBoxLid, new Vector3(-33f, 0.9f, 9.3f), 180f);
        // Kept for later placement, because the point inside the box is known only from ToolBox's
        // result.
        toolBoxInside = inside;
        // Given in the lid's own space, so the lock follows the box if it is moved here; its yaw
        // repeats the box's 180° and must be changed with it.
        Devices.Padlock(items, SchoolNames.Padlocks[3], lid.Transform.TransformPoint(new Vector3(0f, -0.05f, 0.31f)), 180f);
        Furniture.Table(room, new Vector3(-31f, 0f, 5.5f), 0f, new Vector2(1.6f, 0.8f), 0.8f, Surfaces.DarkWood);
        Furniture.Table(room, new Vector3(-34f, 0f, 5.5f), 0f, new Vector2(1.6f, 0.8f), 0.8f, Surfaces.DarkWood);
        for (var i = 0; i < 3; i++)
        {
            LevelPieces.Cylinder("Tambo", room, new Vector3(-29f, 0.45f, 9.3f - (i * 0.7f)), 0.3f, 0.9f, Surfaces.RedPlastic, isStatic: true);
        }
    }

    private void Toilets()
    {
        var room = LevelPieces.Node("Mobiliario_Banos", furniture, Vector3.Zero).Transform;
        // The stalls' front line. The partitions are centred at z -6.15 and 1.5 m deep, so they
        // end exactly here; moving this value alone would part the fronts and doors from them.
        const float front = -5.4f;
        var partition = Surface.Plain("partition", new Color(0.45f, 0.55f, 0.6f));
        for (var i = 0; i < 3; i++)
        {
            // Three partitions bound two stalls. The first is shifted by half its thickness, so
            // its outer face, not its centre, lies at x -35.9.
            LevelPieces.Box("Mampara", room, new Vector3(-35.9f + (i * 1.2f) + (i == 0 ? 0.02f : 0f), 1.05f, -6.15f), new Vector3(0.04f, 1.9f, 1.5f), partition, isStatic: true, solid: true);
        }
        for (var i = 0; i < 2; i++)
        {
            // Each stall is laid out from this x. The door, 0.8 m wide about left + 0.5, covers
            // left + 0.1 to left + 0.9, and the fixed front panel fills left + 1.0 to left + 1.2,
            // leaving 0.1 m between them.
            var left = -35.88f + (i * 1.2f);
            LevelPieces.Box("Frente", room, new Vector3(left + 1.1f, 1.05f, front), new Vector3(0.2f, 1.9f, 0.04f), partition, isStatic: true, solid: true);
            Furniture.Toilet(room, new Vector3(left + 0.6f, 0f, -6.7f), 0f);
            Doors.Hinged(doors, SchoolNames.StallDoors[i], new Vector3(left + 0.5f, 0.1f, front), 0f, 0.8f, 1.8f, Surface.Plain("stall-door", new Color(0.4f, 0.5f, 0.56f)));
        }
        for (var i = 0; i < 3; i++)
        {
            var (sink, yaw) = OnWall("Banos", Side.East, -2f - (i * 1.2f), 0f);
            Furniture.Sink(room, sink, yaw);
        }
    }

    private void Storeroom()
    {
        var room = LevelPieces.Node("Mobiliario_Bodega", furniture, Vector3.Zero).Transform;
        foreach (var side in new[] { Side.West, Side.East })
        {
            // The yaw is taken afresh for each side, since the two walls face opposite ways, and
            // is then shared by both shelves on that wall.
            var (shelf, yaw) = OnWall("Bodega", side, -5f, 0f);
            Furniture.Bookshelf(room, shelf, yaw);
            var (shelf2, _) = OnWall("Bodega", side, -3f, 0f);
            Furniture.Bookshelf(room, shelf2, yaw);
        }
        for (var i = 0; i < 4; i++)
        {
            // The remainder picks the stack and the integer division the layer: i = 3 gives x 23.8
            // and y 0.75. The layer step equals the 0.5 m box height, so upper boxes rest on lower
            // ones.
            LevelPieces.Box("Caja", room, new Vector3(21f + (i % 2 * 2.8f), 0.25f + (i / 2 * 0.5f), -6.4f), new Vector3(0.6f, 0.5f, 0.5f), Surfaces.Plank, isStatic: true, solid: true);
        }
    }

    private void CaretakersCell()
    {
        var room = LevelPieces.Node("Mobiliario_CeldaConserje", furniture, Vector3.Zero).Transform;
        Furniture.Bed(room, new Vector3(32.9f, 0f, -4.5f), 0f);
        LevelPieces.Cylinder("Cubeta", room, new Vector3(28.6f, 0.18f, -5.4f), 0.17f, 0.36f, Surfaces.ChairPlastic, isStatic: true);
        // Stands just behind the bucket, whose rim reaches z -5.57; move the two together.
        LevelPieces.Box("Trapeador", room, new Vector3(28.5f, 0.8f, -5.7f), new Vector3(0.03f, 1.5f, 0.03f), Surfaces.DeskWood, isStatic: true);
        var (shelf, yaw) = OnWall("CeldaConserje", Side.West, -3f, 0f);
        Furniture.Bookshelf(room, shelf, yaw);
    }

    /// <summary>A faded poster on a wall, 1.6 m up.</summary>
    private static void Poster(Transform room, string roomName, Side side, float along, Surface ink)
    {
        var (p, yaw) = OnWall(roomName, side, along, 1.6f);
        // The node carries the wall's position and yaw, so the sheets below are placed in the
        // poster's own space and the same offsets serve any wall.
        var poster = LevelPieces.Node("Cartel", room, p, yaw).Transform;
        LevelPieces.Box("Papel", poster, new Vector3(0f, 0f, 0.005f), new Vector3(0.6f, 0.8f, 0.01f), Surfaces.Paper, isStatic: true);
        // The paper's front is at 0.01 m and this sheet spans 0.010 to 0.014 m, so it lies on the
        // paper without sinking into it.
        LevelPieces.Box("Dibujo", poster, new Vector3(0f, 0.1f, 0.012f), new Vector3(0.4f, 0.35f, 0.004f), ink, isStatic: true);
    }
}
