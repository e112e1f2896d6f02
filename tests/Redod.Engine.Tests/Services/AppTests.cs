using Redod.Engine.Core;
using Redod.Engine.Services;
using Xunit;

namespace Redod.Engine.Tests.Services;

public sealed class AppTests
{
    private readonly AppHandlers app;
    private readonly RecordingLinkOpener launched = new();

    public AppTests()
    {
        app = App.Of(new World());
        app.LinkOpener = launched;
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("example.com")]
    [InlineData("")]
    [InlineData(null)]
    public void OnlyWebAddressesAreOpened(string? url)
    {
        Assert.False(app.OpenUrl(url));
        Assert.Empty(launched.Opened);
    }

    [Theory]
    [InlineData("https://example.com/game?id=1&x=$(rm -rf ~)")]
    [InlineData("http://example.com/a;b|c`d`")]
    public void AnAddressWithShellCharactersReachesTheOpenerWholeAsOneAddress(string url)
    {
        Assert.True(app.OpenUrl(url));

        var argument = Assert.Single(launched.Opened);
        Assert.StartsWith("http", argument, StringComparison.Ordinal);
        Assert.Equal(new Uri(url).AbsoluteUri, argument);
    }

    [Fact]
    public void EachWorldHasItsOwnHandlersAndAWorldWithoutABrowserLogsTheLinkItWouldOpen()
    {
        var other = App.Of(new World());
        var quits = 0;
        app.QuitHandler = () => quits++;
        var lines = new List<string>();
        void Keep(LogLevel level, string message) => lines.Add(message);
        Log.AddSink(Keep);
        try
        {
            other.Quit();
            Assert.True(other.OpenUrl("https://example.com/store"));
            app.Quit();
        }
        finally
        {
            Log.RemoveSink(Keep);
        }

        Assert.Equal(1, quits);
        Assert.IsType<RecordingLinkOpener>(other.LinkOpener);
        Assert.Equal(["https://example.com/store"], ((RecordingLinkOpener)other.LinkOpener).Opened);
        Assert.Empty(launched.Opened);
        Assert.Contains(lines, l => l.Contains("No browser", StringComparison.Ordinal) && l.Contains("https://example.com/store", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRunningWorldsHandlersAnswerTheStaticFacade()
    {
        using var host = new Hosting.HeadlessHost();
        var opener = new RecordingLinkOpener();
        App.Of(host.World).LinkOpener = opener;
        var quits = 0;
        App.Of(host.World).QuitHandler = () => quits++;

        Assert.True(App.OpenUrl("https://example.com/"));
        App.Quit();

        Assert.Equal(["https://example.com/"], opener.Opened);
        Assert.Equal(1, quits);
    }
}
