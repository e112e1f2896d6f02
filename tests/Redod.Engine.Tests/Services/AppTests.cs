/*
 * Checks which addresses App.OpenUrl accepts and how it starts the opener, with App.Launcher
 * replaced by a list so that no process runs.
 */
using System.Diagnostics;
using Redod.Engine.Services;
using Xunit;

namespace Redod.Engine.Tests.Services;

/// <summary>
/// App.Launcher is static, so this class shares a collection with other tests that replace it;
/// xUnit does not run those in parallel.
/// </summary>
[Collection(Redod.Engine.Tests.AppHandlers.Name)]
public sealed class AppTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the launcher from before
    /// the swap, for Dispose to restore.
    /// </summary>
    private readonly Action<ProcessStartInfo> originalLauncher = App.Launcher;
    private readonly List<ProcessStartInfo> launched = new();

    public AppTests() => App.Launcher = launched.Add;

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
        Assert.False(App.OpenUrl(url));
        Assert.Empty(launched);
    }

    [Theory]
    [InlineData("https://example.com/game?id=1&x=$(rm -rf ~)")]
    [InlineData("http://example.com/a;b|c`d`")]
    public void AnAddressWithShellCharactersReachesTheOpenerAsOneArgumentWithoutAShell(string url)
    {
        Assert.True(App.OpenUrl(url));

        var info = Assert.Single(launched);
        // With no shell and a single ArgumentList entry, characters such as & or $( are plain text
        // to the opener.
        Assert.False(info.UseShellExecute);
        Assert.Equal(App.OpenerCommand, info.FileName);
        var argument = Assert.Single(info.ArgumentList);
        Assert.StartsWith("http", argument, StringComparison.Ordinal);
        Assert.Equal(string.Empty, info.Arguments);
    }

    public void Dispose() => App.Launcher = originalLauncher;
}
