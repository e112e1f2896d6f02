/*
 * Runs DisabledAdService and the scripted FakeAdService in a headless world and checks what
 * reaches the game. AdFixture subscribes to the rewarded video's events and records them as text,
 * so a test makes a load or raises an event, steps the host, then compares the list. Events are
 * queued and arrive in later frames, which is why nearly each check follows a step.
 */
using Redod.Engine.Core;
using Redod.Engine.Hosting;
using Redod.Engine.Services.Ads;
using Xunit;

namespace Redod.Engine.Tests.Services;

public class AdServiceTests
{
    [Fact]
    public void WithAdvertsSwitchedOffEveryLoadFailsWithAMessageOnTheNextFrame()
    {
        using var f = new AdFixture<DisabledAdService>(new DisabledAdService());
        var video = f.Service.RewardedVideo;
        var ad = f.Service.CreateInterstitial("redod-interstitial");
        video.LoadAd(AdRequest.Builder().Build(), "redod-rewarded");
        ad.LoadAd(AdRequest.Builder().Build());
        // The failure is not raised from inside LoadAd: the list is still empty after this step
        // and holds the message after the second.
        f.Host.Step();
        Assert.Empty(f.Events);
        f.Host.Step();
        Assert.Equal(["failed: " + DisabledAdService.FailureMessage], f.Events);
        Assert.False(video.IsLoaded());
        Assert.False(ad.IsLoaded());
        // Showing an advert that failed to load must be harmless: the world keeps running and no
        // event joins the one failure.
        video.Show();
        ad.Show();
        f.Host.Step(5);
        Assert.False(f.Host.World.Suspended);
        Assert.Single(f.Events);
    }

    [Fact]
    public void AWorldWithoutAServicePlaysAsWithoutANetwork()
    {
        // No advertising system is added here, so Advertising.Service supplies a DisabledAdService
        // itself and gives the same instance on the second read.
        using var host = new HeadlessHost();
        var service = Advertising.Service;
        Assert.IsType<DisabledAdService>(service);
        Assert.Same(service, Advertising.Service);
    }

    [Fact]
    public void TheFakeFailsAndDelaysLoadsAsScripted()
    {
        using var f = new AdFixture<FakeAdService>(new FakeAdService { LoadDelaySeconds = 1f });
        var first = f.Service.CreateInterstitial("one");
        first.LoadAd(AdRequest.Builder().Build());
        // At 0.1 s a frame this is nine frames, just short of the 1 s delay; the tenth completes
        // the load.
        f.Host.Run(0.9f);
        Assert.False(first.IsLoaded());
        f.Host.Run(0.1f);
        Assert.True(first.IsLoaded());

        f.Service.FailLoads = true;
        f.Service.FailureMessage = "No fill";
        f.Service.RewardedVideo.LoadAd(AdRequest.Builder().Build(), "redod-rewarded");
        f.Host.Run(1.2f);
        Assert.Equal(["failed: No fill"], f.Events);
        Assert.Equal(["one"], f.Service.Interstitials.Select(i => i.AdUnitId));
    }

    [Fact]
    public void TheFakeHeldLoadsAndEndingsCanComeFromAnyThreadAndStillReachTheMainLoopInOrder()
    {
        using var f = new AdFixture<FakeAdService>(new FakeAdService { HoldLoads = true });
        var video = f.Service.RewardedVideo;
        video.LoadAd(AdRequest.Builder().Build(), "redod-rewarded");
        f.Host.Run(3f);
        Assert.False(video.IsLoaded());
        // Held loads outlast the 3 s above and end when FinishLoads is called, here off the main
        // thread; the result shows after the host steps.
        OnAnotherThread(() => f.Service.FinishLoads());
        f.Host.Step(2);
        Assert.True(video.IsLoaded());
        video.Show();
        OnAnotherThread(() =>
        {
            f.Service.Video.Raise(RewardedVideoEvent.LeftApplication);
            f.Service.WatchVideoToEnd();
        });
        f.Host.Step(3);
        Assert.Equal(["loaded", "opening", "started", "left", "rewarded 1 life", "closed"], f.Events);
        Assert.Equal([Environment.CurrentManagedThreadId], f.EventThreads);
        Assert.False(video.IsLoaded());
    }

    [Fact]
    public void AVideoClosedEarlyThroughTheFakePaysNothing()
    {
        using var f = new AdFixture<FakeAdService>(new FakeAdService { SuspendWhileShowing = true });
        var video = f.Service.RewardedVideo;
        video.LoadAd(AdRequest.Builder().Build(), "redod-rewarded");
        f.Host.Step();
        video.Show();
        // Suspension changes at once on Show and CloseAd, while the events for both wait for the
        // steps below.
        Assert.True(f.Host.World.Suspended);
        f.Service.CloseAd();
        Assert.False(f.Host.World.Suspended);
        f.Host.Step(2);
        Assert.Equal(["loaded", "opening", "started", "closed"], f.Events);
    }

    [Fact]
    public void ARestartDropsTheGameHandlersAndTheEventsQueuedForThem()
    {
        using var f = new AdFixture<FakeAdService>(new FakeAdService());
        f.Host.RegisterScene("Boot", 0, _ => { });
        f.Host.Open("Boot");
        // One event is queued before the reload and one after it; neither may reach the handlers
        // the fixture subscribed. A handler added afterwards gets just the event raised after it.
        f.Service.Video.Raise(RewardedVideoEvent.Opening);
        Scenes.ReloadActive();
        f.Service.Video.Raise(RewardedVideoEvent.Closed);
        f.Host.Step(2);
        Assert.Empty(f.Events);
        var after = new List<string>();
        f.Service.RewardedVideo.Closed += () => after.Add("closed");
        f.Service.Video.Raise(RewardedVideoEvent.Closed);
        f.Host.Step();
        Assert.Equal(["closed"], after);
    }

    private static void OnAnotherThread(Action action)
    {
        var t = new Thread(() => action());
        t.Start();
        // Joining makes sure the action has finished before the test steps the host, so the
        // outcome does not depend on thread timing.
        t.Join();
    }
}
