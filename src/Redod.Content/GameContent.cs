// The game's composition root: every scene the game has, registered on a host with its build index,
// and the scene the game opens with. Hosts call this once before they open the first scene.
using Redod.Content.Scenes;
using Redod.Content.Scenes.Escuela;
using Redod.Engine.Hosting;

namespace Redod.Content;

public static class GameContent
{
    /// <summary>The scene the game opens with (the showcase, until the menu exists).</summary>
    public static string StartScene => ShowcaseScene.Name;

    /// <summary>Every scene a host may open by name.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = [ShowcaseScene.Name, TextSampleScene.Name, Game.SceneNames.Intro, EscuelaScene.Name, .. SchoolViews.All.Select(SchoolViews.SceneName)];

    public static void RegisterScenes(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.RegisterScene(ShowcaseScene.Name, ShowcaseScene.BuildIndex, ShowcaseScene.Build);
        host.RegisterScene(TextSampleScene.Name, TextSampleScene.BuildIndex, TextSampleScene.Build);
        host.RegisterScene(Game.SceneNames.Intro, IntroScene.BuildIndex, IntroScene.Build);
        host.RegisterScene(EscuelaScene.Name, EscuelaScene.BuildIndex, EscuelaScene.Build);
        SchoolViews.Register(host.World.SceneManager);
    }
}
