// The plan of the school, in metres: every room's rectangle (floor at y 0, +Z north), every opening
// in its walls and what fills it. Route tests and later builders refer to rooms and doors by name.
//
//   z 27 ┌──────────── Garaje (bus) ───┐
//   z 13 └────────┬─[Puerta12Obj]──────┴──────── PasilloTrasero ─────────────┐
//   z 10  Taller Salon5 Salon4 Salon1 Salon2 Salon3 Salon6 Salon11 │PasoTrasero│ (boards)
//   z  3 ═══════════════════════ Pasillo (main corridor) ══════════════════════[Puerta18Obj]═ Patio
//   z  0  Banos SalaFiestas Cocina Oficina  Hall  Infirmary SalaMaestros Bodega · CeldaConserje
//   z-10                            └─[Puerta13Obj|Puerta14Obj]┘ (entrance, never opens)
//       x -36 ........................ 0 ......................... 36 ......... 64
using System.Numerics;
using Redod.Content.Building;

namespace Redod.Content.Scenes.Escuela;

/// <summary>What fills an opening.</summary>
public enum DoorwayKind
{
    /// <summary>No leaf: the way is always open.</summary>
    Open,

    /// <summary>A door the game opens by its name.</summary>
    Door,

    /// <summary>A door that never opens (exits, toilets, boiler room).</summary>
    Locked,

    /// <summary>Boards nailed across the opening ("Tabla1" to "Tabla4").</summary>
    Boarded,

    /// <summary>The caretaker's barred gate "Reja".</summary>
    Gate,
}

/// <summary>An opening and its filling. For doors, the hinge stands at the opening's low end (From).</summary>
public sealed record Doorway(Opening Opening, DoorwayKind Kind, string? DoorName = null, string? OpenParameter = null, int Padlock = -1)
{
    public string Name => Opening.Name;
}

/// <summary>A way through the school: the doors (or boards, or gate) it needs open, and the floor points it passes, in order.</summary>
public sealed record Route(string Name, IReadOnlyList<string> Opens, IReadOnlyList<Vector3> Stops);

public static class SchoolPlan
{
    public const float Storey = 3f;
    public const float DoorHeight = 2.1f;
    public const float DoorWidth = 1f;
    public const float GarageHeight = 4.5f;
    public const float PatioWallHeight = 4f;

    public static readonly IReadOnlyList<RoomSpec> RoomList =
    [
        Room("Hall", -6, -10, 6, 0),
        Room("Oficina", -12, -10, -6, 0),
        Room("Enfermeria", 6, -10, 12, 0),
        Room("Pasillo", -36, 0, 36, 3),
        Room("Taller", -36, 3, -28, 10, floor: Surfaces.Concrete),
        Room("Salon5", -28, 3, -20, 10),
        Room("Salon4", -20, 3, -12, 10),
        Room("Salon1", -12, 3, -4, 10),
        Room("Salon2", -4, 3, 4, 10),
        Room("Salon3", 4, 3, 12, 10),
        Room("Salon6", 12, 3, 20, 10),
        Room("Salon11", 20, 3, 28, 10),
        Room("PasoTrasero", 28, 3, 31, 10, walls: Surfaces.Concrete, floor: Surfaces.Concrete),
        Room("PasilloTrasero", -12, 10, 31, 13, walls: Surfaces.Concrete, floor: Surfaces.Concrete),
        Room("Garaje", -24, 13, -4, 27, GarageHeight, Surfaces.Concrete, Surfaces.Concrete, Surfaces.Concrete),
        Room("Banos", -36, -7, -28, 0, walls: Surfaces.TiledWall, floor: Surfaces.ToiletFloor),
        Room("SalaFiestas", -28, -7, -20, 0),
        Room("Cocina", -20, -7, -12, 0, walls: Surfaces.TiledWall),
        Room("SalaMaestros", 12, -7, 20, 0),
        Room("Bodega", 20, -7, 25, 0, walls: Surfaces.Concrete, floor: Surfaces.Concrete),
        Room("CeldaConserje", 28, -6, 34, 0, walls: Surfaces.Concrete, floor: Surfaces.Concrete),
        new RoomSpec("Patio", 36, -14, 64, 17, PatioWallHeight, Surfaces.Brick, Surfaces.Snow, null),
        Room("CuartoMuerte", 200, 200, 206, 206, walls: Surfaces.Darkness, floor: Surfaces.Darkness),
    ];

    /// <summary>The rooms by name, for look-ups: <c>SchoolPlan.Rooms["Hall"]</c>.</summary>
    public static readonly IReadOnlyDictionary<string, RoomSpec> Rooms = RoomList.ToDictionary(r => r.Name);

    public static readonly IReadOnlyList<Doorway> Doorways =
    [
        // North side of the main corridor (z = 3).
        Open("PasoTaller", WallAxis.AlongX, 3, -29.5f, 1.2f),
        Door("Puerta5Obj", WallAxis.AlongX, 3, -21.5f, "Puerta2"),
        Door("Puerta4Obj", WallAxis.AlongX, 3, -13.5f, "Puerta1"),
        Door("Puerta1Obj", WallAxis.AlongX, 3, -5.5f, "Puerta4"),
        Door("Puerta2Obj", WallAxis.AlongX, 3, 2.5f, "Puerta3"),
        Door("Puerta3Obj", WallAxis.AlongX, 3, 10.5f, "Puerta1", padlock: 0),
        Door("Puerta6Obj", WallAxis.AlongX, 3, 18.5f, "Puerta2"),
        Door("Puerta11Obj", WallAxis.AlongX, 3, 26.5f, "Puerta4"),
        new(new Opening("Tablas", WallAxis.AlongX, 3, 29.5f, DoorWidth, DoorHeight), DoorwayKind.Boarded),
        Locked("Puerta17Obj", WallAxis.AlongX, 3, 33.5f),

        // South side of the main corridor (z = 0) and the hall.
        Open("PasoBanos", WallAxis.AlongX, 0, -29.5f, 1.2f),
        Open("PasoFiestas", WallAxis.AlongX, 0, -21.5f, 1.6f),
        Open("PasoCocina", WallAxis.AlongX, 0, -13.5f, 1.2f),
        Open("PasoHall", WallAxis.AlongX, 0, 0f, 12f, Storey),
        Open("PasoMaestros", WallAxis.AlongX, 0, 13.5f, 1.2f),
        Door("Puerta10Obj", WallAxis.AlongX, 0, 22.5f, "Puerta1", padlock: 4),
        Locked("Puerta16Obj", WallAxis.AlongX, 0, 26.5f),
        new(new Opening("Reja", WallAxis.AlongX, 0, 31f, 1.2f, DoorHeight), DoorwayKind.Gate, "Reja", "Reja"),
        Open("PasoOficina", WallAxis.AlongZ, -6, -7f, 1.2f),
        Open("PasoEnfermeria", WallAxis.AlongZ, 6, -7f, 1.2f),
        Locked("Puerta13Obj", WallAxis.AlongX, -10, -0.5f),
        Locked("Puerta14Obj", WallAxis.AlongX, -10, 0.5f),

        // The corridor's ends: the west emergency exit and the patio door.
        Locked("Puerta15Obj", WallAxis.AlongZ, -36, 1.5f),
        Door("Puerta18Obj", WallAxis.AlongZ, 36, 1.5f, "Puerta4", padlock: 5),

        // Behind the boards: the passage turns into the back corridor; door 12 leads to the garage.
        Open("PasoTraseroNorte", WallAxis.AlongX, 10, 29.5f, 3f, Storey),
        Door("Puerta12Obj", WallAxis.AlongX, 13, -8f, "Puerta4"),
    ];

    /// <summary>Where the player starts and comes back after a death: the hall, facing the corridor.</summary>
    public static readonly Vector3 StartPosition = new(0f, 1f, -7.5f);

    /// <summary>
    /// The first enemy appears on patrol point 1 in the teachers' room, just after the loop's pass of the
    /// hall's mouth: it walks east, away from the hall, to the corridor's far end and turns back there,
    /// so a player who walks out of the hall and looks about has the corridor to themselves for the
    /// first minute (and the same after every respawn, when the enemy appears here again). PP2 keeps to
    /// the corridor's south wall, out of the way the patio's Teacher walks to the back corridor.
    /// </summary>
    public static Vector3 EnemySpawn => PatrolPoints.First(p => p.Name == "PP1").Position;

    public static readonly Vector3 DeathRoomPoint = new(203f, 0f, 203f);

    /// <summary>
    /// The patrol points: PP1-PP3 loop the corridor and the teachers' room off it, PP4-PP6 line the back
    /// corridor, PP7-PP8 the patio. No point lies in the hall: the loop passes its mouth along the far
    /// side of the corridor, 9 m from the start and side-on, so a quiet player there is never met.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Vector3 Position)> PatrolPoints =
    [
        ("PP1", new Vector3(13.1f, 0f, -5.5f)),
        ("PP2", new Vector3(33f, 0f, 0.6f)),
        ("PP3", new Vector3(-24f, 0f, 1.5f)),
        ("PP4", new Vector3(29.5f, 0f, 11.5f)),
        ("PP5", new Vector3(10f, 0f, 11.5f)),
        ("PP6", new Vector3(-9f, 0f, 11.5f)),
        ("PP7", new Vector3(42f, 0f, 10f)),
        ("PP8", new Vector3(58f, 0f, -8f)),
    ];

    /// <summary>The routes every player (and the enemy) must be able to walk, starting from the hall.</summary>
    public static readonly IReadOnlyList<Route> Routes =
    [
        new("Aulas", ["Puerta1Obj", "Puerta2Obj", "Puerta3Obj", "Puerta4Obj", "Puerta5Obj", "Puerta6Obj", "Puerta11Obj"],
        [
            new(0f, 0f, -7.5f), new(0f, 0f, 1.5f),
            new(-11.4f, 0f, 9.4f), new(-3.4f, 0f, 9.4f), new(4.6f, 0f, 9.4f), new(-19.4f, 0f, 9.4f),
            new(-27.4f, 0f, 9.4f), new(12.6f, 0f, 9.4f), new(20.6f, 0f, 9.4f),
        ]),
        new("PasilloTrasero", ["Tabla1", "Tabla2", "Tabla3", "Tabla4"],
            [new(29.5f, 0f, 1.5f), new(29.5f, 0f, 6f), new(29.5f, 0f, 11.5f), new(20f, 0f, 12f), new(10f, 0f, 11.5f), new(-9f, 0f, 11.5f)]),
        new("CeldaConserje", ["Reja"], [new(31f, 0f, 1.5f), new(30.5f, 0f, -3f), new(29f, 0f, -1f)]),
        new("Garaje", ["Tabla1", "Tabla2", "Tabla3", "Tabla4", "Puerta12Obj"],
            [new(-8f, 0f, 11.5f), new(-8f, 0f, 14.5f), new(-6f, 0f, 24f), new(-17.55f, 0f, 22f), new(-17.4f, 0f, 19.8f)]),
        new("Patio", ["Puerta18Obj"], [new(34f, 0f, 1.5f), new(38f, 0f, 1.5f), new(42f, 0f, 10f), new(58f, 0f, -8f), new(54f, 0f, 8f), new(44f, 0f, -6.6f), new(50.3f, 0f, -12.4f)]),
        new("Enfermeria", [], [new(4f, 0f, -7f), new(8f, 0f, -7f), new(9.3f, 0f, -8.2f), new(9.3f, 0f, -5.4f), new(9.3f, 0f, -2.6f)]),
        new("Alas", ["Puerta10Obj"],
        [
            new(-7.5f, 0f, -7f), new(-9.4f, 0f, -4.2f), new(-15.5f, 0f, -5.6f), new(-24f, 0f, -1.5f), new(-30f, 0f, 7.5f),
            new(-32.5f, 0f, 8.2f), new(-30.5f, 0f, -2f), new(16.4f, 0f, -2f), new(22.5f, 0f, -4f),
        ]),
    ];

    public static Doorway Doorway(string name) => Doorways.First(d => d.Name == name);

    /// <summary>The room that holds a point on the floor, or null outside the building.</summary>
    public static RoomSpec? RoomAt(Vector3 p) => RoomList.FirstOrDefault(r => r.Contains(p.X, p.Z));

    private static RoomSpec Room(string name, float x0, float z0, float x1, float z1, float height = Storey, Surface? walls = null, Surface? floor = null, Surface? ceiling = null)
        => new(name, x0, z0, x1, z1, height, walls ?? Surfaces.PaintedWall, floor ?? Surfaces.TileFloor, ceiling ?? Surfaces.CeilingTiles);

    private static Doorway Open(string name, WallAxis axis, float line, float center, float width, float height = DoorHeight)
        => new(new Opening(name, axis, line, center, width, height), DoorwayKind.Open);

    private static Doorway Door(string name, WallAxis axis, float line, float center, string parameter, int padlock = -1)
        => new(new Opening(name, axis, line, center, DoorWidth, DoorHeight), DoorwayKind.Door, name, parameter, padlock);

    private static Doorway Locked(string name, WallAxis axis, float line, float center)
        => new(new Opening(name, axis, line, center, DoorWidth, DoorHeight), DoorwayKind.Locked, name);
}
