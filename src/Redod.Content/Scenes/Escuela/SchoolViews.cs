// Fixed views of the school for pictures and benchmarks: each is the whole level plus a camera at a
// chosen eye point with the faint light a player carries. Registered as "Escuela:<view>" scenes, so
// `redod --scene Escuela:hall --screenshot docs/school-hall.png --at 1` takes the hall's picture.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Layout;
using Redod.Content.Templates;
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

    /// <summary>
    /// Close views at arm's length, lit only by the light the player really carries: an open drawer
    /// with a key in it, the blackboard. Not part of the rendering benchmark's tour.
    /// </summary>
    public static readonly IReadOnlyList<SchoolView> Closeups =
    [
        new("drawer", new Vector3(-10.5f, 1.62f, 8.35f), new Vector3(-10.5f, 0.45f, 9.15f)),
        new("blackboard", new Vector3(-10.3f, 1.65f, 6.5f), new Vector3(-11.9f, 1.55f, 6.5f)),
    ];

    /// <summary>The drawer the close view opens, and the key it puts in it.</summary>
    private const string OpenDrawer = "Cajon5";
    private const string KeyInDrawer = "LlaveSalon3";

    public static string SceneName(SchoolView view) => $"{EscuelaScene.Name}:{view?.Name}";

    /// <summary>Registers one scene per view, after the school's own build index.</summary>
    public static void Register(SceneManager scenes)
    {
        FixedViews.Register(scenes, FirstBuildIndex, All, SceneName, Build);
        FixedViews.Register(scenes, FirstBuildIndex + All.Count, Closeups, SceneName, BuildCloseup);
        scenes.Register(DeathSceneName, FirstBuildIndex + All.Count + Closeups.Count, BuildDeathScene);
    }

    /// <summary>The game over's set as the player meets it: Redod's death scene in the school's dark room, seen by its own camera.</summary>
    public static readonly string DeathSceneName = $"{EscuelaScene.Name}:death";

    public static void BuildDeathScene(Scene scene)
    {
        EscuelaScene.Build(scene);
        var room = GameObject.Find(SchoolNames.DeathRoomPoint)!.Transform;
        Templates.DeathSceneTemplates.Redod.Instantiate(room.Position, room.Rotation);
    }

    public static void BuildCloseup(Scene scene, SchoolView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        EscuelaScene.Build(scene);
        var eye = LevelPieces.Node(CameraName, null, view.Eye);
        eye.Transform.LookAt(view.LookAt);
        eye.AddComponent(new Camera { FieldOfView = 62f, Depth = 10f, NearClip = 0.05f, FarClip = 200f });
        Boot.PlayerRigBuilder.FaintLight(eye);
        // The middle drawer slides open as the game opens it, by its animator.
        var drawer = GameObject.Find(OpenDrawer)!.Transform;
        drawer.GetComponent<Engine.Animation.Animator>()!.SetBool(EscuelaBuilder.DrawerParameters[1].Open, true);
        var key = GameObject.Find(KeyInDrawer)!.Transform;
        key.SetParent(drawer, worldPositionStays: false);
        key.LocalPosition = new Vector3(0f, -0.11f, -0.08f);
    }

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
