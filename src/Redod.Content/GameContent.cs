// The game's composition root: every scene the game has, registered on a host with its build index,
// and how the game opens: the boot scene (which loads the menu beside itself), or straight into a
// scenario with a quick start, or a named scene for looking at one thing alone. The development
// scenes (the renderer's showcase, text and subtitle samples, the rabbit's room) are not the game's:
// they live in Redod.Content.Dev.
using Redod.Content.Boot;
using Redod.Content.Building;
using Redod.Content.Scenes;
using Redod.Content.Scenes.Escuela;
using Redod.Content.Scenes.RedodPlace;
using Redod.Content.TestRoom;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Game;
using Redod.Game.Flow;
using Redod.Game.Menus;

namespace Redod.Content;

/// <summary>How a run begins: the scene to open (the boot scene when null) and an optional quick start.</summary>
public sealed record GameStart(string? Scene = null, QuickStartChoice? QuickStart = null);

public static class GameContent
{
    /// <summary>The scene the game opens with.</summary>
    public static string StartScene => BootScene.Name;

    /// <summary>Every scene by name and build index; the boot scene is 0.</summary>
    public static IReadOnlyList<(string Name, int BuildIndex, Action<Scene> Build)> Scenes { get; } =
    [
        (BootScene.Name, BootScene.BuildIndex, BootScene.Build),
        (Game.SceneNames.Intro, IntroScene.BuildIndex, IntroScene.Build),
        (Game.SceneNames.Escuela, EscuelaScene.BuildIndex, BuildSchool),
        (Game.SceneNames.RedodPlace, RedodPlaceScene.BuildIndex, RedodPlaceScene.Build),
        (TestRoomScene.Name, TestRoomScene.BuildIndex, TestRoomScene.Build),
    ];

    /// <summary>Every scene a host may open by name: the game's, and the school's and the castle's fixed views.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = [.. Scenes.Select(s => s.Name), .. SchoolViews.All.Select(SchoolViews.SceneName), .. SchoolViews.Closeups.Select(SchoolViews.SceneName), SchoolViews.DeathSceneName, .. CastleViews.All.Select(CastleViews.SceneName), SchoolRoomTour, CastleRoomTour];

    /// <summary>Each level with a camera touring its rooms, for the check that every wall is drawn.</summary>
    public const string SchoolRoomTour = "Escuela:rooms";
    public const string CastleRoomTour = "RedodPlace:rooms";
    private const int FirstTourBuildIndex = 130;

    public static void RegisterScenes(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var (name, index, build) in Scenes)
        {
            host.RegisterScene(name, index, build);
        }
        SchoolViews.Register(host.World.SceneManager);
        CastleViews.Register(host.World.SceneManager);
        host.RegisterScene(SchoolRoomTour, FirstTourBuildIndex, static scene =>
        {
            EscuelaScene.Build(scene);
            FixedViews.AddRoomTour(Textures.SchoolTextures.NightSky.Name, Textures.NightSkyTextures.NightHorizon.Name);
        });
        host.RegisterScene(CastleRoomTour, FirstTourBuildIndex + 1, static scene =>
        {
            RedodPlaceScene.BuildStill(scene);
            FixedViews.AddRoomTour();
        });
    }

    /// <summary>Opens the start (or the named) scene; with a quick start, heads for its scenario as the menu would.</summary>
    public static void Open(GameHost host, GameStart? start = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Open(start?.Scene ?? StartScene);
        if (start?.Scene is not null)
        {
            // A scene opened alone has no boot scene, whose settings screen applies the player's
            // settings; they hold there too (brightness, scale, keys).
            PlayerSettings.ApplyAll();
        }
        if (start?.QuickStart is { } choice)
        {
            QuickStart.Begin(choice);
        }
    }

    /// <summary>The school, then the hub's points taken from it (the level names them as the hub's fields).</summary>
    private static void BuildSchool(Scene scene)
    {
        EscuelaScene.Build(scene);
        SchoolLinks.Link(scene);
    }
}
