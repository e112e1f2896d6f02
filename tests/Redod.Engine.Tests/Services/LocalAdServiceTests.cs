using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Services;
using Redod.Engine.Services.Ads;
using Xunit;

namespace Redod.Engine.Tests.Services;

public class LocalAdServiceTests
{
    private static readonly AdRect Close = LocalAdService.CloseButtonRect;

    // The simulated network's real time, which moves only when a test advances it.
    private readonly ManualTimer network = new();

    // The simulated network answers at once; the test lets its real time run, then the frame that hands
    // the answer to the main loop.
    private AdFixture<LocalAdService> Fixture() => new(new LocalAdService(network, 0f, 0f, seed: 1));

    private void WaitForLoad(AdFixture<LocalAdService> f)
    {
        network.Advance(0);
        f.Host.Step();
    }

    private static void ClickClose(AdFixture<LocalAdService> f) => f.Service.Click(Close.X + (Close.Width / 2f), Close.Y + (Close.Height / 2f));

    [Theory]
    [InlineData(5.0f, new[] { "loaded", "opening", "started", "rewarded 1 life", "closed" })]
    [InlineData(7.0f, new[] { "loaded", "opening", "started", "rewarded 1 life", "closed" })]
    [InlineData(4.9f, new[] { "loaded", "opening", "started", "closed" })]
    [InlineData(0.0f, new[] { "loaded", "opening", "started", "closed" })]
    public void TheRewardIsPaidOnlyForAVideoWatchedToItsEnd(float watched, string[] expected)
    {
        using var f = Fixture();
        var video = f.Service.RewardedVideo;
        video.LoadAd(AdRequest.Builder().Build(), "redod-rewarded");
        Assert.False(video.IsLoaded());
        WaitForLoad(f);
        Assert.True(video.IsLoaded());
        video.Show();
        f.Host.Run(watched);
        ClickClose(f);
        f.Host.Step(2);
        Assert.Equal(expected, f.Events);
        Assert.False(video.IsLoaded());
        Assert.Equal([Environment.CurrentManagedThreadId], f.EventThreads);
    }

    [Fact]
    public void TheVideoShowsItsProgressAndTheInterstitialItsCloseCountdown()
    {
        using var f = Fixture();
        var video = f.Service.RewardedVideo;
        video.LoadAd(AdRequest.Builder().Build(), "redod-rewarded");
        WaitForLoad(f);
        video.Show();
        f.Host.Run(2.5f);
        var shown = f.Service.Current!.Value;
        Assert.Equal(AdKind.RewardedVideo, shown.Kind);
        Assert.Equal(0.5f, shown.Progress, 3);
        Assert.True(shown.CloseEnabled);
        Assert.Equal("REDOD", shown.Title);
        f.Service.Language = AdLanguage.Spanish;
        Assert.Equal("Cerrar", f.Service.Current!.Value.CloseLabel);
        Assert.True(f.Service.Close());
        Assert.Null(f.Service.Current);
    }

    [Fact]
    public void TheInterstitialCloseButtonWorksOnlyAfterTwoSeconds()
    {
        using var f = Fixture();
        var ad = f.Service.CreateInterstitial("redod-interstitial");
        ad.LoadAd(AdRequest.Builder().Build());
        WaitForLoad(f);
        ad.Show();
        f.Host.Run(1.9f);
        Assert.False(f.Service.Current!.Value.CloseEnabled);
        Assert.Equal("Close", f.Service.Current!.Value.CloseLabel);
        Assert.False(f.Service.Click(Close.X + 10f, Close.Y + 10f));
        Assert.False(f.Service.Close());
        Assert.True(ad.IsLoaded());
        f.Host.Run(0.1f);
        Assert.True(f.Service.Current!.Value.CloseEnabled);
        Assert.False(f.Service.Click(Close.X - 10f, Close.Y + 10f));
        ClickClose(f);
        Assert.Null(f.Service.Current);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void AnInterstitialAlreadyOnScreenIsNotShownTwice()
    {
        using var f = Fixture();
        var ad = f.Service.CreateInterstitial("redod-interstitial");
        ad.LoadAd(AdRequest.Builder().Build());
        WaitForLoad(f);
        ad.Show();
        Assert.True(ad.IsLoaded());
        ad.Show();
        f.Host.Run(2f);
        f.Service.Close();
        Assert.Equal(1, ((AdUnit)ad).ShowCount);
        Assert.False(f.Host.World.Suspended);
    }

    private sealed class GameProbe : Component
    {
        public int Updates { get; private set; }

        public int FixedUpdates { get; private set; }

        public bool WaitEnded { get; private set; }

        protected internal override void Start() => StartCoroutine(Wait());

        protected internal override void Update() => Updates++;

        protected internal override void FixedUpdate() => FixedUpdates++;

        private System.Collections.IEnumerator Wait()
        {
            yield return new WaitForSeconds(1f);
            WaitEnded = true;
        }
    }

    [Fact]
    public void TheGameIsSuspendedWhileAnAdvertShowsAndGoesOnAfterItCloses()
    {
        using var f = Fixture();
        var go = new GameObject("Game");
        var probe = go.AddComponent<GameProbe>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = AnimatorController.Create("Spin")
            .State("Spin", AnimationClip.Looped("Spin").Euler("", (0f, System.Numerics.Vector3.Zero), (10f, new System.Numerics.Vector3(0f, 360f, 0f))))
            .Build();
        var video = f.Service.RewardedVideo;
        video.LoadAd(AdRequest.Builder().Build(), "redod-rewarded");
        WaitForLoad(f);
        f.Host.Step();
        video.Show();
        var updates = probe.Updates;
        var fixedUpdates = probe.FixedUpdates;
        var gameTime = Time.TimeExact;
        var pose = go.Transform.LocalRotation;

        f.Host.Run(6f);
        Assert.True(f.Host.World.Suspended);
        Assert.Equal(updates, probe.Updates);
        Assert.Equal(fixedUpdates, probe.FixedUpdates);
        Assert.Equal(gameTime, Time.TimeExact);
        Assert.Equal(pose, go.Transform.LocalRotation);
        Assert.False(probe.WaitEnded);
        Assert.Contains("rewarded 1 life", f.Events);

        f.Service.Close();
        Assert.False(f.Host.World.Suspended);
        f.Host.Run(1f);
        Assert.True(probe.Updates > updates);
        Assert.True(probe.WaitEnded);
        Assert.NotEqual(pose, go.Transform.LocalRotation);
    }

    [Fact]
    public void AClickOnThePosterFollowsItsLinkAndReportsLeavingTheApplication()
    {
        using var f = Fixture();
        var links = new RecordingLinkOpener();
        App.Of(f.Host.World).LinkOpener = links;
        f.Service.ClickUrl = "https://example.com/redod";
        var video = f.Service.RewardedVideo;
        video.LoadAd(AdRequest.Builder().Build(), "redod-rewarded");
        WaitForLoad(f);
        video.Show();
        f.Host.Step();
        Assert.True(f.Service.Click(300f, 400f));
        f.Host.Step();
        var opened = links.Opened;
        Assert.Equal(["https://example.com/redod"], opened);
        Assert.Equal("left", f.Events[^1]);
    }

    [Fact]
    public void ALoadIsAnsweredOnceItsRealTimeHasPassedAndNotByGameTime()
    {
        using var f = new AdFixture<LocalAdService>(new LocalAdService(network, 1f, 1f, seed: 1));
        var video = f.Service.RewardedVideo;
        video.LoadAd(AdRequest.Builder().Build(), "redod-rewarded");

        f.Host.Run(10f);
        Assert.False(video.IsLoaded());
        network.Advance(0.99);
        f.Host.Step(3);
        Assert.False(video.IsLoaded());
        Assert.Empty(f.Events);

        network.Advance(0.01);
        Assert.False(video.IsLoaded());
        f.Host.Step();
        Assert.True(video.IsLoaded());
        f.Host.Step();
        Assert.Equal(["loaded"], f.Events);
        Assert.Equal(0, network.Waiting);
    }

    [Fact]
    public void TheLoadDelaysLieBetweenTheBoundsAndFollowTheSeed()
    {
        static List<TimeSpan> Delays(int seed)
        {
            var timer = new DelayRecorder();
            using var f = new AdFixture<LocalAdService>(new LocalAdService(timer, 0.2f, 1.5f, seed));
            for (var i = 0; i < 8; i++)
            {
                f.Service.CreateInterstitial($"unit-{i}").LoadAd(AdRequest.Builder().Build());
            }
            return timer.Delays;
        }

        var first = Delays(5);
        Assert.Equal(8, first.Count);
        Assert.All(first, d => Assert.InRange(d.TotalSeconds, 0.2 - 1e-6, 1.5 + 1e-6));
        Assert.Equal(first, Delays(5));
        Assert.NotEqual(first, Delays(6));
    }

    [Fact]
    public void AnAnswerThatComesOnAnotherThreadReachesTheGameOnTheMainLoop()
    {
        var timer = new DelayRecorder();
        using var f = new AdFixture<LocalAdService>(new LocalAdService(timer, 0f, 0f, seed: 1));
        var video = f.Service.RewardedVideo;
        video.LoadAd(AdRequest.Builder().Build(), "redod-rewarded");
        var callback = Assert.Single(timer.Callbacks);

        var worker = new Thread(() => callback());
        worker.Start();
        worker.Join();
        Assert.False(video.IsLoaded());
        f.Host.Step();
        Assert.True(video.IsLoaded());
        f.Host.Step();

        Assert.Equal(["loaded"], f.Events);
        Assert.Equal([Environment.CurrentManagedThreadId], f.EventThreads);
    }

    /// <summary>A timer that only keeps what it was asked, and never calls back by itself.</summary>
    private sealed class DelayRecorder : IRealTimeTimer
    {
        public List<TimeSpan> Delays { get; } = new();

        public List<Action> Callbacks { get; } = new();

        public void After(TimeSpan delay, Action callback)
        {
            Delays.Add(delay);
            Callbacks.Add(callback);
        }
    }
}
