/*
 * Runs the game headless with one plugin that opens a link from inside the run, and checks what
 * the app's link opener did with it. LinkPlugin calls back after the first frame; the callback
 * stores the opener and the answer in locals, and a log sink gathers the messages, so the
 * assertions can look at them once the run has returned.
 */
using Redod.Desktop.Hosting;
using Redod.Engine.Core;
using Redod.Engine.Services;
using Xunit;

namespace Redod.Desktop.Tests.Hosting;

// A headless run has no browser: a link the game opens there is written to the log, and nothing starts.
public sealed class HeadlessLinkTests
{
    [Fact]
    public void AHeadlessRunLogsTheLinkItWouldOpenInsteadOfStartingABrowser()
    {
        var lines = new List<string>();
        void Keep(LogLevel level, string message) => lines.Add(message);
        var opener = (ILinkOpener?)null;
        var answered = (bool?)null;
        using var plugins = new HostPlugins();
        plugins.Add(new LinkPlugin(world =>
        {
            opener = App.Of(world).LinkOpener;
            answered = App.OpenUrl("https://example.com/redod?from=headless");
        }));
        Log.AddSink(Keep);
        try
        {
            HeadlessRun.Run(seed: 3, new RunLimits { StopAfterSeconds = 2.5 / 60 }, plugins);
        }
        finally
        {
            Log.RemoveSink(Keep);
        }

        // The type is checked first because the cast below relies on it; a callback that never ran
        // leaves null and fails here.
        Assert.IsType<RecordingLinkOpener>(opener);
        Assert.True(answered);
        Assert.Equal(["https://example.com/redod?from=headless"], ((RecordingLinkOpener)opener!).Opened);
        Assert.Contains(lines, l => l.Contains("No browser", StringComparison.Ordinal) && l.Contains("https://example.com/redod?from=headless", StringComparison.Ordinal));
    }

    /// <summary>Opens a link once, after the first frame.</summary>
    private sealed class LinkPlugin(Action<World> open) : IHostPlugin
    {
        /// <summary>
        /// AfterFrame comes once per frame and this run has three, so without the flag the list
        /// would hold the link three times.
        /// </summary>
        private bool done;

        public void AfterFrame(HostContext context, World world)
        {
            if (!done)
            {
                done = true;
                open(world);
            }
        }

        public void Dispose()
        {
        }
    }
}
