// Furniture, room by room, so each reads as what it is: classrooms with a blackboard and rows of
// desks, the office, the nurse's room with its beds, the teachers' room, kitchen, party room,
// workshop, toilets with their stalls, storeroom, caretaker's cell and the hall.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Building.Props;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Content.Scenes.Escuela;

internal sealed partial class EscuelaBuilder
{
    internal static readonly IReadOnlyList<string> Classrooms = ["Salon1", "Salon2", "Salon3", "Salon4", "Salon5", "Salon6", "Salon11"];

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
    }

    /// <summary>The teacher's desk stands this far from the board wall.</summary>
    internal const float TeacherDeskX = 1.3f;

    /// <summary>Pupils' desks in four rows and three columns, with aisles between the columns wide enough to walk.</summary>
    internal static Vector3 PupilDeskAt(RoomSpec r, int row, int col) => new(r.X0 + 2.9f + (col * 1.9f), 0f, r.Z0 + 2.2f + (row * 1.3f));

    private void Classroom(RoomSpec r)
    {
        var room = Kit.Node("Mobiliario_" + r.Name, furniture, Vector3.Zero).Transform;
        var zMid = (r.Z0 + r.Z1) / 2f;
        var (board, boardYaw) = OnWall(r.Name, Side.West, zMid, 0f);
        Furniture.Blackboard(room, board, boardYaw);
        Furniture.TeacherDesk(room, new Vector3(r.X0 + TeacherDeskX, 0f, zMid - 1f), 90f);
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                Furniture.PupilDesk(room, PupilDeskAt(r, row, col), -90f);
            }
        }
        var (shelf, shelfYaw) = OnWall(r.Name, Side.East, r.Z1 - 1.2f, 0f);
        Furniture.Bookshelf(room, shelf, shelfYaw);
        var (clock, clockYaw) = OnWall(r.Name, Side.East, zMid - 1f, 2.3f);
        var face = Kit.Cylinder("Reloj", room, clock + (Vector3.Transform(Vector3.UnitZ, Kit.Yaw(clockYaw)) * 0.02f), 0.15f, 0.03f, Looks.Porcelain, isStatic: true, pitch: 90f);
        face.Transform.Rotation = Kit.Yaw(clockYaw) * Mathx.FromEuler(90f, 0f, 0f);
        Poster(room, r.Name, Side.North, r.X0 + 4.5f, Looks.ChairPlastic);
    }

    private void Hall()
    {
        var room = Kit.Node("Mobiliario_Hall", furniture, Vector3.Zero).Transform;
        var (caseAt, caseYaw) = OnWall("Hall", Side.West, -3f, 0f);
        var covers = Storage.DisplayCase(room, "Vitrina", caseAt, caseYaw, SchoolNames.Covers);
        coverShelves = covers.Select(c => c.Shelf).ToList();
        Devices.Padlock(items, SchoolNames.Padlocks[2], covers[0].Cover.Transform.TransformPoint(new Vector3(0.7f, 0.5f, 0.03f)), caseYaw);
        Devices.Padlock(items, SchoolNames.Padlocks[1], covers[1].Cover.Transform.TransformPoint(new Vector3(0.7f, 0.5f, 0.03f)), caseYaw);
        for (var i = 0; i < 3; i++)
        {
            Kit.Sphere("Trofeo", room, covers[0].Shelf + new Vector3(0.05f, 0.52f, -0.25f + (i * 0.25f)), new Vector3(0.06f, 0.1f, 0.06f), Looks.Brass, isStatic: true);
        }
        Furniture.Bench(room, new Vector3(4.8f, 0f, -4f), -90f);
        Furniture.Bench(room, new Vector3(4.8f, 0f, -2f), -90f);
        Furniture.Counter(room, new Vector3(-3.5f, 0f, -9.9f), 0f, 2.4f);
        var (crest, crestYaw) = OnWall("Hall", Side.South, 3.5f, 1.2f);
        Kit.Box("Escudo", room, crest + new Vector3(0f, 0.6f, 0.03f), new Vector3(1.4f, 1f, 0.04f), Surface.Plain("crest", new Color(0.16f, 0.2f, 0.42f)), isStatic: true).Transform.LocalRotation = Kit.Yaw(crestYaw);
        Kit.Box("Tapete", room, new Vector3(0f, 0.005f, -8.5f), new Vector3(2.4f, 0.01f, 1.4f), Surface.Plain("mat", new Color(0.45f, 0.16f, 0.12f)), isStatic: true);
    }

    private void Office()
    {
        var room = Kit.Node("Mobiliario_Oficina", furniture, Vector3.Zero).Transform;
        Furniture.TeacherDesk(room, new Vector3(-9f, 0f, -6f), 0f);
        Furniture.Chair(room, new Vector3(-9.3f, 0f, -5.1f), 180f);
        var (shelf, shelfYaw) = OnWall("Oficina", Side.South, -10.5f, 0f);
        Furniture.Bookshelf(room, shelf, shelfYaw);
        var (shelf2, _) = OnWall("Oficina", Side.South, -7.5f, 0f);
        Furniture.Bookshelf(room, shelf2, shelfYaw);
        Kit.Box("Monitor", room, new Vector3(-8.6f, 0.98f, -6.1f), new Vector3(0.45f, 0.32f, 0.04f), Looks.Screen, isStatic: true);
        Kit.Box("Archivo", room, new Vector3(-6.8f, 0.4f, -1f), new Vector3(0.5f, 0.8f, 0.5f), Looks.Metal, isStatic: true, solid: true);
        Poster(room, "Oficina", Side.North, -9f, Looks.PineGreen);
    }

    private void Nurse()
    {
        var room = Kit.Node("Mobiliario_Enfermeria", furniture, Vector3.Zero).Transform;
        for (var i = 0; i < 3; i++)
        {
            Furniture.Bed(room, new Vector3(10.8f, 0f, -8.2f + (i * 2.8f)), -90f);
            Kit.Box("Cortina", room, new Vector3(10.6f, 1.1f, -6.8f + (i * 2.8f)), new Vector3(2f, 1.8f, 0.02f), Surface.Plain("curtain", new Color(0.55f, 0.68f, 0.66f)), isStatic: true);
        }
        var (cab, cabYaw) = OnWall("Enfermeria", Side.West, -2.5f, 0f);
        Kit.Box("Botiquin", room, cab + new Vector3(0.2f, 0.9f, 0f), new Vector3(0.4f, 1.8f, 0.9f), Looks.Porcelain, isStatic: true, solid: true).Transform.LocalRotation = Kit.Yaw(cabYaw + 90f);
        Kit.Box("Cruz", room, cab + new Vector3(0.41f, 1.5f, 0f), new Vector3(0.01f, 0.24f, 0.08f), Looks.RedPlastic, isStatic: true);
        Kit.Box("Cruz", room, cab + new Vector3(0.41f, 1.5f, 0f), new Vector3(0.01f, 0.08f, 0.24f), Looks.RedPlastic, isStatic: true);
        Furniture.Table(room, new Vector3(7.5f, 0f, -9.2f), 0f, new Vector2(1.2f, 0.6f));
    }

    private void TeachersRoom()
    {
        var room = Kit.Node("Mobiliario_SalaMaestros", furniture, Vector3.Zero).Transform;
        Furniture.Table(room, new Vector3(16f, 0f, -3.5f), 0f, new Vector2(3.2f, 1.2f));
        for (var i = 0; i < 3; i++)
        {
            Furniture.Chair(room, new Vector3(15f + i, 0f, -4.4f), 0f);
            Furniture.Chair(room, new Vector3(15f + i, 0f, -2.6f), 180f);
        }
        var (shelf, shelfYaw) = OnWall("SalaMaestros", Side.East, -2f, 0f);
        Furniture.Bookshelf(room, shelf, shelfYaw);
        var (shelf2, _) = OnWall("SalaMaestros", Side.East, -4f, 0f);
        Furniture.Bookshelf(room, shelf2, shelfYaw);
        Kit.Cylinder("Cafetera", room, new Vector3(16.8f, 0.85f, -3.3f), 0.08f, 0.2f, Looks.DarkMetal, isStatic: true);
        Poster(room, "SalaMaestros", Side.North, 18f, Looks.BusYellow);
    }

    private void Kitchen()
    {
        var room = Kit.Node("Mobiliario_Cocina", furniture, Vector3.Zero).Transform;
        var (counter, yaw) = OnWall("Cocina", Side.South, -16f, 0f);
        Furniture.Counter(room, counter, yaw, 6f);
        Kit.Box("Refrigerador", room, new Vector3(-12.5f, 0.95f, -6.5f), new Vector3(0.8f, 1.9f, 0.75f), Looks.Porcelain, isStatic: true, solid: true);
        Kit.Box("Estufa", room, new Vector3(-14.2f, 0.92f, -6.6f), new Vector3(0.7f, 0.02f, 0.5f), Looks.DarkMetal, isStatic: true);
        Furniture.Table(room, new Vector3(-16f, 0f, -3f), 0f, new Vector2(2.4f, 1f));
        for (var i = 0; i < 3; i++)
        {
            Kit.Cylinder("Olla", room, new Vector3(-18f + (i * 0.6f), 0.99f, -6.6f), 0.14f, 0.18f, Looks.Metal, isStatic: true);
        }
    }

    /// <summary>Where the piñata's rope is tied: over the corridor just east of PP3, in front of the party room.</summary>
    internal static readonly Vector3 PinataCeilingPoint = new(-22.95f, SchoolPlan.Storey, 1.5f);

    private void PartyRoom()
    {
        var room = Kit.Node("Mobiliario_SalaFiestas", furniture, Vector3.Zero).Transform;
        Furniture.Table(room, new Vector3(-26.5f, 0f, -4f), 90f, new Vector2(3f, 0.9f), top: Surface.Plain("tablecloth", new Color(0.55f, 0.15f, 0.2f)));
        Furniture.Table(room, new Vector3(-21.5f, 0f, -4f), 90f, new Vector2(3f, 0.9f), top: Surface.Plain("tablecloth", new Color(0.55f, 0.15f, 0.2f)));
        Surface[] balloons = [Looks.RedPlastic, Looks.BusYellow, Looks.ChairPlastic, Surface.Plain("pinata-pink", new(0.9f, 0.3f, 0.6f))];
        for (var i = 0; i < 10; i++)
        {
            var x = -27.5f + (i * 0.8f);
            Kit.Sphere("Globo", room, new Vector3(x, 2.7f - (i % 3 * 0.15f), -6.7f + (i % 2 * 0.2f)), new Vector3(0.14f, 0.18f, 0.14f), balloons[i % balloons.Length], isStatic: true);
            Kit.Box("Serpentina", room, new Vector3(-24f, 2.93f, -6.5f + (i * 0.7f)), new Vector3(7.8f, 0.02f, 0.04f), balloons[(i + 1) % balloons.Length], isStatic: true);
        }
        // The party's piñata hangs outside its door, high over the corridor, where Redod stops at PP3 on
        // its way round: cut down while it stands there, it lands on its head.
        Hazards.Pinata(items, SchoolNames.Rope, SchoolNames.Pinata, PinataCeilingPoint, 0.35f);
        for (var i = 0; i < 6; i++)
        {
            Furniture.Chair(room, new Vector3(-27.3f, 0f, -5.2f + (i * 0.5f)), 90f);
        }
    }

    private void Workshop()
    {
        var room = Kit.Node("Mobiliario_Taller", furniture, Vector3.Zero).Transform;
        var (bench, yaw) = OnWall("Taller", Side.North, -32f, 0f);
        Furniture.Workbench(room, bench + new Vector3(0f, 0f, -0.4f), yaw);
        var (bench2, yaw2) = OnWall("Taller", Side.West, 6.5f, 0f);
        Furniture.Workbench(room, bench2 + new Vector3(0.4f, 0f, 0f), yaw2, 2f);
        var (lid, inside) = Storage.ToolBox(room, SchoolNames.ToolBoxLid, new Vector3(-33f, 0.9f, 9.3f), 180f);
        toolBoxInside = inside;
        Devices.Padlock(items, SchoolNames.Padlocks[3], lid.Transform.TransformPoint(new Vector3(0f, -0.05f, 0.31f)), 180f);
        Furniture.Table(room, new Vector3(-31f, 0f, 5.5f), 0f, new Vector2(1.6f, 0.8f), 0.8f, Looks.DarkWood);
        Furniture.Table(room, new Vector3(-34f, 0f, 5.5f), 0f, new Vector2(1.6f, 0.8f), 0.8f, Looks.DarkWood);
        for (var i = 0; i < 3; i++)
        {
            Kit.Cylinder("Tambo", room, new Vector3(-29f, 0.45f, 9.3f - (i * 0.7f)), 0.3f, 0.9f, Looks.RedPlastic, isStatic: true);
        }
    }

    private void Toilets()
    {
        var room = Kit.Node("Mobiliario_Banos", furniture, Vector3.Zero).Transform;
        const float front = -5.4f;
        var partition = Surface.Plain("partition", new Color(0.45f, 0.55f, 0.6f));
        for (var i = 0; i < 3; i++)
        {
            Kit.Box("Mampara", room, new Vector3(-35.9f + (i * 1.2f) + (i == 0 ? 0.02f : 0f), 1.05f, -6.15f), new Vector3(0.04f, 1.9f, 1.5f), partition, isStatic: true, solid: true);
        }
        for (var i = 0; i < 2; i++)
        {
            var left = -35.88f + (i * 1.2f);
            Kit.Box("Frente", room, new Vector3(left + 1.1f, 1.05f, front), new Vector3(0.2f, 1.9f, 0.04f), partition, isStatic: true, solid: true);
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
        var room = Kit.Node("Mobiliario_Bodega", furniture, Vector3.Zero).Transform;
        foreach (var side in new[] { Side.West, Side.East })
        {
            var (shelf, yaw) = OnWall("Bodega", side, -5f, 0f);
            Furniture.Bookshelf(room, shelf, yaw);
            var (shelf2, _) = OnWall("Bodega", side, -3f, 0f);
            Furniture.Bookshelf(room, shelf2, yaw);
        }
        for (var i = 0; i < 4; i++)
        {
            Kit.Box("Caja", room, new Vector3(21f + (i % 2 * 2.8f), 0.25f + (i / 2 * 0.5f), -6.4f), new Vector3(0.6f, 0.5f, 0.5f), Looks.Plank, isStatic: true, solid: true);
        }
    }

    private void CaretakersCell()
    {
        var room = Kit.Node("Mobiliario_CeldaConserje", furniture, Vector3.Zero).Transform;
        Furniture.Bed(room, new Vector3(32.9f, 0f, -4.5f), 0f);
        Kit.Cylinder("Cubeta", room, new Vector3(28.6f, 0.18f, -5.4f), 0.17f, 0.36f, Looks.ChairPlastic, isStatic: true);
        Kit.Box("Trapeador", room, new Vector3(28.5f, 0.8f, -5.7f), new Vector3(0.03f, 1.5f, 0.03f), Looks.DeskWood, isStatic: true);
        var (shelf, yaw) = OnWall("CeldaConserje", Side.West, -3f, 0f);
        Furniture.Bookshelf(room, shelf, yaw);
    }

    /// <summary>A faded poster on a wall, 1.6 m up.</summary>
    private static void Poster(Transform room, string roomName, Side side, float along, Surface ink)
    {
        var (p, yaw) = OnWall(roomName, side, along, 1.6f);
        var poster = Kit.Node("Cartel", room, p, yaw).Transform;
        Kit.Box("Papel", poster, new Vector3(0f, 0f, 0.005f), new Vector3(0.6f, 0.8f, 0.01f), Looks.Paper, isStatic: true);
        Kit.Box("Dibujo", poster, new Vector3(0f, 0.1f, 0.012f), new Vector3(0.4f, 0.35f, 0.004f), ink, isStatic: true);
    }
}
