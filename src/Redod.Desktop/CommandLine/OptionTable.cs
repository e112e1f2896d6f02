// Every option the game understands, one row each, and the rules that tie options together.
// To add an option: add a property to LaunchOptions and one row here (and a rule if it needs another).
using Redod.Content.TestRoom;
using Redod.Desktop.Hosting;
using Redod.Game.Flow;

namespace Redod.Desktop.CommandLine;

/// <summary>
/// Static data behind both the parser and the help text: Rows says how one option is read and
/// stored, Rules says which options may stand together. The rules see the LaunchOptions after the
/// given rows have been applied, and rely on null meaning "not given". They run in list order and
/// the first message ends the check, so "--at 5 --every 2" fails on the missing --screenshot and
/// the --every rule is not reached. The quick-start words come from the tables that QuickStartArgs
/// later looks them up in.
/// </summary>
public static class OptionTable
{
    /// <summary>
    /// Row order is the order in which options are added to the help and applied. Each setter also
    /// runs on a throwaway LaunchOptions while its value is checked, so it must only assign its
    /// property. A Choice stores the list's spelling, not the typed one: "--play CASTLE" stores
    /// "castle", which the rules can then compare with ==. Zero counts as given, so "--seconds 0"
    /// stores 0 rather than null, while "--soak 0" is refused because its minimum is 0.001.
    /// </summary>
    public static IReadOnlyList<OptionRow> Rows { get; } =
    [
        OptionRow.Flag("--version", "show the game's version and quit", o => o.Version = true),
        OptionRow.Flag("--headless", "run the game without a window, as fast as the processor allows", o => o.Headless = true),
        OptionRow.Number("--seconds", "S", "a number of seconds, 0 or more", "quit after S seconds of game time", (o, v) => o.Seconds = v),
        OptionRow.Integer("--seed", "N", "a whole number", "seed the game's random numbers with N (else the clock)", (o, v) => o.Seed = v),
        OptionRow.Text("--screenshot", "FILE", "a file name", "save a PNG picture of the window to FILE (needs --at)", (o, v) => o.ScreenshotFile = v),
        OptionRow.Number("--at", "S", "a number of seconds, 0 or more", "the game time in seconds at which --screenshot saves, then quits", (o, v) => o.ScreenshotAt = v),
        OptionRow.Number("--every", "S", "a number of seconds, 0 or more", "with --screenshot and --seconds: save a numbered picture (FILE-000.png, ...) every S seconds from --at on (0: every frame)", (o, v) => o.ScreenshotEvery = v),
        OptionRow.Flag("--fullscreen", "start in full screen (F11 switches)", o => o.Fullscreen = true),
        OptionRow.Flag("--no-ads", "play without adverts, as without a network (every advert fails to load)", o => o.NoAds = true),
        OptionRow.Text("--scene", "NAME", "a scene's name", "open the scene NAME instead of the first one", (o, v) => o.Scene = v),
        OptionRow.Text("--log", "FILE", "a file name", "write the log to FILE instead of the state folder", (o, v) => o.LogFile = v),
        OptionRow.Text("--record-audio", "FILE", "a file name", "also write the game's sound to FILE as a 16-bit WAV (headless: by game time)", (o, v) => o.RecordAudioFile = v),
        OptionRow.Text("--export-icon", "FILE", "a file name", "write the game's icon (Redod's head) to FILE as a PNG, then quit", (o, v) => o.ExportIconFile = v),
        OptionRow.Flag("--mute", "play without opening the sound card", o => o.Mute = true),
        OptionRow.Text("--export-sounds", "DIR", "a folder name", "write every sound effect and music loop as a WAV file into DIR, then quit", (o, v) => o.ExportSoundsFolder = v),
        OptionRow.Choice("--play", [.. Words(QuickStartOptions.Play), TestRoomScene.PlayWord], "skip the menu and play the school or the castle at once (testroom: a lit room for trying the controls)", (o, v) => o.Play = v),
        OptionRow.Choice("--enemy", Words(QuickStartOptions.Enemy), "with --play school: the enemy in the school (default redod)", (o, v) => o.Enemy = v),
        OptionRow.Choice("--lang", Words(QuickStartOptions.Lang), "with --play: English or Spanish texts (default en)", (o, v) => o.Lang = v),
        OptionRow.Choice("--lives", Words(QuickStartOptions.Lives), "with --play: how many lives (default 3)", (o, v) => o.Lives = v),
        OptionRow.Number("--soak", "MINUTES", "a number of minutes, more than 0", "headless: play the school at random for MINUTES of game time with each enemy, reload it 20 times, print the figures", (o, v) => o.SoakMinutes = v, min: 1e-3),
    ];

    /// <summary>Checks across options; each gives the error line, or null when the options agree.</summary>
    public static IReadOnlyList<Func<LaunchOptions, string?>> Rules { get; } =
    [
        o => o.ScreenshotFile is not null && o.ScreenshotAt is null ? "--screenshot FILE needs --at S, the game time in seconds at which to save it" : null,
        o => o.ScreenshotAt is not null && o.ScreenshotFile is null ? "--at S goes with --screenshot FILE" : null,
        o => o.ScreenshotEvery is not null && (o.ScreenshotFile is null || o.Seconds is null) ? "--every S goes with --screenshot FILE and --seconds S, which ends the pictures" : null,
        o => o.Scene is not null && !LaunchScenes.Names.Contains(o.Scene) ? $"--scene {o.Scene}: there is no such scene (the scenes: {string.Join(", ", LaunchScenes.Names)})" : null,
        o => o.ScreenshotFile is not null && o.Headless ? "--screenshot needs the window; it cannot go with --headless" : null,
        o => o.Play is null && (o.Enemy ?? o.Lang ?? o.Lives) is not null ? "--enemy, --lang and --lives go with --play school|castle" : null,
        o => o.Play is not null && o.Scene is not null ? "--play and --scene cannot go together" : null,
        o => o.Play == "castle" && o.Enemy is not null ? "--enemy goes with --play school; the castle has its own enemies" : null,
        o => o.Play == TestRoomScene.PlayWord && (o.Enemy ?? o.Lang ?? o.Lives) is not null ? "--enemy, --lang and --lives go with --play school|castle, not with the test room" : null,
    ];

    /// <summary>
    /// Keeps the words in table order and drops their numbers, which QuickStartArgs looks up again
    /// when the game starts. The order is visible to the player: words a and b give the placeholder
    /// "a|b" in the help and "one of a, b" in the error line. For --play the test room's word is
    /// appended after them, and QuickStartArgs tests for it before any lookup.
    /// </summary>
    private static string[] Words(IReadOnlyList<(string Word, int Value)> table) => table.Select(r => r.Word).ToArray();
}
