/*
 * Checks what the launcher prints and which exit code it gives for bad arguments, a missing
 * display, --version and --help. Tests that need only text call Launcher.Run in this process with
 * string writers in place of the console. Those that depend on the environment or on files left
 * behind start the game as a child through GameProcess and read its exit code, errors and state
 * folder.
 */
using Redod.Desktop.CommandLine;
using Redod.Desktop.Hosting;
using Redod.Desktop.Tests.Support;
using Xunit;

namespace Redod.Desktop.Tests.CommandLine;

// A bad command line prints one line that names the option, exits with 2 and starts nothing.
public sealed class CommandLineErrorTests
{
    /// <summary>
    /// Each row pairs the arguments with the option the error must name. The row also settles which
    /// option is blamed when several are present: for "--log --headless" it is --log, because a
    /// following option is not taken as its value.
    /// </summary>
    public static TheoryData<string[], string> BadArguments => new()
    {
        { ["--seconds"], "--seconds" },
        { ["--seconds", "abc"], "--seconds" },
        { ["--seconds", "-1"], "--seconds" },
        { ["--seconds", "NaN"], "--seconds" },
        { ["--seconds", "Infinity"], "--seconds" },
        { ["--seconds", "1,5"], "--seconds" },
        { ["--seed", "1.5"], "--seed" },
        { ["--seed", "99999999999"], "--seed" },
        { ["--seed="], "--seed" },
        { ["--screenshot", "shot.png"], "--screenshot" },
        { ["--at", "1"], "--at" },
        { ["--screenshot", "shot.png", "--at", "soon"], "--at" },
        { ["--headless", "--screenshot", "shot.png", "--at", "1"], "--screenshot" },
        { ["--log", ""], "--log" },
        { ["--log", "--headless"], "--log" },
        { ["--log", "--bogus"], "--log" },
        { ["--scene", "--play", "school"], "--scene" },
        { ["--scene", "Nowhere"], "--scene" },
        { ["--headless", "--headless"], "--headless" },
        { ["--headless=yes"], "--headless" },
        { ["--headless="], "--headless" },
        { ["--mute=", "--headless"], "--mute" },
        { ["--bogus"], "--bogus" },
        { ["-h"], "-h" },
        { ["stray"], "stray" },
        { ["--seconds", "1", "stray"], "stray" },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void BadArgumentsPrintOneLineNamingTheOptionAndExitWithTwo(string[] args, string option)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = Launcher.Run(args, output, errors);

        Assert.Equal(2, code);
        Assert.Equal("", output.ToString());
        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Single fails on no line as well as on two, and the split has already dropped the empty
        // piece after the last line break.
        var line = Assert.Single(lines);
        Assert.Contains(option, line, StringComparison.Ordinal);
    }

    [Fact]
    public void TheExecutableExitsWithTwoAndStartsNothing()
    {
        var run = GameProcess.Run(["--seconds", "soon"], new Dictionary<string, string?>(), TimeSpan.FromMinutes(1));

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--seconds", run.Errors, StringComparison.Ordinal);
        Assert.False(Directory.Exists(run.StateFolder), "A bad command line must not even begin the log.");
    }

    /// <summary>
    /// The rows are no DISPLAY at all and a display number that the test expects no server to
    /// answer.
    /// </summary>
    public static TheoryData<string?> UnreachableDisplays => new() { null, ":4071" };

    [Theory]
    [MemberData(nameof(UnreachableDisplays))]
    public void WithoutADisplayTheGameSuggestsHeadlessAndExitsWithTwo(string? display)
    {
        // WAYLAND_DISPLAY is null in both cases, so a developer's own Wayland session cannot give
        // the game a window.
        var run = GameProcess.Run(
            ["--seconds", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            TimeSpan.FromMinutes(1));

        Assert.Equal(2, run.ExitCode);
        // Only lines that start with "redod:" are counted, so other text on standard error does
        // not fail the test.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("redod:", StringComparison.Ordinal));
        Assert.Contains("--headless", line, StringComparison.Ordinal);
    }

    [Fact]
    public void VersionPrintsTheOneVersionOfTheBuild()
    {
        // The expected version is read from the build's own properties, so raising it there needs
        // no change here.
        var props = File.ReadAllText(Path.Combine(RepoRoot.Find(), "Directory.Build.props"));
        var version = System.Text.RegularExpressions.Regex.Match(props, "<Version>([^<]+)</Version>").Groups[1].Value;
        var output = new StringWriter();

        var code = Launcher.Run(["--version"], output, new StringWriter());

        Assert.Equal(0, code);
        Assert.Equal($"redod {version}", output.ToString().Trim());
    }

    [Fact]
    public void HelpListsEveryOptionAndExitsWithZero()
    {
        var output = new StringWriter();

        var code = Launcher.Run(["--help"], output, new StringWriter());

        Assert.Equal(0, code);
        // Walking the option table means that a newly added row is checked against the help text
        // without touching this test.
        foreach (var row in OptionTable.Rows)
        {
            Assert.Contains(row.Name, output.ToString(), StringComparison.Ordinal);
        }
    }
}
