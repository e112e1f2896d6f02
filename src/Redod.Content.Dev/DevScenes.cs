// The development scenes, each a room for looking at one thing alone in a window: the renderer
// (Showcase), the font's accented letters (TextSample), the subtitles (Subtitulos, Subtitulos:fin),
// the rabbit's walk (RabbitRoom), a mine's blast (Blast), how surfaces catch the light (Finishes) and
// each character up close (Characters:redod-front and the others). None is part of the game: only a
// run that opens a scene by name registers them, beside the game's own scenes.
using Redod.Engine.Core;
using Redod.Engine.Hosting;

namespace Redod.Content.Dev;

public static class DevScenes
{
    /// <summary>Every development scene by name and build index (clear of the game's own).</summary>
    public static IReadOnlyList<(string Name, int BuildIndex, Action<Scene> Build)> Scenes { get; } =
    [
        (ShowcaseScene.Name, ShowcaseScene.BuildIndex, ShowcaseScene.Build),
        (TextSampleScene.Name, TextSampleScene.BuildIndex, TextSampleScene.Build),
        (SubtitleSampleScene.Name, SubtitleSampleScene.BuildIndex, SubtitleSampleScene.Build),
        (SubtitleSampleScene.EndName, SubtitleSampleScene.EndBuildIndex, SubtitleSampleScene.BuildEnd),
        (RabbitRoomScene.Name, RabbitRoomScene.BuildIndex, RabbitRoomScene.Build),
        (BlastScene.Name, BlastScene.BuildIndex, BlastScene.Build),
        (FinishesScene.Name, FinishesScene.BuildIndex, FinishesScene.Build),
        .. CharacterViewScene.Views.Select((v, i) => (CharacterViewScene.Prefix + v.Name, CharacterViewScene.FirstBuildIndex + i, (Action<Scene>)(scene => CharacterViewScene.Build(scene, i)))),
    ];

    public static IReadOnlyList<string> SceneNames { get; } = [.. Scenes.Select(s => s.Name)];

    public static void RegisterScenes(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var (name, index, build) in Scenes)
        {
            host.RegisterScene(name, index, build);
        }
    }
}
