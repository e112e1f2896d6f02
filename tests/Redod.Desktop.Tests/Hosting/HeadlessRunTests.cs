/*
 * Drives HeadlessRun with plugins that write each callback into one shared list, then compares
 * that list with the expected order. Clock.FrameCount goes up between BeforeFrame and AfterFrame,
 * so the same frame reads 0 before and 1 after. Plugins are called in the order they were added
 * and disposed in the opposite one.
 */
using Redod.Desktop.Hosting;
using Redod.Engine.Core;
using Redod.Engine.Services;
using Xunit;

namespace Redod.Desktop.Tests.Hosting;

// The headless path runs the same plugins as the window, told there is no window, frame by frame.
[Collection(Redod.Desktop.Tests.InProcessGame.Name)]
public sealed class HeadlessRunTests
{
    [Fact]
    public void PluginsOpenOnceThenSeeEveryFrameBeforeAndAfterIt()
    {
        var calls = new List<string>();
        using var plugins = new HostPlugins();
        plugins.Add(new RecordingPlugin("a", calls));
        plugins.Add(new RecordingPlugin("b", calls));

        // At 60 frames a second, 2.5 frames of time ends inside the third frame, so three frames
        // run: 0 to 1, 1 to 2 and 2 to 3.
        HeadlessRun.Run(seed: 3, new RunLimits { StopAfterSeconds = 2.5 / 60 }, plugins);

        // The using disposes the plugins only when the method ends, so no disposed entry is in the
        // list yet.
        Assert.Equal(
            ["a open (no window)", "b open (no window)",
             "a before 0", "b before 0", "a after 1", "b after 1",
             "a before 1", "b before 1", "a after 2", "b after 2",
             "a before 2", "b before 2", "a after 3", "b after 3"],
            calls);
    }

    [Fact]
    public void AppQuitEndsTheRunAfterThatFrame()
    {
        var calls = new List<string>();
        using var plugins = new HostPlugins();
        plugins.Add(new RecordingPlugin("a", calls) { QuitAfterFrame = 2 });

        // The limit lies far beyond frame 2, so only App.Quit can make that frame's entry the last
        // one.
        HeadlessRun.Run(seed: 3, new RunLimits { StopAfterSeconds = 10 }, plugins);

        Assert.Equal("a after 2", calls[^1]);
    }

    [Fact]
    public void PluginsAreDisposedInReverseOrder()
    {
        var calls = new List<string>();
        var plugins = new HostPlugins();
        plugins.Add(new RecordingPlugin("a", calls));
        plugins.Add(new RecordingPlugin("b", calls));

        plugins.Dispose();

        Assert.Equal(["b disposed", "a disposed"], calls);
    }

    private sealed class RecordingPlugin(string name, List<string> calls) : IHostPlugin
    {
        /// <summary>
        /// -1 equals no frame count, so a plugin without this setting never quits the run.
        /// </summary>
        public long QuitAfterFrame { get; init; } = -1;

        public void Open(HostContext context) => calls.Add($"{name} open ({(context.HasWindow ? "window" : "no window")})");

        public void BeforeFrame(HostContext context, World world) => calls.Add($"{name} before {world.Clock.FrameCount}");

        public void AfterFrame(HostContext context, World world)
        {
            calls.Add($"{name} after {world.Clock.FrameCount}");
            if (world.Clock.FrameCount == QuitAfterFrame)
            {
                App.Quit();
            }
        }

        public void Dispose() => calls.Add($"{name} disposed");
    }
}
