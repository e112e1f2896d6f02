// The scenes a launch registers: the game's own always, and the development scenes (Redod.Content.Dev)
// only for a run that opens a scene by name (--scene), which is the one way to reach them.
using Redod.Content;
using Redod.Content.Dev;
using Redod.Engine.Hosting;

namespace Redod.Desktop.Hosting;

public static class LaunchScenes
{
    /// <summary>Every name --scene accepts: the game's scenes and fixed views, then the development scenes.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. GameContent.SceneNames, .. DevScenes.SceneNames];

    /// <summary>Registers the game's scenes on <paramref name="host"/>, and the development scenes when <paramref name="start"/> names a scene.</summary>
    public static void Register(GameHost host, GameStart? start)
    {
        ArgumentNullException.ThrowIfNull(host);
        GameContent.RegisterScenes(host);
        if (start?.Scene is not null)
        {
            DevScenes.RegisterScenes(host);
        }
    }
}
