/*
 * Gives the game output paths that are bad in a known way and checks the refusal, then good ones
 * and checks the files. Each case of the big theory names an option, a Place and a piece of the
 * reason; Make turns the Place into a path under the test's own folder, or under /proc or /dev,
 * and the option decides the rest of the command line. Cases call Launcher.Run in-process, except
 * those that look at a state folder or set the config folder, which start the executable through
 * GameProcess.
 */
using System.Diagnostics;
using Redod.Desktop.Hosting;
using Redod.Desktop.Tests.Support;
using Xunit;

namespace Redod.Desktop.Tests.Hosting;

// Every file or folder the command line names is checked before anything starts: a bad one is one
// line naming the option, the path and the reason, and exit code 2.
[Collection(Redod.Desktop.Tests.InProcessGame.Name)]
public sealed class OutputPathTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has a folder of its own and the fixed
    /// names in Make cannot clash.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("redod-out-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // /proc refuses new files even to root, the one read-only folder every Linux machine has.
    private const string ReadOnlyFolder = "/proc";

    /// <summary>
    /// What stands at the path, or in its way; Make builds each one. AFifo has no case there and
    /// falls to the default, so a new member needs its own case or it becomes a pipe.
    /// </summary>
    public enum Place
    {
        AFolder,
        AFile,
        UnderAFile,
        InAReadOnlyFolder,
        AFullDevice,
        AFifo,
        AText,
        AWav,
        ALogWithANonLogBeside,
        APathOfFiveThousandCharacters,
        ANameOfThreeHundredCharacters,
    }

    /// <summary>
    /// The third value is only a part of the message. One Place can meet different reasons: AText
    /// is no WAV for --record-audio, no log for --log and no PNG for --export-icon.
    /// </summary>
    public static TheoryData<string, Place, string> BadPaths => new()
    {
        { "--record-audio", Place.AFolder, "is a folder" },
        { "--record-audio", Place.UnderAFile, "is a file, not a folder" },
        { "--record-audio", Place.InAReadOnlyFolder, "cannot be written" },
        { "--record-audio", Place.AFullDevice, "not a regular file" },
        { "--export-sounds", Place.AFile, "is a file; a folder is needed" },
        { "--export-sounds", Place.UnderAFile, "is a file, not a folder" },
        { "--export-sounds", Place.InAReadOnlyFolder, "cannot be written" },
        { "--screenshot", Place.AFolder, "is a folder" },
        { "--screenshot", Place.InAReadOnlyFolder, "cannot be written" },
        { "--log", Place.AFolder, "is a folder" },
        { "--log", Place.UnderAFile, "is a file, not a folder" },
        { "--log", Place.InAReadOnlyFolder, "cannot be written" },
        { "--log", Place.AFifo, "not a regular file" },
        { "--record-audio", Place.AText, "other than a WAV recording" },
        { "--screenshot", Place.AWav, "other than a PNG picture" },
        { "--log", Place.AText, "other than a log of the game" },
        { "--log", Place.AWav, "other than a log of the game" },
        { "--log", Place.ALogWithANonLogBeside, "not a log of the game" },
        { "--export-icon", Place.AFolder, "is a folder" },
        { "--export-icon", Place.InAReadOnlyFolder, "cannot be written" },
        { "--export-icon", Place.AText, "other than a PNG picture" },
        { "--record-audio", Place.APathOfFiveThousandCharacters, "too long" },
        { "--log", Place.APathOfFiveThousandCharacters, "too long" },
        { "--screenshot", Place.ANameOfThreeHundredCharacters, "too long" },
        { "--export-sounds", Place.ANameOfThreeHundredCharacters, "too long" },
        { "--export-icon", Place.APathOfFiveThousandCharacters, "too long" },
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void ABadOutputPathIsOneLineNamingItAndExitTwoBeforeAnythingStarts(string option, Place place, string reason)
    {
        var path = Make(place);
        var log = Path.Combine(folder, "state", "redod.log");
        // --log takes the bad path itself, so it cannot also be given the good log. The default
        // arm puts the good log before the bad option: were the log opened while the options are
        // still being checked, its file would exist at the end.
        string[] args = option switch
        {
            "--screenshot" => ["--screenshot", path, "--at", "1"],
            "--log" => ["--headless", "--seconds", "0", "--log", path],
            "--export-icon" => ["--export-icon", path],
            _ => ["--headless", "--seconds", "0", "--log", log, option, path],
        };
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = Launcher.Run(args, output, errors);

        Assert.Equal(2, code);
        Assert.Equal("", output.ToString());
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"redod: {option} {path}: ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.False(File.Exists(log), "Nothing may start, not even the log.");
    }

    [Fact]
    public void TheExecutableRefusesARecordingIntoAFolderWithExitTwo()
    {
        // A process of its own shows the real exit code and has its own state folder, which must
        // still be missing afterwards.
        var run = GameProcess.Run(["--headless", "--seconds", "1", "--record-audio", folder], new Dictionary<string, string?>(), TimeSpan.FromMinutes(1));

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(folder, line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(run.StateFolder), "A bad path must not even begin the log.");
    }

    /// <summary>
    /// The link's name ends in .wav and says nothing of the settings to the check; its target has
    /// to be resolved.
    /// </summary>
    public static TheoryData<string, string> SettingsFileTargets => new()
    {
        { "--record-audio", "prefs.json" },
        { "--log", "prefs.json" },
        { "--screenshot", "prefs.json" },
        { "--record-audio", "link-to-prefs.wav" },
        { "--log", "link-to-prefs.wav" },
    };

    [Theory]
    [MemberData(nameof(SettingsFileTargets))]
    public void NoOptionWritesOverTheSettingsFileEvenThroughALink(string option, string name)
    {
        var config = Directory.CreateDirectory(Path.Combine(folder, "config")).FullName;
        var settings = Path.Combine(config, "prefs.json");
        // An empty settings file would pass as a file of any kind: only the place may refuse it.
        File.WriteAllText(settings, "");
        File.CreateSymbolicLink(Path.Combine(folder, "link-to-prefs.wav"), settings);
        var path = name == "prefs.json" ? settings : Path.Combine(folder, name);
        string[] args = option == "--screenshot" ? [option, path, "--at", "1"] : ["--headless", "--seconds", "0", option, path];

        // REDOD_CONFIG_DIR makes this folder the game's config folder, and so prefs.json its
        // settings file.
        var run = GameProcess.Run(args, new Dictionary<string, string?> { ["REDOD_CONFIG_DIR"] = config }, TimeSpan.FromMinutes(1));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("settings file", Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        Assert.Equal("", File.ReadAllText(settings));
        // One file shows that prefs.json was not moved to prefs.json.1 either, as a log start
        // would do.
        Assert.Single(Directory.GetFiles(config));
    }

    [Fact]
    public void AWavIsRecordedOverAnEarlierWavAndALogOverAnEarlierLog()
    {
        var wav = Make(Place.AWav);
        var log = Path.Combine(folder, "game.log");
        // The line has the shape of the game's own log; other text would be refused, as the AText
        // case shows.
        File.WriteAllText(log, "12:00:00.000 info  the run before\n");

        Assert.Equal(0, Launcher.Run(["--headless", "--mute", "--seconds", "0.2", "--record-audio", wav, "--log", log], new StringWriter(), new StringWriter()));

        // A plain WAV header takes 44 bytes, so a longer file holds samples; the one from Make has
        // only 16 bytes.
        Assert.True(new FileInfo(wav).Length > 44, "the recording replaced the earlier one");
        Assert.Contains("the run before", File.ReadAllText(log + ".1"), StringComparison.Ordinal);
        Assert.Matches(@"Redod \S+ starting on ", File.ReadAllText(log));
    }

    [Fact]
    public void MissingFoldersThatCanBeMadeAreMadeAndWrittenIn()
    {
        // Two folder levels are missing here, so making just the last one would not do.
        var recording = Path.Combine(folder, "new", "deeper", "mix.wav");
        var sounds = Path.Combine(folder, "sounds", "all");
        var log = Path.Combine(folder, "logs", "redod.log");

        Assert.Equal(0, Launcher.Run(["--headless", "--mute", "--seconds", "0.2", "--record-audio", recording, "--log", log], new StringWriter(), new StringWriter()));
        Assert.Equal(0, Launcher.Run(["--export-sounds", sounds], new StringWriter(), new StringWriter()));

        Assert.True(new FileInfo(recording).Length > 44, "the recording has sound in it");
        Assert.NotEmpty(Directory.GetFiles(sounds, "*.wav"));
        Assert.Matches(@"Redod \S+ starting on ", File.ReadAllText(log));
    }

    /// <summary>
    /// Puts the asked-for obstacle on disk and returns the path to pass to the option. For the
    /// paths below a file, in /proc and over the length limits, nothing is made at the path itself.
    /// </summary>
    private string Make(Place place)
    {
        switch (place)
        {
            case Place.AFolder:
                return Directory.CreateDirectory(Path.Combine(folder, "a-folder")).FullName;
            case Place.AFile:
                var file = Path.Combine(folder, "a-file");
                File.WriteAllText(file, "taken");
                return file;
            case Place.UnderAFile:
                var blocker = Path.Combine(folder, "blocker");
                File.WriteAllText(blocker, "in the way");
                return Path.Combine(blocker, "inside", "out.wav");
            case Place.InAReadOnlyFolder:
                // The name is new each time, so the folder has to be created, and that is what
                // /proc refuses.
                return Path.Combine(ReadOnlyFolder, $"redod-{Guid.NewGuid():N}", "out");
            case Place.AFullDevice:
                return "/dev/full";
            case Place.AText:
                var text = Path.Combine(folder, "notes.txt");
                File.WriteAllText(text, "the player's own notes");
                return text;
            case Place.AWav:
                var wav = Path.Combine(folder, "song.wav");
                File.WriteAllBytes(wav, [.. "RIFF"u8, 36, 0, 0, 0, .. "WAVEfmt "u8]);
                return wav;
            case Place.ALogWithANonLogBeside:
                var log = Path.Combine(folder, "game.log");
                File.WriteAllText(log, "12:00:00.000 info  Redod 0.1.0 starting\n");
                File.WriteAllText(log + ".1", "the player's own notes");
                return log;
            case Place.APathOfFiveThousandCharacters:
                // 50 names of 99 characters and 49 slashes are 4999 characters, over Linux's limit
                // of 4096 for a path, while each name stays under the 255 allowed for one.
                return Path.Combine(folder, string.Join('/', Enumerable.Repeat(new string('d', 99), 50)), "out");
            case Place.ANameOfThreeHundredCharacters:
                // Here the single name breaks the 255 limit though the path is short.
                return Path.Combine(folder, new string('n', 300));
            default:
                var fifo = Path.Combine(folder, "a-fifo");
                using (var mkfifo = Process.Start("mkfifo", [fifo]))
                {
                    // mkfifo must have finished before the path is used, or the option would meet
                    // a missing file. Opening a pipe for writing blocks while it has no reader, so
                    // a launcher that opened it instead of checking its kind would hang.
                    mkfifo.WaitForExit();
                }
                return fifo;
        }
    }
}
