// What the player asked for on the command line. Each row of OptionTable sets one of these; the
// launcher reads them once at start and nothing changes them afterwards.
namespace Redod.Desktop.CommandLine;

public sealed class LaunchOptions
{
    public bool Help { get; set; }

    public bool Version { get; set; }

    public bool Headless { get; set; }

    /// <summary>Quit after this many seconds of game time.</summary>
    public double? Seconds { get; set; }

    /// <summary>The one seed of the game's random numbers; null takes the clock.</summary>
    public int? Seed { get; set; }

    public string? ScreenshotFile { get; set; }

    /// <summary>Game time in seconds at which the screenshot is saved (then the game quits).</summary>
    public double? ScreenshotAt { get; set; }

    /// <summary>With a screenshot: seconds between numbered pictures, which then go on until --seconds.</summary>
    public double? ScreenshotEvery { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>Adverts off: every advert fails to load, as without a network.</summary>
    public bool NoAds { get; set; }

    /// <summary>The scene to open instead of the game's first one.</summary>
    public string? Scene { get; set; }

    /// <summary>Where the log file goes instead of the usual state folder.</summary>
    public string? LogFile { get; set; }

    /// <summary>--record-audio: the mix is written to this WAV file as it plays.</summary>
    public string? RecordAudioFile { get; set; }

    /// <summary>--mute: the sound card is not opened.</summary>
    public bool Mute { get; set; }

    /// <summary>--export-sounds: write every sound of the game as WAV files into this folder, then quit.</summary>
    public string? ExportSoundsFolder { get; set; }

    /// <summary>--export-icon: write the game's icon to this PNG file, then quit.</summary>
    public string? ExportIconFile { get; set; }

    /// <summary>Quick start: the scenario word (school, castle); null plays through the menu.</summary>
    public string? Play { get; set; }

    /// <summary>Quick start: the school's enemy word (redod, teacher, none).</summary>
    public string? Enemy { get; set; }

    /// <summary>Quick start: the language word (en, es).</summary>
    public string? Lang { get; set; }

    /// <summary>Quick start: the lives word (5, 3, 1, infinite).</summary>
    public string? Lives { get; set; }

    /// <summary>--soak: minutes of random play with each enemy, then reloads; prints the figures.</summary>
    public double? SoakMinutes { get; set; }
}
