/*
 * Exercises CommandLineParser directly, without launching anything. Parse returns a result whose
 * Error is null on success and whose Options then hold the values. Some tests use the game's own
 * option table; the choice tests pass their own rows, whose callbacks receive the accepted word.
 */
using Redod.Desktop.CommandLine;
using Xunit;

namespace Redod.Desktop.Tests.CommandLine;

public sealed class CommandLineParserTests
{
    [Fact]
    public void EveryOptionIsReadWithSpaceOrEquals()
    {
        // Mixes both spellings. In "--seed=-7" the leading minus belongs to the value and must not
        // be read as another option.
        var parsed = CommandLineParser.Parse(["--seconds", "2.5", "--seed=-7", "--screenshot", "out/a.png", "--at=1", "--fullscreen", "--no-ads", "--log", "run.log"]);

        Assert.Null(parsed.Error);
        var o = parsed.Options!;
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("out/a.png", o.ScreenshotFile);
        Assert.Equal(1, o.ScreenshotAt);
        Assert.True(o.Fullscreen);
        Assert.True(o.NoAds);
        Assert.Equal("run.log", o.LogFile);
        Assert.False(o.Headless);
    }

    [Fact]
    public void NothingGivenMeansTheDefaults()
    {
        var o = CommandLineParser.Parse([]).Options!;

        Assert.Equal((false, null, null, null, false), (o.Headless, o.Seconds, o.Seed, o.ScreenshotFile, o.NoAds));
    }

    [Theory]
    [InlineData("es", "es")]
    [InlineData("EN", "en")]
    public void AChoiceRowAcceptsItsWordsInAnyCase(string given, string expected)
    {
        string? chosen = null;
        // The callback captures what the row hands over: "EN" must arrive as "en", the spelling in
        // the row, so later code can compare exactly.
        OptionRow[] rows = [OptionRow.Choice("--lang", ["en", "es"], "language", (_, v) => chosen = v)];

        var parsed = CommandLineParser.Parse(["--lang", given], rows, []);

        Assert.Null(parsed.Error);
        Assert.Equal(expected, chosen);
    }

    [Fact]
    public void AChoiceRowRejectsOtherWordsNamingTheChoices()
    {
        OptionRow[] rows = [OptionRow.Choice("--lang", ["en", "es"], "language", (_, _) => { })];

        var parsed = CommandLineParser.Parse(["--lang", "fr"], rows, []);

        Assert.Equal("redod: --lang expects one of en, es; got \"fr\"", parsed.Error);
    }

    [Fact]
    public void OptionNamesAreUnique()
    {
        var names = OptionTable.Rows.Select(r => r.Name).ToList();

        // Ordinal comparison means names differing in case alone would count as distinct.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
    }
}
