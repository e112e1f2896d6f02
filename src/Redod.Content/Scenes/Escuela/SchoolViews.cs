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
    public const string CameraName = FixedViews.CameraName;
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
    public static void Register(SceneManager scenes) => FixedViews.Register(scenes, FirstBuildIndex, All, SceneName, Build);

    public static void Build(Scene scene, SchoolView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        EscuelaScene.Build(scene);
        FixedViews.AddCamera(view.Eye, view.LookAt);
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
