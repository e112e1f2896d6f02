// "TestRoom": a lit room for trying the player's controls: a floor and walls, a few boxes to walk
// around, a step to climb, a wall to slide along, a loose crate to push, a locker volume tagged
// "Casillero" to stand in and a red laser under "Lasers_Rojos" that kills. The player starts at the
// south end facing north; a death brings the player back there after a few seconds.
using System.Numerics;
using Redod.Content.Boot;
using Redod.Content.Textures;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Menus;
using Redod.Game.Players;

namespace Redod.Content.TestRoom;

public static class TestRoomScene
{
    public const string Name = "TestRoom";
    public const int BuildIndex = 10;

    public const float Width = 12f;
    public const float Depth = 16f;
    public const float Height = 3.2f;

    /// <summary>Where the player stands at the start and after a death: the body's centre.</summary>
    public static readonly Vector3 Start = new(0f, 0.95f, 1.5f);

    public const float StartYaw = 0f;

    /// <summary>The step's top, under the body's step offset.</summary>
    public const float StepHeight = 0.25f;

    public static readonly Vector3 StepCentre = new(-3.5f, StepHeight / 2f, 6f);
    public static readonly Vector3 LockerVolumeCentre = new(5.2f, 1f, 12f);
    public static readonly Vector3 LaserCentre = new(4.5f, 0.6f, 6f);
    public static readonly Vector3 CrateStart = new(-1.5f, 0.3f, 9f);

    public const string StepName = "Escalon";
    public const string CrateName = "Caja_Suelta";
    public const string LockerName = "Casillero_Prueba";
    public const string LaserGroupName = "Laser_R1";
    public const string LaserName = "Rayo";
    public const string SalaName = "SalaPruebas";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SetLook();
        BuildShell();
        BuildObstacles();
        BuildLocker();
        BuildLaser();
        Lamp("Lampara_Norte", new Vector3(0f, Height - 0.3f, 12f), new Color(1f, 0.85f, 0.65f));
        Lamp("Lampara_Sur", new Vector3(0f, Height - 0.3f, 3.5f), new Color(0.75f, 0.82f, 1f));
        BuildPlayer();
    }

    private static void SetLook()
    {
        RenderSettings.Reset();
        RenderSettings.AmbientLight = new Color(0.16f, 0.16f, 0.18f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.03f, 0.03f, 0.04f);
        RenderSettings.FogDensity = 0.03f;
    }

    private static void BuildShell()
    {
        var floor = Block("Suelo", new Vector3(0f, -0.05f, Depth / 2f), new Vector3(Width, 0.1f, Depth), new Color(0.75f, 0.73f, 0.68f));
        floor.Tag = Tags.Suelo;
        var floorLook = floor.GetComponent<MeshRenderer>()!;
        floorLook.Texture = ShowcaseTextures.FloorTiles;
        floorLook.TextureTiling = new Vector2(Width / 2f, Depth / 2f);
        var wall = new Color(0.45f, 0.47f, 0.43f);
        Block("Techo", new Vector3(0f, Height + 0.05f, Depth / 2f), new Vector3(Width, 0.1f, Depth), new Color(0.3f, 0.3f, 0.3f));
        Block("Pared_Oeste", new Vector3((-Width / 2f) - 0.1f, Height / 2f, Depth / 2f), new Vector3(0.2f, Height, Depth), wall);
        Block("Pared_Este", new Vector3((Width / 2f) + 0.1f, Height / 2f, Depth / 2f), new Vector3(0.2f, Height, Depth), wall);
        Block("Pared_Norte", new Vector3(0f, Height / 2f, Depth + 0.1f), new Vector3(Width, Height, 0.2f), wall);
        Block("Pared_Sur", new Vector3(0f, Height / 2f, -0.1f), new Vector3(Width, Height, 0.2f), wall);
    }

    private static void BuildObstacles()
    {
        Block(StepName, StepCentre, new Vector3(3f, StepHeight, 3f), new Color(0.5f, 0.35f, 0.25f));
        Block("Muro", new Vector3(0.5f, 1.1f, 7.5f), new Vector3(4f, 2.2f, 0.3f), new Color(0.6f, 0.58f, 0.5f));
        Block("Caja_1", new Vector3(-4f, 0.4f, 11.5f), new Vector3(0.8f, 0.8f, 0.8f), new Color(0.55f, 0.4f, 0.2f));
        Block("Caja_2", new Vector3(2.5f, 0.5f, 10.5f), new Vector3(1f, 1f, 1f), new Color(0.3f, 0.4f, 0.55f));
        Block("Columna", new Vector3(-2f, Height / 2f, 13.5f), new Vector3(0.5f, Height, 0.5f), new Color(0.5f, 0.5f, 0.52f));
        var crate = Part(CrateName, CrateStart, new Vector3(0.6f, 0.6f, 0.6f), new Color(0.7f, 0.55f, 0.3f));
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.Drag = 2f;
    }

    /// <summary>A locker's shell against the east wall, open at the front, with the hiding volume inside.</summary>
    private static void BuildLocker()
    {
        var locker = new GameObject(LockerName);
        locker.Transform.Position = new Vector3(LockerVolumeCentre.X, 0f, LockerVolumeCentre.Z);
        var metal = new Color(0.32f, 0.4f, 0.45f);
        LockerPanel(locker, "Fondo", new Vector3(0.42f, 1.1f, 0f), new Vector3(0.06f, 2.2f, 1f), metal);
        LockerPanel(locker, "Lado_N", new Vector3(0f, 1.1f, 0.52f), new Vector3(0.9f, 2.2f, 0.06f), metal);
        LockerPanel(locker, "Lado_S", new Vector3(0f, 1.1f, -0.52f), new Vector3(0.9f, 2.2f, 0.06f), metal);
        LockerPanel(locker, "Tapa", new Vector3(0f, 2.23f, 0f), new Vector3(0.9f, 0.06f, 1.1f), metal);
        var volume = new GameObject(Tags.Casillero) { Tag = Tags.Casillero };
        volume.Transform.SetParent(locker.Transform, worldPositionStays: false);
        volume.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.7f, 2f, 0.9f);
        box.IsTrigger = true;
    }

    /// <summary>A red beam across the east side, from the wall to 3 m out: "Lasers_Rojos" / "Laser_R1" / "Rayo" (tag "Laser").</summary>
    private static void BuildLaser()
    {
        var group = new GameObject(ObjectNames.LasersRojos);
        var laser = new GameObject(LaserGroupName);
        laser.Transform.SetParent(group.Transform, worldPositionStays: false);
        laser.Transform.Position = LaserCentre;
        var beam = new GameObject(LaserName) { Tag = Tags.Laser };
        beam.Transform.SetParent(laser.Transform, worldPositionStays: false);
        beam.Transform.LocalScale = new Vector3(3f, 0.04f, 0.04f);
        var look = beam.AddComponent<MeshRenderer>();
        look.Shape = PrimitiveShape.Cube;
        look.Color = new Color(1f, 0.1f, 0.1f);
        look.Emissive = true;
        beam.AddComponent<BoxCollider>().IsTrigger = true;
        var glow = laser.AddComponent<Light>();
        glow.Color = new Color(1f, 0.15f, 0.1f);
        glow.Range = 2.5f;
        glow.Intensity = 0.6f;
    }

    private static void BuildPlayer()
    {
        var switcher = new GameObject(ObjectNames.FPSPlayer).AddComponent<FPSPlayer>();
        var rig = PlayerRigBuilder.CreateRig(Start, StartYaw, switcher.GameObject);
        switcher.Player = rig.Player.Transform;
        new GameObject(nameof(PlayerManager)).AddComponent<PlayerManager>().player = rig.Player;
        var menu = new GameObject(ObjectNames.MenuController).AddComponent<Menu_Game>();
        menu.Player = rig.Player.Transform;
        LevelInterfaceBuilder.CreateHud(rig, menu);
        var sala = new GameObject(SalaName).AddComponent<SalaPruebas>();
        sala.player = rig.State;
        sala.switcher = switcher;
        sala.inicio = Start;
        sala.yawInicio = StartYaw;
    }

    private static void Lamp(string name, Vector3 position, Color color)
    {
        var lamp = Part(name, position, new Vector3(0.5f, 0.08f, 0.5f), color);
        var look = lamp.GetComponent<MeshRenderer>()!;
        look.Emissive = true;
        var light = lamp.AddComponent<Light>();
        light.Color = color;
        light.Range = 11f;
        light.Intensity = 1.1f;
    }

    private static void LockerPanel(GameObject locker, string name, Vector3 local, Vector3 size, Color color)
    {
        var panel = Block(name, Vector3.Zero, size, color);
        panel.Transform.SetParent(locker.Transform, worldPositionStays: false);
        panel.Transform.LocalPosition = local;
    }

    /// <summary>A solid box of the room: drawn, static, and a wall for the body.</summary>
    private static GameObject Block(string name, Vector3 centre, Vector3 size, Color color)
    {
        var go = Part(name, centre, size, color);
        go.GetComponent<MeshRenderer>()!.IsStatic = true;
        go.AddComponent<BoxCollider>();
        return go;
    }

    private static GameObject Part(string name, Vector3 centre, Vector3 size, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        go.Transform.LocalScale = size;
        var look = go.AddComponent<MeshRenderer>();
        look.Shape = PrimitiveShape.Cube;
        look.Color = color;
        return go;
    }
}
