// Items, their candidate spots, notices, padlock-free markers (start, spawns, safe places), patrol and
// check points, the security cameras and the lasers of the back and main corridors.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Building.Props;
using Redod.Content.Layout;
using Redod.Engine.Core;
using Redod.Engine.Rendering;
using Redod.Game;

namespace Redod.Content.Scenes.Escuela;

internal sealed partial class EscuelaBuilder
{
    /// <summary>Floor and table spots of the random placement; the drawer spots come from the cabinets.</summary>
    internal static readonly IReadOnlyDictionary<int, Vector3> OpenSpots = new Dictionary<int, Vector3>
    {
        [0] = new(-2.5f, 0.77f, 5.4f),
        [1] = new(-15.6f, 0.76f, -3.1f),
        [5] = new(2f, 0.01f, -6f),
        [6] = new(21.3f, 0.01f, 3.8f),
        [7] = new(13.2f, 0.01f, 3.8f),
        [8] = new(-30f, 0.01f, 7.5f),
        [9] = new(-11.2f, 0.01f, 3.9f),
        [10] = new(-27.2f, 0.01f, 4f),
        [11] = new(-24f, 0.01f, -1.5f),
        [12] = new(-7f, 0.01f, -8.5f),
        [16] = new(13f, 0.01f, -1f),
        [17] = new(7f, 0.01f, -2f),
        [18] = new(-30.5f, 0.01f, -2f),
    };

    /// <summary>Spots inside drawers: position index to drawer (start-up list index).</summary>
    internal static readonly IReadOnlyDictionary<int, int> DrawerSpotOf = new Dictionary<int, int>
    {
        [2] = 0,
        [3] = 1,
        [4] = 2,
        [13] = 9,
        [14] = 10,
        [15] = 11,
        [19] = 12,
        [20] = 13,
        [21] = 14,
    };

    private static readonly Color KeyGold = new(0.85f, 0.72f, 0.3f);
    private static readonly Color KeySilver = new(0.75f, 0.77f, 0.8f);

    /// <summary>
    /// Filled by Hall with one shelf point per cover of the display case. It is empty until then,
    /// and BuildItems reads entries 0 and 1, so the rooms must be furnished before the items are
    /// placed.
    /// </summary>
    private List<Vector3> coverShelves = [];
    /// <summary>
    /// Set by Workshop from the tool box it builds. Until then it is the zero vector, so the hammer
    /// would land at the world origin if items were placed first.
    /// </summary>
    private Vector3 toolBoxInside;

    /// <summary>
    /// Tries the open spots first, then goes through the drawer tables: index 13 is not open, maps
    /// to drawer 9, and that drawer's name gives the point in drawerSpots. The two tables split 0
    /// to 21 between them without overlap; any other index throws, as does a drawer not yet
    /// recorded in drawerSpots.
    /// </summary>
    private Vector3 Spot(int index) => OpenSpots.TryGetValue(index, out var p) ? p : drawerSpots[SchoolNames.Drawers[DrawerSpotOf[index]]];

    private void BuildItems()
    {
        var spots = LevelPieces.Node("PosicionesItems", null, Vector3.Zero).Transform;
        for (var i = 0; i < SchoolNames.ItemSpots.Count; i++)
        {
            LevelPieces.Node(SchoolNames.ItemSpots[i], spots, Spot(i));
        }
        Items.Item(items, "LlaveCH", ItemLook.Key, Spot(0), 30f, new Color(0.8f, 0.2f, 0.15f));
        Items.Item(items, "LlaveEstante", ItemLook.Key, Spot(19), 0f, KeySilver);
        Items.Item(items, "LlaveSalon3", ItemLook.Key, Spot(13), 0f, KeyGold);
        Items.Item(items, "HerramientaChivo", ItemLook.Crowbar, Spot(9), 0f);
        Items.Item(items, "Martillo", ItemLook.Hammer, toolBoxInside, 90f);
        Items.Item(items, "LlaveBodega", ItemLook.Key, coverShelves[0], 0f, new Color(0.4f, 0.5f, 0.85f));
        Items.Item(items, "Spray", ItemLook.Spray, coverShelves[1], 0f);
        Items.Item(items, "Fusible01", ItemLook.Fuse, new Vector3(13.5f, 0.77f, 5.6f), 20f);
        LevelPieces.Box("Huacal", furniture, new Vector3(2f, 0.25f, 12.4f), new Vector3(0.5f, 0.5f, 0.5f), Surfaces.Plank, isStatic: true, solid: true);
        Items.Item(items, "Fusible02", ItemLook.Fuse, new Vector3(2f, 0.51f, 12.4f), 70f);
        Items.Item(items, "Fusible03", ItemLook.Fuse, new Vector3(-15f, 0.74f, 6.7f), 0f);
        Items.Item(items, "LlaveBus", ItemLook.Key, new Vector3(16.4f, 0.76f, -3.4f), 45f, new Color(0.2f, 0.2f, 0.22f));
        Items.Item(items, SchoolNames.Handset, ItemLook.Handset, new Vector3(16.4f, 0.76f, -3.4f), 45f).SetActive(false);
        Devices.Phone(items, SchoolNames.Phone, new Vector3(-9.4f, 0.76f, -6.05f), 180f);
        Items.Item(items, "Cuchillo", ItemLook.Knife, new Vector3(-15.5f, 0.9f, -6.5f), 80f);
        for (var i = 0; i < SchoolNames.Mines.Count; i++)
        {
            Items.Item(items, SchoolNames.Mines[i], ItemLook.Mine, new Vector3(-31.5f + (i * 0.5f), 0.8f, 5.5f), 0f);
        }
        Items.Item(items, "BazucaObj", ItemLook.Bazooka, new Vector3(-34f, 0.8f, 5.5f), 90f);
        BuildNotices();
    }

    private static void BuildNotices()
    {
        (string Room, Side Wall, float Along)[] places =
        [
            ("Hall", Side.West, -1f), ("Pasillo", Side.North, -11f), ("Pasillo", Side.South, 18f),
            ("Salon1", Side.North, -6f), ("Salon5", Side.East, 4.2f), ("Salon11", Side.North, 25f),
            ("Salon2", Side.East, 8f), ("SalaMaestros", Side.West, -3f), ("Cocina", Side.West, -3f),
        ];
        var root = LevelPieces.Node("Anuncios", null, Vector3.Zero).Transform;
        for (var i = 0; i < places.Length; i++)
        {
            var (p, yaw) = OnWall(places[i].Room, places[i].Wall, places[i].Along, 1.3f);
            Items.Item(root, SchoolNames.Notices[i], ItemLook.Notice, p, yaw, tag: Tags.Anuncio).SetActive(false);
        }
    }

    private void BuildPoints()
    {
        LevelPieces.Node(SchoolNames.StartPoint, points, SchoolPlan.StartPosition);
        LevelPieces.Node(SchoolNames.DeathRoomPoint, points, SchoolPlan.DeathRoomPoint, 180f);
        LevelPieces.Node(SchoolNames.EnemySpawn, points, SchoolPlan.EnemySpawn, 90f);
        LevelPieces.Node(SchoolNames.HelicopterPoint, points, HelipadCenter + new Vector3(0f, 0.06f, 0f), 180f);
        Vector3[] childSpawns = [new(30.5f, 0f, -3f), new(5.2f, 0f, 9.2f), new(22.5f, 0f, -4f)];
        for (var i = 0; i < 3; i++)
        {
            LevelPieces.Node(SchoolNames.ChildSpawns[i], points, childSpawns[i]);
            LevelPieces.Node(SchoolNames.SafePoints[i], points, new Vector3(9.3f, 0f, -8.2f + (i * 2.8f)), 90f);
        }
        foreach (var (name, position) in SchoolPlan.PatrolPoints)
        {
            LevelPieces.Trigger(name, points, position, new Vector3(1f, 2f, 1f), Tags.PuntoPatrullaje, new Vector3(0f, 1f, 0f));
        }
        foreach (var (door, point) in SchoolNames.NoisyDoors)
        {
            var at = SchoolPlan.Doorway(door).Opening.Position;
            LevelPieces.Trigger(point, points, new Vector3(at.X, 0f, 1.5f), new Vector3(1.2f, 2f, 1.2f), Tags.PPSalon, new Vector3(0f, 1f, 0f));
        }
        BuildCameras();
        BuildLasers();
    }

    /// <summary>
    /// How far a security camera's field reaches: the last ten metres of its end of the corridor, so a
    /// camera watches its end (the green lasers at the west one) and not the lockers further in.
    /// </summary>
    internal const float CameraField = 10f;

    private void BuildCameras()
    {
        var root = LevelPieces.Node("CamarasVigilancia", null, Vector3.Zero).Transform;
        (Vector3 Wall, float Yaw, float CheckX)[] mounts = [(new(-35.9f, 2.7f, 2.6f), 90f, -33f), (new(35.9f, 2.7f, 0.4f), -90f, 33f)];
        for (var i = 0; i < mounts.Length; i++)
        {
            var (model, watcher, check) = SchoolNames.Cameras[i];
            Devices.SecurityCamera(root, model, watcher, mounts[i].Wall, mounts[i].Yaw, CameraField);
            LevelPieces.Trigger(check, points, new Vector3(mounts[i].CheckX, 0f, 1.5f), new Vector3(1.2f, 2f, 1.2f), Tags.PPSalon, new Vector3(0f, 1f, 0f));
        }
    }

    private static void BuildLasers()
    {
        var back = LevelPieces.Node("TrampaLaser", null, Vector3.Zero).Transform;
        var t = RoomShell.HalfWall;
        Hazards.Lasers(back, SchoolNames.RedLasers, "LaserRojo", new Vector3(10f, 0f, 10f + t), new Vector3(10f, 0f, 13f - t), [0.3f, 0.7f, 1.1f, 1.5f], Surfaces.LaserRed);
        var (off, offYaw) = OnWall("PasilloTrasero", Side.North, 13f, 1.2f);
        Devices.Switch(back, SchoolNames.LasersOff, off, offYaw, Surfaces.LaserGreen);
        var (on, onYaw) = OnWall("PasilloTrasero", Side.North, 7f, 1.2f);
        Devices.Switch(back, SchoolNames.LasersOn, on, onYaw, Surfaces.LaserRed);
        var (box, boxYaw) = OnWall("PasilloTrasero", Side.North, 20f, 1.5f);
        Devices.FuseBox(back, SchoolNames.FuseBox, box, boxYaw);
        Hazards.Lasers(back, SchoolNames.GreenLasers, "LaserVerde", new Vector3(-32.5f, 0f, t), new Vector3(-32.5f, 0f, 3f - t), [0.6f, 1f, 1.4f], Surfaces.LaserGreen);
    }
}
