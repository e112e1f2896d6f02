/*
 * Plays LocalAdService's simulated adverts from load to close, on a host stepping 0.1 s a frame. A
 * test loads an advert, waits for the worker and one frame through WaitForLoad, shows it, runs the
 * host for a chosen time, then closes or clicks it. The checks cover the event order, the state in
 * Current, and the suspension of the game meanwhile. The class shares a collection with AppTests
 * because one test replaces the static App.Launcher.
 */
using Redod.Engine.Animation;
using Redod.Engine.Core;
using Redod.Engine.Services.Ads;
using Xunit;

namespace Redod.Engine.Tests.Services;

[Collection(Redod.Engine.Tests.AppHandlers.Name)]
public class LocalAdServiceTests
{
    private static readonly AdRect Close = LocalAdService.CloseButtonRect;

    // The simulated network answers at once; the test waits for its worker, then the frame that hands
    // the answer to the main loop.
    private static AdFixture<LocalAdService> Fixture() => new(new LocalAdService(0f, 0f, seed: 1));

    private static void WaitForLoad(AdFixture<LocalAdService> f)
    {
        // Call this after LoadAd, since LastLoad stands for the newest load. Wait returns false
        // after 10 s, so a stuck worker fails the test instead of hanging it.
        Assert.True(f.Service.LastLoad.Wait(TimeSpan.FromSeconds(10)));
        f.Host.Step();
    }

    /// <summary>
    /// Aims at the middle of the button, so the tests hold if the rectangle moves.
    /// </summary>
    private static void ClickClose(AdFixture<LocalAdService> f) => f.Service.Click(Close.X + (Close.Width / 2f), Close.Y + (Close.Height / 2f));

    /// <summary>
    /// The video lasts 5 s. At 0.1 s a frame, 50 frames earn the reward and 49 do not, while
    /// staying on to 7 s still pays once. The close button works from the first moment, as the 0 s
    /// row shows.
    /// </summary>
    [Theory]
    [InlineData(5.0f, new[] { "loaded", "opening", "started", "rewarded 1 life", "closed" })]
    [InlineData(7.0f, new[] { "loaded", "opening", "started", "rewarded 1 life", "closed" })]
    [InlineData(4.9f, new[] { "loaded", "opening", "started", "closed" })]
    [InlineData(0.0f, new[] { "loaded", "opening", "started", "closed" })]
    public void The_reward_is_paid_only_for_a_video_watched_to_its_end(float watched, string[] expected)
    {
        using var f = Fixture();
        var video = f.Service.RewardedVideo;
        video.LoadAd(AdRequest.Builder().Build(), "redod-rewarded");
        // Even an instant answer is not visible yet, because it is handed over in a frame and none
        // has run since LoadAd.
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
    public void The_video_shows_its_progress_and_the_interstitial_its_close_countdown()
    {
        using var f = Fixture();
        var video = f.Service.RewardedVideo;
        video.LoadAd(AdRequest.Builder().Build(), "redod-rewarded");
        WaitForLoad(f);
        video.Show();
        f.Host.Run(2.5f);
        var shown = f.Service.Current!.Value;
        Assert.Equal(AdKind.RewardedVideo, shown.Kind);
        // 2.5 s of the 5 s video gives 0.5.
        Assert.Equal(0.5f, shown.Progress, 3);
        Assert.True(shown.CloseEnabled);
        Assert.Equal("REDOD", shown.Title);
        // The language is changed while the video is on screen, and the next read of Current
        // already carries the new label.
        f.Service.Language = AdLanguage.Spanish;
        Assert.Equal("Cerrar", f.Service.Current!.Value.CloseLabel);
        Assert.True(f.Service.Close());
        Assert.Null(f.Service.Current);
    }

    [Fact]
    public void The_interstitial_close_button_works_only_after_two_seconds()
    {
        using var f = Fixture();
        var ad = f.Service.CreateInterstitial("redod-interstitial");
        ad.LoadAd(AdRequest.Builder().Build());
        WaitForLoad(f);
        ad.Show();
        f.Host.Run(1.9f);
        Assert.False(f.Service.Current!.Value.CloseEnabled);
        Assert.Equal("Close", f.Service.Current!.Value.CloseLabel);
        // This point is inside the button, but after 19 frames (1.9 s) the click and the direct
        // Close are both refused, and the advert still counts as loaded. The twentieth frame
        // reaches 2 s and enables both.
        Assert.False(f.Service.Click(Close.X + 10f, Close.Y + 10f));
        Assert.False(f.Service.Close());
        Assert.True(ad.IsLoaded());
        f.Host.Run(0.1f);
        Assert.True(f.Service.Current!.Value.CloseEnabled);
        // Ten units left of the button: a miss is refused even when closing is allowed.
        Assert.False(f.Service.Click(Close.X - 10f, Close.Y + 10f));
        ClickClose(f);
        Assert.Null(f.Service.Current);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void An_interstitial_already_on_screen_is_not_shown_twice()
    {
        using var f = Fixture();
        var ad = f.Service.CreateInterstitial("redod-interstitial");
        ad.LoadAd(AdRequest.Builder().Build());
        WaitForLoad(f);
        ad.Show();
        Assert.True(ad.IsLoaded());
        // The interstitial stays loaded while on screen, so IsLoaded alone would not stop this
        // second Show. ShowCount stays at 1, and a single Close is enough to resume the world.
        ad.Show();
        f.Host.Run(2f);
        f.Service.Close();
        Assert.Equal(1, ((AdUnit)ad).ShowCount);
        Assert.False(f.Host.World.Suspended);
    }

    /// <summary>
    /// Watches three ways in which game code advances: frame updates, fixed updates and a coroutine
    /// waiting one second of game time.
    /// </summary>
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
    public void The_game_is_suspended_while_an_advert_shows_and_goes_on_after_it_closes()
    {
        using var f = Fixture();
        var go = new GameObject("Game");
        var probe = go.AddComponent<GameProbe>();
        var animator = go.AddComponent<Animator>();
        // A full turn takes 10 s, so the pose differs visibly after a second of play but must not
        // change during the advert.
        animator.Controller = AnimatorController.Create("Spin")
            .State("Spin", AnimationClip.Looped("Spin").Euler("", (0f, System.Numerics.Vector3.Zero), (10f, new System.Numerics.Vector3(0f, 360f, 0f))))
            .Build();
        var video = f.Service.RewardedVideo;
        video.LoadAd(AdRequest.Builder().Build(), "redod-rewarded");
        WaitForLoad(f);
        // Gives the probe and the animator a frame of play before the advert, so the coroutine's
        // wait has begun when the world is suspended.
        f.Host.Step();
        video.Show();
        var updates = probe.Updates;
        var fixedUpdates = probe.FixedUpdates;
        var gameTime = Time.TimeExact;
        var pose = go.Transform.LocalRotation;

        // Six seconds outlast both the 5 s video and the probe's 1 s wait. The reward still
        // arrives, so the advert's own clock and its events run on while game time stands still.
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
    public void A_click_on_the_poster_follows_its_link_and_reports_leaving_the_application()
    {
        using var f = Fixture();
        var opened = new List<string>();
        var launcher = Redod.Engine.Services.App.Launcher;
        // Records the address instead of starting a process. The launcher is static, so the
        // finally block puts it back even when an assertion fails.
        Redod.Engine.Services.App.Launcher = info => opened.Add(info.ArgumentList[0]);
        try
        {
            f.Service.ClickUrl = "https://example.com/redod";
            var video = f.Service.RewardedVideo;
            video.LoadAd(AdRequest.Builder().Build(), "redod-rewarded");
            WaitForLoad(f);
            video.Show();
            f.Host.Step();
            // This point lies on the poster, away from the close button, so the click opens
            // ClickUrl; the "left" event follows with the next frame.
            Assert.True(f.Service.Click(300f, 400f));
            f.Host.Step();
        }
        finally
        {
            Redod.Engine.Services.App.Launcher = launcher;
        }
        Assert.Equal(["https://example.com/redod"], opened);
        Assert.Equal("left", f.Events[^1]);
    }
}
