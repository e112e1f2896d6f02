// Fixed views of the school for pictures and benchmarks: each is the whole level plus a camera at a
// chosen eye point with the faint light a player carries. Registered as "Escuela:<view>" scenes, so
// `redod --scene Escuela:hall --screenshot docs/school-hall.png --at 1` takes the hall's picture.
using System.Numerics;
using Redod.Content.Building;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Content.Scenes.Escuela;

public sealed record SchoolView(string Name, Vector3 Eye, Vector3 LookAt, bool WithHelicopter = false);

public static class SchoolViews
{
    public const string CameraName = "CamaraVista";
    public const int FirstBuildIndex = 110;

    public static readonly IReadOnlyList<SchoolView> All =
    [
        new("hall", new Vector3(4.6f, 1.65f, -9.2f), new Vector3(-3f, 1.1f, -1f)),
        new("corridor", new Vector3(-6f, 1.65f, 1.2f), new Vector3(20f, 1.2f, 1.7f)),
        new("classroom", new Vector3(3.4f, 1.7f, 3.5f), new Vector3(-3.6f, 1f, 8f)),
        new("patio", new Vector3(37.5f, 1.7f, 0f), new Vector3(55f, 1.8f, 6f), WithHelicopter: true),
    ];

    public static string SceneName(SchoolView view) => $"{EscuelaScene.Name}:{view?.Name}";

    /// <summary>Registers one scene per view, after the school's own build index.</summary>
    public static void Register(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        for (var i = 0; i < All.Count; i++)
        {
            var view = All[i];
            scenes.Register(SceneName(view), FirstBuildIndex + i, scene => Build(scene, view));
        }
    }

    public static void Build(Scene scene, SchoolView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        EscuelaScene.Build(scene);
        var eye = Kit.Node(CameraName, null, view.Eye);
        eye.Transform.LookAt(view.LookAt);
        eye.AddComponent(new Camera { FieldOfView = 62f, Depth = 10f, NearClip = 0.05f, FarClip = 200f });
        // The player's own faint light: just enough to see a few metres.
        Kit.PointLight("LuzJugador", eye.Transform, new Vector3(0.2f, -0.2f, 0.3f), new Color(0.85f, 0.8f, 0.7f), 7f, 0.8f);
        if (view.WithHelicopter)
        {
            var pad = GameObject.Find(SchoolNames.HelicopterPoint)!.Transform;
            SchoolTemplates.Helicopter.Instantiate(pad.Position, pad.Rotation);
        }
    }

    /// <summary>Eye points along the school for a camera walk: hall, corridor both ways, a classroom, the patio.</summary>
    public static IReadOnlyList<Vector3> WalkPath { get; } =
    [
        new(0f, 1.65f, -8f), new(0f, 1.65f, 0.8f), new(-20f, 1.65f, 1.5f), new(-21.5f, 1.65f, 5f),
        new(-20f, 1.65f, 1.5f), new(20f, 1.65f, 1.5f), new(35f, 1.65f, 1.5f), new(48f, 1.65f, 2f),
    ];
}
