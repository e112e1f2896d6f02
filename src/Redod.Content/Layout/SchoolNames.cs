// The names the game looks the school's objects up by, and the ordered lists its start-up and world
// rules are given (positions, drawers, padlocks, notices), so the wiring and the tests share one spelling.
namespace Redod.Content.Layout;

public static class SchoolNames
{
    public const string StartUp = "InicioCarga";
    public const string StartPoint = "posInicial";

    /// <summary>Where the first enemy appears, at the start and after every death.</summary>
    public const string EnemySpawn = "SpawnEnemigo";
    public const string DeathRoomPoint = "ppM";
    public const string HelicopterPoint = "posh";
    public const string Bus = "Bus";
    public const string BusWheel = "Volante";
    public const string BusCamera = "CamaraBus";
    public const string Sled = "Trineo";
    public const string SledCamera = "CamaraTrineo";
    public const string SledCover = "LonaTrineo";
    public const string SantaNotice = "Anuncio_Santa";
    public const string HelicopterLadder = "EscaleraHeli";
    public const string Helicopter = "Helicoptero";
    public const string Phone = "Telefono";
    public const string PhoneHandsetModel = "Bocina_Tel01";
    public const string Handset = "Bocina_Tel02";
    public const string FuseBox = "CentroCarga";
    public const string Gate = "Reja";
    public const string ToolBoxLid = "TapaCH";
    public const string RedLasers = "Lasers_Rojos";
    public const string GreenLasers = "Lasers_Verdes";
    public const string LasersOff = "Interruptor01";
    public const string LasersOn = "Interruptor02";
    public const string Rope = "Soga";
    public const string Pinata = "Pinata";

    /// <summary>Items the start-up places at random, in the order of its list: CH key, shelf key, S3 key, the lever (gate tool).</summary>
    public static readonly IReadOnlyList<string> Placeables = ["LlaveCH", "LlaveEstante", "LlaveSalon3", "HerramientaChivo"];

    /// <summary>Candidate positions 0 to 21, in list order.</summary>
    public static readonly IReadOnlyList<string> ItemSpots = Enumerable.Range(0, 22).Select(i => $"PosItem{i:00}").ToList();

    /// <summary>Drawers in the start-up's list order: index i is "Cajon{4 + i}".</summary>
    public static readonly IReadOnlyList<string> Drawers = Enumerable.Range(4, 18).Select(i => $"Cajon{i}").ToList();

    /// <summary>Padlocks by the index the interactive objects remove them by: 0 door 3, 1 cover 2, 2 cover 1, 3 tool box, 4 storeroom, 5 patio.</summary>
    public static readonly IReadOnlyList<string> Padlocks = Enumerable.Range(0, 6).Select(i => $"Candado{i}").ToList();

    /// <summary>Notices 0 to 8 (groups 0-1, 3-5, 7-8; 2 and 6 are never drawn), inactive until drawn.</summary>
    public static readonly IReadOnlyList<string> Notices = Enumerable.Range(0, 9).Select(i => $"Anuncio_{i:00}").ToList();

    public static readonly IReadOnlyList<string> Lockers = ["PuertaCasillero", .. Enumerable.Range(2, 7).Select(i => $"PuertaCasillero{i}")];

    public static readonly IReadOnlyList<string> Boards = ["Tabla1", "Tabla2", "Tabla3", "Tabla4"];

    public static readonly IReadOnlyList<string> Covers = ["Tapa1", "Tapa2"];

    public static readonly IReadOnlyList<string> StallDoors = ["Puerta1", "Puerta2"];

    public static readonly IReadOnlyList<string> Fuses = ["Fusible01", "Fusible02", "Fusible03"];

    public static readonly IReadOnlyList<string> FuseModels = ["FusibleCaja1", "FusibleCaja2", "FusibleCaja3"];

    public static readonly IReadOnlyList<string> Mines = ["Mina_01", "Mina_02", "Mina_03"];

    /// <summary>Where rescued children are brought (the nurse's room) and where they are first spawned (their cells).</summary>
    public static readonly IReadOnlyList<string> SafePoints = ["spn1", "spn2", "spn3"];

    public static readonly IReadOnlyList<string> ChildSpawns = ["pos1", "pos2", "pos3"];

    /// <summary>The security cameras: model (sweeps) and watcher (looks), with the check point each moves.</summary>
    public static readonly IReadOnlyList<(string Model, string Watcher, string CheckPoint)> Cameras =
    [
        ("CamaraModelo1", "Camara_Vigilancia1", "PPCamara1"),
        ("CamaraModelo2", "Camara_Vigilancia2", "PPCamara2"),
    ];

    /// <summary>The classroom doors that call the enemy, with the check point ("puntoSalon") in front of each.</summary>
    public static readonly IReadOnlyList<(string Door, string Point)> NoisyDoors =
    [
        ("Puerta1Obj", "PPSalon1"),
        ("Puerta2Obj", "PPSalon2"),
        ("Puerta4Obj", "PPSalon4"),
        ("Puerta5Obj", "PPSalon5"),
        ("Puerta6Obj", "PPSalon6"),
        ("Puerta11Obj", "PPSalon11"),
    ];
}
