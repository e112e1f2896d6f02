/*
 * Checks that WallClockTimer runs a callback on another thread after a real delay, and that no
 * game world is current inside it.
 */
using System.Diagnostics;
using Redod.Desktop.Services;
using Redod.Engine.Hosting;
using Xunit;

namespace Redod.Desktop.Tests.Services;

public sealed class WallClockTimerTests
{
    [Fact]
    public void ACallbackComesOnAWorkerThreadOnceItsDelayHasPassedOnTheWallClock()
    {
        // Started before the timer is set, so the measured time includes the whole delay.
        var clock = Stopwatch.StartNew();
        using var done = new ManualResetEventSlim();
        var thread = -1;
        var at = TimeSpan.Zero;

        new WallClockTimer().After(TimeSpan.FromMilliseconds(60), () =>
        {
            at = clock.Elapsed;
            thread = Environment.CurrentManagedThreadId;
            // Set last: the waiting thread reads the values written above as soon as it wakes.
            done.Set();
        });

        Assert.True(done.Wait(TimeSpan.FromSeconds(10)), "the callback never came");
        // Five milliseconds under the 60 asked for are allowed, since timer and stopwatch need not
        // agree exactly.
        Assert.True(at >= TimeSpan.FromMilliseconds(55), $"the callback came after {at.TotalMilliseconds} ms");
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void ACallbackSetFromAGameStartsWithNoWorldAndTheGameKeepsItsOwn()
    {
        using var host = new HeadlessHost();
        using var done = new ManualResetEventSlim();
        // Starts true, so the test passes only if the callback wrote false.
        var worldThere = true;

        new WallClockTimer().After(TimeSpan.Zero, () =>
        {
            worldThere = Engine.Core.World.HasCurrent;
            done.Set();
        });

        Assert.True(done.Wait(TimeSpan.FromSeconds(10)), "the callback never came");
        Assert.False(worldThere);
        Assert.Same(host.World, Engine.Core.World.Current);
    }
}
