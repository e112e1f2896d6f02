// Every scene of the game with its build index, and the one the game opens with: the boot scene,
// which loads the menu beside itself.
using Redod.Content.Boot;
using Redod.Content.Scenes;
using Redod.Engine.Hosting;
using Redod.Game;
using Redod.Game.Flow;

namespace Redod.Content;

public static class GameScenes
{
    public static string StartScene => BootScene.Name;

    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.RegisterScene(BootScene.Name, BootScene.BuildIndex, BootScene.Build);
        host.RegisterScene(SceneNames.Intro, IntroScene.BuildIndex, IntroScene.Build);
        host.RegisterScene(SceneNames.Escuela, EscuelaShell.BuildIndex, EscuelaShell.Build);
        host.RegisterScene(SceneNames.RedodPlace, RedodPlaceShell.BuildIndex, RedodPlaceShell.Build);
    }

    /// <summary>Opens the boot scene; with a quick start, heads straight for its scenario as the menu would.</summary>
    public static void Open(GameHost host, QuickStartChoice? quickStart = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Open(StartScene);
        if (quickStart is { } choice)
        {
            QuickStart.Begin(choice);
        }
    }
}
