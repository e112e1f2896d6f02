// Builds the castle in passes: the look of the night, the five stretches (each under its own parent,
// so a stretch can be culled or removed as one), the points the director reads, the doors with their
// section triggers and portcullises, the rooms and portals the renderer culls by, the traps, and the
// components with the fields an editor would set.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Building.Props;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Content.Scenes.RedodPlace;

internal sealed partial class CastleBuilder
{
    /// <summary>The height the void's mist rises to, a metre and a half under the walkways.</summary>
    private const float MistTop = -1.5f;

    private readonly Transform[] stretches = new Transform[5];
    private Transform points = null!;

    /// <summary>Builds the castle; without the start-up, the level stands still for pictures and benchmarks.</summary>
    public void Build(bool withStartUp = true)
    {
        SetNight();
        for (var i = 0; i < stretches.Length; i++)
        {
            stretches[i] = LevelPieces.Node(CastlePlan.Stretches[i], null, Vector3.Zero).Transform;
        }
        points = LevelPieces.Node("PuntosCastillo", null, Vector3.Zero).Transform;

        BuildRooms();
        BuildCavern();
        BuildEntrance();
        BuildHall();
        BuildCloister();
        BuildWalkways();
        BuildThroneRoom();
        BuildDoors();
        BuildVisibility();
        BuildPoints();
        Wire(withStartUp);
    }

    private static void SetNight()
    {
        RenderSettings.AmbientLight = new Color(0.075f, 0.072f, 0.09f);
        // The torches' light comes back warm off the stone, so the flags between them are never black.
        RenderSettings.LightBounce = 0.14f;
        // Mist fills the void under the walkways, glowing faintly blue from far below: the piers fade
        // down into it and the drop has a depth you can feel.
        RenderSettings.MistTop = MistTop;
        RenderSettings.MistDensity = 0.03f;
        RenderSettings.MistColor = new Color(0.07f, 0.09f, 0.13f);
        RenderSettings.Fog = true;
        RenderSettings.FogColor = new Color(0.035f, 0.035f, 0.055f);
        RenderSettings.FogDensity = 0.035f;
        RenderSettings.SkyColor = new Color(0.008f, 0.01f, 0.025f);
        // Torchlight: the light leans to amber, the shadows to a dull red-brown.
        RenderSettings.Grade = new ColorGrade(1.05f, new Color(1.04f, 0.93f, 0.9f), new Color(1.1f, 1f, 0.84f), 1f);
    }

    /// <summary>The halls' shells, each cut where a stretch door passes through its end walls.</summary>
    private void BuildRooms()
    {
        var openings = CastlePlan.DoorAt
            .Select((at, i) => new Opening(CastlePlan.DoorNames[i], WallAxis.AlongX, at.Z, at.X, CastlePlan.DoorWidth, CastlePlan.DoorHeight))
            .ToList();
        foreach (var (stretch, room) in CastlePlan.Rooms)
        {
            RoomShell.Build(stretches[stretch], [room], openings);
        }
    }

    /// <summary>A torch on the inner face of a wall, at a height; phases spread so no two flicker together.</summary>
    private void Torch(int stretch, Vector3 wallPoint, float yaw)
        => CastleProps.Torch(stretches[stretch], wallPoint, yaw, (wallPoint.X * 1.7f) + (wallPoint.Z * 0.37f));
}
