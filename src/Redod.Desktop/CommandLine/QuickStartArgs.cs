// Turns the quick-start words of the command line into the game's start: the scenario, enemy,
// language and difficulty numbers the menu would have written, with the defaults filled in.
using Redod.Content;
using Redod.Content.TestRoom;
using Redod.Game.Flow;

namespace Redod.Desktop.CommandLine;

public static class QuickStartArgs
{
    public static GameStart ToGameStart(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.Play == TestRoomScene.PlayWord)
        {
            // The test room is a scene of its own with its own player; no menu choices apply.
            return new GameStart(TestRoomScene.Name);
        }
        if (QuickStartOptions.Lookup(QuickStartOptions.Play, options.Play) is not int escenario)
        {
            return new GameStart(options.Scene);
        }
        var defaults = QuickStartChoice.Of(escenario);
        var choice = new QuickStartChoice(
            escenario,
            QuickStartOptions.Lookup(QuickStartOptions.Enemy, options.Enemy) ?? defaults.Enemy,
            QuickStartOptions.Lookup(QuickStartOptions.Lang, options.Lang) ?? defaults.Language,
            QuickStartOptions.Lookup(QuickStartOptions.Lives, options.Lives) ?? defaults.Difficulty);
        return new GameStart(options.Scene, choice);
    }
}
