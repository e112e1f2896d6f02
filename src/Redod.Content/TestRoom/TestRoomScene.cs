// "TestRoom": a lit room for trying the player's controls: a floor and walls, a few boxes to walk
// around, a step to climb, a wall to slide along, a loose crate to push, a locker volume tagged
// "Casillero" to stand in, a red laser under "Lasers_Rojos" that kills, and Redod patrolling. The
// player starts at the south end facing north; a death brings the player back there after a few seconds.
using System.Numerics;
using Redod.Content.Boot;
using Redod.Content.Building;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Menus;
using Redod.Game.Players;

namespace Redod.Content.TestRoom;

/// <summary>
/// Builds the test room from fixed metre coordinates through Build, which sets the render look
/// first, then adds the shell, obstacles, locker, laser and lamps, then the player, and last the
/// hub and rabbit through TestRoomEnemies. The room's root sits at the origin and parents the fixed
/// pieces, while the laser and the player are built outside it in the same coordinates. The public
/// positions and names are shared constants, so a moved piece keeps its one definition. A death is
/// handled by the TestRoomRespawn component wired up in BuildPlayer, which later finds the rabbit's
/// keeper by name.
/// </summary>
public static class TestRoomScene
{
    public const string Name = "TestRoom";

    /// <summary>The word of the quick start that opens this room: --play testroom.</summary>
    public const string PlayWord = "testroom";
    public const int BuildIndex = 10;

    /// <summary>
    /// Width is split evenly about x = 0, so x runs from -6 to 6, while Depth runs from z = 0 in
    /// the south to z = 16 in the north.
    /// </summary>
    public const float Width = 12f;
    public const float Depth = 16f;
    public const float Height = 3.2f;

    /// <summary>Where the player stands at the start and after a death: the body's centre.</summary>
    public static readonly Vector3 Start = new(0f, 0.95f, 1.5f);

    /// <summary>
    /// Goes to both the rig and the respawn, so the player faces the same way at the start and
    /// after a death.
    /// </summary>
    public const float StartYaw = 0f;

    /// <summary>The step's top, under the body's step offset.</summary>
    public const float StepHeight = 0.25f;

    /// <summary>
    /// Half the step's height puts its underside on the floor: centre 0.125, top 0.25. With its 3 m
    /// sides it covers x -5 to -2 and z 4.5 to 7.5.
    /// </summary>
    public static readonly Vector3 StepCentre = new(-3.5f, StepHeight / 2f, 6f);
    public static readonly Vector3 LockerVolumeCentre = new(5.2f, 1f, 12f);
    public static readonly Vector3 LaserCentre = new(4.5f, 0.6f, 6f);
    public static readonly Vector3 CrateStart = new(-1.5f, 0.3f, 9f);

    public const string StepName = "Escalon";
    public const string CrateName = "Caja_Suelta";
    /// <summary>
    /// Names the locker's parent node; the hiding volume inside is named and tagged Tags.Casillero
    /// instead.
    /// </summary>
    public const string LockerName = "Casillero_Prueba";
    public const string LaserGroupName = "Laser_R1";
    public const string LaserName = "Rayo";
    public const string RespawnName = "TestRoomRespawn";

    public static void Build(Scene scene)
    {
        // The scene is only checked here; none of the builders below receives it.
        ArgumentNullException.ThrowIfNull(scene);
        SetLook();
        // Keep this root at the origin: the laser, the player's start and the patrol points don't
        // move with it.
        var room = LevelPieces.Node(Name, null, Vector3.Zero).Transform;
        BuildShell(room);
        BuildObstacles(room);
        BuildLocker(room);
        BuildLaser();
        Lamp(room, "Lampara_Norte", new Vector3(0f, Height - 0.05f, 12f), new Color(1f, 0.85f, 0.65f));
        Lamp(room, "Lampara_Sur", new Vector3(0f, Height - 0.05f, 3.5f), new Color(0.75f, 0.82f, 1f));
        BuildPlayer();
        TestRoomEnemies.Build(room);
    }

    private static void SetLook()
    {
        // These settings are static and outlive any one room, so the reset comes before the room's
        // own values; after them it could wipe them.
        RenderSettings.Reset();
        RenderSettings.AmbientLight = new Color(0.16f, 0.16f, 0.18f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.03f, 0.03f, 0.04f);
        RenderSettings.FogDensity = 0.03f;
    }

    private static void BuildShell(Transform room)
    {
        // Here w is half the width, but d and h are full sizes. Each slab is given by its two
        // opposite corners, and its thickness goes outwards, which leaves exactly 12 by 16 by 3.2
        // m clear inside.
        var (w, d, h) = (Width / 2f, Depth, Height);
        LevelPieces.Slab("Suelo", room, new Vector3(-w, -0.1f, 0f), new Vector3(w, 0f, d), Surfaces.TileFloor, GameLayers.Floor, Tags.Suelo);
        LevelPieces.Slab("Techo", room, new Vector3(-w, h, 0f), new Vector3(w, h + 0.1f, d), Surfaces.CeilingTiles, GameLayers.Walls);
        LevelPieces.Slab("Pared_Oeste", room, new Vector3(-w - 0.2f, 0f, 0f), new Vector3(-w, h, d), Surfaces.PaintedWall, GameLayers.Walls);
        LevelPieces.Slab("Pared_Este", room, new Vector3(w, 0f, 0f), new Vector3(w + 0.2f, h, d), Surfaces.PaintedWall, GameLayers.Walls);
        LevelPieces.Slab("Pared_Norte", room, new Vector3(-w, 0f, d), new Vector3(w, h, d + 0.2f), Surfaces.PaintedWall, GameLayers.Walls);
        LevelPieces.Slab("Pared_Sur", room, new Vector3(-w, 0f, -0.2f), new Vector3(w, h, 0f), Surfaces.PaintedWall, GameLayers.Walls);
    }

    private static void BuildObstacles(Transform room)
    {
        LevelPieces.Box(StepName, room, StepCentre, new Vector3(3f, StepHeight, 3f), Surfaces.DarkWood, isStatic: true, solid: true);
        LevelPieces.Box("Muro", room, new Vector3(0.5f, 1.1f, 7.5f), new Vector3(4f, 2.2f, 0.3f), Surfaces.Brick, isStatic: true, solid: true);
        LevelPieces.Box("Caja_1", room, new Vector3(-4f, 0.4f, 11.5f), new Vector3(0.8f, 0.8f, 0.8f), Surfaces.Plank, isStatic: true, solid: true);
        LevelPieces.Box("Caja_2", room, new Vector3(2.5f, 0.5f, 10.5f), new Vector3(1f, 1f, 1f), Surfaces.ChairPlastic, isStatic: true, solid: true);
        LevelPieces.Box("Columna", room, new Vector3(-2f, Height / 2f, 13.5f), new Vector3(0.5f, Height, 0.5f), Surfaces.Concrete, isStatic: true, solid: true);
        // Not static, unlike the other obstacles, because the Rigidbody moves it. Its start height
        // of 0.3 is half its 0.6 m side, so it begins resting on the floor.
        var crate = LevelPieces.Box(CrateName, room, CrateStart, new Vector3(0.6f, 0.6f, 0.6f), Surfaces.DeskWood, isStatic: false, solid: true);
        var body = crate.AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.Drag = 2f;
    }

    /// <summary>A locker's shell against the east wall, open at the front, with the hiding volume inside.</summary>
    private static void BuildLocker(Transform room)
    {
        // The volume centre's height is dropped so that the panels are measured from the floor;
        // the trigger adds the 1 m back and lands on LockerVolumeCentre.
        var locker = LevelPieces.Node(LockerName, room, new Vector3(LockerVolumeCentre.X, 0f, LockerVolumeCentre.Z)).Transform;
        LevelPieces.Box("Fondo", locker, new Vector3(0.42f, 1.1f, 0f), new Vector3(0.06f, 2.2f, 1f), Surfaces.LockerMetal, isStatic: true, solid: true);
        LevelPieces.Box("Lado_N", locker, new Vector3(0f, 1.1f, 0.52f), new Vector3(0.9f, 2.2f, 0.06f), Surfaces.Metal, isStatic: true, solid: true);
        LevelPieces.Box("Lado_S", locker, new Vector3(0f, 1.1f, -0.52f), new Vector3(0.9f, 2.2f, 0.06f), Surfaces.Metal, isStatic: true, solid: true);
        LevelPieces.Box("Tapa", locker, new Vector3(0f, 2.23f, 0f), new Vector3(0.9f, 0.06f, 1.1f), Surfaces.Metal, isStatic: true, solid: true);
        // Reaches 0.45 m each way in z, just short of the side panels' inner faces at 0.49.
        LevelPieces.Trigger(Tags.Casillero, locker, new Vector3(0f, 1f, 0f), new Vector3(0.7f, 2f, 0.9f), Tags.Casillero);
    }

    /// <summary>A red beam across the east side, from the wall to 3 m out: "Lasers_Rojos" / "Laser_R1" / "Rayo" (tag "Laser").</summary>
    private static void BuildLaser()
    {
        var group = LevelPieces.Node(ObjectNames.LasersRojos, null, Vector3.Zero).Transform;
        var laser = LevelPieces.Node(LaserGroupName, group, LaserCentre).Transform;
        // Centred on x = 4.5 and 3 m long, the beam spans x 3 to 6 and ends at the east wall. It
        // is not made solid; the trigger added below matches its drawn size, so it detects a body
        // without blocking it.
        var beam = LevelPieces.Box(LaserName, laser, Vector3.Zero, new Vector3(3f, 0.04f, 0.04f), Surfaces.LaserRed, isStatic: false);
        beam.Tag = Tags.Laser;
        beam.Layer = GameLayers.Volumes;
        beam.AddComponent(new BoxCollider { Size = new Vector3(3f, 0.04f, 0.04f), IsTrigger = true });
        LevelPieces.PointLight("Brillo", laser, Vector3.Zero, new Color(1f, 0.15f, 0.1f), 2.5f, 0.6f);
    }

    private static void BuildPlayer()
    {
        // The switcher comes first because the rig is built with its object; its Player can only
        // be set once the rig exists.
        var switcher = new GameObject(ObjectNames.FPSPlayer).AddComponent<FPSPlayer>();
        var rig = PlayerRigBuilder.CreateRig(Start, StartYaw, switcher.GameObject);
        switcher.Player = rig.Player.Transform;
        new GameObject(nameof(PlayerManager)).AddComponent<PlayerManager>().player = rig.Player;
        var menu = new GameObject(ObjectNames.MenuController).AddComponent<Menu_Game>();
        menu.Player = rig.Player.Transform;
        LevelInterfaceBuilder.CreateHud(rig, menu);
        var sala = new GameObject(RespawnName).AddComponent<TestRoomRespawn>();
        // The respawn watches this state for a death. It checks only this field for null, so the
        // switcher must be set too.
        sala.player = rig.State;
        sala.switcher = switcher;
        sala.startPoint = Start;
        sala.startYaw = StartYaw;
    }

    private static void Lamp(Transform room, string name, Vector3 position, Color color)
    {
        LevelPieces.Box(name, room, position, new Vector3(0.5f, 0.06f, 0.5f), Surfaces.LampOn, isStatic: true);
        // The light hangs 0.2 m under its fitting, at 2.95 m for a lamp at 3.15, clear of the box
        // that shows it.
        LevelPieces.PointLight(name + "_Luz", room, position - new Vector3(0f, 0.2f, 0f), color, 11f, 1.1f, isStatic: true);
    }
}
