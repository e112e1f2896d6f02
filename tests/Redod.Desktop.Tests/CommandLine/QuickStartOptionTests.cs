/*
 * Follows the quick start options from words to the numbers the game starts with. Bad combinations
 * go through Launcher.Run, to check the exit code and the message; good ones go through
 * CommandLineParser.Parse and then QuickStartArgs.ToGameStart. The result carries a quick start
 * choice or a scene, and both stay null when neither was asked for.
 */
using Redod.Desktop.CommandLine;
using Redod.Desktop.Hosting;
using Redod.Game.Flow;
using Xunit;

namespace Redod.Desktop.Tests.CommandLine;

// The quick start's options: a bad word names the option and its choices on one line (exit 2), and
// good words become the numbers the main menu would have written.
public sealed class QuickStartOptionTests
{
    /// <summary>
    /// The later rows combine words that are valid alone. "--lives 5" without --play is blamed on
    /// --play; castle with teacher is blamed on --enemy and must mention school; --play with
    /// --scene is blamed on --scene, and its empty choice list makes the choices check pass
    /// trivially.
    /// </summary>
    public static TheoryData<string[], string, string[]> BadQuickStarts => new()
    {
        { ["--play", "garden"], "--play", ["school", "castle"] },
        { ["--play"], "--play", ["school", "castle"] },
        { ["--play", "school", "--enemy", "ghost"], "--enemy", ["redod", "teacher", "none"] },
        { ["--play", "school", "--lang", "fr"], "--lang", ["en", "es"] },
        { ["--play", "school", "--lives", "2"], "--lives", ["5", "3", "1", "infinite"] },
        { ["--lives", "5"], "--play", ["school", "castle"] },
        { ["--play", "castle", "--enemy", "teacher"], "--enemy", ["school"] },
        { ["--play", "castle", "--scene", "Showcase"], "--scene", [] },
        { ["--scene", "Nowhere"], "--scene", ["Boot", "Showcase"] },
    };

    [Theory]
    [MemberData(nameof(BadQuickStarts))]
    public void ABadQuickStartPrintsOneLineWithTheOptionAndItsChoices(string[] args, string option, string[] choices)
    {
        var errors = new StringWriter();

        var code = Launcher.Run(args, new StringWriter(), errors);

        Assert.Equal(2, code);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(option, line, StringComparison.Ordinal);
        Assert.All(choices, c => Assert.Contains(c, line, StringComparison.Ordinal));
    }

    /// <summary>(arguments, scenario, enemy, language, difficulty).</summary>
    public static TheoryData<string[], int, int, int, int> GoodQuickStarts => new()
    {
        { ["--play", "school"], 0, 0, 0, 2 },
        { ["--play", "school", "--enemy", "teacher", "--lang", "es", "--lives", "5"], 0, 1, 1, 1 },
        { ["--play", "school", "--enemy", "none", "--lives", "1"], 0, 2, 0, 3 },
        { ["--play", "SCHOOL", "--lives", "infinite"], 0, 0, 0, 0 },
        { ["--play", "castle", "--lives", "3"], 1, 2, 0, 2 },
    };

    /// <summary>
    /// Lives become a difficulty that is not the lives count: infinite is 0, 5 is 1, 3 is 2 and 1
    /// is 3, with 2 when omitted. Castle yields enemy 2, the same number as "none", though no enemy
    /// was given.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodQuickStarts))]
    public void QuickStartWordsBecomeTheMenusNumbers(string[] args, int escenario, int enemigo, int idioma, int dificultad)
    {
        var parsed = CommandLineParser.Parse(args);

        // Checked before Options is used; the parser's own error becomes the failure message.
        Assert.False(parsed.Failed, parsed.Error);
        var start = QuickStartArgs.ToGameStart(parsed.Options!);
        Assert.Equal(new QuickStartChoice(escenario, enemigo, idioma, dificultad), start.QuickStart);
        Assert.Null(start.Scene);
    }

    [Fact]
    public void WithoutPlayTheGameGoesThroughTheMenu()
    {
        var start = QuickStartArgs.ToGameStart(CommandLineParser.Parse([]).Options!);

        Assert.Null(start.QuickStart);
        Assert.Null(start.Scene);
    }
}
