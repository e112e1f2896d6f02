/*
 * Follows a link from the game to the start of the system's opener. SystemBrowser is given the
 * delegate that starts a process, so the tests pass one that records the start info, or one that
 * throws, and no program runs. Some tests go through App.OpenUrl, others call Open directly, and
 * the last plays a headless game up to the menu and presses its link. One more checks that the
 * windowed host installs this browser.
 */
using System.ComponentModel;
using System.Diagnostics;
using Redod.Content;
using Redod.Content.Scenes.Intro;
using Redod.Desktop.Hosting;
using Redod.Desktop.Services;
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Interface;
using Redod.Engine.Services;
using Redod.Game.Menus;
using Xunit;

namespace Redod.Desktop.Tests.Services;

// The desktop's browser: the system's opener started directly with the address as its one argument,
// and nothing started for an address that is not an absolute http or https one, whoever hands it over.
public sealed class SystemBrowserTests
{
    /// <summary>
    /// Filled by the delegate in place of starting anything. Each test has its own list, so a
    /// single entry means exactly one start.
    /// </summary>
    private readonly List<ProcessStartInfo> started = new();

    [Theory]
    [InlineData("https://example.com/game?id=1&x=$(rm -rf ~)")]
    [InlineData("http://example.com/a;b|c`d`")]
    public void AnAddressWithShellCharactersReachesTheOpenerAsOneArgumentWithoutAShell(string url)
    {
        var app = App.Of(new World());
        app.LinkOpener = new SystemBrowser(started.Add);

        Assert.True(app.OpenUrl(url));

        var info = Assert.Single(started);
        // Without the shell the named file is started directly and each ArgumentList entry arrives
        // as one argument, so characters such as ; | and $( keep no special meaning.
        Assert.False(info.UseShellExecute);
        Assert.Equal(SystemBrowser.OpenerCommand, info.FileName);
        var argument = Assert.Single(info.ArgumentList);
        Assert.StartsWith("http", argument, StringComparison.Ordinal);
        // AbsoluteUri is the escaped form: the space in "rm -rf" is passed as %20, so comparing
        // with the raw string would fail.
        Assert.Equal(new Uri(url).AbsoluteUri, argument);
        // Process.Start throws when both Arguments and ArgumentList are filled, so this one has to
        // stay empty.
        Assert.Equal(string.Empty, info.Arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("mailto:someone@example.com")]
    public void TheBrowserItselfRefusesAnAddressThatIsNotAWebAddress(string url)
    {
        var browser = new SystemBrowser(started.Add);

        Assert.False(browser.Open(new Uri(url)));
        // Reading Scheme on a relative Uri throws, so Open has to settle whether the address is
        // absolute first and answer false.
        Assert.False(browser.Open(new Uri("/usr/bin/xterm", UriKind.Relative)));

        Assert.Empty(started);
    }

    [Fact]
    public void AnOpenerThatCannotStartIsReportedAndTheGameGoesOn()
    {
        // Win32Exception is what Process.Start throws when the file cannot be started. Open has to
        // turn it into a false result and a warning that names the address.
        var browser = new SystemBrowser(_ => throw new Win32Exception(2, "No such file or directory"));
        var warnings = new List<string>();
        void Keep(LogLevel level, string message)
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(message);
            }
        }
        Log.AddSink(Keep);
        try
        {
            Assert.False(browser.Open(new Uri("https://example.com/store")));
        }
        finally
        {
            // Sinks are shared by the whole process, so without this later tests would go on
            // writing into this test's list.
            Log.RemoveSink(Keep);
        }

        Assert.Contains(warnings, w => w.Contains("https://example.com/store", StringComparison.Ordinal));
    }

    [Fact]
    public void TheWindowedHostOpensLinksInTheBrowser()
    {
        using var plugins = new HostPlugins();
        // The host is built but never run, so the opener has to be in place after construction.
        // Being declared last, it is disposed before the plugins it was given.
        using var host = new DesktopHost(1, plugins, new RunLimits(), fullscreen: false);

        Assert.IsType<SystemBrowser>(App.Of(host.World).LinkOpener);
    }

    [Fact]
    public void TheStoreLinkOnTheMenuStartsTheOpenerWithThePageAsOneArgument()
    {
        using var host = new HeadlessHost(5);
        // Set before the game opens, so that pressing the link reaches the recorder.
        App.Of(host.World).LinkOpener = new SystemBrowser(started.Add);
        GameContent.RegisterScenes(host);
        GameContent.Open(host);
        // The menu, and its store link, come once a language is chosen.
        Assert.True(host.RunUntil(() => World.Current.AllObjects.Any(o => o.GetComponent<Redod.Game.Menus.MainMenu>() is { english.ActiveInHierarchy: true }), 10f), "the language buttons never showed");
        host.Step();
        World.Current.AllObjects.Select(o => o.GetComponent<Redod.Game.Menus.MainMenu>()).First(m => m is not null)!.english.GetComponent<Button>()!.Press();
        // The pattern is also false for null, so this waits both for the link to exist and for it
        // to be shown.
        Assert.True(host.RunUntil(() => GameObject.Find(IntroMenuBuilder.StoreLinkName) is { ActiveInHierarchy: true }, 30f), "the store link never showed");
        host.Step();
        Assert.True(GameObject.Find(IntroMenuBuilder.StoreLinkName)!.GetComponent<Button>()!.Press());

        var info = Assert.Single(started);
        // The argument is the address as Uri writes it, so StoreLink.Url must already be in that
        // form; an unescaped space in it would fail here.
        Assert.Equal([StoreLink.Url], info.ArgumentList);
        Assert.False(info.UseShellExecute);
    }
}
