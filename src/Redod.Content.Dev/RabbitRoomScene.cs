// A dim hall with Redod walking the loop "PP1" → "PP2" → "PP3" and stopping at each point, watched
// from a corner (opened with --scene RabbitRoom). For looking at the rabbit, its walk and its waits.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Characters;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Engine.Rendering;
using Redod.Game;

namespace Redod.Content.Dev;

/// <summary>
/// Builds a hall open on its front side: a floor, three walls, three trigger volumes for the patrol
/// points, two lamps, a camera and the rabbit. Build takes the points from Points, and the slabs go
/// through Solid, which gives each a collider as well as a mesh. The ambient and sky colours are
/// set first because the camera copies the sky colour as its background.
/// </summary>
public static class RabbitRoomScene
{
    public const string Name = "RabbitRoom";
    public const int BuildIndex = 103;

    /// <summary>
    /// All at y = 0, the floor's top (centre -0.1 plus half of 0.2). The first entry also places
    /// the rabbit, so moving or reordering it moves the start.
    /// </summary>
    public static readonly (string Name, Vector3 At)[] Points =
    [
        ("PP1", new Vector3(-4f, 0f, 4f)),
        ("PP2", new Vector3(4f, 0f, 4f)),
        ("PP3", new Vector3(0f, 0f, 10f)),
    ];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        RenderSettings.AmbientLight = new Color(0.22f, 0.2f, 0.22f);
        RenderSettings.SkyColor = new Color(0.01f, 0.01f, 0.02f);
        Solid("Floor", new Vector3(0f, -0.1f, 7f), new Vector3(14f, 0.2f, 14f), new Color(0.45f, 0.42f, 0.38f), GameLayers.Floor).GameObject.Tag = Tags.Suelo;
        Solid("Wall back", new Vector3(0f, 1.5f, 14.1f), new Vector3(14f, 3f, 0.2f), new Color(0.35f, 0.38f, 0.34f), GameLayers.Walls);
        Solid("Wall left", new Vector3(-7.1f, 1.5f, 7f), new Vector3(0.2f, 3f, 14f), new Color(0.35f, 0.38f, 0.34f), GameLayers.Walls);
        Solid("Wall right", new Vector3(7.1f, 1.5f, 7f), new Vector3(0.2f, 3f, 14f), new Color(0.35f, 0.38f, 0.34f), GameLayers.Walls);
        foreach (var (name, at) in Points)
        {
            var point = new GameObject(name) { Tag = Tags.PuntoPatrullaje, Layer = GameLayers.Volumes };
            point.Transform.Position = at;
            // Raised by half its height, so the trigger spans y 0 to 2 over a point that lies on
            // the floor.
            point.AddComponent(new BoxCollider { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(1f, 2f, 1f), IsTrigger = true });
        }
        Lamp(new Vector3(0f, 2.8f, 6f), new Color(1f, 0.8f, 0.6f));
        Lamp(new Vector3(-5f, 2.5f, 11f), new Color(0.4f, 0.5f, 1f));
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera };
        // Stands 1.5 units outside the floor's edge at z = 0, where no wall blocks the view.
        camera.Transform.Position = new Vector3(0f, 1.7f, -1.5f);
        camera.Transform.LookAt(new Vector3(-1f, 1f, 5f));
        camera.AddComponent(new Camera { FieldOfView = 60f, BackgroundColor = RenderSettings.SkyColor });
        // Starts at (-3.7, 0, 4), inside PP1's trigger, which spans x -4.5 to -3.5.
        RedodRabbit.Template.Instantiate(Points[0].At + new Vector3(0.3f, 0f, 0f), Mathx.FromEuler(0f, 160f, 0f));
    }

    private static MeshRenderer Solid(string name, Vector3 centre, Vector3 size, Color color, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = centre;
        go.Transform.LocalScale = size;
        go.AddComponent<BoxCollider>();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Color = color;
        renderer.IsStatic = true;
        return renderer;
    }

    private static void Lamp(Vector3 at, Color color)
    {
        var go = new GameObject("Lamp");
        go.Transform.Position = at;
        go.AddComponent(new Light { Type = LightType.Point, Color = color, Range = 12f, Intensity = 1.4f });
    }
}
