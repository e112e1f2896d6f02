// Fixed views of the castle for pictures and benchmarks: the whole castle plus a camera at a chosen
// eye point with the faint light a player carries. Registered as "RedodPlace:<view>" scenes, so
// `redod --scene RedodPlace:throne --screenshot docs/castle-throne.png --at 3` takes the throne room's picture.
using System.Numerics;
using Redod.Content.Building;
using Redod.Content.Characters;
using Redod.Engine.Core;
using Redod.Engine.Rendering;

namespace Redod.Content.Scenes.RedodPlace;

public sealed record CastleView(string Name, Vector3 Eye, Vector3 LookAt, bool WithKing = false);

public static class CastleViews
{
    public const string CameraName = FixedViews.CameraName;
    public const int FirstBuildIndex = 120;

    public static readonly IReadOnlyList<CastleView> All =
    [
        new("entrance", new Vector3(-1.2f, 1.65f, -1.5f), new Vector3(0.6f, 1.6f, -14f)),
        new("hall", new Vector3(4f, 1.7f, -21.5f), new Vector3(-2f, 1.2f, -38f)),
        new("cloister", new Vector3(-2f, 1.7f, -45.2f), new Vector3(3f, 0.8f, -62f)),
        new("walkways", new Vector3(3.8f, 1.7f, -67.2f), new Vector3(-1.5f, -0.6f, -84f)),
        new("throne", new Vector3(1.8f, 1.7f, -112f), new Vector3(0f, 1.6f, -132f), WithKing: true),
    ];

    public static string SceneName(CastleView view) => $"{RedodPlaceScene.Name}:{view?.Name}";

    /// <summary>Registers one scene per view, after the school's views.</summary>
    public static void Register(SceneManager scenes) => FixedViews.Register(scenes, FirstBuildIndex, All, SceneName, Build);

    public static void Build(Scene scene, CastleView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        RedodPlaceScene.BuildStill(scene);
        FixedViews.AddCamera(view.Eye, view.LookAt);
        if (view.WithKing)
        {
            var (at, yaw) = CastlePlan.SpawnPoints[5];
            CastleCharacters.King.Instantiate(at + new Vector3(0f, 0f, 10f), LevelPieces.Yaw(yaw));
        }
    }

    /// <summary>Eye points through the five stretches for a camera walk, door to door.</summary>
    public static IReadOnlyList<Vector3> WalkPath { get; } =
    [
        new(0f, 1.65f, -2f), new(0f, 1.65f, -19f), new(0f, 1.65f, -24f), new(3.3f, 1.65f, -41f),
        new(3f, 1.65f, -46f), new(0f, 1.65f, -63f), new(1.5f, 1.65f, -69f), new(1.5f, 1.65f, -79f),
        new(9f, 1.65f, -80.5f), new(1.5f, 1.65f, -86f), new(1.5f, 1.65f, -95f), new(0f, 1.65f, -102f),
        new(0f, 1.65f, -122f),
    ];
}
