// Builds the school in passes: the look of the night, the shell of rooms, what fills the doorways,
// lockers and cabinets, the furniture of each room, the items and markers, the lights, and outside
// (patio, garage, sky, the death room). Each pass adds under its own root so the hierarchy reads.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Layout;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Content.Scenes.Escuela;

internal sealed partial class EscuelaBuilder
{
    private readonly Dictionary<string, Vector3> drawerSpots = new();
    private Transform structure = null!;
    private Transform doors = null!;
    private Transform furniture = null!;
    private Transform items = null!;
    private Transform points = null!;
    private Transform lights = null!;
    private Transform outside = null!;

    public void Build()
    {
        SetNight();
        LevelPieces.Node(SchoolNames.StartUp, null, Vector3.Zero);
        structure = LevelPieces.Node("Estructura", null, Vector3.Zero).Transform;
        doors = LevelPieces.Node("Puertas", null, Vector3.Zero).Transform;
        furniture = LevelPieces.Node("Muebles", null, Vector3.Zero).Transform;
        items = LevelPieces.Node("Objetos", null, Vector3.Zero).Transform;
        points = LevelPieces.Node("Puntos", null, Vector3.Zero).Transform;
        lights = LevelPieces.Node("Luces", null, Vector3.Zero).Transform;
        outside = LevelPieces.Node("Exterior", null, Vector3.Zero).Transform;

        RoomShell.Build(structure, SchoolPlan.RoomList, SchoolPlan.Doorways.Select(d => d.Opening).ToList());
        BuildDoorways();
        BuildLockers();
        BuildCabinets();
        BuildRooms();
        BuildItems();
        BuildPoints();
        BuildLights();
        BuildPatio();
        BuildGarage();
        BuildDeathRoom();
        BuildVisibility();
        Wire();
        Animate();
    }

    private static void SetNight()
    {
        RenderSettings.AmbientLight = new Color(0.065f, 0.065f, 0.085f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.035f, 0.04f, 0.065f);
        RenderSettings.FogDensity = 0.05f;
        RenderSettings.SkyColor = new Color(0.01f, 0.012f, 0.03f);
        // No bounce off the walls and no low mist here: a world that played the castle keeps its look's settings.
        RenderSettings.LightBounce = 0f;
        RenderSettings.MistDensity = 0f;
        // A cold night: the dark leans to blue and the colour drains; the few lamps stay near white.
        RenderSettings.Grade = new ColorGrade(1f, new Color(0.84f, 0.95f, 1.14f), new Color(0.98f, 1f, 1.04f), 0.8f);
    }

    /// <summary>Which way a thing on a room's wall faces: into the room.</summary>
    internal enum Side
    {
        North,
        South,
        East,
        West,
    }

    /// <summary>A point on the inner face of a room's wall, <paramref name="along"/> metres along it (X or Z), at a height, and the yaw that faces into the room.</summary>
    internal static (Vector3 Point, float Yaw) OnWall(string room, Side side, float along, float height)
    {
        var r = SchoolPlan.Rooms[room];
        var t = RoomShell.HalfWall;
        return side switch
        {
            Side.North => (new Vector3(along, height, r.Z1 - t), 180f),
            Side.South => (new Vector3(along, height, r.Z0 + t), 0f),
            Side.West => (new Vector3(r.X0 + t, height, along), 90f),
            _ => (new Vector3(r.X1 - t, height, along), -90f),
        };
    }
}
