/*
 * Checks how MainThreadDispatcher carries actions from any thread to the main loop. Post only
 * queues an action; the next host.Step runs what is queued on the stepping thread, before
 * components update. What an action posts while running is left for the frame after.
 */
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Services;
using Xunit;

namespace Redod.Engine.Tests.Services;

public class MainThreadDispatcherTests
{
    private sealed class UpdateProbe : Component
    {
        public Func<int> Seen { get; set; } = () => 0;

        /// <summary>
        /// -1 means no Update has run yet, so a count of 0 seen in the first Update can be told
        /// from no Update at all.
        /// </summary>
        public int SeenInFirstUpdate { get; private set; } = -1;

        protected internal override void Update()
        {
            if (SeenInFirstUpdate < 0)
            {
                SeenInFirstUpdate = Seen();
            }
        }
    }

    [Fact]
    public void ActionsPostedOnOtherThreadsRunInOrderOnTheMainLoopAtTheStartOfTheNextFrame()
    {
        using var host = new HeadlessHost();
        var dispatcher = host.World.RequireSystem<MainThreadDispatcher>();
        var mainThread = Environment.CurrentManagedThreadId;
        // A plain list needs no lock here, because the posted actions that fill it all run on the
        // main thread.
        var delivered = new List<(int Producer, int Sequence, int Thread)>();
        const int producers = 4;
        const int each = 250;
        using var go = new Barrier(producers);
        var threads = Enumerable.Range(0, producers).Select(p => new Thread(() =>
        {
            // The barrier releases the four producers together, so that their posts really
            // compete.
            go.SignalAndWait();
            for (var i = 0; i < each; i++)
            {
                // A for loop has one variable shared by all its closures; without this copy,
                // actions run later would record 250 instead of their own number.
                var sequence = i;
                dispatcher.Post(() => delivered.Add((p, sequence, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        var probe = new GameObject("Probe").AddComponent<UpdateProbe>();
        probe.Seen = () => delivered.Count;
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Empty(delivered);
        host.Step();

        Assert.Equal(producers * each, delivered.Count);
        // All 1000 actions were already done when the first Update of that same frame looked.
        Assert.Equal(producers * each, probe.SeenInFirstUpdate);
        Assert.All(delivered, d => Assert.Equal(mainThread, d.Thread));
        // Order is promised within each producer; how the four interleave is left open.
        for (var p = 0; p < producers; p++)
        {
            Assert.Equal(Enumerable.Range(0, each), delivered.Where(d => d.Producer == p).Select(d => d.Sequence));
        }
    }

    [Fact]
    public void WhatAnActionPostsWaitsForTheNextFrame()
    {
        using var host = new HeadlessHost();
        var dispatcher = host.World.RequireSystem<MainThreadDispatcher>();
        var log = new List<string>();
        dispatcher.Post(() =>
        {
            log.Add("first");
            dispatcher.Post(() => log.Add("posted by first"));
        });
        dispatcher.Post(() => log.Add("second"));
        host.Step();
        Assert.Equal(["first", "second"], log);
        host.Step();
        Assert.Equal(["first", "second", "posted by first"], log);
    }
}
